/*
 * Draws small emblems into a Kit out of overlapping balls, rods and boxes. CafeOnCloud reuses
 * Cloud inside a stretch and adds the teapot after it; Key tilts the pen once for all its parts.
 */
namespace Quorvale.Content;

/// <summary>What stands for the account, the cloud save and the rules.</summary>
public static class OnlineModels
{
    public static void Key(Kit kit)
    {
        // The key is drawn upright, and this scope, open to the end of the method, leans the whole
        // of it about the origin.
        using var _ = kit.At(roll: -38);
        kit.Ring(Brass, (0, 0.62, 0), 0.17, 0.065, 14);
        kit.Ball(Turquoise.Glazed(), (0, 0.62, 0), 0.12, stretch: (1, 1, 0.5));
        kit.Rod(Brass, (0, 0.44, 0), (0, -0.04, 0), 0.058);
        kit.Ball(Brass, (0, 0.37, 0), 0.095, stretch: (1, 0.5, 1));
        kit.Box(Brass, (0.1, -0.02, 0), (0.2, 0.08, 0.08), 0.02);
        kit.Box(Brass, (0.08, 0.12, 0), (0.16, 0.08, 0.08), 0.02);
    }

    public static void Cloud(Kit kit)
    {
        foreach (var (x, y, radius) in new[] { (-0.4, 0.2, 0.22), (-0.14, 0.4, 0.3), (0.2, 0.34, 0.24), (0.42, 0.18, 0.2) })
            kit.Ball(Sky.Lighter(0.55f), (x, y, 0), radius, 14, stretch: (1, 1, 0.7));
        kit.Ball(Sky.Lighter(0.55f), (0, 0.16, 0), 0.2, 14, stretch: (2.4, 1, 0.9));
    }

    /// <summary>The cafe's teapot, safe on a cloud.</summary>
    public static void CafeOnCloud(Kit kit)
    {
        // The stretch must end before the teapot, or that would be squashed too. The cloud's top
        // comes to 0.7 * 0.62 = 0.434, so a teapot at 0.34 sinks in a little.
        using (kit.Stretched((1.1, 0.62, 1.5))) Cloud(kit);
        kit.Put(PropModels.Teapot, (0, 0.34, 0.1), scale: 1.15);
    }

    public static void Scroll(Kit kit)
    {
        kit.Box(Cream, default, (0.56, 0.7, 0.03), 0.01);
        foreach (var height in new[] { 0, 0.7 }) kit.Rod(Honey, (-0.31, height, 0), (0.31, height, 0), 0.06);
        foreach (var height in new[] { 0.52, 0.42, 0.32 }) kit.Slab(Walnut, (0, height, 0.02), (0.38, 0.03, 0.01));
        kit.Ball(Pomegranate.Glazed(), (0.11, 0.18, 0.03), 0.08, stretch: (1, 1, 0.4));
    }
}
