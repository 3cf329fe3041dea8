/*
 * Draws the cafe's seats and tables, along with a VIP's crown, a rope barrier and the dishes left
 * after a meal. Each public method adds one model to the Kit it is given, around the origin, with
 * +z as the front. The larger ones place smaller ones, such as Chair and Candelabrum, through
 * kit.Put inside a turned or shifted frame. The constants are shared with whatever seats guests:
 * the two tables and the distances of chairs and sofa are drawn from them, so these move together.
 */
namespace Quorvale.Content;

/// <summary>What guests sit on and eat from, with the measures that the scene needs to seat them.</summary>
public static class DiningModels
{
    public const float TableTop = 0.85f;
    /// <summary>
    /// Daybed is drawn with numbers of its own, its carpet at 0.53, so a change here has to be made
    /// there as well.
    /// </summary>
    public const float DaybedTop = 0.57f;
    public const float VipTableTop = 0.72f;

    /// <summary>How far behind its table the VIP's sofa stands.</summary>
    public const float SofaDistance = 1.55f;

    /// <summary>The chairs stand a little behind the table, so that both guests show their faces.</summary>
    public const float ChairAngle = 66;

    /// <summary>
    /// Measured from the table's middle along the chair's own turned axis, not along x or z.
    /// </summary>
    public const float ChairDistance = 1.22f;

    private static readonly Color Velvet = Hex(0x7A38B0);

    private static readonly Texture RoundRug = new PaintedTexture(256, 256, painter =>
    {
        var rosette = Outlines.Star(1, waist: 0.93, points: 20);
        // Painted from the largest to the smallest, as each shape covers the middle of the one
        // before and leaves only a rim of it.
        foreach (var (radius, color) in new[] { (126, Hex(0x1A9FA4)), (116, Cream), (111, Hex(0x36C2BC)), (78, Hex(0x7ADCD0)), (72, Hex(0x22AEB0)) })
            painter.Shape(128, 128, radius, rosette, color);
        // Twenty diamonds, one for each point of the rosette, in alternating colours. At 92 from
        // the middle they lie in the band between the radii 78 and 111.
        for (var angle = 0; angle < 360; angle += 18)
        {
            using (painter.At(128, 128, turn: angle)) painter.Shape(0, 92, 6, Outlines.Diamond, angle % 36 == 0 ? Cream : Saffron);
        }
    })
    { Repeats = false };

    public static void Rug(Kit kit) => kit.Spread(RoundRug, (0, 0.02, -0.15), 3.9, 3.4, shading: Shading.GroundDecal);

    public static void TableForTwo(Kit kit, Color cushions)
    {
        kit.Lathe(Walnut, default, 10, (0.42, 0), (0.38, 0.08), (0.1, 0.16), (0.1, 0.75));
        // Its upper face is at 0.85 - 0.13 + 0.12 = 0.84. The star is laid at 0.845, between that
        // and TableTop.
        kit.Cylinder(Porcelain, (0, TableTop - 0.13, 0), 0.8, 0.12, 20, bevel: 0.04);
        kit.Hoop(Lapis, (0, TableTop - 0.02, 0), 0.68, 0.025, 20);
        kit.Inlay(Turquoise.Lighter(0.4f), (0, TableTop - 0.005, 0), Outlines.Star(0.3));
        kit.Lathe(Lapis.Glazed(), (0, TableTop, -0.48), 7, (0.06, 0), (0.1, 0.1), (0.04, 0.26));
        kit.Ball(cushions, (0, TableTop + 0.33, -0.48), 0.1, 6);
        foreach (var side in Kit.Sides)
        {
            // Turning first and then moving back keeps the chair facing the table. With 66 degrees
            // and 1.22 it stands about 1.11 to the side and 0.5 behind; 90 degrees would put the
            // guests exactly opposite each other.
            using (kit.At(yaw: side * ChairAngle)) kit.Put(kit => Chair(kit, cushions), (0, 0, -ChairDistance));
        }
    }

