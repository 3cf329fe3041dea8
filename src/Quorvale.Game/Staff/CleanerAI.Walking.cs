namespace Quorvale.Workers;

public sealed partial class CleanerAI
{
    private const float ArrivalMargin = 0.2f;
    private const float StuckSeconds = 3;

    /// <summary>A cleaner who is stuck nearer than this to the goal does the work from there.</summary>
    private const float LongestReach = 3.5f;

    private bool _hasReachedGoal;

    private IEnumerable<Wait> MoveToTable()
    {
        if (IsTargetDirty)
        {
            foreach (var wait in Walk(_targetTableZone!.Node.Position, isStillWanted: () => IsTargetDirty)) yield return wait;
        }

        CurrentState = IsTargetDirty && _hasReachedGoal ? CleanerState.CleaningTable : CleanerState.Idle;
    }

    /// <summary>The load is got rid of even when the bin is out of reach.</summary>
    private IEnumerable<Wait> MoveToTrashBin()
    {
        if (TrashBin is not { } bin)
        {
            CurrentState = CleanerState.Idle;
            yield break;
        }

        foreach (var wait in Walk(bin.Node.Position, isStillWanted: static () => true)) yield return wait;
        if (!_hasReachedGoal) yield return Wait.Seconds(1);
        CurrentState = CleanerState.DumpingTrash;
    }

    private IEnumerable<Wait> ReturnToSpawn()
    {
        _targetTableZone = null;
        foreach (var wait in Walk(_spawnPosition!.Value, isStillWanted: () => HasRoom && !TryTargetDirtyTable())) yield return wait;
        CurrentState = !HasRoom ? CleanerState.MovingToTrashBin : _targetTableZone is null ? CleanerState.Idle : CleanerState.MovingToTable;
    }

    /// <summary>A walk that is no longer wanted goes on until the next one takes over, so that the cleaner does not falter between the two.</summary>
    private IEnumerable<Wait> Walk(Vector3 goal, Func<bool> isStillWanted)
    {
        _hasReachedGoal = false;
        Agent.SetDestination(goal);
        var (lastSeenAt, stillFor) = (Node.Position, 0f);
        while (Agent.HasPath && !IsAtEndOfPath(ArrivalMargin) && stillFor <= StuckSeconds)
        {
            if (!isStillWanted()) yield break;
            yield return Wait.NextFrame;
            (lastSeenAt, stillFor) = Vector3.Distance(Node.Position, lastSeenAt) < 0.01f ? (lastSeenAt, stillFor + Time.Delta) : (Node.Position, 0);
        }

        _hasReachedGoal = IsAtEndOfPath(ArrivalMargin) || (Agent.HasPath && Vector3.Distance(Node.Position, goal) < LongestReach);
        Halt();
    }
}
