namespace Quorvale.Engine;

/// <summary>A shape on the floor: an upright rectangle with rounded corners, which at the extreme is a circle.</summary>
public readonly record struct Footprint(Rect Box, float CornerRadius)
{
    /// <summary>How far a point lies outside the shape; negative inside.</summary>
    public float DistanceTo(Vector2 point) => DistanceTo(point, out _);

    /// <param name="outward">The shortest way out of the shape, or on away from it.</param>
    public float DistanceTo(Vector2 point, out Vector2 outward)
    {
        var offset = point - Box.Center;
        var side = new Vector2(offset.X > 0 ? 1 : -1, offset.Y > 0 ? 1 : -1);
        var beyond = Vector2.Abs(offset) - Box.Size / 2 + new Vector2(CornerRadius);
        if (beyond.X > 0 && beyond.Y > 0)
        {
            outward = Vector2.Normalize(beyond) * side;
            return beyond.Length() - CornerRadius;
        }

        outward = (beyond.X > beyond.Y ? Vector2.UnitX : Vector2.UnitY) * side;
        return Math.Max(beyond.X, beyond.Y) - CornerRadius;
    }
}

/// <summary>
/// A component that covers a patch of floor. The floor is flat, so height plays no part; nor does scale, so that a thing
/// that pops into being has its full size at once. Only quarter turns are followed exactly.
/// </summary>
public abstract class FloorShape : Component
{
    private Matrix4x4 _measuredAt;
    private Footprint _footprint;

    /// <summary>Along the node's x and z, in metres.</summary>
    public required Vector2 Size { get; init; }

    public Vector2 Center { get; init; }
    public float CornerRadius { get; init; }

    public Footprint Footprint
    {
        get
        {
            if (_measuredAt == Node.WorldMatrix) return _footprint;
            _measuredAt = Node.WorldMatrix;
            var (right, forward, origin) = (Node.Right, Node.Forward, Node.Position);
            var placement = new Matrix3x2(right.X, right.Z, forward.X, forward.Z, origin.X, origin.Z);
            return _footprint = new Footprint(Rect.Around(Center, Size).Transformed(placement), CornerRadius);
        }
    }
}
