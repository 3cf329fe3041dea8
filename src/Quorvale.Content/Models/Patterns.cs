/*
 * Holds the shared textures as static fields, most of them made by a few private recipes: Stars,
 * Diamonds, Courses and Carpet. A recipe takes colours and counts and returns a PaintedTexture
 * whose callback paints from the back to the front, so the order of its calls is part of the
 * picture. Textures that repeat are laid out to meet themselves at the opposite edge; the others
 * are marked with Repeats = false. Speckle replaces a random generator wherever a pattern needs
 * variety, which keeps the results the same in every run.
 */
namespace Quorvale.Content;

/// <summary>The textures of floors, walls and carpets. Floors keep their contrast low, so that what stands on them reads.</summary>
public static class Patterns
{
    private const int Side = 256;
    private const int Half = Side / 2;

    /// <summary>
    /// Shared outlines of unit size, scaled by the size passed to Shape. Static fields are set in
    /// the order they are written, so these must stay above the textures whose callbacks use them.
    /// </summary>
    private static readonly Vector2[] Star = Outlines.Star(1);
    private static readonly Vector2[] Spark = Outlines.Star(1, waist: 0.55, points: 4);
    private static readonly Vector2[] Rosette = Outlines.Star(1, waist: 0.84, points: 12);

    public static readonly Texture Plain = new PaintedTexture(4, 4, painter => painter.Fill(White));
    public static readonly Texture Mint = Stars(Hex(0x9CDCD0), Hex(0xB9EADC), line: Hex(0xD8F6E8), spark: Hex(0x8AD2CA));
    public static readonly Texture Terracotta = Stars(Hex(0xE8A068), Hex(0xF4BC84), line: Hex(0xFAD6A6), spark: Hex(0xE8A068));
    public static readonly Texture Amethyst = Stars(Hex(0x9468C0), Hex(0xAC82D2), line: Hex(0xE8C47A), spark: Hex(0xF5D070));
    public static readonly Texture Lilac = Stars(Hex(0xD2B0EE), Hex(0xEBD8FA), line: Hex(0xFFE6A0), spark: Hex(0xF5C050));
    public static readonly Texture Lagoon = Stars(Hex(0x1FB0B0), Hex(0x2BC2BE), line: Hex(0x4AD2CA), spark: Hex(0x1FB0B0));
    public static readonly Texture Kitchen = Diamonds(Hex(0xFFF0D2), Hex(0xF9E0B6), line: Hex(0xF2D2A2), stud: Hex(0xEDA872));
    public static readonly Texture Restroom = Diamonds(Hex(0xEDFAF8), Hex(0xA6DEF2), line: White);
    public static readonly Texture Lemon = Diamonds(Hex(0xFFF4DC), Hex(0xFFDC84), line: Hex(0xFFF4DC));
    public static readonly Texture Rose = Diamonds(Hex(0xFFECE8), Hex(0xFFB8CA), line: Hex(0xFFECE8));
    public static readonly Texture Planks = Courses(Hex(0xB9763E), Hex(0xD8985A), Hex(0xE8B070), columns: 1, rows: 8, joint: 2);
    public static readonly Texture Sandstone = Courses(Hex(0xDDAA74), Hex(0xEFC48A), Hex(0xF8DCA8), columns: 2, rows: 4, joint: 4);
    public static readonly Texture Paving = Courses(Hex(0xDDB494), Hex(0xEECCAA), Hex(0xF5DABA), columns: 2, rows: 2, joint: 4);
    public static readonly Texture Bricks = Courses(Hex(0xF5CFA0), Hex(0xCE6A3C), Hex(0xE88E54), columns: 3, rows: 6, joint: 5);
    public static readonly Texture Lawn = new PaintedTexture(Side, Side, PaintLawn);
    /// <summary>
    /// The size of 64 has to match the coordinates in PaintBandTile, which are written for a square
    /// of 64.
    /// </summary>
    public static readonly Texture TileBand = new PaintedTexture(64, 64, PaintBandTile);
    /// <summary>
    /// The height of 324 is repeated in PaintGlass for the arch and its base line, so the three
    /// change together.
    /// </summary>
    public static readonly Texture StainedGlass = new PaintedTexture(Side, 324, PaintGlass) { Repeats = false };
    public static readonly Texture RedCarpet = Carpet(768, 544, field: Hex(0xC42E38), border: Hex(0x203E8C), medallions: 1);
    public static readonly Texture BlueCarpet = Carpet(768, 544, field: Hex(0x2A56AE), border: Hex(0xC42E38), medallions: 1);
    public static readonly Texture Runner = Carpet(1280, 340, field: Hex(0xC42E38), border: Hex(0x203E8C), medallions: 4);

