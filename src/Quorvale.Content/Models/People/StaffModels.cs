/*
 * Draws hats for the staff, and a hamper and a broom. The hat methods fit the Headwear delegate,
 * so a Look can carry one and Heads.Head calls it with the wearer. Each hat takes its pen from
 * Heads.UnderHat, which adds the hair first, and holds it to the end of the method. The tools need
 * no wearer and take only the kit.
 */
namespace Quorvale.Content;

/// <summary>The hats by which the staff are told apart from far above, and their tools.</summary>
public static class StaffModels
{
    public static void BakersCap(Kit kit, Look look)
    {
        using var _ = Heads.UnderHat(kit, look);
        kit.Lathe(Porcelain, (0, 0.24, 0), 12, (0.42, 0), (0.4, 0.15));
        kit.Ball(look.Accent, (0, 0.47, -0.03), 0.5, 12, stretch: (1, 0.42, 1), top: look.Accent.Lighter());
        kit.Ball(Porcelain, (0, 0.69, -0.03), 0.07, 6);
    }

    public static void Beret(Kit kit, Look look)
    {
        using var hat = Heads.UnderHat(kit, look);
        using var tilt = kit.At(roll: -14);
        kit.Hoop(look.Accent.Darker(), (0, 0.28, 0), 0.37, 0.04);
        kit.Ball(look.Accent, (0.04, 0.38, 0), 0.5, 12, stretch: (1, 0.34, 1), top: look.Accent.Lighter(0.15f));
        kit.Rod(look.Accent.Darker(), (0.04, 0.53, 0), (0.06, 0.63, 0), 0.03);
    }

    public static void PillboxAndBowTie(Kit kit, Look look)
    {
        // The bow tie comes before UnderHat so that it stays square below the chin; drawn later,
        // it would tip back with the hat.
        foreach (var side in Kit.Sides) kit.Ball(look.Accent, (side * 0.1, -0.46, 0.2), 0.085, 6, stretch: (1.25, 0.85, 0.6));
        using var _ = Heads.UnderHat(kit, look);
        kit.Lathe(look.Accent, (0, 0.32, 0), 12, (0.33, 0), (0.28, 0.3), (0, 0.31));
        kit.Hoop(Brass, (0, 0.36, 0), 0.325, 0.03);
        kit.Rod(Brass, (0, 0.64, 0), (0.3, 0.62, 0), 0.02);
        // The tassel reaches up to 0.52 + 0.055 * 1.8 = 0.619, which meets the end of the cord at
        // 0.62.
        kit.Ball(Brass, (0.34, 0.52, 0), 0.055, 6, stretch: (1, 1.8, 1));
    }

    public static void Bandana(Kit kit, Look look)
    {
        using var _ = Heads.UnderHat(kit, look);
        kit.Ball(look.Accent, (0, 0.17, 0), 0.46, 12, stretch: (1, 0.8, 1), arc: 90);
        kit.Hoop(Porcelain, (0, 0.19, 0), 0.445, 0.04);
        foreach (var side in Kit.Sides)
        {
            using (kit.At((0, 0.44, 0.26), roll: side * 55)) kit.Ball(Porcelain, (0, 0.15, 0), 0.085, 6, stretch: (1, 1.9, 0.6));
        }
    }

    public static void BucketHat(Kit kit, Look look)
    {
        using var _ = Heads.UnderHat(kit, look);
        kit.Lathe(look.Accent, (0, 0.2, 0), 12, (0.4, 0.02), (0.56, 0), (0.4, 0.12), (0.33, 0.36), (0, 0.4));
        kit.Hoop(Lapis, (0, 0.34, 0), 0.395, 0.035);
    }

    public static void Hamper(Kit kit)
    {
        kit.Lathe(Honey, default, 12, (0.34, 0), (0.48, 0.7), (0.42, 0.7));
        kit.Disc(Walnut, (0, 0.6, 0), 0.44, 12);
        // The radius grows with the height to follow the flaring wall: band 1 lies at 0.235 with
        // radius 0.379, where the wall is about 0.387, and band 3 at 0.705 with 0.467. A new wall
        // profile needs new numbers here.
        for (var band = 1; band <= 3; band++) kit.Hoop(band < 3 ? Wood : Turquoise, (0, band * 0.235, 0), 0.335 + band * 0.044, 0.045);
        kit.Put(ProductModels.Bread, (0.08, 0.6, 0.1), yaw: 30, scale: 0.9);
        kit.Put(ProductModels.Flour, (-0.14, 0.55, -0.14), scale: 0.9);
    }

    /// <summary>Held at its origin, and leaning so that the bristles are on the floor ahead.</summary>
    public static void Broom(Kit kit)
    {
        using var _ = kit.At(pitch: -30, roll: -12, scale: 1.2);
        kit.Rod(Wood, (0, 0.75, 0), (0, -0.4, 0), 0.04);
        kit.Hoop(Pomegranate, (0, -0.36, 0), 0.08, 0.04, 8);
        // The stretch covers the bristles alone, so the handle and the tie stay round.
        using (kit.Stretched((1.5, 1, 0.7))) kit.Lathe(Saffron, (0, -0.78, 0), 8, (0, 0), (0.22, 0), (0.06, 0.42));
    }
}
