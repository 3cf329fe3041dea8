namespace Quorvale.Core;

/// <summary>Keeps a gem turning and bouncing on the spot.</summary>
public sealed class GemGroundLoopAnimation : Component
{
    private (Tween Turn, Tween Bounce, Vector3 RestingPlace)? _loop;

    public Vector3 RotationAxis { get; init; } = Vector3.UnitY;
    public float RotationDuration { get; init; } = 2.5f;
    public float BounceHeight { get; init; } = 0.15f;

    /// <summary>Of one rise, and of one fall.</summary>
    public float BounceDuration { get; init; } = 0.5f;

    public Easing BounceEase { get; init; } = Ease.InOutSine;
    public bool AutoStartOnEnable { get; init; }

    public void StartGroundLoop()
    {
        if (_loop is not null) return;
        var rest = Node.LocalPosition;
        var fullTurn = RotationAxis == default ? default : Vector3.Normalize(RotationAxis) * 360;
        _loop = (
            Node.SpinBy(fullTurn, RotationDuration).Eased(Ease.Linear).Looped(Looping.Restart),
            Node.MoveLocallyTo(rest.Raised(BounceHeight), BounceDuration).Eased(BounceEase).Looped(Looping.Yoyo),
            rest);
    }

    public void StopGroundLoop()
    {
        if (_loop is not var (turn, bounce, rest)) return;
        turn.Kill();
        bounce.Kill();
        (Node.LocalPosition, _loop) = (rest, null);
    }

    protected override void OnEnabled()
    {
        if (AutoStartOnEnable) StartGroundLoop();
    }

    /// <summary>Left in mid-bounce, a pooled gem would rest a little higher every time.</summary>
    protected override void OnDisabled() => StopGroundLoop();
}
