/*
 * Draws the cabin, its fittings, its door and the mess in it. Cabin places the walls and the
 * toilet around an origin at the middle of the floor, with the doorway towards positive z. Door is
 * separate, so that it can swing, and shares DoorWidth with the opening. Puddles uses the cabin's
 * coordinates and has to be placed at the same origin.
 */
namespace Quorvale.Content;

/// <summary>The restrooms. Cabins are low at the front and sides, so that the player sees what state they are in.</summary>
public static class RestroomModels
{
    public const float CabinHalf = 1.2f;
    public const float DoorWidth = 1.3f;

    public static void Cabin(Kit kit, Color color)
    {
        // The front wall left on either side of the doorway: 1.2 - 0.65 = 0.55. Each piece is
        // centred at 1.2 - 0.275 = 0.925 and so runs from 0.65 to 1.2, which leaves exactly
        // DoorWidth open.
        const double Jamb = CabinHalf - DoorWidth / 2;
        kit.Box(color, (0, 0, -CabinHalf), (2 * CabinHalf, 2, 0.14));
        kit.Facing(Patterns.TileBand, (0, 1.5, 0.075 - CabinHalf), 2.3, 0.38, tile: 0.38);
        foreach (var side in Kit.Sides)
        {
            kit.Box(color, (side * (CabinHalf - 0.05), 0, 0), (0.14, 1.25, 2 * CabinHalf), 0.06);
            kit.Box(color, (side * (CabinHalf - Jamb / 2), 0, CabinHalf), (Jamb, 1.25, 0.14), 0.06);
            kit.Ball(Brass, (side * (DoorWidth / 2 + 0.08), 1.32, CabinHalf), 0.09, 6);
        }
        kit.Put(Toilet, (0, 0, -0.45));
    }

    public static void Toilet(Kit kit)
    {
        kit.Box(Porcelain.Glazed(), (0, 0.4, -0.5), (0.8, 0.7, 0.34), 0.1);
        kit.Cylinder(Brass, (0, 1.1, -0.5), 0.07, 0.04, 6);
        kit.Lathe(Porcelain.Glazed(), default, 10, (0.26, 0), (0.24, 0.2), (0.42, 0.48));
        kit.Hoop(Porcelain, (0, 0.5, 0), 0.34, 0.09);
        kit.Disc(Hex(0x6FD4F0), (0, 0.47, 0), 0.33);
    }

    /// <summary>Hinged on its origin.</summary>
    public static void Door(Kit kit)
    {
        // Shifted by half the width so that the hinge edge is near x = 0: the leaf runs from 0.02
        // to 1.28, with 0.02 to spare at each end of the opening.
        kit.Cutout(Saffron, (DoorWidth / 2, 0.12, -0.05), Outlines.Arch(DoorWidth - 0.04, 1.35), 0.1);
        kit.Cutout(Cream, (DoorWidth / 2, 0.75, 0.055), Outlines.Star(0.27));
        kit.Cutout(Turquoise, (DoorWidth / 2, 0.75, 0.06), Outlines.Star(0.17));
        kit.Ball(Walnut, (DoorWidth - 0.17, 0.6, 0.09), 0.06, 5);
    }

    public static void Puddles(Kit kit)
    {
        // The last two puddles have z beyond CabinHalf, so they spill out through the doorway.
        // Index supplies i, which alternates the colours and lifts each puddle 0.002 above the one
        // before, so that overlapping ones don't share a plane.
        foreach (var (i, (x, z, radius)) in new[] { (0.55, 0.0, 0.4), (-0.6, -0.3, 0.3), (-0.2, 0.45, 0.36), (0.3, 1.45, 0.3), (-0.15, 1.6, 0.17) }.Index())
        {
            var color = i % 2 == 0 ? Hex(0xC89C50) : Hex(0xAAB850);
            kit.Disc(color, (x, 0.05 + i * 0.002, z), radius, 14);
            // A smaller disc gives the puddle an uneven edge: the first, of radius 0.4 at x 0.55,
            // gets one of radius 0.26 at x 0.27 and z 0.16.
            kit.Disc(color, (x - radius * 0.7, 0.05 + i * 0.002, z + radius * 0.4), radius * 0.65, 12);
        }
        // Covers the water of the toilet, which Cabin puts at z -0.45 with its surface at 0.47. If
        // the toilet moves, this must too.
        kit.Disc(Hex(0x94A040), (0, 0.5, -0.45), 0.3);
    }

    public static void Washstand(Kit kit)
    {
        kit.Box(Lapis, default, (2.8, 0.75, 0.6), 0.06);
        kit.Box(Cream, (0, 0.75, 0), (3, 0.1, 0.7), 0.04);
        foreach (var side in Kit.Sides)
        {
            kit.Lathe(Porcelain.Glazed(), (side * 0.75, 0.85, 0.04), 10, (0.18, 0), (0.3, 0.16), (0.24, 0.16));
            kit.Disc(Water, (side * 0.75, 0.98, 0.04), 0.25);
            kit.Rod(Brass, (side * 0.75, 0.85, -0.28), (side * 0.75, 1.22, -0.24), 0.04);
            // Starts at the exact point where the upright pipe ends, so the tap has no break.
            kit.Rod(Brass, (side * 0.75, 1.22, -0.24), (side * 0.75, 1.18, -0.05), 0.04);
        }
        kit.Box(Pink, (0, 0.85, 0.05), (0.26, 0.1, 0.18), 0.04);
    }

    public static void Tissue(Kit kit)
    {
        kit.Cylinder(Porcelain, default, 0.21, 0.44, 10, bevel: 0.03);
        kit.Lathe(Pink, (0, 0.16, 0), 10, (0.214, 0), (0.214, 0.1));
        kit.Disc(Wood, (0, 0.445, 0), 0.08, 8);
        kit.Slab(Porcelain, (-0.14, 0.03, 0.205), (0.3, 0.38, 0.02));
    }

    public static void Mop(Kit kit)
    {
        using var _ = kit.At(roll: 28);
        kit.Rod(Wood, (0, 0.3, 0), (0, 0.95, 0), 0.046);
        kit.Lathe(Saffron, default, 8, (0.27, 0), (0.2, 0.22), (0.08, 0.38));
        kit.Hoop(Pomegranate, (0, 0.32, 0), 0.11, 0.045, 8);
    }
}
