/*
 * Builds a person's head around an origin at its middle, with the hair and hats that go on it.
 * Head draws the skin and features, then hands the kit to look.Headwear, a slot that methods such
 * as Buns, Cap and Scarf fit. Cap, FeltHat and ChefsHat start from UnderHat, which draws hair and
 * returns a tipped pen. Whatever Head draws passes through its stretch, headwear included, so the
 * sizes here are those before stretching.
 */
namespace Quorvale.Content;

/// <summary>Heads, built about their middle. The face is big, because it is seen from far above.</summary>
public static class Heads
{
    /// <summary>
    /// OnFace works 0.005 inside this radius, so that features are bedded in the skin. At 30
    /// degrees up it gives 0.425 * cos 30 = 0.368 out from the axis and 0.425 * sin 30 = 0.2125
    /// high. Hair and hats have sizes of their own and do not follow a change here.
    /// </summary>
    private const double Radius = 0.43;

    public static void Head(Kit kit, Look look)
    {
        using var _ = kit.Stretched((1.06, 0.96, 1));
        kit.Ball(look.Skin, default, Radius, 16);
        foreach (var side in Kit.Sides)
        {
            using (OnFace(kit, side * 22, 1)) Eye(kit, look, side);
            using (OnFace(kit, side * 39, -15)) kit.Ball(Hex(0xFF9484), (0, 0, -0.005), 0.066, 6, stretch: (1.1, 0.75, 0.25));
            // WearsScarf compares delegates, so it holds only when Headwear is the method
            // Heads.Scarf itself. With a lambda that calls Scarf, the ears here and the brows in
            // Eye would be drawn as well.
            if (!look.WearsScarf) kit.Ball(look.Skin, (side * 0.42, -0.04, 0), 0.085, 6);
            if (!look.HasMoustache) continue;
            using (OnFace(kit, side * 10, -16, roll: -side * 14)) kit.Ball(look.Hair, default, 0.052, 6, stretch: (1.9, 0.85, 0.8));
        }

        using (OnFace(kit, 0, -7)) kit.Ball(look.Skin.Mix(Hex(0xF07850), 0.3f), default, 0.046, 6);
        using (OnFace(kit, 0, look.HasMoustache ? -26 : -19)) Smile(kit);
        look.Headwear(kit, look);
        if (look.PartyHat is { } hat) PartyModels.Hat(kit, hat);
    }

    public static void ShortHair(Kit kit, Look look)
    {
        HairWithFringe(kit, look);
        kit.Ball(look.Hair, (0.05, 0.44, -0.1), 0.1, 6, stretch: (1.5, 0.9, 1.3));
    }

    public static void Buns(Kit kit, Look look)
    {
        HairWithFringe(kit, look);
        foreach (var side in Kit.Sides)
        {
            kit.Ball(look.Hair, (side * 0.4, 0.31, -0.13), 0.17, 8);
            kit.Ball(look.Accent, (side * 0.3, 0.37, 0.03), 0.07, 6);
        }
    }

    public static void ChefsHat(Kit kit, Look look)
    {
        using (UnderHat(kit, look)) Toque(kit, look.Accent);
    }

    public static void Toque(Kit kit, Color band)
    {
        kit.Lathe(Porcelain, (0, 0.28, 0), 12, (0.37, 0), (0.35, 0.22));
        kit.Lathe(band, (0, 0.29, 0), 12, (0.38, 0), (0.372, 0.07));
        for (var angle = 0; angle < 360; angle += 72) kit.Ball(Porcelain, Xyz.Around(0.22, angle, 0.57), 0.2, 8);
        kit.Ball(Porcelain, (0, 0.66, 0), 0.22, 8);
    }

    public static void Cap(Kit kit, Look look)
    {
        using var _ = UnderHat(kit, look);
        kit.Ball(look.Accent, (0, 0.2, 0), 0.45, 12, stretch: (1, 0.78, 1), arc: 90);
        kit.Ball(look.Accent.Lighter(0.6f), (0, 0.27, 0.42), 0.28, stretch: (1.1, 0.14, 0.85));
        kit.Ball(Porcelain, (0, 0.55, 0), 0.05, 5);
    }

    public static void FeltHat(Kit kit, Look look)
    {
        using var _ = UnderHat(kit, look);
        kit.Lathe(look.Accent, (0, 0.24, 0), 12, (0.42, 0), (0.41, 0.14), (0.3, 0.28), (0, 0.34));
    }

