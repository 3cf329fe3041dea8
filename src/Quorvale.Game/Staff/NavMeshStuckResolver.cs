/*
 * Watches the agent on its own node and nudges it when it has stood almost still for
 * StuckTimeThreshold with path left to walk. OnFrame first ends a boost that has run out, then
 * times the standstill and calls ResolveStuck. That restarts both timers, so an agent that stays
 * stuck is nudged again after another full threshold.
 */
namespace Quorvale.Workers;

/// <summary>Frees an agent that has a way to go but stands still: a step aside, and precedence over the others for a moment.</summary>
public sealed class NavMeshStuckResolver : Component
{
    private float _stuckTimer;
    private float _priorityResetTimer;

    /// <summary>The priority to go back to, while it is boosted.</summary>
    private int? _originalPriority;

    public float StuckTimeThreshold { get; init; } = 1.2f;
    public float VelocityThreshold { get; init; } = 0.05f;
    public float SidestepDistance { get; init; } = 0.5f;
    public float PriorityBoostDuration { get; init; } = 1;
    public int PriorityBoostAmount { get; init; } = 10;
    public bool LogDebug { get; init; }

    private NavAgent? Agent => field ??= Node.Get<NavAgent>();

    protected override void OnFrame()
    {
        if (Agent is not { IsOnNavMesh: true } agent) return;
        if (_originalPriority is { } original && (_priorityResetTimer -= Time.Delta) <= 0) (agent.AvoidancePriority, _originalPriority) = (original, null);

        // An agent that was stopped on purpose, or is within its stopping distance, is not stuck.
        var isStuck = agent.Velocity.Length() < VelocityThreshold && !agent.IsStopped && agent.RemainingDistance > agent.StoppingDistance + 0.05f;
        _stuckTimer = isStuck ? _stuckTimer + Time.Delta : 0;
        if (isStuck && _stuckTimer >= StuckTimeThreshold) ResolveStuck(agent);
    }

    private void ResolveStuck(NavAgent agent)
    {
        if (LogDebug) Log.Info($"[NavMeshStuckResolver] {Node.Name} گیر کرده -> در حال حل کردن...");
        // Saved only when no boost is running. Otherwise a second boost would take 40, the boosted
        // value of 50, for the original and never get back to 50.
        if (_originalPriority is null)
        {
            _originalPriority = agent.AvoidancePriority;
            agent.AvoidancePriority = Math.Clamp(agent.AvoidancePriority - PriorityBoostAmount, 0, 99);
        }

        (_stuckTimer, _priorityResetTimer) = (0, PriorityBoostDuration);
        var ahead = (agent.SteeringTarget - Node.Position).OnFloor();
        ahead = (ahead.LengthSquared() < 0.0001f ? Node.Forward.OnFloor() : ahead).NormalizedOrZero();
        // A right angle to the heading, on a random side: (0, 1) gives (1, 0, 0) or (-1, 0, 0).
        var side = new Vector3(ahead.Y, 0, -ahead.X) * (App.Random.NextSingle() < 0.5f ? -1 : 1);
        agent.Move(side * SidestepDistance * Time.Delta * 10);
    }
}
