namespace Quorvale.Engine;

/// <summary>A collider moved by its velocity, sliding along obstacles. Between physics steps its node is interpolated.</summary>
public sealed class Body : Collider
{
    /// <summary>How fast a body is eased out of something that appeared on top of it, in metres a second.</summary>
    private const float EjectSpeed = 7;

    private Vector3 _previousPosition;
    private Quaternion _previousRotation;

    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; set; }
    public Vector3 Velocity { get; set; }

    public void Teleport(Vector3 position) => Node.Position = Position = _previousPosition = position;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Teleport(Node.Position);
        Rotation = _previousRotation = Node.Rotation;
    }

    internal void BeginStep() => (_previousPosition, _previousRotation) = (Position, Rotation);

    internal void Move(float seconds, List<Obstacle> obstacles)
    {
        // Short strides, so that no speed carries the body through a thin wall.
        var travel = Velocity.OnFloor() * seconds;
        var strides = (int)(travel.Length() / (Radius / 2)) + 1;
        var maxPush = (travel.Length() + EjectSpeed * seconds) / strides;
        var at = Position.OnFloor();
        for (var i = 0; i < strides; i++)
        {
            at += travel / strides;
            foreach (var obstacle in obstacles)
            {
                if (!obstacle.Placed.Box.Grown(Radius).Contains(at)) continue;
                var depth = Radius - obstacle.Placed.DistanceTo(at, out var outward);
                if (depth > 0) at += outward * Math.Min(depth, maxPush);
            }
        }

        Node.Position = Position = at.InSpace(Position.Y);
    }

    internal void Interpolate(float fraction)
    {
        Node.Position = Vector3.Lerp(_previousPosition, Position, fraction);
        Node.Rotation = Quaternion.Slerp(_previousRotation, Rotation, fraction);
    }
}
