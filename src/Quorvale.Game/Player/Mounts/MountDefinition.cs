namespace Quorvale.Player;

/// <summary>Something to ride for a while.</summary>
public sealed record MountDefinition
{
    public MountType Type { get; init; }
    public string DisplayName { get; init; } = "Flying Carpet";
    public Sprite? Icon { get; init; }
    public Template? MountPrefab { get; init; }
    public Vector3 LocalPositionOffset { get; init; }

    /// <summary>Euler degrees.</summary>
    public Vector3 LocalRotationOffset { get; init; }

    public float SpeedMultiplier { get; init; } = 1.8f;

    /// <summary>In seconds.</summary>
    public float Duration { get; init; } = 30;
}

public static class MountAnimationHelper
{
    /// <summary>Starts the animation of a spawned model from its beginning.</summary>
    public static void EnsureAnimationPlaying(Node? model)
    {
        if (model?.GetInChildren<Animator>() is not { } animator) return;
        animator.IsEnabled = true;
        if (animator.CurrentState is { } state) animator.Play(state);
    }
}
