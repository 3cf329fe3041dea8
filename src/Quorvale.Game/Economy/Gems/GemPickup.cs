/*
 * Bobs and spins a gem about the spot it held when enabled. The player's touch credits one gem,
 * then returns the node to its pool, or destroys it when it has no pool source.
 */
namespace Quorvale.Core;

/// <summary>One gem on the floor, collected by walking through it.</summary>
public sealed class GemPickup : Component
{
    private Vector3 _basePosition;
    private bool _isCollected;

    public float BobHeight { get; init; } = 0.1f;

    /// <summary>Radians a second.</summary>
    public float BobSpeed { get; init; } = 2;

    /// <summary>Degrees a second.</summary>
    public float SpinSpeed { get; init; } = 90;

    protected override void OnEnabled() => (_basePosition, _isCollected) = (Node.Position, false);

    protected override void OnFrame()
    {
        Node.Rotation = Quaternion.Normalize(Maths.Yaw(SpinSpeed * Time.Delta) * Node.Rotation);
        // Worked out from the base position each frame, not added to the last one, so the bob
        // can't drift. Moving the node elsewhere while enabled has no lasting effect.
        Node.Position = _basePosition.Raised(BobHeight * (float)Math.Sin(Time.Now * BobSpeed));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isCollected || other.Node.Tag != PlayerController.Tag) return;
        _isCollected = true;
        EconomyManager.Instance?.AddGems(1);
        AudioManager.Instance?.PlaySound(SoundType.MoneyCollect);
        HapticManager.LightTick();
        if (Node.Get<PooledItem>()?.Source is null) Node.Destroy();
        else ObjectPoolManager.Return(Node);
    }
}
