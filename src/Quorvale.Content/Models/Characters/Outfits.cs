/*
 * Builds garments as closures that keep their colours and draw nothing until a body is passed in.
 * When one runs, it opens a scope on the trunk, an arm or a leg of that Fitting, and what it adds
 * to the kit meanwhile belongs to that part. Suit and Boiler share Limbs, which dresses the arms
 * and legs and draws the hands. A scope on one bone has to be closed before the next bone's is
 * opened.
 */
using static Quorvale.Content.Figure;

namespace Quorvale.Content;

/// <summary>Clothes. A set is a <see cref="Suit"/>, which is the whole body below the neck, plus what is worn over it.</summary>
public static class Outfits
{
    /// <param name="sleeves">Other than the top's; the skin's colour leaves the arms bare.</param>
    /// <param name="bagginess">How wide the trousers are.</param>
    public static Action<Fitting> Suit(Color top, Color legs, Paint shoes, Color? apron = null, Color? sleeves = null, double bagginess = 1) => fit =>
    {
        // The braces of this using end the trunk's scope before Limbs opens those of the arms and
        // legs.
        using (fit.OnTrunk()) Torso(fit.Kit, People.Owner with { Top = top, Apron = apron });
        Limbs(fit, sleeves ?? top, legs, shoes, bagginess);
    };

    /// <summary>A samovar's belly for a body.</summary>
    public static Action<Fitting> Boiler(Paint metal, Color enamel) => fit =>
    {
        // Comes before the using declaration below, which holds the trunk's scope open until the
        // lambda ends.
        Limbs(fit, Steel.Color, Steel.Color, metal, bagginess: 0.7);
        using var _ = fit.AroundTrunk();
        fit.Kit.Lathe(metal, (0, 0.32, 0), 14, (0, 0), (0.2, 0), (0.22, 0.08), (0.34, 0.24), (0.36, 0.42), (0.28, 0.62), (0.14, 0.7), (0.18, 0.78));
        // Hugs the belly from just outside: at height 0.56 it is 0.345 wide against 0.34. Halfway
        // up, at 0.645, it reaches about 0.358, so the stars at 0.365 lie just clear of it.
        fit.Kit.Lathe(enamel.Glazed(), (0, 0.56, 0), 14, (0.345, 0), (0.37, 0.17), (0.35, 0.18));
        Stars(fit.Kit, Porcelain, radius: 0.365, height: 0.645);
    };

    public static Action<Fitting> Vest(Color cloth, Paint trim) => fit =>
    {
        using var _ = fit.AroundTrunk();
        fit.Kit.Ball(cloth, (0, 0.77, -0.07), 0.31, 10, stretch: (1.05, 1, 1.05));
        foreach (var side in Kit.Sides)
        {
            // Two halves, pushed apart, leave the shirt showing between them.
            fit.Kit.Ball(cloth, (side * 0.1, 0.77, -0.025), 0.3, 10, stretch: (0.82, 1, 1.12));
            for (var stud = 0; stud < 3; stud++) fit.Kit.Ball(trim, (side * 0.13, 0.68 + stud * 0.09, 0.3), 0.028, 5);
        }
    };

    public static Action<Fitting> Sash(Color cloth) => fit =>
    {
        using var _ = fit.AroundTrunk();
        fit.Kit.Lathe(cloth, (0, 0.45, 0), 12, (0.3, 0), (0.35, 0.03), (0.35, 0.13), (0.31, 0.16));
        fit.Kit.Ball(Brass, (0, 0.53, 0.35), 0.08, 8, stretch: (1, 1, 0.4));
    };

