/*
 * Pairs each playable body's skin and proportions with the method that draws its head. The methods
 * are handed over as delegates, so nothing is drawn until Physique runs them with a Fitting. The
 * girl, champion, cat and genie first get the cafe's common face in their own skin, then open the
 * skull's scope and add features to it; the chef has the owner's face as it is, and the robot
 * builds a head from scratch. Tail and Tap are drawn on the trunk in the same mesh as the face.
 */
namespace Quorvale.Content;

/// <summary>The six bodies, each with an outline of its own.</summary>
public static class Physiques
{
    /// <summary>
    /// Must stay above the bodies: static fields are set in the order they are written, and Cat and
    /// Genie read Snow and Smoke while being built.
    /// </summary>
    public static readonly Color Dark = Hex(0x3A2630), Ginger = Hex(0xF29440), Snow = Hex(0xFFF6EA), Smoke = Hex(0x58B4F0);

    public static readonly Physique Chef = new(People.Owner.Skin, fit => Face(fit, People.Owner));
    public static readonly Physique Girl = new(Look.FairSkin, GirlsFace) { Size = 0.95f, Girth = 0.9f, Brawn = 0.9f };
    /// <summary>
    /// Girth moves the arm and leg joints 1.4 times as far from the middle, Size scales the trunk
    /// bone, and Brawn takes the sleeves from a radius of 0.088 to 0.136.
    /// </summary>
    public static readonly Physique Champion = new(Look.BrownSkin, ChampionsFace) { Size = 1.06f, Girth = 1.4f, Brawn = 1.55f };
    /// <summary>
    /// Physique adds the Appendage to the face's delegate. Bodies without one leave it null, which
    /// adds nothing.
    /// </summary>
    public static readonly Physique Cat = new(Snow, CatsFace) { Size = 0.9f, Girth = 1.05f, Appendage = Tail };
    public static readonly Physique Robot = new(Brass.Color, RobotsFace) { Girth = 1.2f, Brawn = 0.8f, Hands = Steel, Appendage = Tap };
    public static readonly Physique Genie = new(Smoke, GeniesFace) { Size = 1.06f, Girth = 1.12f, Brawn = 1.25f };

    /// <summary>The face that everyone in the cafe has, with nothing on the head.</summary>
    private static void Face(Fitting fit, Look look)
    {
        // Hats and hair are items with slots of their own on the head bone, so the look's headwear
        // is replaced by a delegate that draws nothing.
        using (fit.OnHead()) Heads.Head(fit.Kit, look with { Headwear = static (_, _) => { } });
    }

    /// <summary>
    /// Takes the skin from the body being drawn, so one method serves several bodies. The brows are
    /// coloured through the look's Hair.
    /// </summary>
    private static void Face(Fitting fit, Color brows) => Face(fit, People.Owner with { Skin = fit.Body.Skin, Hair = brows, HasMoustache = false });

    private static void GirlsFace(Fitting fit)
    {
        // Opens and closes a scope of its own on the head, so it has to run before the skull's is
        // opened below.
        Face(fit, Dark);
        using var _ = fit.OnSkull();
        foreach (var side in Kit.Sides)
        {
            using (Heads.OnFace(fit.Kit, side * 30, 7, roll: side * 25)) fit.Kit.Ball(Soot, default, 0.02, 5, stretch: (2.2, 0.8, 0.8));
        }
    }

    private static void ChampionsFace(Fitting fit)
    {
        var kit = fit.Kit;
        Face(fit, Dark);
        using var _ = fit.OnSkull();
        // Seven overlapping tufts make the beard. The second angle climbs from -47 at the chin to
        // -26 at 75 degrees to either side, which carries the beard up along the jaw.
        for (var round = -75; round <= 75; round += 25)
        {
            using (Heads.OnFace(kit, round, -47 + Math.Abs(round) * 0.28)) kit.Ball(Dark, (0, 0, -0.02), 0.115, 7);
        }

        foreach (var side in Kit.Sides)
        {
            using (Heads.OnFace(kit, side * 13, -13, roll: -side * 8)) kit.Ball(Dark, default, 0.045, 6, stretch: (2.4, 0.8, 0.9));
            using (Heads.OnFace(kit, side * 28, -10)) kit.Ball(Dark, (0, 0, 0.02), 0.04, 6);
            using (Heads.OnFace(kit, side * 22, 19)) kit.Ball(Dark, default, 0.035, 6, stretch: (2.6, 0.9, 0.7));
        }
    }