    public static void Scarf(Kit kit, Look look)
    {
        using (kit.At(pitch: -84))
        {
            kit.Ball(look.Accent, default, 0.475, 14, arc: 114);
            kit.Hoop(look.Accent.Lighter(), (0, -0.19, 0), 0.41, 0.032, 14);
            // Each dot turns 137.5 degrees on from the last and lowers the cosine of its pitch by
            // an equal step, which spreads the dots evenly over the sphere. Pitch runs from about
            // 14 degrees at dot 0 (cosine 0.97) to about 102 at dot 25 (cosine -0.205). From dot
            // 42 on, the cosine would pass -1 and AcosPi would give NaN.
            for (var dot = 0; dot < 26; dot++)
            {
                using (kit.At(yaw: dot * 137.5, pitch: double.AcosPi(0.97 - dot * 0.047) * 180)) kit.Disc(Cream, (0, 0.477, 0), 0.038, 5);
            }
        }

        using (kit.At((0, -0.25, -0.36), yaw: 180, pitch: -8)) kit.Cutout(look.Accent, default, Outlines.Symmetric((0, -0.5), (0.3, 0)), 0.06);
        kit.Lathe(look.Accent, (0, -0.56, 0), 10, (0.37, 0), (0.3, 0.2));
        kit.Ball(look.Accent, (0, -0.47, 0.3), 0.07, 6);
        foreach (var side in Kit.Sides)
        {
            using (OnFace(kit, side * 25, 40, roll: -side * 20)) kit.Ball(look.Hair, (0, 0, -0.035), 0.125, 8, stretch: (1.8, 0.9, 0.6));
            using (kit.At((0, -0.47, 0.32), pitch: -10, roll: side * 32)) kit.Ball(look.Accent, (0, -0.14, 0), 0.07, 6, stretch: (0.9, 1.7, 0.5));
        }
    }

    /// <summary>Puts the pen on the skin, some degrees round from the nose and up from the eyes, pointing outward.</summary>
    public static Kit.Scope OnFace(Kit kit, double round, double up, double roll = 0) =>
        kit.At(Xyz.Around((Radius - 0.005) * double.CosPi(up / 180), round, (Radius - 0.005) * double.SinPi(up / 180)), yaw: round, pitch: -up, roll);

    private static void Eye(Kit kit, Look look, int side)
    {
        kit.Ball(Soot, default, 0.064, 8, stretch: (1, 1.35, 0.4));
        kit.Ball(White, (-0.018, 0.032, 0.02), 0.024, 4);
        if (look.HasGlasses) kit.Ring(Walnut, (0, 0, 0.03), 0.115, 0.016);
        // The glasses must stay above this return, or a scarf would remove them along with the
        // brows.
        if (look.WearsScarf) return;
        using (kit.At((0, 0.085, -0.01), roll: -side * 10)) kit.Ring(look.Hair, default, 0.07, 0.013, sides: 3, from: 140, to: 220);
    }

    private static void Smile(Kit kit)
    {
        kit.Cutout(Hex(0x7A1E24), (0, 0, 0.012), Outlines.Symmetric((0, -0.072), (0.04, -0.062), (0.075, -0.03), (0.095, 0.022), (0, 0.006)));
        kit.Cutout(Hex(0xFF8A88), (0, -0.066, 0.016), Outlines.Symmetric((0, 0), (0.045, 0.012), (0.03, 0.036)));
    }

    public static void Hair(Kit kit, Look look)
    {
        using (kit.At(pitch: -52)) kit.Ball(look.Hair, default, 0.46, 14, arc: 92);
    }

    private static void HairWithFringe(Kit kit, Look look)
    {
        Hair(kit, look);
        // The curls land at -25, 2 and 29 degrees round and at 46, 48 and 50 up, so the fringe is
        // a little lopsided.
        for (var curl = 0; curl < 3; curl++)
        {
            using (OnFace(kit, curl * 27 - 25, 46 + curl * 2, roll: 20)) kit.Ball(look.Hair, default, 0.13, 7, stretch: (1.4, 0.85, 0.75));
        }
    }

    /// <summary>Adds the hair, and tips the pen back so that a hat leaves the face free.</summary>
    internal static Kit.Scope UnderHat(Kit kit, Look look)
    {
        // The hair goes on before the pen tips, so only the hat leans. The caller has to hold the
        // returned scope until the hat is drawn, and then dispose it.
        Hair(kit, look);
        return kit.At(pitch: -14);
    }
}
