using static Quorvale.Content.Figure;

namespace Quorvale.Content;

// What the staff do at their work.
public static partial class FigureAnimation
{
    /// <summary>A piece of work that is played once. A quick worker who walks off before its end cuts it short.</summary>
    private static AnimationState Chore(string trigger, float seconds, Clip clip) =>
        new(trigger, seconds, clip) { Trigger = trigger, Loops = false, Rate = a => a.GetFloat("Speed") > 0.1f ? 30 : 1 };

    private static void ReachOut(float phase, Span<BonePose> bones)
    {
        var stretch = Wave(phase / 2);
        bones[Trunk].Turn.X = 14 * stretch;
        Arms(bones, forward: 95 * stretch, outward: 12);
    }
}
