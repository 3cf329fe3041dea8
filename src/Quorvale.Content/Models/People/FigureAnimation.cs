/*
 * Defines the figure's animation controller and the clips it plays. A clip is a function of a
 * phase, where 1 is one round of the state, and writes turns, offsets and scales into the bones by
 * the indexes of Figure. Game code drives it through the named parameters, which the states'
 * conditions and triggers read. Many clips start from a simpler one, such as Breathe or Arms, and
 * then overwrite parts of it, so the order of those calls matters.
 */
using static Quorvale.Content.Figure;

namespace Quorvale.Content;

/// <summary>How people move. The first layer is the whole body; the second takes over the arms.</summary>
public static partial class FigureAnimation
{
    /// <summary>
    /// States run from the particular to the general: SitOnDaybed stands before Sit, whose
    /// condition holds there as well, and Idle and Empty, which hold at any time, come last. A new
    /// state belongs above those that would also match. Triggers and conditions must use names
    /// listed in Parameters.
    /// </summary>
    public static readonly AnimatorController Controller = new()
    {
        Name = "Figure",
        Bones = [.. Bones.Select(bone => bone.Name)],
        Parameters = new Dictionary<string, ParameterKind>
        {
            ["Speed"] = ParameterKind.Float,
            ["IsCarrying"] = ParameterKind.Bool,
            ["TakeItem"] = ParameterKind.Trigger,
            ["RefillToilet"] = ParameterKind.Trigger,
            ["CleanToilet"] = ParameterKind.Trigger,
            ["IdleIndex"] = ParameterKind.Int,
            ["IsHolding"] = ParameterKind.Bool,
            ["IsCleaning"] = ParameterKind.Bool,
            ["ReceiveItem"] = ParameterKind.Trigger,
            ["IsSitting"] = ParameterKind.Bool,
            ["SeatType"] = ParameterKind.Float,
            ["IsEating"] = ParameterKind.Bool,
            ["IsUsingToilet"] = ParameterKind.Bool,
            ["IsDancing"] = ParameterKind.Bool,
        },
        Layers =
        [
            [
                new("Receive", 1.5f, Cheer) { Trigger = "ReceiveItem", Loops = false },
                new("Dance", (float)PartyMusic.BarSeconds, Dance) { When = a => a.GetBool("IsDancing") },
                new("SitOnDaybed", 6, SitCrossLegged) { When = a => a.GetBool("IsSitting") && IsOnDaybed(a) },
                new("Sit", 6, SitOnChair) { When = a => a.GetBool("IsSitting") },
                new("UseToilet", 6, SitBack) { When = a => a.GetBool("IsUsingToilet") },
                new("Walk", 1, Walk) { When = a => a.GetFloat("Speed") > 0.1f, Rate = a => Math.Min(0.9f + a.GetFloat("Speed") * 0.32f, 3.4f) },
                Chore("TakeItem", 0.5f, ReachOut),
                Chore("RefillToilet", 1, ReachOut),
                Chore("CleanToilet", 2, (phase, bones) => Scrub(phase * 3, bones)),
                new("Clean", 0.7f, Scrub) { When = a => a.GetBool("IsCleaning") },
                new("LookAround", 7, LookAround) { When = a => a.GetInt("IdleIndex") == 1 },
                new("Sway", 2.6f, Sway) { When = a => a.GetInt("IdleIndex") == 2 },
                new("Idle", 3, Breathe) { When = _ => true },
            ],
            [
                new("Hold", 1, HoldTray) { When = a => a.GetBool("IsHolding") || a.GetBool("IsCarrying") },
                new("Eat", 1.4f, Eat) { When = a => a.GetBool("IsEating") },
                new("Empty", 1, (_, bones) => bones[Tray].Scale = default) { When = _ => true },
            ],
        ],
    };

