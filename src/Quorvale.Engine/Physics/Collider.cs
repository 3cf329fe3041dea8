namespace Quorvale.Engine;

/// <summary>The circle by which triggers notice someone who moves about.</summary>
public class Collider : Component
{
    public float Radius { get; init; } = 0.35f;

    /// <summary>Where the collider stands in the current physics step.</summary>
    internal Vector2 Placed { get; set; }

    protected override void OnEnabled() => App.Physics.Colliders.Add(this);

    protected override void OnDisabled() => App.Physics.Colliders.Remove(this);
}