    public static readonly Texture SoftShadow =
        new PaintedTexture(128, 128, painter => painter.Circle(64, 64, 42, new Brush(Hex(0x5A2448).Faded(0.28f)) { Blur = 7 })) { Repeats = false };

    public static readonly Texture RewardHalo = new PaintedTexture(Side, Side, painter =>
    {
        const float Middle = Side / 2f;
        painter.Shape(Middle, Middle, Middle * 0.84f, Outlines.Star(1), Hex(0xE858B8).Faded(0.7f));
        painter.Shape(Middle, Middle, Middle * 0.84f, Outlines.Star(1), Brush.Line(White, Side / 28f));
        painter.Circle(Middle, Middle, Middle * 0.36f, new Brush(White.Faded(0.8f)) { Blur = Side / 14f });
    });

    public static readonly Texture PlayerRing = new PaintedTexture(Side, Side, painter =>
    {
        painter.Circle(Half, Half, 108, Hex(0x58D070).Faded(0.35f));
        // Two strokes on one circle: the green one, 15 wide, covers the middle of the white one,
        // 28 wide, and leaves 6.5 of white on either side. The outer edge is at 108 + 14 = 122,
        // inside the 128 available.
        painter.Circle(Half, Half, 108, Brush.Line(White, 28));
        painter.Circle(Half, Half, 108, Brush.Line(Hex(0x3FC060), 15));
    });

    /// <summary>One tile of the band that runs along walls, floors and windows; 64 units square.</summary>
    public static void PaintBandTile(Painter painter)
    {
        painter.Fill(Lapis);
        painter.Shape(32, 32, 27, Star, Hex(0x38D0CA));
        painter.Shape(32, 32, 14, Star, Paper);
        painter.Circle(32, 32, 6, Saffron);
        // The bars start outside the tile, so only 3 units of each show, and their ends lie beyond
        // the sides. Tiles in a row therefore form unbroken lines.
        painter.Box(-4, -4, 72, 7, Paper);
        painter.Box(-4, 61, 72, 7, Paper);
    }

    /// <summary>A number from 0 to 1 that looks random, and is the same in every run.</summary>
    public static float Speckle(int index) => (float)(Math.Abs(Math.Sin(index * 12.9898 + 4.1414) * 43758.5453) % 1);

    /// <summary>
    /// Four stars of radius 64 around the quarter points fill the tile and reach exactly to its
    /// edges, where they meet the stars of the next one.
    /// </summary>
    private static PaintedTexture Stars(Color ground, Color star, Color line, Color spark) => new(Side, Side, painter =>
    {
        painter.Fill(ground);
        foreach (var (x, y) in new[] { (64, 64), (192, 64), (64, 192), (192, 192) })
        {
            painter.Shape(x, y, 64, Star, star);
            painter.Shape(x, y, 64, Star, Brush.Line(line, 3));
            // True for (64, 64) and (192, 192) only, so the sparks form a chequerboard that
            // carries on across tiles.
            if (x == y) painter.Shape(x, y, 17, Spark, spark);
        }
    });

    private static PaintedTexture Diamonds(Color ground, Color diamond, Color line, Color? stud = null) => new(Side, Side, painter =>
    {
        painter.Fill(ground);
        painter.Shape(Half, Half, Half, Outlines.Diamond, diamond);
        painter.Shape(Half, Half, Half, Outlines.Diamond, Brush.Line(line, 3));
        // The diamond's corners are the middles of the tile's edges, so half of each stud falls
        // outside and the neighbouring tile supplies it. Without a stud colour a clear one is
        // painted.
        foreach (var corner in Outlines.Diamond) painter.Shape(Half + Half * corner.X, Half + Half * corner.Y, 15, Star, stud ?? Color.Clear);
    });

    /// <summary>
    /// Odd rows are shifted by half a stone. The number of rows should be even, or two unshifted
    /// rows would meet where the texture repeats.
    /// </summary>
    private static PaintedTexture Courses(Color mortar, Color dark, Color light, int columns, int rows, float joint) => new(Side, Side, painter =>
    {
        painter.Fill(mortar);
        // The casts keep the fraction: three columns are 85.33 wide, not 85.
        var (width, height) = ((float)Side / columns, (float)Side / rows);
        for (var row = 0; row < rows; row++)
        {
            // The stone that runs off the right edge comes in again at the left.
            for (var column = -1; column < columns; column++)
            {
                // Column -1 gets the shade of the last column, as both are halves of one stone.
                // With three columns, row 1 uses Speckle(5) for column -1 and for column 2.
                var shade = dark.Mix(light, Speckle(row * columns + (column + columns) % columns));
                // Half a joint is left on every side, so two neighbours make a whole one, also
                // across the tile's edge.
                painter.Box((column + row % 2 * 0.5f) * width + joint / 2, row * height + joint / 2, width - joint, height - joint, shade, joint * 1.3f);
            }
        }
    });

