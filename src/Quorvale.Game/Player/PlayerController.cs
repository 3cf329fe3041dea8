/*
 * Each fixed step turns the push held by PlayerInput into a floor direction as seen from the main
 * camera, gives the body that velocity and facing, and passes the resulting speed to the animator.
 * OnCreated fetches the body and the input, so it has to run before the first step. The mount
 * state is kept here as well as in the animator, so that a new model can be brought to it.
 */
namespace Quorvale.Player;

/// <summary>Walks the avatar relative to the camera, and drives its model's animation.</summary>
public sealed class PlayerController : Component
{
    public const string Tag = "Player";

    private const float DeadZone = 0.1f;

    private Body _rb = null!;
    private PlayerInput _input = null!;
    private Animator? _animator;
    /// <summary>
    /// MoveSpeed as it stood at creation, which ApplyCharacterMoveSpeed falls back on for a speed
    /// of zero or less.
    /// </summary>
    private float _baseSpeed;
    private bool _isMounted;
    private int _mountTypeIndex;

    /// <summary>Metres a second, before boosts.</summary>
    public float MoveSpeed { get; set; } = 6;

    public float RotationSpeed { get; init; } = 12;
    public bool CanMove { get; set; } = true;
    public PlayerInventory? Inventory { get; private set; }

    private Animator? Animator => _animator = _animator.OrNull() ?? Node.GetInChildren<Animator>();

    public void ApplyCharacterMoveSpeed(float moveSpeed) => MoveSpeed = moveSpeed > 0 ? moveSpeed : _baseSpeed;

    public void SetMountAnimationState(bool isMounted, int mountTypeIndex)
    {
        (_isMounted, _mountTypeIndex) = (isMounted, mountTypeIndex);
        Animator?.SetBool("IsMounted", isMounted);
        Animator?.SetInt("MountType", mountTypeIndex);
    }

    public void SetCharacterAnimator(Animator? animator)
    {
        _animator = animator;
        if (animator is null) Log.Warning("[PlayerController] SetCharacterAnimator called with a NULL animator!");
        else Log.Info(
            $"[PlayerController] SetCharacterAnimator: model {animator.Node.Name}, controller {animator.Controller.Name}, enabled {animator.IsEnabled}");
        // The new animator has not been told the mount state yet, so the remembered one is sent
        // again.
        SetMountAnimationState(_isMounted, _mountTypeIndex);
    }

    public void SetCleaningAnimation(bool isCleaning) => Animator?.SetBool("IsCleaning", isCleaning);

    protected override void OnCreated() =>
        (_rb, _input, Inventory, _baseSpeed) = (Node.Get<Body>()!, Node.Get<PlayerInput>()!, Node.Get<PlayerInventory>(), MoveSpeed);

    protected override void OnFixedStep()
    {
        // A player who may not move still gets a step, with a zero direction, so velocity and
        // "Speed" drop to 0 instead of keeping their last values.
        var direction = CanMove ? WalkingDirection() : default;
        _rb.Velocity = direction * MoveSpeed * BoostManager.Instance.PlayerSpeedMultiplier();
        // A zero direction has no facing, so a standing avatar keeps the one it had.
        if (direction != default)
            _rb.Rotation = Quaternion.Slerp(_rb.Rotation, Maths.LookAlong(direction), Maths.Clamp01(RotationSpeed * GameTime.FixedDelta));
        Animator?.SetFloat("Speed", _rb.Velocity.Length());
    }

    /// <summary>Any push beyond the dead zone walks at full speed.</summary>
    private Vector3 WalkingDirection()
    {
        var push = _input.MoveInput;
        if (push.Length() <= DeadZone || Camera.Main?.Node is not { } camera) return default;
        // Each camera axis is flattened and normalised first, so a steep camera does not weaken
        // forward against sideways. The outer normalising drops the push's strength: (0.3, 0.4)
        // has length 0.5, beyond 0.1, and gives a direction of length 1.
        return (camera.Forward.OnFloor().NormalizedOrZero() * push.Y + camera.Right.OnFloor().NormalizedOrZero() * push.X).NormalizedOrZero().InSpace();
    }
}
