/*
 * Draws what is worn on top of an outfit, on the trunk or on the skull. Methods with colours to
 * choose return a closure, while Clubs and Lamp have none and take the Fitting themselves, so
 * either kind can be passed on as an Action<Fitting>. Inside, frames are nested: the body part
 * comes first, then any shift, turn or flattening, and using declarations undo them in reverse at
 * the end of their block. A shape's place therefore depends on which frames are open when it is
 * drawn.
 */
namespace Quorvale.Content;

/// <summary>Accessories. They keep clear of the right front, where the tray is carried.</summary>
public static class Trinkets
{
    public static Action<Fitting> Bow(Color silk) => fit =>
    {
        using var _ = fit.OnTrunk();
        fit.Kit.Ball(silk.Darker(0.15f), (0, 0.96, 0.28), 0.045, 6);
        foreach (var side in Kit.Sides) fit.Kit.Ball(silk, (side * 0.1, 0.96, 0.26), 0.075, 6, stretch: (1.2, 0.9, 0.55));
    };

    public static Action<Fitting> Necklace(Paint beads, Paint pendant) => fit =>
    {
        using var _ = fit.AroundTrunk();
        for (var angle = 0; angle < 360; angle += 20)
        {
            // Is 1 at the front, falls to 0 at the sides and stays 0 behind. The front bead hangs
            // at 0.92 with a radius of 0.315, and those at the back lie at 1.02 and 0.24. Dividing
            // by 180.0 rather than 180 avoids whole-number division, which would lose the curve.
            var sag = Math.Max(0, double.CosPi(angle / 180.0));
            fit.Kit.Ball(beads, Xyz.Around(0.24 + 0.075 * sag, angle, 1.02 - 0.1 * sag), 0.042, 5);
        }

        fit.Kit.Ball(pendant, (0, 0.83, 0.35), 0.09, 8, stretch: (1, 1, 0.55));
    };

    /// <param name="lenses">None for clear ones.</param>
    public static Action<Fitting> Glasses(Paint frame, Color? lenses = null) => fit =>
    {
        var kit = fit.Kit;
        using var _ = fit.OnSkull();
        // Ends at 0.05 to either side, where the rims begin: 0.175 - 0.125.
        kit.Rod(frame, (-0.05, 0.04, 0.47), (0.05, 0.04, 0.47), 0.016);
        foreach (var side in Kit.Sides)
        {
            // Drawn before the lens's frame is opened, as that one lasts until the end of the
            // loop's body.
            kit.Rod(frame, (side * 0.3, 0.03, 0.39), (side * 0.44, 0.04, 0.08), 0.016);
            using var __ = kit.At((side * 0.175, 0.015, 0.44), yaw: side * 17);
            kit.Ring(frame, default, 0.125, 0.02);
            if (lenses is { } tint) kit.Ball(tint.Polished(), default, 0.125, stretch: (1, 1, 0.25));
        }
    };

    public static Action<Fitting> Cape(Color cloth) => fit =>
    {
        using var _ = fit.OnTrunk();
        fit.Kit.Hoop(cloth, (0, 1, -0.02), 0.22, 0.055);
        fit.Kit.Ball(Brass, (0, 0.97, 0.25), 0.06, 6);
        // From here on everything leans with the cape and is flattened to 0.4 of its depth; the
        // collar and clasp above must stay outside.
        using var __ = fit.Kit.At((0, 1.03, -0.16), pitch: 13);
        using var ___ = fit.Kit.Stretched((1, 1, 0.4));
        fit.Kit.Lathe(cloth, (0, -0.8, 0), 14, (0, 0), (0.52, 0), (0.42, 0.45), (0.24, 0.8));
        fit.Kit.Hoop(Saffron, (0, -0.79, 0), 0.515, 0.03, 14);
        using (fit.Kit.At((0, -0.8, 0.54), pitch: -14)) fit.Kit.Cutout(cloth.Darker(0.5f), default, Outlines.Symmetric((0.27, 0.02), (0, 0.8)));
        // The cloth's radius at this height is about 0.46, so at 0.48 the star lies just behind
        // it, turned to face backwards.
        using (fit.Kit.At((0, -0.52, -0.48), yaw: 180, pitch: -13)) fit.Kit.Cutout(Saffron, default, Outlines.Star(0.14));
    };

    public static Action<Fitting> Wings(Color color) => fit =>
    {
        using var _ = fit.OnTrunk();
        foreach (var side in Kit.Sides)
        {
            for (var feather = 0; feather < 3; feather++)
            {
                // Each feather's centre is moved out by its own radius, 0.46, 0.4 and then 0.34,
                // so all of them grow from the same root. The rolls are 62, 89 and 116 degrees.
                using (fit.Kit.At((side * 0.08, 0.8, -0.3), yaw: side * 18, roll: -side * (62 + feather * 27)))
                    fit.Kit.Ball(color, (0, 0.46 - feather * 0.06, 0), 0.46 - feather * 0.06, 7, stretch: (0.36, 1, 0.12), top: White);
            }
        }
    };

    /// <summary>A wrestler's pair of clubs, crossed on the back.</summary>
    public static void Clubs(Fitting fit)
    {
        using var _ = fit.On(Figure.Trunk);
        foreach (var side in Kit.Sides)
        {
            // Both clubs turn about this one point, which is where they cross.
            using var __ = fit.Kit.At((0, 0.72, -0.52), roll: side * 48);
            fit.Kit.Lathe(Wood, default, 8, (0, -0.45), (0.055, -0.42), (0.035, -0.15), (0.1, 0), (0.16, 0.75), (0, 0.82));
            fit.Kit.Hoop(Pomegranate, (0, 0.6, 0), 0.145, 0.03, 8);
        }
    }

    /// <summary>Hangs at the left hip.</summary>
    public static void Lamp(Fitting fit)
    {
        var kit = fit.Kit;
        using var _ = fit.OnTrunk();
        using var __ = kit.At((-0.2, 0.4, 0.34), yaw: -20);
        kit.Lathe(Brass, default, 8, (0.06, -0.1), (0.03, -0.07), (0.12, 0), (0.1, 0.05), (0.03, 0.08), (0, 0.14));
        // Starts at 0.09, within the belly's radius of 0.12, so that the spout joins it without a
        // gap.
        kit.Rod(Brass, (-0.09, 0, 0), (-0.23, 0.08, 0), 0.028);
        kit.Ring(Brass, (0.14, 0.02, 0), 0.05, 0.016, 7);
    }
}
