namespace Quorvale.Workers;

/// <summary>Eases workers who stand still away from each other, so that they do not stack on one spot.</summary>
public sealed class WorkerSoftSeparation : Component
{
    private static readonly AppLocal<List<WorkerSoftSeparation>> All = new(() => []);

    /// <summary>The gap to keep on top of the two agents' radii.</summary>
    public float ExtraPersonalSpace { get; init; } = 0.4f;

    /// <summary>This worker's layer, from 0 to 31.</summary>
    public int Layer { get; init; }

    /// <summary>A bit for each layer whose workers this one keeps apart from.</summary>
    public int WorkerMask { get; init; } = ~0;

    public float SeparationSpeed { get; init; } = 1.2f;
    public float StoppedVelocityThreshold { get; init; } = 0.05f;

    private NavAgent? Agent => field ??= Node.Get<NavAgent>();

    protected override void OnEnabled() => All.Value.Add(this);

    protected override void OnDisabled() => All.Value.Remove(this);

    protected override void OnFrame()
    {
        if (Agent is not { IsOnNavMesh: true } agent || !IsStanding(agent)) return;
        var push = Vector2.Zero;
        foreach (var other in All.Value)
        {
            if (other == this || (WorkerMask & (1 << other.Layer)) == 0 || other.Agent is not { } neighbour || !IsStanding(neighbour)) continue;
            var away = (Node.Position - other.Node.Position).OnFloor();
            var (distance, reach) = (away.Length(), agent.Radius + neighbour.Radius + ExtraPersonalSpace);
            if (distance <= 0.0001f) push += new Vector2(App.Random.Range(-1, 1), App.Random.Range(-1, 1));
            else if (distance < reach) push += away / distance * (reach - distance);
        }

        if (push != default) agent.Move(push.NormalizedOrZero().InSpace() * SeparationSpeed * Time.Delta);
    }

    private bool IsStanding(NavAgent agent) => agent.Velocity.Length() < StoppedVelocityThreshold;
}
