using static Quorvale.Content.Figure;

namespace Quorvale.Content;

// What guests do at a table.
public static partial class FigureAnimation
{
    /// <summary>Chairs, daybeds, the sofa and the toilets are all about this much higher than a figure's hem.</summary>
    private const float SeatLift = 0.21f;

    private static bool IsOnDaybed(Animator figure) => figure.GetFloat("SeatType") == (float)SeatType.Bed;

    private static void SitOnChair(float phase, Span<BonePose> bones)
    {
        Sit(phase, bones);
        (bones[LeftLeg].Turn.X, bones[RightLeg].Turn.X) = (-72 + 9 * Wave(phase * 3), -72 - 9 * Wave(phase * 3));
    }

    private static void SitCrossLegged(float phase, Span<BonePose> bones)
    {
        Sit(phase, bones);
        (bones[LeftLeg].Turn, bones[RightLeg].Turn) = (new Vector3(-90, 32, 0), new Vector3(-96, -32, 0));
        (bones[LeftLeg].Offset, bones[RightLeg].Offset) = (new Vector3(-0.14f, 0, 0.12f), new Vector3(0.14f, 0, 0.12f));
    }

    /// <summary>A visitor stands in front of the bowl, and sits back onto it.</summary>
    private static void SitBack(float phase, Span<BonePose> bones)
    {
        SitOnChair(phase, bones);
        bones[Trunk].Offset.Z = -0.6f;
    }

    private static void Sit(float phase, Span<BonePose> bones)
    {
        Breathe(phase * 2, bones);
        bones[Trunk].Offset.Y = SeatLift;
        bones[Head].Turn.Y = 28 * Math.Clamp(Wave(phase) * 1.6f, -1, 1);
        Arms(bones, forward: 52, outward: 12);
    }

    /// <summary>A hand goes from the table to the mouth, and the head nods to meet it.</summary>
    private static void Eat(float phase, Span<BonePose> bones)
    {
        var bite = Maths.SmoothStep(0.5f + Wave(phase) * 0.8f);
        bones[Head].Turn = new Vector3(8 * bite + 3 * Wave(phase * 4) * (1 - bite), 0, 5 * Wave(phase / 2));
        bones[LeftArm].Turn = new Vector3(-72, 10, 0);
        bones[RightArm].Turn = new Vector3(float.Lerp(-70, -122, bite), -34 * bite, 0);
        bones[RightArm].Offset.Z = 0.1f;
        bones[Tray].Scale = default;
    }

    /// <summary>On the seat, a bar of the music at a time: three of swaying, and one twirl.</summary>
    private static void Dance(float phase, Span<BonePose> bones)
    {
        var (sway, beat) = (Wave(phase), Math.Abs(Wave(phase * 2)));
        bones[Trunk].Offset.Y = SeatLift * 2 + 0.16f * beat;
        bones[Trunk].Turn = new Vector3(0, float.Ieee754Remainder(40 * Wave(phase / 2) + 360 * Maths.SmoothStep(phase % 4 - 3), 360), 8 * sway);
        bones[Head].Turn.Z = -12 * sway;
        (bones[LeftArm].Turn.Z, bones[RightArm].Turn.Z) = (-105 - 35 * sway, 105 - 35 * sway);
        (bones[LeftLeg].Turn.X, bones[RightLeg].Turn.X) = (-30 * Math.Max(0, sway), -30 * Math.Max(0, -sway));
    }
}
