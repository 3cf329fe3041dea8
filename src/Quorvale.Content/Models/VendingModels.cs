/*
 * Builds a juice counter with its dispenser and glass, and a cash machine, from Kit primitives
 * placed by hand-set coordinates. Dispenser sets a smaller Juice beside itself in the same colour,
 * while Atm borrows the cash model from PropModels.
 */
namespace Quorvale.Content;

/// <summary>The two things that serve by themselves: the juice kiosk and the cash machine.</summary>
public static class VendingModels
{
    /// <summary>
    /// The upper face of the counter. Kiosk hangs its 0.12 slab below this height, so the underside
    /// is at 0.92 and overlaps the body, which ends at 0.95; raising this by more than 0.03 would
    /// open a gap.
    /// </summary>
    public const float KioskTop = 1.04f;

    public static void Kiosk(Kit kit)
    {
        kit.Box(Orange, default, (5, 0.95, 1.1), 0.08);
        for (var stripe = -5; stripe <= 5; stripe += 2) kit.Slab(Cream, (stripe * 0.42, 0.1, 0.55), (0.4, 0.78, 0.02));
        kit.Box(Honey, (0, KioskTop - 0.12, 0), (5.2, 0.12, 1.3), 0.06);
        foreach (var side in Kit.Sides) kit.Cylinder(Porcelain, (side * 2.4, 1, -0.5), 0.06, 1.7, 6);
        for (var stripe = 0; stripe < 10; stripe++)
        {
            var color = stripe % 2 == 0 ? Pomegranate : Porcelain;
            // Ten strips of 0.53 are centred by starting at -4.5 * 0.53 = -2.385. Strip and
            // rounded front edge share this tilt, so they stay joined.
            using var _ = kit.At((stripe * 0.53 - 2.385, 2.65, -0.5), pitch: 20);
            kit.Slab(color, default, (0.53, 0.06, 0.6));
            kit.Ball(color, (0, 0.02, 0.3), 0.265, 8, stretch: (1, 0.2, 0.8));
        }
    }

    public static void Dispenser(Kit kit, Color juice)
    {
        kit.Cylinder(Porcelain, default, 0.3, 0.18, 10);
        kit.Cylinder(juice.Glazed(), (0, 0.18, 0), 0.28, 0.52, 10);
        kit.Ball(Porcelain, (0, 0.7, 0), 0.3, stretch: (1, 0.4, 1), arc: 90);
        kit.Ball(juice, (0, 0.88, 0), 0.11, 7);
        kit.Rod(Brass, (0, 0.3, 0.26), (0, 0.26, 0.42), 0.046);
        kit.Put(kit => Juice(kit, juice), (-0.55, 0, 0.15), scale: 0.85);
    }

    public static void Juice(Kit kit, Color juice)
    {
        kit.Lathe(juice.Glazed(), default, 9, (0.12, 0), (0.17, 0.36), (0, 0.36));
        kit.Hoop(Porcelain, (0, 0.37, 0), 0.17, 0.02, 9);
        kit.Rod(Porcelain, (0.03, 0.36, 0), (0.1, 0.58, 0), 0.022);
        kit.Ball(Lime, (-0.16, 0.38, 0), 0.09, 6, stretch: (1, 1, 0.3));
    }

    public static void Atm(Kit kit)
    {
        kit.Box(Lapis.Glazed(), default, (1.2, 1.9, 0.9), 0.12);
        kit.Box(Saffron, (0, 1.7, 0.02), (1.3, 0.32, 1), 0.1);
        kit.Box(Hex(0x9CF0E8), (0, 1, 0.45), (0.85, 0.55, 0.04), 0.02);
        // The screen's front is at 0.45 + 0.02 = 0.47, so the star at 0.475 stands just clear of
        // it.
        kit.Cutout(Turquoise, (0, 1.24, 0.475), Outlines.Star(0.17));
        kit.Box(Cream, (0, 0.72, 0.55), (1, 0.13, 0.36));
        for (var key = -1; key <= 1; key++) kit.Slab(key < 0 ? CashGreen : Lapis, (key * 0.22, 0.85, 0.58), (0.14, 0.03, 0.14));
        kit.Slab(Soot, (0, 0.42, 0.45), (0.7, 0.1, 0.03));
        kit.Put(PropModels.Cash, (0, 0.38, 0.55), scale: 0.8);
        // The hood ends at 1.7 + 0.32 = 2.02, which is where this cash stands.
        kit.Put(PropModels.Cash, (0, 2.02, 0.05), scale: 1.3);
    }
}
