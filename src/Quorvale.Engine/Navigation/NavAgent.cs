namespace Quorvale.Engine;

/// <summary>Walks its node to a destination, around obstacles and other agents. A path is known as soon as it is asked for.</summary>
public sealed class NavAgent : Component
{
    private const float CornerReach = 0.2f;
    private const float SameSpot = 0.01f;

    private readonly List<Vector2> _corners = [];
    private int _nextCorner;
    private int _plannedFor;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 24;

    /// <summary>The share of the remaining turn made in a second.</summary>
    public float TurnRate { get; set; } = 12;

    public float Radius { get; init; } = 0.4f;
    public float StoppingDistance { get; set; } = 0.05f;

    /// <summary>From 0 to 99. Those with a higher value give way.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>When off, the agent neither steps aside nor is stepped around.</summary>
    public bool AvoidsOthers { get; set; } = true;

    /// <summary>When on, the agent goes round costly floor where it can.</summary>
    public bool HeedsCosts { get; init; }

    /// <summary>Halts the agent without making it forget its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; private set; }

    public bool IsOnNavMesh => IsRunning;
    public bool HasPath => _nextCorner < _corners.Count;
    public Vector3 SteeringTarget => HasPath ? _corners[_nextCorner].InSpace() : Node.Position;

    /// <summary>The length of the walk that is left; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            var (distance, from) = (0f, Node.Position.OnFloor());
            for (var i = _nextCorner; i < _corners.Count; from = _corners[i++]) distance += Vector2.Distance(from, _corners[i]);
            return distance;
        }
    }

    public bool HasArrived => RemainingDistance <= StoppingDistance;

    internal Vector2 Placed { get; set; }
    internal bool IsWalking { get; private set; }

    /// <summary>Heads for a point, or the nearest one that can be reached. Asking for the same again costs nothing.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (HasPath && Vector3.Distance(destination, Destination) < SameSpot) return;
        Destination = destination;
        Plan();
    }

    public void ResetPath()
    {
        _corners.Clear();
        _nextCorner = 0;
    }

    /// <summary>Puts the agent on the walkable point nearest to a position, standing still.</summary>
    public void Warp(Vector3 position)
    {
        Node.Position = App.Navigation.Grid.Nearest(position.OnFloor())?.InSpace() ?? position;
        Velocity = default;
        ResetPath();
    }

    /// <summary>Shifts the agent at once, as far as the walkable floor allows.</summary>
    public void Move(Vector3 offset) => Slide(Node.Position.OnFloor(), offset.OnFloor());

    protected override void OnEnabled() => App.Navigation.Agents.Add(this);

    protected override void OnDisabled()
    {
        App.Navigation.Agents.Remove(this);
        (Velocity, IsWalking) = (default, false);
        ResetPath();
    }

    internal void Advance(float seconds)
    {
        if (HasPath && _plannedFor != App.Navigation.Version) Plan();
        var remaining = RemainingDistance;
        IsWalking = HasPath && !IsStopped && remaining > StoppingDistance;
        if (!IsWalking)
        {
            Velocity = default;
            return;
        }

        var grid = App.Navigation.Grid;
        while (_nextCorner < _corners.Count - 1 && HasPassedCorner(grid)) _nextCorner++;

        var toCorner = _corners[_nextCorner] - Placed;
        var heading = toCorner.NormalizedOrZero();
        var speed = Math.Min(Speed, MathF.Sqrt(Acceleration * remaining));
        var wanted = (AvoidsOthers ? Avoidance.Steer(this, heading, remaining, App.Navigation.Agents) : heading) * speed;

        // Where there is no room to swerve, brushing past beats being wedged between someone and the furniture.
        if (!grid.IsWalkable(Placed + wanted.NormalizedOrZero() * Radius)) wanted = heading * wanted.Length();
        var velocity = Velocity.OnFloor() + (wanted - Velocity.OnFloor()).Limited(Acceleration * seconds);
        Velocity = velocity.InSpace();
        if (velocity != default)
            Node.Rotation = Quaternion.Slerp(Node.Rotation, Maths.LookAlong(Velocity), Maths.Clamp01(TurnRate * seconds));

        if (toCorner.Length() <= velocity.Length() * seconds) Node.Position = _corners[_nextCorner].InSpace();
        else if (!Slide(Placed, velocity * seconds)) Recover(grid, heading * speed * seconds);
    }

    private bool HasPassedCorner(NavGrid grid)
    {
        var distance = Vector2.Distance(Placed, _corners[_nextCorner]);
        return distance < SameSpot || (distance < Radius * 2 + CornerReach && grid.IsClearBetween(Placed, _corners[_nextCorner + 1]));
    }

    /// <summary>Gets going again after being crowded against something, or having something appear underfoot.</summary>
    private void Recover(NavGrid grid, Vector2 stride)
    {
        // A path may graze the corner of a blocked cell, so the walk along it is never refused.
        if (grid.IsWalkable(Placed) && !grid.IsClearBetween(Placed, _corners[_nextCorner])) Plan();
        else Node.Position = (Placed + stride).InSpace();
        Velocity = (SteeringTarget.OnFloor() - Placed).NormalizedOrZero().InSpace() * Velocity.Length();
    }

    private bool Slide(Vector2 from, Vector2 step)
    {
        if (!App.Navigation.Grid.IsWalkable(from + step)) return false;
        Node.Position = (from + step).InSpace();
        return true;
    }

    private void Plan()
    {
        App.Navigation.FindPath(Node.Position.OnFloor(), Destination.OnFloor(), _corners, HeedsCosts);
        _nextCorner = 0;
        _plannedFor = App.Navigation.Version;
    }
}
