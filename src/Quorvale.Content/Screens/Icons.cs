/*
 * Holds the shared pictures of the interface, all drawn on a canvas of 100 by 100 units. Of
 * photographs a model, Strokes draws a path in white lines, and both end in Sign, which wraps the
 * drawing in a Sprite. The fields call these helpers once, when the class is initialised, and the
 * resulting sprites are shared by every screen that names them.
 */
namespace Quorvale.Content;

/// <summary>Square pictures: photographs of the game's own models, and signs. A white sign takes the colour of its image.</summary>
public static class Icons
{
    public static readonly Sprite Cash = Of(PropModels.TwoBundles);
    public static readonly Sprite Gem = Of(PropModels.Gem, pitch: 18);
    public static readonly Sprite Gift = Of(PropModels.Gift);
    public static readonly Sprite Teapot = Of(PropModels.Teapot);
    public static readonly Sprite Samovar = Of(MachineModels.Samovar, pitch: 18);
    public static readonly Sprite Letter = Of(PropModels.Letter, pitch: 12);
    public static readonly Sprite Bin = Of(KitchenModels.Bin);

    public static readonly Sprite Plus = Strokes("M50 22V78M22 50H78", 22);
    public static readonly Sprite Cross = Strokes("M26 26L74 74M74 26L26 74", 19);
    public static readonly Sprite Menu = Strokes("M22 27H78M22 50H78M22 73H78", 14);
    public static readonly Sprite Check = Strokes("M20 52L42 74L80 28", 17);

    /// <summary>Points the way that Persian reads, onward.</summary>
    public static readonly Sprite Onward = Strokes("M84 50H18M46 22L16 50L46 78", 15);
    /// <summary>
    /// An arc that ends exactly where it starts is not drawn, so the ring ends at 50.01 instead of
    /// 50 and takes the long way round; the other round signs do the same. The dot is a line one
    /// unit long that gets its size from the stroke width.
    /// </summary>
    public static readonly Sprite Info = Strokes("M50 8A42 42 0 1 0 50.01 8M50 47V72M50 29V30", 11);
    public static readonly Sprite Globe = Strokes("M50 9A41 41 0 1 0 50.01 9M50 9C24 32 24 68 50 91C76 68 76 32 50 9M10 50H90", 8);
    public static readonly Sprite Mail = Strokes("M12 24H88V78H12ZM14 27L50 57L86 27", 9);
    public static readonly Sprite Send = Strokes("M88 14L12 46L42 60L58 88ZM42 60L86 16", 9);
    public static readonly Sprite NoEntry = Strokes("M50 12A38 38 0 1 0 50.01 12M24 76L76 24", 9);
    public static readonly Sprite Music = Strokes("M38 72V22L80 13V62M38 72A11 9 0 1 0 38 72.1M80 62A11 9 0 1 0 80 62.1M38 36L80 27", 10);
    public static readonly Sprite Speaker = Strokes("M12 39H28L50 20V80L28 61H12ZM66 37Q75 50 66 63M78 24Q98 50 78 76", 9);
    public static readonly Sprite Vibration = Strokes("M33 14H67V86H33ZM46 73H54M17 32L9 44L17 56L9 68M83 32L91 44L83 56L91 68", 8);
    public static readonly Sprite Bell = Strokes("M16 72Q27 62 27 42A23 25 0 0 1 73 42Q73 62 84 72ZM42 86H58M50 9V16", 9);
    public static readonly Sprite Padlock = Strokes("M24 48H76V86H24ZM33 46V32A17 17 0 0 1 67 32V46M50 63V71", 12);
    public static readonly Sprite ArrowUp = Sign(painter => painter.Shape(50, 52, 38, Outlines.ArrowUp, new Brush(White) { Swell = 6 }));
    /// <summary>
    /// The up arrow again: the negative size turns it over, and the centre at 48 mirrors the 52 of
    /// ArrowUp about the middle of the canvas.
    /// </summary>
    public static readonly Sprite ArrowDown = Sign(painter => painter.Shape(50, 48, -38, Outlines.ArrowUp, new Brush(White) { Swell = 6 }));
    public static readonly Sprite Circle = Sign(painter => painter.Circle(50, 50, 49, White));
    /// <summary>
    /// Half of the line lies outside the radius, so the ring reaches 43 + 6 = 49, the same edge as
    /// Circle.
    /// </summary>
    public static readonly Sprite Ring = Sign(painter => painter.Circle(50, 50, 43, Brush.Line(White, 12)));
    public static readonly Sprite Rating = Sign(painter => painter.Shape(50, 54, 42, Outlines.FivePointedStar, new Brush(White) { Swell = 6 }));

    /// <summary>
    /// Has two fixed colours, unlike the white signs, so it is meant to be shown without a tint.
    /// </summary>
    public static readonly Sprite Star = Sign(painter =>
    {
        painter.Shape(50, 50, 48, Outlines.Star(1), Turquoise);
        painter.Shape(50, 50, 21, Outlines.Star(1), Paper);
    });

    public static readonly Sprite Gear = Sign(painter =>
    {
        // The line covers the radii from 14 to 34 and leaves the hole open. Each tooth spans 24 to
        // 46, so it overlaps the rim by 10 and no gap shows between them.
        painter.Circle(50, 50, 24, Brush.Line(White, 20));
        for (var tooth = 0; tooth < 8; tooth++)
        {
            // The turn lasts only for the using statement, so each tooth is turned from upright,
            // by 0 to 315 degrees, and the turns do not add up.
            using (painter.At(50, 50, turn: tooth * 45)) painter.Box(-10, -46, 20, 22, White, 5);
        }
    });

    /// <summary>Points to the right.</summary>
    public static readonly Sprite Hand = Sign(painter =>
    {
        const string Glove = "M20 40Q28 22 42 18Q52 17 49 27L45 36H88A7.5 7.5 0 0 1 88 51H62Q70 57 61 63Q67 70 57 74Q61 83 49 84H34Q24 83 20 76Z";
        // The swollen ink shape goes first and the white one covers its middle, which leaves a
        // contour of 3 units. The cuff does the same and comes last, so that it covers the wrist
        // end of the glove.
        painter.Path(Glove, new Brush(Ink) { Swell = 3 });
        painter.Path(Glove, White);
        painter.Path("M50 51H62M50 63H61M48 74H57", Brush.Line(Sand, 2.5f));
        painter.Box(4, 34, 17, 48, new Brush(Ink) { Swell = 3 }, 5);
        painter.Box(4, 34, 17, 48, Turquoise, 5);
    });

    /// <summary>A photograph of a model, with a brown contour.</summary>
    public static Sprite Of(Action<Kit> model, float pitch = 28)
    {
        // The shot is taken here, once for each call, and the painter below only reuses it.
        var shot = Kit.Shot(model, pitch);
        return Sign(painter => painter.Photo(shot, 50, 49.5f, 93, Ink, contourWidth: 2.4f));
    }

    public static Sprite Strokes(string path, float width) => Sign(painter => painter.Path(path, Brush.Line(White, width)));

    private static Sprite Sign(Action<Painter> paint) => new(100, 100, paint);
}
