namespace Quorvale.Engine;

/// <summary>Marks out the part of the floor on which agents can walk.</summary>
public sealed class NavSurface : Component
{
    public required Rect Area { get; init; }

    protected internal override int ExecutionOrder => -1000;

    protected override void OnCreated() => App.Navigation.Cover(Area);
}

/// <summary>Marks out floor that agents which heed it cross only where going round would be much longer.</summary>
public sealed class NavCost : Component
{
    public required Rect Area { get; init; }

    /// <summary>How many times its length a step on this floor counts.</summary>
    public float Cost { get; init; } = 4;

    protected internal override int ExecutionOrder => -999;

    protected override void OnCreated() => App.Navigation.AddCost(Area, Cost);

    protected override void OnDestroyed() => App.Navigation.RemoveCost(Area, Cost);
}

public sealed class NavigationWorld
{
    private readonly List<(Rect Area, float Cost)> _costs = [];

    private readonly PhysicsWorld _physics;
    private NavGrid _grid = null!;
    private PathFinder _finder = null!;
    private int _builtFor;

    internal NavigationWorld(PhysicsWorld physics)
    {
        _physics = physics;
        Cover(Rect.Unit);
    }

    /// <summary>The floor as it is now, with whatever has opened or closed.</summary>
    public NavGrid Grid
    {
        get
        {
            if (_builtFor != Version) _grid.Rebuild(_physics.Obstacles);
            _builtFor = Version;
            return _grid;
        }
    }

    internal int Version => _physics.ObstacleVersion;
    internal List<NavAgent> Agents { get; } = [];

    /// <summary>The walkable point nearest to a position, if one lies within reach.</summary>
    public Vector3? Sample(Vector3 position, float maxDistance) =>
        Grid.Nearest(position.OnFloor()) is { } found && Vector2.Distance(found, position.OnFloor()) <= maxDistance ? found.InSpace() : null;

    /// <summary>Fills in the corners of a walk that ends at the goal, or as near to it as one can get.</summary>
    public void FindPath(Vector2 from, Vector2 goal, List<Vector2> corners, bool heedsCosts = false)
    {
        corners.Clear();
        if (Grid.Nearest(from) is not { } start || Grid.Nearest(goal, reachableFrom: start) is not { } end) return;
        if (start != from) corners.Add(start);
        _finder.Find(start, end, corners, heedsCosts);
    }

    internal void Cover(Rect area)
    {
        _grid = new NavGrid(area);
        _finder = new PathFinder(_grid);
        _builtFor = -1;
        foreach (var (costly, cost) in _costs) _grid.AddCost(costly, cost);
    }

    internal void AddCost(Rect area, float cost)
    {
        _costs.Add((area, cost));
        _grid.AddCost(area, cost);
    }

    /// <summary>A scene that is left takes its costly floor with it, and a scene loaded anew brings its own again.</summary>
    internal void RemoveCost(Rect area, float cost)
    {
        if (!_costs.Remove((area, cost))) return;
        _grid.ClearCosts();
        foreach (var (costly, other) in _costs) _grid.AddCost(costly, other);
    }

    internal void Advance(float seconds)
    {
        if (seconds <= 0) return;
        foreach (var agent in Agents) agent.Placed = agent.Node.Position.OnFloor();
        foreach (var agent in Agents) agent.Advance(seconds);
    }
}
