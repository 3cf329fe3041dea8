namespace Quorvale.Core;

/// <summary>Bobs and spins the model of a reward on the floor.</summary>
public sealed class RewardPickupVisual : Component
{
    private Vector3 _basePosition;
    private float _timer;

    public float BounceHeight { get; init; } = 0.2f;

    /// <summary>Radians a second.</summary>
    public float BounceSpeed { get; init; } = 2;

    public float SpinDegreesPerSecond { get; init; } = 90;

    protected override void OnStarted() => _basePosition = Node.LocalPosition;

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        Node.LocalPosition = _basePosition.Raised(MathF.Sin(_timer * BounceSpeed) * BounceHeight);
        Node.LocalRotation *= Maths.Yaw(SpinDegreesPerSecond * Time.Delta);
    }
}
