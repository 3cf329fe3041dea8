namespace Quorvale.Core;

/// <summary>Makes an object float and turn, while anyone can see it.</summary>
public sealed class FloatingBob : Component
{
    private Tween? _moveTween;
    private Tween? _rotateTween;

    public float Amplitude { get; init; } = 0.05f;
    public float Duration { get; init; } = 1;
    public bool Rotate { get; init; } = true;
    public float RotateDuration { get; init; } = 6;

    protected override void OnCreated()
    {
        var baseHeight = Node.LocalPosition.Y;
        _moveTween = Node.Tween(Duration, t => Node.LocalPosition = Node.LocalPosition with { Y = baseHeight + Amplitude * t })
            .Delayed(App.LookRandom.Range(0, Duration)).Eased(Ease.InOutSine).Looped(Looping.Yoyo);
        if (Rotate) _rotateTween = Node.SpinBy(new Vector3(0, 360, 0), RotateDuration).Eased(Ease.Linear).Looped(Looping.Restart);
    }

    protected override void OnVisibilityChanged(bool isVisible)
    {
        _moveTween?.IsPaused = !isVisible;
        _rotateTween?.IsPaused = !isVisible;
    }
}

/// <summary>Keeps a label in the world turned to the camera.</summary>
public sealed class Billboard : Component
{
    private const float UpdateInterval = 0.1f;

    private float _updateTimer;

    /// <summary>A label that has just appeared must not wait for its first turn.</summary>
    protected override void OnEnabled() => _updateTimer = UpdateInterval;

    protected override void OnLateFrame()
    {
        if ((_updateTimer += Time.Delta) < UpdateInterval || Camera.Main is not { } camera) return;
        _updateTimer = 0;
        Node.Rotation = camera.Node.Rotation;
    }
}

/// <summary>Pauses a character that no camera sees. Its logic stops too, so this is for passers-by, never for guests or staff.</summary>
public sealed class OptimizeCulling : Component
{
    public Component? CustomerScript { get; init; }
    public NavAgent? Agent { get; init; }
    public Animator? Animator { get; init; }

    protected override void OnVisibilityChanged(bool isVisible)
    {
        CustomerScript?.IsEnabled = isVisible;
        Agent?.IsStopped = !isVisible;
        Animator?.IsEnabled = isVisible;
    }
}

/// <summary>Scrolls the repeating texture of the raw image on its node.</summary>
public sealed class ScrollingBackground : Component
{
    public float SpeedX { get; init; } = 0.1f;
    public float SpeedY { get; init; } = 0.1f;

    protected override void OnFrame()
    {
        if (Node.Get<RawImage>() is { } image) image.UvRect = image.UvRect.Moved(new Vector2(SpeedX, SpeedY) * Time.Delta);
    }
}

/// <summary>Keeps a smoothed frame time, for a debugger to look at.</summary>
public sealed class FPSDisplay : Component
{
    public float DeltaTime { get; private set; }

    protected override void OnFrame() => DeltaTime += (Time.RealDelta - DeltaTime) * 0.1f;
}
