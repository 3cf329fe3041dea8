/*
 * Builds the furnishings of a party room out of primitive shapes drawn into a Kit. The caller
 * hands in the kit and, where the piece takes them, the party's colours; a method adds its shapes
 * around the kit's current origin and returns nothing. Small things such as the cupcakes and the
 * fruit bowl are private models that the larger pieces place with Put. Nothing is kept between
 * calls, and the mirror ball's scattered colours come from Patterns.Speckle, so they repeat from
 * run to run.
 */
namespace Quorvale.Content;

/// <summary>What the features of a party room stand for: sweets, a buffet, loudspeakers and lamps.</summary>
public static class PartyEquipment
{
    private static readonly Color Cabinet = Hex(0x3C3060);

    public static void SweetsStand(Kit kit, PartyColors colors)
    {
        kit.Lathe(colors.Trim, default, 10, (0.4, 0), (0.1, 0.12), (0.08, 0.6));
        // Two plates from one loop: seven cupcakes on the lower, four on the upper. The stem on
        // each is 0.5 high, so the lower one runs from 0.6 to 1.1 and passes through the upper
        // plate at 1.05.
        foreach (var (radius, height, count) in new[] { (0.68, 0.6, 7), (0.42, 1.05, 4) })
        {
            kit.Cylinder(Porcelain, (0, height, 0), radius, 0.06, 14);
            kit.Hoop(colors.Main, (0, height + 0.05, 0), radius, 0.035, 14);
            kit.Cylinder(colors.Trim, (0, height, 0), 0.045, 0.5, 6);
            // Dividing 360.0 by the count closes the ring evenly, about 51.4 degrees apart for
            // seven and 90 for four. The colour index may exceed the palette, because PartyColors
            // wraps it.
            for (var i = 0; i < count; i++) kit.Put(kit => Cupcake(kit, colors[i]), Xyz.Around(radius - 0.18, i * 360.0 / count, height + 0.06));
        }

        kit.Cutout(colors.Trim, (0, 1.68, 0), Outlines.Star(0.2, waist: 0.5, points: 5), 0.06);
    }

    /// <summary>3.2 m along x.</summary>
    public static void Buffet(Kit kit, PartyColors colors)
    {
        // Height of the surface that the food stands on. The board is 0.12 thick and starts at Top
        // - 0.12, while the body below ends at Top - 0.08, so the two overlap by 0.04 and leave no
        // gap.
        const double Top = 0.85;
        kit.Box(colors.Main, default, (3.1, Top - 0.08, 0.85));
        kit.Box(Porcelain, (0, Top - 0.12, 0), (3.2, 0.12, 0.95), 0.04);
        kit.Slab(colors.Trim, (0, Top, 0), (3.1, 0.01, 0.5));
        kit.Put(ProductModels.Sandwich, (-1.15, Top, 0), yaw: 70);
        kit.Put(ProductModels.Pizza, (-0.5, Top, 0));
        kit.Put(PropModels.Teapot, (1.15, Top, 0), scale: 1.25);
        kit.Put(FruitBowl, (0.3, Top, 0));
    }

    public static void Loudspeaker(Kit kit, PartyColors colors)
    {
        kit.Box(Cabinet, default, (0.85, 1.45, 0.7), 0.08);
        kit.Box(colors.Main, (0, 1.4, 0), (0.9, 0.1, 0.75), 0.04);
        // The cones sit at z 0.35, half the cabinet's depth of 0.7 and so on its front face. A
        // change of depth has to move them too.
        foreach (var (radius, height) in new[] { (0.29, 0.5), (0.17, 1.1) })
        {
            kit.Ring(colors.Trim, (0, height, 0.35), radius, 0.045, 12);
            kit.Ball(Cabinet.Lighter(0.3f), (0, height, 0.35), radius, stretch: (1, 1, 0.1));
            kit.Ball(Pink.Glazed(), (0, height, 0.36), radius * 0.36, 6);
        }
    }

    /// <summary>Three coloured lamps on a mast, aimed down at what is in front of it.</summary>
    public static void Spotlights(Kit kit)
    {
        kit.Lathe(Brass, default, 8, (0.34, 0), (0.3, 0.08), (0.06, 0.2), (0.05, 2.3));
        kit.Rod(Brass, (-0.5, 2.3, 0), (0.5, 2.3, 0), 0.04);
        foreach (var (i, glass) in new[] { Hex(0xFF5AA0), Hex(0xFFE04A), Hex(0x4AD8FF) }.Index())
        {
            // The placement is undone at the end of each pass, so the offsets don't add up. The
            // lamps land at x -0.44, 0 and 0.44, within the rod's half length of 0.5.
            using var _ = kit.At(((i - 1) * 0.44, 2.42, -0.15), pitch: 100);
            kit.Lathe(Cabinet, default, 8, (0, 0), (0.13, 0.03), (0.2, 0.36));
            kit.Ball(glass.Polished(), (0, 0.36, 0), 0.19, 8);
        }
    }

    /// <summary>About its own middle.</summary>
    public static void MirrorBall(Kit kit)
    {
        const int Rows = 7, Columns = 12;
        Color[] glints = [White, Hex(0xB8E8FF), Hex(0xE0C4FF), Hex(0x9AB4F0), Hex(0xFFD0EA)];
        for (var i = 0; i < Rows * Columns; i++)
        {
            // Splits the running number into ring and position: i = 30 gives row 2, column 6.
            var (row, column) = Math.DivRem(i, Columns);
            var glint = glints[(int)(Patterns.Speckle(i) * glints.Length)];
            kit.Facet(glint.Glazed(), On(row + 0.5, column + 0.5), On(row, column), On(row, column + 1), On(row + 1, column + 1), On(row + 1, column));
        }

        kit.Lathe(Brass, (0, 0.42, 0), 6, (0.12, 0), (0.025, 0.12), (0.025, 0.5), (0, 0.5));

        // Row runs from pole to pole and may be fractional: 0 is the top at height 0.45, 3.5 the
        // equator, 7 the bottom. The radius is zero at both poles, so the facets there narrow to
        // triangles.
        static Xyz On(double row, double column) => Xyz.Around(0.45 * double.SinPi(row / Rows), column * 360 / Columns, 0.45 * double.CosPi(row / Rows));
    }

    /// <summary>A quaver, turned to the camera.</summary>
    public static void MusicNote(Kit kit)
    {
        kit.Ball(White, (-0.16, -0.3, 0), 0.2, 7, stretch: (1.2, 0.9, 0.9));
        kit.Rod(White, (0.03, -0.3, 0), (0.03, 0.55, 0), 0.055);
        kit.Rod(White, (0.03, 0.55, 0), (0.34, 0.3, 0), 0.075);
    }

    private static void FruitBowl(Kit kit)
    {
        // The profile turns back to the axis at 0.2, below the rim at 0.26, which makes the bowl
        // hollow.
        kit.Lathe(Turquoise.Glazed(), default, 10, (0.16, 0), (0.12, 0.08), (0.38, 0.26), (0, 0.2));
        for (var angle = 0; angle < 360; angle += 120) kit.Put(PropModels.PomegranateFruit, Xyz.Around(0.17, angle, 0.32));
        kit.Put(PropModels.PomegranateFruit, (0, 0.5, 0));
    }

    private static void Cupcake(Kit kit, Color icing)
    {
        kit.Lathe(Wood, default, 6, (0.09, 0), (0.13, 0.14));
        kit.Ball(icing.Lighter(0.25f), (0, 0.14, 0), 0.14, 7, arc: 100);
        kit.Ball(Pomegranate.Polished(), (0, 0.3, 0), 0.04, 5);
    }
}
