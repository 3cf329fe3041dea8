namespace Quorvale.UI;

/// <summary>The flourishes that the shop's screens share. All run on real time, and each replaces the node's other tweens.</summary>
internal static class ShopMotion
{
    /// <summary>The scale of something that grows from nothing, swells by a share on the way, and settles at 1.</summary>
    public static float Pop(float progress, float swell) => progress >= 1 ? 1 : Ease.OutCubic(progress) * (1 + swell * MathF.Sin(progress * MathF.PI));

    /// <summary>The steps of a routine that shows a progress from 0 to exactly 1, once a frame.</summary>
    public static IEnumerable<Wait> Over(this GameTime time, float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += time.RealDelta)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }

        show(1);
    }

    public static void Settle(this Node node)
    {
        node.KillTweens();
        node.LocalScale = Vector3.One;
    }

    public static void SpringUp(this Node node, float seconds, float delay = 0)
    {
        node.KillTweens();
        (node.LocalScale, node.IsActive) = (Vector3.Zero, true);
        node.ScaleTo(Vector3.One, seconds).Eased(Ease.OutBack).Delayed(delay).InRealTime();
    }

    public static void Pulse(this Node node, float scale, float seconds)
    {
        node.Settle();
        node.ScaleTo(new Vector3(scale), seconds).Eased(Ease.InOutSine).Looped(Looping.Yoyo).InRealTime();
    }

    /// <summary>A knock that dies away.</summary>
    /// <param name="elasticity">How far the swings back go, as a share of the swings out.</param>
    public static Tween Punch(this Node node, float strength, float elasticity)
    {
        const float Seconds = 0.3f, Vibrations = 6;
        node.Settle();
        return node.Tween(Seconds, t =>
        {
            var swing = MathF.Sin(t * Vibrations * MathF.PI) * (1 - t) * strength;
            node.LocalScale = new Vector3(1 + (swing < 0 ? swing * elasticity : swing));
        }).Eased(Ease.Linear).InRealTime();
    }
}
