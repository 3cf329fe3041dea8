namespace Quorvale.Engine;

/// <summary>What a routine yields: when it wants to go on. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool isRealTime, Func<bool>? condition) =>
        (Duration, IsRealTime, Condition) = (duration, isRealTime, condition);

    public static Wait NextFrame => default;

    internal float Duration { get; }
    internal bool IsRealTime { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    public static Wait Until(Func<bool> condition) => new(0, false, condition);
}
