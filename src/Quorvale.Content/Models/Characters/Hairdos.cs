/*
 * Makes hairstyles as functions that wait for a Fitting, so a colour can be chosen before there is
 * a body to draw on. Most styles go through Hair, which opens the skull's scope, draws the common
 * cap of hair and then runs the style's own additions in that same scope. Coils opens the scope
 * itself, because it has no cap. Angles around the head start at the face, with 180 at the back.
 */
namespace Quorvale.Content;

/// <summary>They differ at the sides and the brow, and stay flat on top, where a hat goes.</summary>
public static class Hairdos
{
    public static Action<Fitting> Neat(Color color) => Hair(color, _ => { });

    public static Action<Fitting> Curls(Color color) => Hair(color, kit =>
    {
        Fringe(kit, color);
        // Nine curls, from 70 to 286 degrees, leave the face free.
        for (var round = 70; round <= 290; round += 27)
        {
            using (Heads.OnFace(kit, round, 16)) kit.Ball(color, (0, 0, 0.02), 0.125, 6, top: color.Lighter(0.15f));
            // The lower row is for the back only: of the nine angles, the five from 124 to 232
            // pass.
            if (round is < 110 or > 250) continue;
            using (Heads.OnFace(kit, round, -12)) kit.Ball(color, (0, 0, 0.02), 0.125, 6, top: color.Lighter(0.15f));
        }
    });

    public static Action<Fitting> Braids(Color color, Color ribbon) => Hair(color, kit =>
    {
        Fringe(kit, color);
        foreach (var side in Kit.Sides)
        {
            // Each knot sits lower, further out and smaller than the last: the fourth is at x
            // 0.545 and y -0.43 with radius 0.089, and the ribbon hangs just beneath it.
            for (var knot = 0; knot < 4; knot++) kit.Ball(color, (side * (0.44 + knot * 0.035), -0.04 - knot * 0.13, -0.08), 0.125 - knot * 0.012, 7);
            kit.Ball(ribbon, (side * 0.56, -0.53, -0.08), 0.075, 6, stretch: (1.3, 0.7, 1.1));
        }
    });

    public static Action<Fitting> Bunches(Color color, Color ribbon) => Hair(color, kit =>
    {
        Fringe(kit, color);
        foreach (var side in Kit.Sides)
        {
            kit.Ball(ribbon, (side * 0.45, 0.1, -0.08), 0.085, 6);
            kit.Ball(color, (side * 0.61, 0, -0.1), 0.17, 8, stretch: (0.9, 1.25, 0.9), top: color.Lighter(0.15f));
        }
    });

    public static Action<Fitting> Long(Color color) => Hair(color, kit =>
    {
        Fringe(kit, color);
        for (var round = 85; round <= 275; round += 38) kit.Ball(color, Xyz.Around(0.37, round, -0.13), 0.17, 7, stretch: (1, 2, 1));
    });

    public static Action<Fitting> Ponytail(Color color) => Hair(color, kit =>
    {
        kit.Ball(Brass, (0, 0.02, -0.48), 0.09, 6);
        kit.Ball(color, (0, -0.2, -0.57), 0.14, 7, stretch: (1, 2, 1));
    });

    /// <summary>A cap of fur with a tabby's stripes.</summary>
    public static Action<Fitting> Fur(Color color) => Hair(color, kit =>
    {
        for (var stripe = -1; stripe <= 1; stripe++)
        {
            using (Heads.OnFace(kit, stripe * 17, 37)) kit.Ball(color, default, 0.05, 6, stretch: (0.9, stripe == 0 ? 3 : 2.2, 0.5));
        }
    });

    /// <summary>Springs, for someone on whom nothing grows.</summary>
    public static Action<Fitting> Coils(Paint wire) => fit =>
    {
        using var _ = fit.OnSkull();
        // Six springs at 55, 105 and so on to 305, symmetrical about the back.
        for (var round = 55; round <= 305; round += 50)
        {
            using var __ = Heads.OnFace(fit.Kit, round, 27);
            for (var turn = 0; turn < 3; turn++) fit.Kit.Ring(wire, (0, 0, 0.02 + turn * 0.06), 0.065, 0.022, 6);
        }
    };

    private static void Fringe(Kit kit, Color color)
    {
        foreach (var side in Kit.Sides)
        {
            // Angle and roll both change sign with the side, which makes the two locks mirror
            // images.
            using (Heads.OnFace(kit, side * 30, 37, roll: -side * 24)) kit.Ball(color, (0, 0, -0.02), 0.125, 8, stretch: (1.9, 0.85, 0.55));
        }
    }

    private static Action<Fitting> Hair(Color color, Action<Kit> style) => fit =>
    {
        using var _ = fit.OnSkull();
        // Heads.Hair takes a whole person; the owner serves here only to carry the colour.
        Heads.Hair(fit.Kit, People.Owner with { Hair = color });
        style(fit.Kit);
    };
}
