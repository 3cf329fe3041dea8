namespace Quorvale.Engine;

public enum ParameterKind
{
    Bool,
    Float,
    Int,
    Trigger,
}

/// <summary>How far a bone is from its rest: an offset, Euler degrees, and a scale.</summary>
public struct BonePose(Vector3 offset, Vector3 turn, Vector3 scale)
{
    // Fields, so that a clip can set one axis of them.
    public Vector3 Offset = offset;
    public Vector3 Turn = turn;
    public Vector3 Scale = scale;

    public static BonePose Rest => new(default, default, Vector3.One);

    public readonly BonePose Mix(BonePose other, float amount) =>
        new(Vector3.Lerp(Offset, other.Offset, amount), Vector3.Lerp(Turn, other.Turn, amount), Vector3.Lerp(Scale, other.Scale, amount));
}

/// <summary>Poses the bones for a moment of an animation. <paramref name="phase"/> counts 1 for each play-through.</summary>
public delegate void Clip(float phase, Span<BonePose> bones);

public sealed record AnimationState(string Name, float Seconds, Clip Clip)
{
    /// <summary>A layer rests in its first state whose condition holds. A state without one is only ever played on request.</summary>
    public Func<Animator, bool>? When { get; init; }

    /// <summary>The trigger parameter that plays this state once.</summary>
    public string? Trigger { get; init; }

    public bool Loops { get; init; } = true;

    /// <summary>The playback rate, such as a walk's following the speed of the walker.</summary>
    public Func<Animator, float>? Rate { get; init; }
}

/// <summary>The parameters and states that the animators of one kind of rig share.</summary>
public sealed class AnimatorController
{
    public required string Name { get; init; }

    /// <summary>The names of the nodes to move, in the order that the clips use. An empty name is the animator's own node.</summary>
    public required IReadOnlyList<string> Bones { get; init; }

    public IReadOnlyDictionary<string, ParameterKind> Parameters { get; init; } = new Dictionary<string, ParameterKind>();

    /// <summary>Each layer has one current state, and poses over the layers before it.</summary>
    public required IReadOnlyList<AnimationState[]> Layers { get; init; }

    public float BlendSeconds { get; init; } = 0.15f;
}