    /// <summary>Tiers that widen downward, in the colours given from the waist.</summary>
    public static Action<Fitting> Skirt(double flare, params Color[] tiers) => fit =>
    {
        using var _ = fit.AroundTrunk();
        // The tiers share a drop of 0.44, from 0.64 to 0.2, however many there are. With none, the
        // division gives infinity, but the loop never runs.
        var height = 0.44 / tiers.Length;
        foreach (var (i, cloth) in tiers.Index())
        {
            // The square root does most of the widening near the waist. Two tiers with a flare of
            // 0.6 have hems at 0.42 and 0.2, with radii of about 0.52 and 0.6.
            var (hem, radius) = (0.64 - (i + 1) * height, double.Lerp(0.32, flare, Math.Sqrt((i + 1.0) / tiers.Length)));
            // Reaches 1.3 tier heights up, so its narrow top is tucked under the tier above and no
            // gap shows.
            fit.Kit.Lathe(cloth, (0, hem, 0), 14, (0, 0), (radius, 0), (radius * 0.9, height * 0.6), (0.29, height * 1.3));
            fit.Kit.Hoop(Saffron, (0, hem, 0), radius, 0.018, 14);
        }
    };

    public static Action<Fitting> Stripes(Color color) => fit =>
    {
        using var _ = fit.AroundTrunk();
        foreach (var (height, radius) in new[] { (0.52, 0.326), (0.67, 0.314), (0.81, 0.299) })
            fit.Kit.Lathe(color, (0, height, 0), 12, (radius, 0), (radius - 0.008, 0.065));
    };

    public static Action<Fitting> Spangles(Color color) => fit =>
    {
        using (fit.AroundTrunk()) Stars(fit.Kit, color, radius: 0.31, height: 0.76);
    };

    public static Action<Fitting> Pauldrons(Paint metal) => fit =>
    {
        // Counts through bone numbers, so the two arms must stay next to each other in Figure.
        for (var arm = LeftArm; arm <= RightArm; arm++)
        {
            using (fit.On(arm)) fit.Kit.Ball(metal, (0, -0.02, 0), 0.14 * fit.Body.Brawn, 8, arc: 110);
        }
    };

    private static void Stars(Kit kit, Color color, double radius, double height)
    {
        // Eight stars, from 22 to 337 degrees. Starting near half a step leaves the middle of the
        // front free.
        for (var angle = 22; angle < 360; angle += 45)
        {
            using (kit.At(Xyz.Around(radius, angle, height), yaw: angle)) kit.Cutout(color, default, Outlines.Star(0.06, waist: 0.6));
        }
    }

    private static void Limbs(Fitting fit, Color sleeves, Color legs, Paint shoes, double bagginess)
    {
        var (kit, brawn) = (fit.Kit, fit.Body.Brawn);
        for (var arm = LeftArm; arm <= RightArm; arm++)
        {
            using var _ = fit.On(arm);
            kit.Rod(sleeves, default, (0, -0.31, 0), 0.088 * brawn);
            // Sleeves of exactly the skin's colour count as bare arms, and the cuff becomes a
            // brass bangle.
            kit.Hoop(sleeves == fit.Body.Skin ? Brass : sleeves.Lighter(0.5f), (0, -0.33, 0), 0.08 * brawn, 0.028, 8);
            // Hands grow only with really thick arms: a brawn of 1.55 gives a factor of 1.32,
            // while 0.9 stays at 1.
            kit.Ball(fit.Body.Hands, (0, -ArmLength, 0), 0.105 * Math.Max(1, brawn * 0.85), 7);
        }

        for (var leg = LeftLeg; leg <= RightLeg; leg++)
        {
            using var _ = fit.On(leg);
            // Below 1, bagginess thins the leg itself, so 0.7 gives a radius of 0.074. Above 1 the
            // leg stays at 0.105 and a ball widens the thigh instead; at exactly 1 there is no
            // ball.
            kit.Rod(legs, default, (0, -0.3, 0), 0.105 * Math.Min(bagginess, 1));
            if (bagginess > 1) kit.Ball(legs, (0, -0.14, 0), 0.105 * bagginess, 8, stretch: (1, 1.1, 1));
            kit.Ball(shoes, (0, -0.38, 0.05), 0.12, 7, stretch: (1, 0.72, 1.4));
        }
    }
}
