/*
 * Models rewards and shop items, many of them put together from PropModels and ProductModels.
 * CashPile and LoadedTray take sizes and return a model to be drawn later, while the other public
 * methods are models themselves. GemBowl and GemChest share GemHeap, and both chests share
 * OpenChest. StaffHead borrows Heads.Head, which draws no body, so the Top and Legs colours it
 * passes have no effect there.
 */
namespace Quorvale.Content;

/// <summary>What the shop sells and the floor gives away.</summary>
public static class RewardModels
{
    private static readonly Color Lacquer = Hex(0xC8402F);

    /// <summary>Bundles of cash in two columns.</summary>
    public static Action<Kit> CashPile(int rows, int layers) => kit =>
    {
        for (var i = 0; i < 2 * rows * layers; i++)
        {
            // Counts through columns first, then rows, then layers, with columns and rows centred
            // on the origin. With 2 rows, bundle 5 gets column 0.5, row 2 % 2 - 0.5 = -0.5 and
            // layer 5 / 4 = 1, so it lies at (0.29, 0.135, -0.165). Dividing by 2.0 matters, since
            // an even number of rows is centred on a half. With 0 rows the loop never starts, so
            // nothing is divided by zero.
            var (column, row, layer) = (i % 2 - 0.5, i / 2 % rows - (rows - 1) / 2.0, i / (2 * rows));
            kit.Put(PropModels.Cash, (column * 0.58, layer * 0.135, row * 0.33), yaw: 10 * Patterns.Speckle(i) - 5);
        }
    };

    public static void GemBowl(Kit kit)
    {
        kit.Lathe(Brass, default, 14, (0.2, 0), (0.2, 0.04), (0.1, 0.1), (0.32, 0.2), (0.46, 0.42), (0.41, 0.42), (0, 0.34));
        kit.Hoop(Turquoise.Glazed(), (0, 0.31, 0), 0.385, 0.025, 14);
        GemHeap(kit, (0, 0.36, 0));
    }

    public static void GemChest(Kit kit)
    {
        OpenChest(kit, Lacquer);
        // The chest is a solid block with its brass rim ending at 0.49, so the heap starts
        // slightly sunk, at 0.42, and shows only what rises above the rim.
        GemHeap(kit, (0, 0.42, 0.02));
    }

    public static void CashChest(Kit kit)
    {
        OpenChest(kit, Lapis);
        kit.Put(CashPile(rows: 2, layers: 2), (0, 0.42, 0), scale: 0.72);
        // Rests on the pile, whose top is at 0.42 + (0.135 + 0.132) * 0.72 = 0.612.
        kit.Put(PropModels.Cash, (0, 0.62, 0), yaw: 16, scale: 0.8);
        kit.Put(PropModels.TwoBundles, (0.42, 0, 0.5), yaw: 24, scale: 0.75);
    }

    /// <summary>Points to the side, where its shape shows.</summary>
    public static void WingedShoe(Kit kit)
    {
        kit.Box(Porcelain, default, (0.9, 0.11, 0.38));
        kit.Ball(Pomegranate.Glazed(), (-0.12, 0.1, 0), 0.32, 12, stretch: (1, 0.75, 0.55), arc: 90);
        kit.Ball(Porcelain, (-0.3, 0.1, 0), 0.15, 10, stretch: (1, 1, 1.05), arc: 90);
        kit.Box(Pomegranate.Glazed(), (0.2, 0.09, 0), (0.44, 0.44, 0.34), 0.11);
        kit.Hoop(Saffron, (0.2, 0.53, 0), 0.14, 0.045);
        foreach (var (x, y) in new[] { (-0.16, 0.33), (-0.06, 0.37) }) kit.Rod(Porcelain, (x, y, -0.09), (x, y, 0.09), 0.025);
        foreach (var side in Kit.Sides)
        {
            foreach (var (roll, length) in new[] { (55, 0.3), (28, 0.27), (2, 0.22) })
            {
                using (kit.At((0.16, 0.3, side * 0.2), roll: roll))
                    kit.Ball(Porcelain, (length, 0, 0), length, 8, stretch: (1, 0.28, 0.16), top: Sky.Lighter(0.7f));
            }
        }
    }

    public static void Bolt(Kit kit)
    {
        // The lower half is the upper one turned half round the point (0, 0.5): (x, y) becomes
        // (-x, 1 - y), so (-0.16, 1) gives (0.16, 0). They overlap between heights 0.4 and 0.6,
        // which joins them. Change both together.
        Vector2[] upper = Outlines.Of((0.3, 0.4), (-0.16, 1), (-0.1, 0.4)), lower = Outlines.Of((-0.3, 0.6), (0.16, 0), (0.1, 0.6));
        foreach (var half in new[] { upper, lower }) kit.Cutout(Saffron.Glazed(), (0, 0, -0.11), half, 0.22);
    }

    /// <summary>A tray with tiers of tea glasses, and a pot on top.</summary>
    public static Action<Kit> LoadedTray(int tiers) => kit =>
    {
        for (var tier = 0; tier < tiers; tier++)
        {
            // The scope closes at the end of each pass, so tiers don't add up their turns and
            // scales. A turn of 60 degrees puts the glasses, 120 apart, between those of the tier
            // below. The scale falls by 0.12 per tier and would turn negative at tier index 9, so
            // nine tiers is the limit.
            using var _ = kit.At((0, tier * 0.4, 0), yaw: tier * 60, scale: 1 - tier * 0.12);
            kit.Lathe(Brass, default, 14, (0, 0), (0.46, 0), (0.56, 0.06), (0.48, 0.04), (0, 0.04));
            for (var glass = 0; glass < 3; glass++) kit.Put(ProductModels.Tea, Xyz.Around(0.28, glass * 120, 0.04), scale: 0.85);
        }

        // A single tier gets no pot, and zero tiers draw nothing.
        if (tiers > 1) kit.Put(PropModels.Teapot, (0, tiers * 0.4 - 0.08, 0));
    };

