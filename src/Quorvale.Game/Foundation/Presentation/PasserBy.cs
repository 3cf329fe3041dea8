namespace Quorvale.Core;

/// <summary>Someone who strolls from stop to stop, and round again, and takes no part in the game.</summary>
public sealed class PasserBy : Component
{
    private int _nextStop;

    public required NavAgent Agent { get; init; }
    public required Animator Animator { get; init; }
    public required IReadOnlyList<Vector3> Route { get; init; }

    protected override void OnFrame()
    {
        if (Agent.HasArrived) Agent.SetDestination(Route[_nextStop++ % Route.Count]);
        Animator.SetFloat("Speed", Agent.Velocity.Length());
    }
}