    public static void Daybed(Kit kit, Texture carpet, Color cushions)
    {
        kit.Box(Wood, (0, 0.32, 0), (3.35, 0.2, 2.35), 0.06);
        kit.Spread(carpet, (0, 0.53, 0.03), 3.1, 2.15, shading: Shading.Solid);
        kit.Box(Wood, (0, 1.04, -1.1), (3.2, 0.1, 0.12), 0.03);
        for (var bar = -4; bar <= 4; bar++) kit.Slab(Wood, (bar * 0.33, 0.5, -1.1), (0.08, 0.56, 0.06));
        kit.Lathe(Brass, (0, 0.53, 0.6), 12, (0.34, 0), (0.4, 0.06), (0.34, 0.04), (0, 0.04));
        foreach (var side in Kit.Sides)
        {
            // The back posts are taller than the front ones, as they carry the rail of the
            // backrest.
            foreach (var (z, height) in new[] { (-1.1, 1.2), (1.1, 0.95) })
            {
                kit.Box(Walnut, (side * 1.6, 0, z), (0.17, height, 0.17), 0.04);
                kit.Ball(Brass, (side * 1.6, height + 0.07, z), 0.11, 6);
            }
            kit.Box(Wood, (side * 1.6, 0.82, 0), (0.11, 0.09, 2.2), 0.03);
            for (var bar = -2; bar <= 2; bar++) kit.Slab(Wood, (side * 1.6, 0.5, bar * 0.36), (0.06, 0.34, 0.08));
            kit.Rod(Turquoise, (side * 1.36, 0.68, -0.4), (side * 1.36, 0.68, 0.5), 0.16);
            // Stays open until the end of the loop's body, so whatever belongs to the bed's own
            // frame has to be drawn above it.
            using var cushion = kit.At((side * 0.72, 0.52, -0.86), pitch: -14);
            kit.Box(cushions, default, (1.15, 0.6, 0.26), 0.11);
            // The cushion's face is at 0.13 and the two stars at 0.135 and 0.14. Surfaces at one
            // depth would flicker through each other.
            kit.Cutout(Saffron, (0, 0.3, 0.135), Outlines.Star(0.2, waist: 0.65));
            kit.Cutout(Cream, (0, 0.3, 0.14), Outlines.Star(0.1));
        }
    }

    public static void VipSuite(Kit kit)
    {
        kit.Box(Brass, (0, VipTableTop - 0.16, 0), (2.6, 0.13, 1.5), 0.05);
        // Ends exactly at VipTableTop: it starts 0.05 below and is 0.05 thick. Its foot is sunk
        // 0.02 into the brass.
        kit.Box(Porcelain.Glazed(), (0, VipTableTop - 0.05, 0), (2.4, 0.05, 1.3), 0.02);
        kit.Inlay(Velvet.Lighter(0.55f), (0, VipTableTop + 0.003, 0), Outlines.Star(0.5));
        kit.Put(kit => KitchenModels.Sofa(kit, Velvet, 3), (0, 0, -SofaDistance));
        foreach (var side in Kit.Sides)
        {
            foreach (var end in Kit.Sides) kit.Lathe(Brass, (side * 1.05, 0, end * 0.52), 6, (0.13, 0), (0.06, 0.15), (0.12, 0.58));
            kit.Put(Candelabrum, (side * 2.15, 0, -SofaDistance));
        }
    }

    /// <summary>Brass posts and a red rope, to run beside the carpet at the lounge's door.</summary>
    public static void Rope(Kit kit)
    {
        foreach (var end in Kit.Sides)
        {
            kit.Lathe(Brass, (0, 0, end * 0.6), 8, (0.2, 0), (0.05, 0.1), (0.05, 0.85));
            kit.Ball(Brass, (0, 0.92, end * 0.6), 0.1, 7);
            // Three straight rods stand for a sagging rope. The inner end of this one must match
            // the end of the level rod drawn after the loop.
            kit.Rod(Pomegranate, (0, 0.8, end * 0.6), (0, 0.58, end * 0.2), 0.046);
        }
        kit.Rod(Pomegranate, (0, 0.58, -0.2), (0, 0.58, 0.2), 0.046);
    }

