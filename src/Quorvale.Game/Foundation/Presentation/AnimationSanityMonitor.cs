/*
 * Finds an Animator and a named bone under its node, then logs at intervals whether the bone's
 * local pose differs from the one sampled before. OnStarted looks for both, and OnFrame looks
 * again for a missing bone. FindBone and each periodic log store _lastPose, so every comparison
 * starts from the previous sample.
 */
namespace Quorvale.Core;

/// <summary>A diagnostic to attach to a character: logs whether its animation really moves a bone.</summary>
public sealed class AnimationSanityMonitor : Component
{
    private const string Tag = "[AnimationSanityMonitor]";

    private Animator? _animator;
    private Node? _bone;
    private (Quaternion Rotation, Vector3 Position) _lastPose;
    private float _timer;

    public string BoneName { get; init; } = "LeftUpLeg";
    public float LogInterval { get; init; } = 0.5f;

    protected override void OnEnabled() => Log.Info($"{Tag} The monitor on {Node.Name} became active.");

    protected override void OnStarted()
    {
        _animator = Node.GetInChildren<Animator>();
        Log.Info($"{Tag} Start اجرا شد. Animator پیدا شد: {_animator is not null}, Bone پیدا شد: {Node.Find(BoneName) is not null}");
        if (!FindBone("بون پیدا شد"))
            Log.Error($"{Tag} بون با اسم '{BoneName}' زیر '{Node.Name}' پیدا نشد. اسم دقیق بون رو از هیرارکی کپی کن.");
    }

    protected override void OnFrame()
    {
        if (_bone is null && _animator is not null) FindBone("بون پیدا شد (با تلاش مجدد)");
        if (Time.Frame % 60 == 0) Log.Info($"{Tag} Frame {Time.Frame}, no bone: {_bone is null}, no animator: {_animator is null}, BoneName: {BoneName}");
        // The timer grows only once bone and animator are both there, because the earlier tests
        // cut the addition off.
        if (_bone is null || _animator is null || (_timer += Time.Delta) < LogInterval) return;

        var (rotation, position) = (_bone.LocalRotation, _bone.LocalPosition);
        // The dot of two unit rotations is the cosine of half the angle between them, so 0.999999
        // stands for about 0.16 degrees. 1e-10 is a squared distance, so 0.00001 units.
        Log.Info($"{Tag} State normalizedTime: {_animator.NormalizedTime:F2}, Speed param: {_animator.GetFloat("Speed"):F2}, "
            + $"Bone '{_bone.Name}' localRotation: {EulerOf(rotation)}, "
            + $"changed since last check: {Quaternion.Dot(rotation, _lastPose.Rotation) <= 0.999999f}, "
            + $"localPosition: {position}, changed: {Vector3.DistanceSquared(position, _lastPose.Position) >= 1e-10f}");
        (_timer, _lastPose) = (0, (rotation, position));
    }

    private static Vector3 EulerOf(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Rounding can push M32 slightly past 1, where Asin would give NaN, hence the clamp.
        return new Vector3(Degrees(MathF.Asin(Math.Clamp(-m.M32, -1, 1))), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));

        // Brings an angle into 0 up to 360: -90 becomes 270, and 90 passes through 450 back to 90.
        static float Degrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
    }

    private bool FindBone(string announcement)
    {
        if ((_bone = Node.Find(BoneName)) is null) return false;
        Log.Info($"{Tag} {announcement}: {_bone.Name} (مسیر کامل: {_bone.Path[(Node.Path.Length + 1)..]})");
        // Without this the first log would compare against an all-zero pose and report a change.
        _lastPose = (_bone.LocalRotation, _bone.LocalPosition);
        return true;
    }
}
