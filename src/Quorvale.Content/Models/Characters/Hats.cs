/*
 * Makes hats that are drawn on the crown, the tipped-back frame that Fitting sets up on the skull.
 * Most methods take colours and return a function built by Hat, which opens that frame with a
 * sideways tilt, runs the shape and closes it again. Toque and Teapot have no colours to choose,
 * so they take the Fitting directly and can be used wherever such a function is wanted. Heights
 * are measured from the middle of the head, and profiles are pairs of radius and height.
 */
namespace Quorvale.Content;

/// <summary>Each sits low and wide enough to cover the top of any hair.</summary>
public static class Hats
{
    public static void Toque(Fitting fit)
    {
        using (fit.OnCrown()) Heads.Toque(fit.Kit, Pomegranate);
    }

    public static Action<Fitting> Fez(Color felt) => Hat(roll: 6, kit =>
    {
        // The skull has radius 0.43, so at height 0.34 it is about 0.26 wide from the axis, and a
        // felt that starts at 0.3 clears it. Check this when lowering a hat.
        kit.Lathe(felt, (0, 0.34, 0), 12, (0.3, 0), (0.24, 0.36), (0, 0.37));
        kit.Hoop(Brass, (0, 0.39, 0), 0.29, 0.022);
        // The cord runs from the middle of the top, at 0.34 + 0.37 = 0.71, to just past the edge,
        // where the tassel's upper end at 0.73 meets it.
        kit.Rod(Saffron, (0, 0.72, 0), (0.24, 0.71, 0.1), 0.018);
        kit.Lathe(Saffron, (0.29, 0.48, 0.12), 6, (0, 0), (0.06, 0.01), (0.045, 0.16), (0, 0.25));
    });

    public static Action<Fitting> Crown(Color velvet) => Hat(roll: 0, kit =>
    {
        kit.Ball(velvet, (0, 0.42, 0), 0.29, 12, arc: 90);
        kit.Lathe(Brass, (0, 0.32, 0), 12, (0.33, 0), (0.35, 0.17), (0.28, 0.17));
        kit.Ball(Brass, (0, 0.74, 0), 0.06, 6);
        for (var angle = 0; angle < 360; angle += 60)
        {
            // Starts at 0.48, a little under the band's top at 0.32 + 0.17 = 0.49, so that no gap
            // shows. The pearl sits on the tip at 0.68.
            kit.Lathe(Brass, Xyz.Around(0.3, angle, 0.48), 5, (0.075, 0), (0, 0.2));
            kit.Ball(Porcelain.Glazed(), Xyz.Around(0.3, angle, 0.68), 0.035, 5);
            // Stones alternate: 0, 120 and 240 are turquoise, the other three red.
            kit.Ball((angle % 120 == 0 ? Turquoise : Pomegranate).Glazed(), Xyz.Around(0.335, angle, 0.41), 0.05, 5);
        }
    });

    public static Action<Fitting> Turban(Color silk, Color plume) => Hat(roll: 0, kit =>
    {
        kit.Ball(silk, (0, 0.5, 0), 0.36, 12, stretch: (1, 0.8, 1), top: silk.Lighter());
        foreach (var side in Kit.Sides)
        {
            // Two thick hoops tilted 13 degrees in opposite directions cross at front and back,
            // and look like wound cloth.
            using (kit.At((0, 0.37, 0), roll: side * 13)) kit.Hoop(side < 0 ? silk : silk.Lighter(0.2f), default, 0.35, 0.135, 14);
        }

        kit.Ball(Brass, (0, 0.41, 0.47), 0.1, 8, stretch: (1, 1.15, 0.4));
        kit.Ball(Pomegranate.Glazed(), (0, 0.41, 0.5), 0.06, 6);
        kit.Ball(plume, (0, 0.69, 0.41), 0.22, 7, stretch: (0.4, 1, 0.22), top: White);
    });

    public static Action<Fitting> Brimmed(Color crown, Color band, double brim) => Hat(roll: -5, kit =>
    {
        // The outline goes out along the underside, up the edge and back in to the crown at 0.38,
        // so brim has to be larger than that.
        kit.Lathe(crown, (0, 0.28, 0), 16, (0, 0), (brim, 0), (brim + 0.01, 0.04), (0.38, 0.05), (0.35, 0.27), (0.26, 0.35), (0, 0.32));
        kit.Lathe(band, (0, 0.32, 0), 16, (0.39, 0), (0.375, 0.11), (0.3, 0.11));
    });