    private static void PaintLawn(Painter painter)
    {
        painter.Fill(Grass);
        for (var i = 0; i < 40; i++)
        {
            // Even and odd indexes supply x and y. Positions stay between 12 and 244, so a blade
            // of size 9 is not cut off at the edge and the lawn repeats without a seam.
            var (x, y) = (12 + 232 * Speckle(2 * i), 12 + 232 * Speckle(2 * i + 1));
            if (i % 7 == 0) painter.Circle(x, y, 3, Hex(0xFFF6C8));
            else painter.Oval(x, y, 9, 5, Hex(i % 2 == 0 ? 0x7CC052u : 0x92D060));
        }
    }

    private static void PaintGlass(Painter painter)
    {
        var (lead, arch) = (Hex(0x6A3820), Outlines.Arch(Side, 324));
        Color[] panes = [Hex(0xF0404A), Hex(0xFFD040), Hex(0x3A78E8), Hex(0x40C870)];
        // Clips everything that follows to the arch until the method ends, including the closing
        // outline, of whose 24 units only the inner half shows.
        using var _ = painter.Inside(Half, 324, 1, arch);
        painter.Fill(lead);
        for (var row = 0; row < 11; row++)
        {
            for (var column = 0; column < 5; column++)
                painter.Shape(column * 64 + row % 2 * 32, row * 32, 27, Outlines.Diamond, panes[row % 2 == 0 ? (column + row / 2) % 2 * 2 : row % 4]);
        }

        // From large to small, so the lead shows as rims 10 and 8 wide around the two coloured
        // stars.
        foreach (var (radius, color) in new[] { (78, lead), (68, Hex(0x58E0E0)), (40, lead), (32, Hex(0xFFE070)) })
            painter.Shape(Half, 150, radius, Star, color);
        painter.Shape(Half, 324, 1, arch, Brush.Line(lead, 24));
    }

    private static PaintedTexture Carpet(int width, int height, Color field, Color border, int medallions) => new(width, height, painter =>
    {
        var gold = Hex(0xF5C878);
        painter.Fill(Paper);
        // Nested boxes, outermost first, so the insets must rise: the border colour shows from 13
        // to 55 and the field starts at 61. The extra 10 at left and right leaves a strip of paper
        // at both ends.
        foreach (var (inset, color) in new[] { (0, field.Darker(0.15f)), (8, gold), (13, border), (55, gold), (61, field) })
            painter.Box(inset + 10, inset, width - 2 * inset - 20, height - 2 * inset, color);

        // Whole steps of at least 42 that fit between the middles of the border bands. 768 by 544
        // gives 16 columns and 11 rows, stretched to 42.5 and about 43.3 so that they end exactly
        // at the far side.
        var (columns, rows) = ((width - 88) / 42, (height - 68) / 42);
        for (var i = 0; i < (columns + 1) * (rows + 1); i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            // 34 is the middle of the border band from 13 to 55, and 44 adds the strip of 10 at
            // the sides.
            var (x, y, isEven) = (44 + column * (width - 88f) / columns, 34 + row * (height - 68f) / rows, (row + column) % 2 == 0);
            // The remainder is zero at the first and the last index, so this picks the points on
            // the border; those inside get a spark at every second place.
            if (column % columns == 0 || row % rows == 0)
            {
                painter.Shape(x, y, 15, Star, isEven ? Plaster : Turquoise);
                painter.Circle(x, y, 5, field);
            }
            else if (isEven)
            {
                painter.Shape(x, y, 9, Spark, field.Mix(Saffron, 0.5f));
            }
        }

        for (var i = 0; i < medallions; i++)
        {
            // Centres the medallions in equal shares of the length: four on a width of 1280 stand
            // at 212.5, 497.5, 782.5 and 1067.5. The placement ends with each pass.
            using var _ = painter.At(70 + (width - 140) * (i + 0.5f) / medallions, height / 2f, scaleX: 1.35f, scaleY: 1);
            // Shares shrink from 1 to 0.26, so each shape leaves a rim of the one before. They
            // come after the sparks and cover those beneath them.
            foreach (var (share, shape, color) in new[] { (1, Rosette, Plaster), (0.9f, Rosette, border),
                (0.62f, Star, Turquoise), (0.42f, Star, Plaster), (0.26f, Star, field) })
                painter.Shape(0, 0, (height - 130) * 0.45f * share, shape, color);
        }
    })
    { Repeats = false };
}
