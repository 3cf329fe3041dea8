namespace Quorvale.Engine;

/// <summary>Something solid: bodies slide along it and agents walk around it.</summary>
public sealed class Obstacle : FloorShape
{
    /// <summary>Where the obstacle stood when the physics last looked.</summary>
    internal Footprint Placed { get; set; }

    public static Obstacle Box(float width, float depth) => new() { Size = new(width, depth), CornerRadius = Math.Min(width, depth) / 5 };

    public static Obstacle Round(float radius) => new() { Size = new(radius * 2), CornerRadius = radius };

    protected override void OnEnabled() => App.Physics.Add(this);

    protected override void OnDisabled() => App.Physics.Remove(this);
}