    /// <summary>Whoever works for the cafe.</summary>
    public static void StaffHead(Kit kit) =>
        Heads.Head(kit, new Look(Porcelain, Lapis, Hex(0x3A2630), Heads.Cap) { Accent = Turquoise, Skin = Look.OliveSkin });

    public static void Television(Kit kit)
    {
        kit.Box(Orange.Glazed(), (0, 0.08, 0), (0.9, 0.66, 0.44), 0.1);
        kit.Box(Sky.Lighter(0.5f), (0, 0.17, 0.2), (0.7, 0.48, 0.07), 0.03);
        kit.Cutout(Lapis, (0, 0.41, 0.24), Outlines.Of((-0.16, 0), (0.1, -0.15), (0.1, 0.15)), 0.03);
        foreach (var side in Kit.Sides)
        {
            kit.Rod(Walnut, (side * 0.3, 0.1, 0.1), (side * 0.34, 0, 0.1), 0.045);
            kit.Rod(Steel, (0, 0.72, 0), (side * 0.2, 0.95, 0), 0.02);
            kit.Ball(Brass, (side * 0.2, 0.95, 0), 0.05, 6);
        }
    }

    public static void Medal(Kit kit)
    {
        foreach (var side in Kit.Sides)
        {
            // A slab grows upward from its base, so the half turn makes the ribbons hang; the
            // extra 22 degrees either way spreads them.
            using (kit.At((0, 0.5, -0.04), roll: 180 + side * 22)) kit.Slab(side < 0 ? Lapis : Pomegranate, default, (0.2, 0.62, 0.03));
        }

        kit.Cutout(Brass, (0, 0.55, 0), Outlines.Star(0.42), 0.08);
        kit.Ball(Turquoise.Glazed(), (0, 0.55, 0.08), 0.24, 12, stretch: (1, 1, 0.2));
        kit.Cutout(Porcelain, (0, 0.55, 0.11), Outlines.Star(0.15, waist: 0.5, points: 5), 0.04);
    }

    public static void Megaphone(Kit kit)
    {
        kit.Rod(Walnut, (0.2, 0.3, 0), (0.24, 0, 0), 0.06);
        // The handle is already drawn, so this tilt reaches only the horn and its trim.
        using var _ = kit.At((0.4, 0.32, 0), yaw: 25, roll: 72);
        kit.Lathe(Porcelain.Glazed(), default, 14, (0, 0), (0.12, 0.02), (0.13, 0.22), (0.34, 0.7));
        // The inside of the horn, running from the rim back to a point 0.3 deep. The hoop below
        // covers the seam between the two surfaces.
        kit.Lathe(Sky, default, 14, (0.33, 0.7), (0, 0.4));
        kit.Hoop(PadLevel.Glazed(), (0, 0.7, 0), 0.34, 0.05, 14);
        kit.Ball(PadLevel.Glazed(), (0, 0.08, 0), 0.16);
    }

    public static void Camera(Kit kit)
    {
        kit.Box(Pink.Glazed(), default, (0.8, 0.54, 0.3), 0.08);
        kit.Box(Plum, (0, 0.5, 0), (0.3, 0.14, 0.24));
        kit.Cylinder(Brass, (0.28, 0.54, 0), 0.06, 0.05);
        kit.Ring(Porcelain, (0, 0.27, 0.17), 0.18, 0.05, 14);
        kit.Ball(Lapis.Polished(), (0, 0.27, 0.15), 0.17, stretch: (1, 1, 0.5));
    }

    private static void OpenChest(Kit kit, Color color)
    {
        kit.Box(color, default, (0.96, 0.48, 0.62));
        kit.Box(Brass, (0, 0.41, 0), (1, 0.08, 0.66), 0.02);
        kit.Box(Brass, (0, 0.24, 0.32), (0.16, 0.2, 0.05), 0.02);
        foreach (var side in Kit.Sides) kit.Box(Brass, (side * 0.33, 0, 0), (0.1, 0.45, 0.66), 0.02);

        // Only the lid follows this tilt, so the chest itself has to be drawn first. The straps
        // use the same 0.33 as those on the chest, which keeps them in line.
        using var _ = kit.At((0, 0.46, -0.34), pitch: -18);
        kit.Box(color, default, (0.96, 0.62, 0.18), 0.07);
        kit.Slab(color.Darker(0.25f), (0, 0.06, 0.08), (0.56, 0.48, 0.03));
        foreach (var side in Kit.Sides) kit.Box(Brass, (side * 0.33, 0, 0), (0.1, 0.64, 0.22), 0.02);
    }

    private static void GemHeap(Kit kit, Xyz at)
    {
        using var _ = kit.At(at);
        for (var i = 0; i < 6; i++)
        {
            // Yaw matches the angle around the ring, so the pitch of 22 leans each gem outward
            // from the middle, where the larger one then sits.
            using (kit.At(Xyz.Around(0.19, i * 60 + 30, 0), yaw: i * 60 + 30, pitch: 22, scale: 0.56)) PropModels.Gem(kit);
        }

        kit.Put(PropModels.Gem, (0, 0.14, 0), scale: 0.7);
    }
}
