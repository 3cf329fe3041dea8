/*
 * Lets hired workers clean or refill the station in steps: claim, start, then complete. The claim
 * stores the worker's token as the task's owner, and the later steps go through only for that
 * token. Starting sets _workerInteracting, which keeps the player and other workers from beginning
 * and closes the line. CompleteWorkerCleaning or RefillFromWorker ends the work, and
 * ReleaseWorkerTask gives it up at an earlier point.
 */
namespace Quorvale.Core;

// Hired cleaners claim a task before they walk over, so that no two come for the same. Any object serves as a worker's token.
public sealed partial class ToiletStation
{
    private object? _dirtyTaskOwner;
    private object? _tissueTaskOwner;
    private bool _workerInteracting;
    private Routine? _fillRoutine;

    /// <summary>Where a worker stands.</summary>
    public Node WorkerInteractionPoint { get => field ?? Node; init; }

    private bool IsVacant => IsUnlocked && !_interactionPointBusy;
    private bool AwaitsCleaning => IsVacant && !_workerInteracting && IsDirty && !IsCleaning;
    /// <summary>
    /// Dirt goes first: a station that is both dirty and out of tissue offers no refill until it
    /// has been cleaned.
    /// </summary>
    private bool AwaitsRefill => IsVacant && !_workerInteracting && !IsDirty && NeedsTissue;

    public bool TryClaimDirtyTask(object? worker) => AwaitsCleaning && TryClaim(ref _dirtyTaskOwner, worker);

    public bool TryClaimTissueTask(object? worker) => AwaitsRefill && TryClaim(ref _tissueTaskOwner, worker);

    /// <summary>
    /// Worth asking again on arrival, since the player may have taken over the task after the
    /// claim.
    /// </summary>
    public bool CanWorkerClean(object? worker) => Owns(worker, _dirtyTaskOwner) && AwaitsCleaning;

    public bool CanWorkerRefill(object? worker) => Owns(worker, _tissueTaskOwner) && AwaitsRefill;

    /// <summary>The station stays dirty until <see cref="CompleteWorkerCleaning"/>.</summary>
    /// <param name="duration">Not above 0: as long as the player takes.</param>
    public bool TryStartWorkerCleaning(object? worker, float duration)
    {
        if (!CanWorkerClean(worker)) return false;
        (IsCleaning, _workerInteracting) = (true, true);
        _fillRoutine = StartRoutine(ScrubFor(duration > 0 ? duration : CleaningDuration));
        return true;
    }

    public bool CompleteWorkerCleaning(object? worker)
    {
        // CleanProgress is not checked. The worker decides when the work is done, and
        // FinishCleaning stops any scrubbing still under way.
        if (!Owns(worker, _dirtyTaskOwner) || !IsVacant || !IsDirty || !IsCleaning) return false;
        FinishCleaning();
        return true;
    }

    /// <summary>
    /// The assignment is also the result: it runs only if the refill is allowed, and then yields
    /// true.
    /// </summary>
    public bool TryStartWorkerRefill(object? worker) => CanWorkerRefill(worker) && (_workerInteracting = true);

    /// <summary>Tells whether the station has a roll now.</summary>
    public bool RefillFromWorker(object? worker)
    {
        if (!Owns(worker, _tissueTaskOwner) || !IsVacant || IsDirty || !_workerInteracting || !NeedsTissue) return false;
        AddTissue(1);
        (_tissueTaskOwner, _workerInteracting) = (null, false);
        return HasTissue;
    }

    public void ReleaseWorkerTask(object? worker)
    {
        var (ownsCleaning, ownsRefill) = (Owns(worker, _dirtyTaskOwner), Owns(worker, _tissueTaskOwner));
        if (ownsCleaning) _dirtyTaskOwner = null;
        if (ownsRefill) _tissueTaskOwner = null;
        // A token that owns nothing cannot break off another's work, and a claim given up before
        // the start has nothing more to undo. CleanProgress is kept for the next one.
        if (!(ownsCleaning || ownsRefill) || !_workerInteracting) return;
        (_workerInteracting, IsCleaning) = (false, false);
        _fillRoutine?.Stop();
    }

    /// <summary>
    /// Compares references, as both sides are typed object: two equal but separate tokens, such as
    /// a number boxed twice, do not match. Null owns nothing, not even an unclaimed task.
    /// </summary>
    private static bool Owns(object? worker, object? owner) => worker is not null && worker == owner;

    /// <summary>
    /// A free task goes to the worker, and the owner may claim again and still get true. A null
    /// worker leaves the task free and gets false.
    /// </summary>
    private static bool TryClaim(ref object? owner, object? worker) => Owns(worker, owner ??= worker);

    private IEnumerable<Wait> ScrubFor(float seconds)
    {
        // Goes on from the progress already made: at 0.4 done and 2 seconds for all, 1.2 seconds
        // remain. A time of 0 scrubs nothing, which avoids a division by zero.
        while (seconds > 0 && CleanProgress < 1)
        {
            yield return Wait.NextFrame;
            Scrub(seconds);
        }
    }
}
