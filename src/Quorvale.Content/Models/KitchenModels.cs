/*
 * Draws furniture into a Kit that the caller supplies, with y = 0 as the floor and +z as the
 * front. The methods keep no state: they add boxes, turned shapes and flat cut-outs at the pen's
 * present place. Counter draws Till through Put, which moves the pen and then puts it back. The
 * public measures are those at which the surfaces are drawn, so goods placed by them rest on the
 * model.
 */
namespace Quorvale.Content;

/// <summary>The furniture that goods pass over, with the measures that the scene needs to lay goods on it.</summary>
public static class KitchenModels
{
    /// <summary>
    /// Must equal the top of the cream slab in Bench, 0.78 + 0.14. Goods on a tray rest at BenchTop
    /// + TrayThickness = 0.96.
    /// </summary>
    public const float BenchTop = 0.92f;
    public const float CounterTop = 1.07f;
    public const float TrayThickness = 0.04f;

    /// <summary>How far a bench's two trays lie from its middle.</summary>
    public const float TrayOffset = 1.42f;

    /// <summary>
    /// Both board heights are upper faces: Shelf starts each board lower by its thickness, so this
    /// one spans 0.48 to 0.56.
    /// </summary>
    public const float LowerBoard = 0.56f;
    public const float UpperBoard = 1.38f;

    private static readonly Color TrayWood = Hex(0x9C562C);

    public static void Bench(Kit kit, Color color)
    {
        kit.Slab(Walnut, default, (3.8, 0.14, 1.4));
        kit.Box(color, (0, 0.1, 0), (3.9, 0.7, 1.46), 0.06);
        kit.Box(Cream, (0, 0.78, 0), (4.1, 0.14, 1.64), 0.06);
        for (var niche = -2; niche <= 2; niche++)
        {
            // Without depth a cut-out is a single front face, so it must lie ahead of the body's
            // front at z = 0.73: the frame at 0.74, the darker arch at 0.745.
            kit.Cutout(Cream, (niche * 0.74, 0.2, 0.74), Outlines.Arch(0.54, 0.52));
            kit.Cutout(color.Darker(0.22f), (niche * 0.74, 0.24, 0.745), Outlines.Arch(0.42, 0.41));
        }

        foreach (var side in Kit.Sides) kit.Box(TrayWood, (side * TrayOffset, BenchTop, 0), (1.12, TrayThickness, 1.36), 0.02);
    }

    public static void Shelf(Kit kit, Color color)
    {
        var board = Hex(0xA85E30);
        kit.Box(color.Darker(0.2f), (0, 0, -0.45), (3, 2, 0.14));
        kit.Box(Wood, (0, 0, 0.05), (3, 0.5, 1.1), 0.06);
        kit.Box(board, (0, LowerBoard - 0.08, 0.05), (3.1, 0.08, 1.2), 0.03);
        kit.Box(board, (0, UpperBoard - 0.08, -0.17), (2.9, 0.08, 0.66), 0.03);
        foreach (var side in Kit.Sides)
        {
            kit.Box(Wood, (side * 1.48, 0, -0.15), (0.14, 2.1, 0.75));
            kit.Ball(Brass, (side * 1.48, 2.17, -0.15), 0.1, 6);
            kit.Cutout(Honey, (side * 0.72, 0.11, 0.605), Outlines.Symmetric((0.58, 0), (0.58, 0.28)));
        }

        kit.Cutout(color, (0, 1.95, -0.52), Outlines.Symmetric((1.45, 0), (1.4, 0.2), (0.6, 0.32), (0, 0.6)), 0.14);
        kit.Cutout(Cream, (0, 2.22, -0.37), Outlines.Star(0.19));
    }

    public static void Counter(Kit kit)
    {
        kit.Box(Walnut, default, (5, 0.14, 1.2), 0.03);
        kit.Box(Lapis, default, (4.9, 0.95, 1.1), 0.06);
        // Facing rounds the repeats across, 4.7 / 0.7 = 6.7, to 7 whole tiles; the height gives
        // one.
        kit.Facing(Patterns.TileBand, (0, 0.16, 0.555), 4.7, 0.7, tile: 0.7);
        kit.Box(Honey, (0, CounterTop - 0.15, 0), (5.2, 0.15, 1.4), 0.07);
        kit.Box(TrayWood, (1.1, CounterTop, 0), (2.6, TrayThickness, 1.2), 0.02);
        kit.Put(Till, (-1.3, CounterTop, 0));
        kit.Lathe(Lapis.Glazed(), (-2.15, CounterTop, 0.15), 10, (0.1, 0), (0.26, 0.15), (0, 0.13));
        for (var i = 0; i < 3; i++) kit.Put(PropModels.PomegranateFruit, new Vector3(-2.15f, CounterTop, 0.15f) + Xyz.Around(0.11, i * 120, 0.22), scale: 0.7);
    }