    /// <summary>A low cap hung with coins, and a veil behind it.</summary>
    public static Action<Fitting> CoinCap(Color cloth, Color veil) => Hat(roll: 0, kit =>
    {
        kit.Lathe(cloth, (0, 0.28, 0), 14, (0.41, 0), (0.38, 0.2), (0.3, 0.25), (0, 0.26));
        kit.Hoop(Brass, (0, 0.47, 0), 0.375, 0.022, 14);
        kit.Inlay(Saffron, (0, 0.545, 0), Outlines.Star(0.17));
        // Nine coins from -80 to 80 degrees, across the front only; the veil has the back. Yaw
        // turns each coin's thin side outward.
        for (var angle = -80; angle <= 80; angle += 20)
        {
            using (kit.At(Xyz.Around(0.425, angle, 0.29), yaw: angle)) kit.Ball(Brass, default, 0.052, 6, stretch: (1, 1, 0.35));
        }

        using (kit.At((0, -0.02, -0.42), pitch: 30)) kit.Ball(veil, default, 0.48, 10, stretch: (1.02, 1, 0.33), top: veil.Lighter());
    });

    public static Action<Fitting> Wreath(Color flower) => Hat(roll: 0, kit =>
    {
        kit.Hoop(Leaf, (0, 0.31, 0), 0.38, 0.05, 14);
        for (var angle = 0; angle < 360; angle += 40)
        {
            using var _ = kit.At(Xyz.Around(0.41, angle, 0.34), yaw: angle, pitch: -30);
            // Of nine flowers, the five at multiples of 80 take the given colour and the other
            // four are white.
            kit.Cutout(angle % 80 == 0 ? flower : Porcelain, default, Outlines.Star(0.125, waist: 0.68, points: 6), 0.06);
            kit.Ball(Saffron, (0, 0, 0.06), 0.042, 5);
        }
    });

    public static Action<Fitting> Felt(Color felt) => Hat(roll: 0, kit =>
    {
        kit.Lathe(felt, (0, 0.27, 0), 12, (0.41, 0), (0.41, 0.14), (0.31, 0.3), (0, 0.37));
        kit.Hoop(felt.Lighter(0.4f), (0, 0.29, 0), 0.4, 0.028);
    });

    public static Action<Fitting> Helmet(Color plume) => Hat(roll: 0, kit =>
    {
        kit.Lathe(Steel.Color.Polished(), (0, 0.25, 0), 12, (0.43, 0), (0.4, 0.18), (0.24, 0.36), (0.05, 0.48), (0.03, 0.56));
        kit.Hoop(Brass, (0, 0.27, 0), 0.425, 0.04);
        kit.Ball(plume, (0, 0.84, -0.1), 0.2, 7, stretch: (0.45, 0.6, 1), top: plume.Lighter());
        foreach (var side in Kit.Sides)
        {
            // The roll is opposite in sign to the side, which leans both horns outward.
            using (kit.At((side * 0.37, 0.4, 0), roll: -side * 38)) kit.Lathe(Cream, default, 6, (0.085, 0), (0.07, 0.18), (0, 0.38));
        }
    });

    public static Action<Fitting> Cone(Color paper, Color trim) => Hat(roll: -6, kit =>
    {
        kit.Lathe(paper, (0, 0.36, 0), 12, (0.27, 0), (0, 0.5));
        kit.Hoop(trim, (0, 0.4, 0), 0.25, 0.04);
        // Matches the paper's slope: at 0.6 the cone has narrowed to 0.27 * 0.26 / 0.5 = 0.14.
        kit.Hoop(trim, (0, 0.6, 0), 0.135, 0.022);
        kit.Ball(trim, (0, 0.86, 0), 0.07, 6);
    });

    public static void Teapot(Fitting fit)
    {
        using var _ = fit.OnCrown();
        fit.Kit.Lathe(Brass, (0, 0.36, 0), 12, (0.22, 0), (0.22, 0.08), (0.28, 0.14), (0, 0.14));
        // The stand's top is at 0.5, so the pot is sunk 0.03 into it and does not float.
        fit.Kit.Put(PropModels.Teapot, (0, 0.47, 0), scale: 1.05);
    }

    private static Action<Fitting> Hat(double roll, Action<Kit> shape) => fit =>
    {
        using (fit.OnCrown(roll)) shape(fit.Kit);
    };
}
