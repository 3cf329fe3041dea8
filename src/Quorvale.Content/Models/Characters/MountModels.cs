/*
 * Builds two rideable mounts as skinned meshes, along with still versions of them. For each mount
 * one function draws a piece about its own origin and another says where the piece belongs;
 * Animated turns these into a mesh with one bone per piece, and the still versions call the same
 * functions directly. A clip then moves the bones: Ripple bends the carpet by way of Bend, and
 * Roll spins the wheels. CarpetHeight and DeckHeight are also read by the rider's animation, so
 * changing them moves both.
 */
namespace Quorvale.Content;

/// <summary>The flying carpet and the skateboard. Each is a row of pieces that an animator moves.</summary>
public static class MountModels
{
    public const float DeckHeight = 0.3f;

    /// <summary>
    /// Must stay odd: halved as a whole number it gives 4, the index of the middle strip, about
    /// which places and bends are symmetrical.
    /// </summary>
    private const int Strips = 9;
    private const float StripLength = 0.25f;
    private const float WheelRadius = 0.11f;

    /// <summary>
    /// Has to be declared above the templates. Static fields are set in order of text, and Carpet
    /// draws its strips while it is being set, so colours further down would still be empty.
    /// </summary>
    private static readonly Color Field = Hex(0xC42E38), Border = Hex(0x203E8C), Gold = Hex(0xF5C878);

    public static readonly Template Carpet = Animated("FlyingCarpet", shadowWidth: 2.7, Strips, CarpetStrip, StripPlace, seconds: 0.9f, Ripple);
    public static readonly Template Skateboard = Animated("Skateboard", shadowWidth: 1.4, 3, BoardPiece, BoardPlace, seconds: 0.35f, Roll);

    /// <summary>Goes by the game's clock rather than a clip's, so that carpet and rider always rise and sink together.</summary>
    public static float CarpetHeight => 0.55f + 0.06f * (float)Math.Sin(App.Current.Time.Now * 3);

    public static void StillCarpet(Kit kit)
    {
        using var _ = kit.At(yaw: 60);
        for (var strip = 0; strip < Strips; strip++)
        {
            // A fixed phase, and no CarpetHeight, make the result independent of the clock.
            var (rise, pitch) = Bend(strip, phase: 0.2f);
            using (kit.At(StripPlace(strip).Raised(rise), pitch: pitch)) CarpetStrip(kit, strip);
        }
    }

    public static void StillSkateboard(Kit kit)
    {
        using var _ = kit.At(yaw: 70, pitch: -15);
        for (var piece = 0; piece < 3; piece++)
        {
            using (kit.At(BoardPlace(piece))) BoardPiece(kit, piece);
        }
    }

    private static Template Animated(
        string name, double shadowWidth, int pieces, Action<Kit, int> piece, Func<int, Vector3> place, float seconds, Clip clip)
    {
        // Kept apart from the skinned mesh and tied to no bone, so the shadow stays on the floor
        // while the pieces move.
        var shadow = Kit.Loose(kit => kit.Spread(Patterns.SoftShadow, (0, 0.045, 0), shadowWidth, 3.3, shading: Shading.Decal));
        var mesh = Kit.Loose(kit =>
        {
            // The kit's own bone is the loop counter, so whatever a piece draws is bound to the
            // bone of the same index. The names, the nodes and the clip's poses all rely on that
            // order.
            for (kit.Bone = 0; kit.Bone < pieces; kit.Bone++) piece(kit, kit.Bone);
        }).Parts[0].Mesh;
        string[] bones = [.. Enumerable.Range(0, pieces).Select(i => $"Piece{i}")];
        var controller = new AnimatorController { Name = name, Bones = bones, Layers = [[new("Ride", seconds, clip) { When = _ => true }]] };
        return new Template(name, node => node.With(
            new SkinnedRenderer(mesh, [.. bones.Select((bone, i) => node.Add(bone, place(i)))]) { Reach = new Bounds(default, new Vector3(1.6f)) },
            new MeshRenderer(shadow),
            new Animator(controller)));
    }

    private static Vector3 StripPlace(int strip) => new(0, 0, (strip - Strips / 2) * StripLength);