    /// <summary>
    /// A sine counted in rounds: 0.25 gives 1, 0.5 gives 0 and 0.75 gives -1. Whole multiples of
    /// the phase end where they began, so a looping clip has no jump.
    /// </summary>
    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);

    /// <summary>Both arms alike: swung forward, and lifted out from the body.</summary>
    public static void Arms(Span<BonePose> bones, float forward, float outward)
    {
        // The outward turn has opposite signs because the arms mirror each other. The whole turn
        // is replaced, so anything set for one axis must come after this call, as in Walk.
        bones[LeftArm].Turn = new Vector3(-forward, 0, -outward);
        bones[RightArm].Turn = new Vector3(-forward, 0, outward);
    }

    private static void Breathe(float phase, Span<BonePose> bones)
    {
        // Adds to the scale it finds, so it counts on a fresh pose for each frame.
        bones[Trunk].Scale.Y += 0.015f * Wave(phase);
        bones[Head].Turn.X = -2 * Wave(phase);
        Arms(bones, forward: 0, outward: 22 + 3 * Wave(phase));
    }

    /// <summary>Mostly over the left shoulder, which for someone in the queue is towards the camera.</summary>
    private static void LookAround(float phase, Span<BonePose> bones)
    {
        Breathe(phase * 2, bones);
        // The wave overshoots the limits of -1 and 0.5, so the head rests at either end before it
        // turns back. It reaches from -75 to 37.5 degrees, the trunk from -45 to 22.5.
        var turn = Math.Clamp(-0.45f + Wave(phase) * 1.2f, -1, 0.5f);
        bones[Head].Turn.Y = 75 * turn;
        bones[Trunk].Turn.Y = 45 * turn;
    }

    private static void Sway(float phase, Span<BonePose> bones)
    {
        bones[Trunk].Turn = new Vector3(0, -40, 3 * Wave(phase));
        // Lags a tenth of a round behind the trunk, so the head follows the body.
        bones[Head].Turn = new Vector3(0, -65, 6 * Wave(phase - 0.1f));
        // Max drops the negative halves, which leaves four separate taps a round.
        bones[RightLeg].Turn.X = -14 * Math.Max(0, Wave(phase * 4));
        Arms(bones, forward: -20, outward: 16);
    }

    private static void Walk(float phase, Span<BonePose> bones)
    {
        var stride = Wave(phase);
        // A quarter round ahead of the stride: the body is highest when the legs pass each other
        // and lowest when they are furthest apart.
        bones[Trunk].Offset.Y = 0.07f * Math.Abs(Wave(phase + 0.25f));
        bones[Trunk].Turn = new Vector3(4, 4 * stride, 0);
        bones[Head].Turn = new Vector3(-4, -4 * stride, 2 * stride);
        (bones[LeftLeg].Turn.X, bones[RightLeg].Turn.X) = (42 * stride, -42 * stride);
        // Comes first because it resets the arms; the swing is then set on X alone, against the
        // leg of the same side.
        Arms(bones, forward: 0, outward: 20);
        (bones[LeftArm].Turn.X, bones[RightArm].Turn.X) = (-45 * stride, 45 * stride);
    }

    private static void Cheer(float phase, Span<BonePose> bones)
    {
        // The phase is stretched by 1.5 and held at 1, so two hops are over after two thirds of
        // the clip. The arms start to come forward at 1.8 / 3 = 0.6, ready to receive.
        var joy = Math.Abs(Wave(Math.Min(phase * 1.5f, 1)));
        bones[Trunk].Offset.Y = 0.22f * joy;
        bones[Head].Turn.X = -10 * joy;
        Arms(bones, forward: 80 * Maths.SmoothStep(phase * 3 - 1.8f), outward: 15 + 115 * joy);
    }

    private static void Scrub(float phase, Span<BonePose> bones)
    {
        bones[Trunk].Turn = new Vector3(12, 16 * Wave(phase), 0);
        // The arms rock twice for each turn of the trunk, between 46 and 74 degrees. The negative
        // outward angle brings the hands together.
        Arms(bones, forward: 60 + 14 * Wave(phase * 2), outward: -10);
    }

    /// <summary>The body steadies, so that what stands on the tray does not slide about on it.</summary>
    private static void HoldTray(float phase, Span<BonePose> bones)
    {
        (bones[Trunk].Turn, bones[Trunk].Offset) = (default, bones[Trunk].Offset * 0.4f);
        // Whole turns replace the arm swing of the body's clip. The left arm turns further across,
        // since the tray is held out to the right.
        bones[LeftArm].Turn = new Vector3(-80, 48, 0);
        bones[RightArm].Turn = new Vector3(-78, 28, 0);
    }
}
