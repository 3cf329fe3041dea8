/*
 * Draws small objects that other models and scenes can place. Cash and Gem are building blocks:
 * TwoBundles stacks Cash, and the piles, bowls and chests in RewardModels repeat both, so a change
 * in their size reaches those too. Gift is Present with fixed colours. Both arrows reuse one
 * upward outline and turn the pen to aim it.
 */
namespace Quorvale.Content;

/// <summary>Small things: money, ornaments and pointers.</summary>
public static class PropModels
{
    public static void Cash(Kit kit)
    {
        kit.Box(CashGreen, default, (0.56, 0.12, 0.3), kit.IsCloseUp ? 0.02 : 0);
        kit.Slab(Hex(0x96E87E), (0, 0.12, 0), (0.46, 0.004, 0.21));
        kit.Slab(Cream, default, (0.13, 0.132, 0.31));
    }

    public static void TwoBundles(Kit kit)
    {
        Cash(kit);
        // The paper band makes a bundle 0.132 tall, so 0.135 leaves the upper one just clear.
        // RewardModels.CashPile spaces its layers by the same number.
        kit.Put(Cash, (0, 0.135, 0), yaw: -14);
    }

    public static void Gem(Kit kit)
    {
        (double Radius, double Height)[] cut = [(0, 0), (0.3, 0.3), (0.17, 0.44), (0, 0.44)];
        Color[][] facets = [[Hex(0x2AA8F0), Hex(0x1E7FE0)], [Hex(0x59D6FF), Hex(0x8AE8FF)], [Hex(0xB8F4FF), Hex(0xB8F4FF)]];
        // Each tier joins one ring of the cut to the next, so facets needs one entry fewer than
        // cut. In the first and last tiers one ring has radius 0, and the four-cornered facets
        // shrink to triangles.
        for (var tier = 0; tier < facets.Length; tier++)
        {
            for (var side = 0; side < 8; side++)
            {
                // Side 0 has corners at 22.5 and 67.5 degrees, and its normal points midway, at
                // 45. The normals are set by hand for each tier (down, up and out, straight up),
                // so a new cut needs new ones.
                var normal = Xyz.Around(tier < 2 ? 1 : 0, (side + 1) * 45, tier == 0 ? -0.2 : 1);
                kit.Facet(facets[tier][side % 2], normal, Corner(tier, side), Corner(tier, side + 1), Corner(tier + 1, side + 1), Corner(tier + 1, side));
            }
        }

        Xyz Corner(int tier, int side) => Xyz.Around(cut[tier].Radius, side * 45 + 22.5, cut[tier].Height);
    }

    public static void Teapot(Kit kit)
    {
        kit.Ball(Porcelain.Glazed(), (0, 0.17, 0), 0.22, 12, stretch: (1, 0.82, 1));
        // The band is widest at 0.13 + 0.04 = 0.17, the height of the pot's middle, and there
        // stands 0.006 proud of it.
        kit.Lathe(Lapis, (0, 0.13, 0), 12, (0.22, 0), (0.226, 0.04), (0.218, 0.09));
        kit.Ball(Lapis, (0, 0.32, 0), 0.11, 8, stretch: (1, 0.5, 1));
        kit.Ball(Brass, (0, 0.4, 0), 0.04, 5);
        kit.Rod(Porcelain, (-0.17, 0.13, 0), (-0.34, 0.3, 0), 0.046);
        kit.Ring(Porcelain, (0.23, 0.19, 0), 0.1, 0.028, 7);
    }

    public static void PomegranateFruit(Kit kit)
    {
        kit.Ball(Pomegranate.Glazed(), default, 0.16, 6);
        kit.Lathe(Pomegranate.Darker(0.25f), (0, 0.14, 0), 4, (0.03, 0), (0.06, 0.07));
    }

    public static void Gift(Kit kit) => Present(kit, Turquoise, Saffron);

    public static void Present(Kit kit, Color paper, Paint ribbon)
    {
        kit.Box(paper, default, (0.5, 0.4, 0.5));
        kit.Slab(ribbon, default, (0.1, 0.42, 0.52));
        kit.Slab(ribbon, default, (0.52, 0.42, 0.1));
        foreach (var side in Kit.Sides) kit.Ring(ribbon, (side * 0.09, 0.48, 0), 0.07, 0.03, 7);
    }

    public static void Letter(Kit kit)
    {
        kit.Box(Sky.Lighter(0.3f), default, (0.7, 0.48, 0.06), 0.02);
        kit.Cutout(Porcelain, (0, 0.47, 0.03), Outlines.Symmetric((0, -0.28), (0.33, 0)), 0.03);
        kit.Ball(Pomegranate.Glazed(), (0, 0.21, 0.06), 0.07, stretch: (1, 1, 0.4));
    }

    /// <summary>Hangs over a target, tip downward, leaning back to be seen from above.</summary>
    public static void ArrowDown(Kit kit)
    {
        using var _ = kit.At((0, 0.55, 0), yaw: 202, pitch: -35, roll: 180, scale: 0.52);
        kit.Cutout(Orange, (0, 0, 0.1), Outlines.ArrowUp, 0.3);
        // The same outline, 1.28 times as large and set further back, shows as a pale border
        // around the orange arrow.
        using (kit.At(scale: 1.28)) kit.Cutout(Porcelain, (0, 0, -0.1), Outlines.ArrowUp, 0.2);
    }

    /// <summary>Lies on the floor a step ahead of its origin, and points on.</summary>
    public static void ArrowAhead(Kit kit)
    {
        using var _ = kit.At((0, 0.06, 1.8), yaw: 180, scale: 0.42);
        kit.Inlay(Orange, (0, 0.1, 0), Outlines.ArrowUp, height: 0.14);
        using (kit.At(scale: 1.28)) kit.Inlay(Porcelain, default, Outlines.ArrowUp, height: 0.1);
    }
}