    /// <summary>What a meal leaves: a crooked pile of plates, a fallen glass and a napkin.</summary>
    public static void DirtyDishes(Kit kit)
    {
        var stain = Hex(0x8A5226);
        for (var plate = 0; plate < 3; plate++)
        {
            // The plates shift between -0.02 and 0.03 and tilt by -3, 2 and 7 degrees, so the pile
            // looks careless but is the same every time.
            using var _ = kit.At((plate % 2 * 0.05 - 0.02, plate * 0.09, 0), roll: plate * 5 - 3);
            kit.Lathe(plate == 1 ? Brick : Hex(0x7C98B8), default, 10, (0.2, 0), (0.37, 0.09), (0.26, 0.06), (0, 0.06));
            kit.Disc(stain, (0.03, 0.065, 0.04), 0.17, 7);
        }
        using (kit.At((0.14, 0.34, 0.05), yaw: 25, roll: 78)) kit.Lathe(Hex(0xE8B070).Glazed(), default, 7, (0, 0), (0.07, 0), (0.1, 0.26), (0, 0.2));
        kit.Ball(Porcelain, (0.08, 0.35, -0.13), 0.11, 4);
        kit.Ball(Lime, (-0.1, 0.28, 0.16), 0.06, 4, stretch: (1.5, 0.6, 1));
    }

    public static void Crown(Kit kit, Look look)
    {
        using var _ = Heads.UnderHat(kit, look);
        kit.Ball(Pomegranate, (0, 0.38, 0), 0.3, stretch: (1, 0.8, 1), arc: 90);
        kit.Lathe(Brass, (0, 0.3, 0), 12, (0.35, 0), (0.37, 0.15), (0.31, 0.15));
        kit.Ball(Turquoise.Polished(), (0, 0.38, 0.36), 0.06, 6);
        // Six points that start at 0.44, just below the band's upper edge of 0.45, so that they
        // grow out of it.
        for (var angle = 0; angle < 360; angle += 60) kit.Lathe(Brass, Xyz.Around(0.32, angle, 0.44), 4, (0.1, 0), (0, 0.24));
    }

    private static void Chair(Kit kit, Color cushion)
    {
        foreach (var side in Kit.Sides)
        {
            kit.Slab(Walnut, (side * 0.28, 0, 0.26), (0.1, 0.42, 0.1));
            kit.Slab(Walnut, (side * 0.28, 0, -0.3), (0.1, 0.6, 0.1));
        }
        kit.Box(Wood, (0, 0.36, 0), (0.74, 0.09, 0.74), 0.03);
        kit.Box(cushion, (0, 0.44, 0.02), (0.64, 0.1, 0.62));
        // The backrest is 0.13 thick and reaches from -0.46 to -0.33, which is where its cushion
        // begins.
        kit.Cutout(Wood, (0, 0.5, -0.46), Outlines.Arch(0.72, 0.8), 0.13);
        kit.Cutout(cushion, (0, 0.6, -0.33), Outlines.Arch(0.5, 0.56), 0.03);
    }

    private static void Candelabrum(Kit kit)
    {
        kit.Lathe(Brass, default, 8, (0.28, 0), (0.07, 0.16), (0.05, 0.8), (0.11, 0.9), (0.05, 1), (0.05, 1.5));
        kit.Ring(Brass, (0, 1.55, 0), 0.3, 0.035, 8, from: -90, to: 90);
        for (var arm = -1; arm <= 1; arm++)
        {
            // The outer candles stand at the ends of the half ring, so the 0.3 here has to match
            // its radius.
            kit.Cylinder(Cream, (arm * 0.3, 1.5, 0), 0.06, 0.28, 6);
            // The flame's lower end, 1.87 - 0.06 * 1.7, is about 1.77, just inside the candle's
            // top at 1.78.
            kit.Ball(Orange, (arm * 0.3, 1.87, 0), 0.06, 5, stretch: (1, 1.7, 1), top: Saffron);
        }
    }
}