    public static void Bin(Kit kit)
    {
        kit.Lathe(Hex(0x3FA870).Glazed(), default, 10, (0.34, 0), (0.44, 0.8));
        kit.Lathe(Hex(0x6CCB8A), (0, 0.8, 0), 10, (0.48, 0), (0.48, 0.08), (0.3, 0.2), (0, 0.23));
        kit.Ring(Brass, (0, 1.02, 0), 0.1, 0.035, 6);
        kit.Cutout(Cream, (0, 0.42, 0.41), Outlines.Star(0.15));
    }

    public static void Sideboard(Kit kit)
    {
        kit.Box(Turquoise, default, (4, 0.8, 1.1), 0.06);
        kit.Box(Cream, (0, 0.8, 0), (4.2, 0.12, 1.25), 0.06);
        kit.Put(PropModels.Teapot, (1.3, 0.92, 0), scale: 1.4);
        for (var jar = 0; jar < 3; jar++) kit.Lathe(Hex(0xE07A40).Polished(), (0.1 - jar * 0.8, 0.92, 0), 10, (0.2, 0), (0.32, 0.15), (0.28, 0.4), (0, 0.5));
    }

    public static void Lockers(Kit kit)
    {
        foreach (var (x, color) in new[] { (0.7, Pink), (0, Turquoise), (-0.7, Lapis) })
        {
            kit.Box(color, (x, 0, 0), (0.66, 2, 0.6), 0.06);
            kit.Ball(Brass, (x - 0.15, 1, 0.3), 0.06, 4);
        }
    }

    public static void Sofa(Kit kit, Color color, double width)
    {
        kit.Box(color, (0, 0.1, 0), (width, 0.42, 1), 0.14);
        kit.Box(color, (0, 0.3, -0.45), (width, 0.95, 0.3), 0.14);
        kit.Cutout(Brass, (0, 1.2, -0.55), Outlines.Symmetric((0.7, 0), (0, 0.35)), 0.16);
        foreach (var side in Kit.Sides)
        {
            // At any width the inner edge falls at 0.02 and the outer at width / 2 - 0.18, just
            // short of the arm at width / 2 - 0.16. The width must exceed 0.4, or the cushion has
            // no size left.
            kit.Box(color.Lighter(0.22f), (side * (width / 4 - 0.08), 0.46, 0.08), (width / 2 - 0.2, 0.16, 0.84), 0.07);
            kit.Box(color.Darker(0.12f), (side * width / 2, 0.1, 0), (0.32, 0.75, 1.1), 0.14);
            using (kit.At((side * (width / 2 - 0.5), 0.52, -0.2), pitch: -15)) kit.Box(Saffron, default, (0.5, 0.48, 0.18), 0.08);
        }
    }

    private static void Till(Kit kit)
    {
        kit.Box(Turquoise.Glazed(), default, (0.8, 0.22, 0.66), 0.07);
        kit.Box(Brass, (0, 0.35, -0.24), (0.54, 0.32, 0.1), 0.04);
        kit.Slab(Hex(0x1E6A58), (0, 0.41, -0.185), (0.42, 0.2, 0.01));
        // The scope lasts to the end of the method, so the keys tilt with the keyboard; level
        // parts have to be drawn before it.
        using var keyboard = kit.At((0, 0.2, 0), pitch: 18);
        kit.Box(Turquoise.Glazed(), default, (0.7, 0.16, 0.52), 0.06);
        // Integer division makes two rows of three: key 3 starts the front row at x = -0.18, z =
        // 0.12.
        for (var key = 0; key < 6; key++) kit.Slab(key == 3 ? Pomegranate : Cream, (key % 3 * 0.18 - 0.18, 0.16, key / 3 * 0.17 - 0.05), (0.12, 0.04, 0.11));
    }
}
