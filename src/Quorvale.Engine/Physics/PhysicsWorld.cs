/*
 * Runs the floor physics in fixed steps, however long a frame is, over lists that components join
 * when enabled and leave when disabled. Advance picks up moved obstacles, runs the steps that are
 * due, then lets bodies interpolate. Within a step the scene's fixed-step code comes first, bodies
 * move next, and triggers look last, at the positions just reached.
 */
namespace Quorvale.Engine;

public sealed class PhysicsWorld
{
    private readonly List<Obstacle> _obstacles = [];
    private readonly List<Trigger> _detecting = [];
    private double _unspent;

    public IReadOnlyList<Obstacle> Obstacles => _obstacles;

    internal List<Collider> Colliders { get; } = [];
    internal List<Trigger> Triggers { get; } = [];

    /// <summary>Changes whenever an obstacle comes, goes or moves.</summary>
    internal int ObstacleVersion { get; private set; }

    /// <summary>The solid thing, else the trigger, that stands where a ray meets the floor.</summary>
    public FloorShape? Raycast(Ray ray)
    {
        if (ray.Meets(Vector3.Zero, Vector3.UnitY) is not { } point) return null;
        // Obstacles lead the sequence, so one wins over a trigger on the same spot; the edge
        // itself, at distance 0, is a hit.
        return _obstacles.Concat<FloorShape>(Triggers).FirstOrDefault(shape => shape.Footprint.DistanceTo(point.OnFloor()) <= 0);
    }

    internal void Add(Obstacle obstacle)
    {
        obstacle.Placed = obstacle.Footprint;
        _obstacles.Add(obstacle);
        ObstacleVersion++;
    }

    internal void Remove(Obstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        ObstacleVersion++;
    }

    internal void Advance(float seconds, SceneManager scenes)
    {
        FollowObstacles();
        // Time too short for a step is carried over: were FixedDelta 0.02, a first frame of 0.05
        // would run two steps, keep 0.01 and interpolate at 0.5.
        for (_unspent += seconds; _unspent >= GameTime.FixedDelta; _unspent -= GameTime.FixedDelta) Step(scenes);
        foreach (var collider in Colliders) (collider as Body)?.Interpolate((float)(_unspent / GameTime.FixedDelta));
    }

    private void FollowObstacles()
    {
        foreach (var obstacle in _obstacles)
        {
            var now = obstacle.Footprint;
            // Shifts under a millimetre are passed over, but Placed then stays as it was, so slow
            // drift adds up until it counts.
            if (Vector2.DistanceSquared(now.Box.Min, obstacle.Placed.Box.Min) < 1e-6f) continue;
            obstacle.Placed = now;
            ObstacleVersion++;
        }
    }

    private void Step(SceneManager scenes)
    {
        foreach (var collider in Colliders) (collider as Body)?.BeginStep();
        scenes.Run(Phase.FixedStep);
        foreach (var collider in Colliders)
        {
            (collider as Body)?.Move(GameTime.FixedDelta, _obstacles);
            collider.Placed = collider.Node.Position.OnFloor();
        }

        // A listener may switch triggers on and off.
        _detecting.AddRange(Triggers);
        foreach (var trigger in _detecting) trigger.Detect(Colliders);
        _detecting.Clear();
    }
}