    private static void CatsFace(Fitting fit)
    {
        var kit = fit.Kit;
        Face(fit, Ginger);
        using var _ = fit.OnSkull();
        using (Heads.OnFace(kit, 0, -6)) kit.Ball(Pink, (0, 0, 0.02), 0.05, 6, stretch: (1.2, 0.85, 0.8));
        foreach (var side in Kit.Sides) EarAndCheek(kit, side);
    }

    private static void Tail(Fitting fit)
    {
        using var _ = fit.OnTrunk();
        Xyz[] tail = [(0, 0.46, -0.34), (-0.16, 0.46, -0.5), (-0.36, 0.54, -0.56), (-0.52, 0.7, -0.56), (-0.6, 0.9, -0.52)];
        // The balls swell from 0.12 to 0.188 towards the white tip. Neighbouring centres are about
        // 0.22 apart, less than any two radii together, so the tail has no gaps.
        foreach (var (i, at) in tail.Index()) fit.Kit.Ball(i == tail.Length - 1 ? Snow : Ginger, at, 0.12 + i * 0.017, 7);
    }

    private static void EarAndCheek(Kit kit, int side)
    {
        // The flattening also applies to offsets inside it. The pink cone is pushed forward by 0.1
        // so that its front, at 0.22, comes out of the ginger one, whose radius is 0.19.
        using (kit.At((side * 0.29, 0.26, 0.03), roll: -side * 30))
        using (kit.Stretched((1, 1, 0.55)))
        {
            kit.Lathe(Ginger, default, 7, (0.19, 0), (0.15, 0.2), (0, 0.42));
            kit.Lathe(Pink, (0, 0.05, 0.1), 6, (0.12, 0), (0.085, 0.14), (0, 0.28));
        }

        kit.Ball(Snow, (side * 0.39, -0.11, 0.02), 0.17, 7, stretch: (1.1, 1, 1));
        // The whiskers start 0.03 apart at the cheek and end 0.09 apart, so they fan out.
        for (var whisker = -1; whisker <= 1; whisker++)
            kit.Rod(Walnut, (side * 0.3, -0.13 + whisker * 0.03, 0.31), (side * 0.58, -0.12 + whisker * 0.09, 0.28), 0.009);
    }

    /// <summary>A samovar that has come to life, with its handles for ears.</summary>
    private static void RobotsFace(Fitting fit)
    {
        var kit = fit.Kit;
        using var _ = fit.OnSkull();
        kit.Ball(Brass, default, 0.43, 16);
        // The front of the visor lies at 0.22 + 0.25 * 0.93 = 0.4525, a little ahead of the brass
        // head's 0.43; any further back and the head would swallow it.
        kit.Ball(Hex(0x203050).Glazed(), (0, -0.03, 0.22), 0.25, 14, stretch: (1.4, 0.95, 0.93));
        kit.Ring(Water, (0, -0.08, 0.445), 0.085, 0.016, 6, from: -60, to: 60);
        foreach (var side in Kit.Sides)
        {
            kit.Ball(Hex(0x8AF8FF), (side * 0.15, 0.02, 0.42), 0.062, 8, stretch: (1, 1.3, 0.4));
            kit.Ring(Brass, (side * 0.48, 0, 0), 0.14, 0.035);
            kit.Rod(Walnut, (side * 0.62, -0.06, 0), (side * 0.62, 0.06, 0), 0.052);
        }
    }

    private static void Tap(Fitting fit)
    {
        var kit = fit.Kit;
        using var _ = fit.OnTrunk();
        kit.Rod(Steel, (0, 0.68, 0.2), (0, 0.68, 0.4), 0.046);
        kit.Rod(Steel, (0, 0.72, 0.4), (0, 0.58, 0.4), 0.046);
        kit.Ring(Pomegranate, (0, 0.82, 0.4), 0.05, 0.022, 8);
    }

    private static void GeniesFace(Fitting fit)
    {
        var kit = fit.Kit;
        Face(fit, Dark);
        using var _ = fit.OnSkull();
        // The roll of 180 turns the profile upside down, so the beard's point hangs below the
        // chin.
        using (Heads.OnFace(kit, 0, -42, roll: 180)) kit.Lathe(Dark, (0, -0.03, 0.03), 6, (0, 0), (0.085, 0.06), (0, 0.28));
        foreach (var side in Kit.Sides)
        {
            using (kit.At((side * 0.42, -0.05, 0), roll: -side * 58)) kit.Lathe(Smoke, default, 6, (0.095, 0), (0.07, 0.14), (0, 0.3));
            kit.Ring(Brass, (side * 0.48, -0.19, 0.02), 0.075, 0.02);
        }
    }
}
