/*
 * Holds the cleaning job and the walk that the other jobs share. TryClaimCleaning claims a
 * station, GoToDirtyTargetRoutine walks to it, and CleanRoutine cleans it and ends the task.
 * WalkTo sets the next state itself, on arrival or by giving up, so its callers only return it.
 */
namespace Quorvale.Workers;

public sealed partial class ToiletCleanerAI
{
    public float ArrivalPadding { get; init; } = 0.25f;

    /// <summary>The longest that a walk may take.</summary>
    public float NavigationTimeout { get; init; } = 12;

    public float CleaningDuration { get; init; } = 2;
    public string CleanTrigger { get; init; } = "CleanToilet";

    /// <summary>Shown only while cleaning.</summary>
    public Node? BroomObject { get; init; }

    private bool CanClean() => Target?.CanWorkerClean(this) == true;

    private bool TryClaimCleaning()
    {
        if (ToiletManager.Instance?.TryClaimDirtyStation(this, out _targetToilet) != true) return false;
        CurrentState = ToiletCleanerState.GoingToDirtyToilet;
        Note($"Claimed DIRTY task on '{TargetName}'.");
        return true;
    }

    private IEnumerable<Wait> GoToDirtyTargetRoutine()
    {
        if (CanClean()) return WalkTo(Target!.WorkerInteractionPoint.Position, CanClean, then: ToiletCleanerState.CleaningToilet);
        EndTask();
        return [];
    }

    private IEnumerable<Wait> CleanRoutine()
    {
        // A multiplier of 2 halves the 2 seconds to 1. ApplyUpgrades keeps the multiplier above 0,
        // so the division holds.
        var duration = CleaningDuration / _speedMultiplier;
        if (Target?.TryStartWorkerCleaning(this, duration) == true)
        {
            Animator?.SetTrigger(CleanTrigger);
            BroomObject?.IsActive = true;
            // One second of grace: if progress stalls, the wait still ends, and the broom is
            // hidden and the task closed.
            var deadline = Time.Now + duration + 1;
            while (Target is { IsCleaning: true, CleanProgress: < 1 } && Time.Now <= deadline) yield return Wait.NextFrame;
            BroomObject?.IsActive = false;
            Target?.CompleteWorkerCleaning(this);
        }

        EndTask();
    }

    /// <summary>Goes on to the next state on arrival. A walk that fails, takes too long or loses its purpose ends the task.</summary>
    private IEnumerable<Wait> WalkTo(Vector3 place, Func<bool> isStillValid, ToiletCleanerState then)
    {
        Agent.SetDestination(place);
        for (var deadline = Time.Now + NavigationTimeout; Agent is { IsOnNavMesh: true, HasPath: true } && Time.Now <= deadline && isStillValid();)
        {
            if (IsAtEndOfPath(ArrivalPadding))
            {
                Halt();
                CurrentState = then;
                yield break;
            }

            yield return Wait.NextFrame;
        }

        // The message is put together before GiveUp resets the state and before Halt touches the
        // agent, so it shows both as they were when the walk failed.
        GiveUp($"Movement task cancelled from state '{CurrentState}' (onNavMesh={Agent.IsOnNavMesh}, pathStatus={(Agent.HasPath ? "Complete" : "Invalid")}).");
        Halt();
    }
}