    private static void CarpetStrip(Kit kit, int strip)
    {
        // Strips are 0.25 apart but 0.28 long; the overlap hides cracks when neighbours tilt.
        const double Length = StripLength + 0.03;
        var (isEnd, fromMiddle) = (strip is 0 or Strips - 1, strip - Strips / 2);
        kit.Slab(Border, (0, -0.05, 0), (1.6, 0.05, Length));
        foreach (var across in isEnd ? [-0.68, -0.34, 0, 0.34, 0.68] : (double[])[-0.68, 0.68])
            kit.Inlay(strip % 2 == 0 ? Plaster : Turquoise, (across, 0.012, 0), Outlines.Star(0.085));
        if (isEnd)
        {
            // The sign sends the fringe backward on strip 0 and forward on strip 8. The two corner
            // tassels are larger.
            for (var tassel = -3; tassel <= 3; tassel++)
                kit.Ball(Saffron, (tassel * 0.25, -0.02, Math.Sign(fromMiddle) * 0.22), tassel is -3 or 3 ? 0.08 : 0.05, 5, stretch: (1, 0.8, 2));
            return;
        }

        kit.Slab(Gold, default, (1.14, 0.006, Length));
        // Narrower than the gold by 0.05 on each side and slightly thicker, so the gold shows only
        // as an edging.
        kit.Slab(Field, default, (1.04, 0.014, Length));
        foreach (var side in Kit.Sides)
            kit.Inlay(Gold, (side * 0.12 * (4 - Math.Abs(fromMiddle)) * 0.85, 0.022, 0), Outlines.Star(0.1, waist: 0.55, points: 4));
    }

    /// <summary>A wave that runs backward, dies away under the rider, and leaves the nose curled up.</summary>
    private static (float Rise, float Pitch) Bend(int strip, float phase)
    {
        // Pitch comes from the slope between the strip's two edges. It is negated because a
        // positive pitch tips the front down: on strip 8 the curl alone rises 0.16 over 0.25,
        // which gives about -33 degrees.
        return (Rise(strip), -float.RadiansToDegrees(MathF.Atan((Rise(strip + 0.5f) - Rise(strip - 0.5f)) / StripLength)));

        float Rise(float along)
        {
            // Runs from -1 at the rear strip through 0 under the rider to 1 at the nose. The curl
            // takes only the positive half, to the fourth power: 0.01 at strip 6 and 0.16 at strip
            // 8.
            var reach = (along - Strips / 2) / (Strips / 2);
            return 0.09f * reach * reach * FigureAnimation.Wave(phase + along * 0.14f) + 0.16f * MathF.Pow(Math.Max(0, reach), 4);
        }
    }

    private static void Ripple(float phase, Span<BonePose> strips)
    {
        for (var i = 0; i < strips.Length; i++)
        {
            var (rise, pitch) = Bend(i, phase);
            (strips[i].Offset.Y, strips[i].Turn.X) = (CarpetHeight + rise, pitch);
        }
    }

    /// <summary>The back wheels, the deck, and the front wheels.</summary>
    private static Vector3 BoardPlace(int piece) => piece == 1 ? new(0, DeckHeight, 0) : new(0, WheelRadius + 0.02f, (piece - 1) * 0.52f);

    private static void BoardPiece(Kit kit, int piece)
    {
        if (piece != 1)
        {
            kit.Rod(Steel, (-0.36, 0, 0), (0.36, 0, 0), 0.05);
            foreach (var side in Kit.Sides)
            {
                using var _ = kit.At((side * 0.3, 0, 0), roll: -side * 90);
                kit.Lathe(Saffron, default, 10, (0, 0), (WheelRadius, 0), (WheelRadius, 0.15), (0, 0.16));
                // The one part of the wheel that is not round, and so what makes its turning
                // visible.
                kit.Slab(Pomegranate, (0, 0.16, 0), (0.16, 0.008, 0.05));
            }

            return;
        }

        kit.Box(Turquoise.Glazed(), (0, -0.07, 0), (0.7, 0.07, 1.45), 0.03);
        kit.Slab(Paper, default, (0.12, 0.004, 1.4));
        foreach (var end in Kit.Sides)
        {
            // Reaches down from the deck to 0.3 - 0.17 = 0.13, the height of the axles, and shares
            // their distance of 0.52 from the middle.
            kit.Slab(Steel, (0, -0.17, end * 0.52), (0.16, 0.12, 0.12));
            // The pitch changes sign with the end, so nose and tail both bend upward.
            using var _ = kit.At((0, -0.07, end * 0.68), pitch: -end * 16);
            kit.Cylinder(Orange.Glazed(), default, 0.35, 0.075, 14);
            kit.Inlay(Paper, (0, 0.08, end * 0.14), Outlines.Star(0.13));
        }
    }

    /// <summary>
    /// Turns the wheels at both ends once per cycle and leaves piece 1, the deck, alone.
    /// </summary>
    private static void Roll(float phase, Span<BonePose> pieces) => pieces[0].Turn.X = pieces[2].Turn.X = 360 * (phase % 1);
}
