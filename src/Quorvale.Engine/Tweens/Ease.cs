namespace Quorvale.Engine;

/// <summary>Maps the elapsed fraction of a tween to its progress.</summary>
public delegate float Easing(float t);

public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = t => 1 - InCubic(1 - t);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(MathF.PI * t)) / 2;
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easing OutBack = t => 1 - InBack(1 - t);
    public static readonly Easing Smooth = Maths.SmoothStep;

    /// <summary>An authored curve: cubic pieces through its keys, each left and reached with the key's slope.</summary>
    public static Easing Curve(params (float Time, float Value, float Slope)[] keys) => t =>
    {
        var next = 1;
        while (next < keys.Length - 1 && t > keys[next].Time) next++;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var u = Maths.Clamp01((t - from.Time) / span);
        return float.Lerp(from.Value, to.Value, Maths.SmoothStep(u)) + span * u * (1 - u) * (from.Slope * (1 - u) - to.Slope * u);
    };
}
