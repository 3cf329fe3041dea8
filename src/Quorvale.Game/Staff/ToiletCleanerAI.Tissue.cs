/*
 * Holds the restocking job: claim a station that lacks tissue, fetch rolls from a shelf unless
 * some are in hand, walk to the station and put in one roll. TryClaimRefill picks the first step,
 * and each later routine checks the claim anew, as the station can change during a walk or a wait.
 * The claim and the shelf last for one task, while Rolls outlives it: ending a task releases the
 * station but keeps the tissue in hand.
 */
namespace Quorvale.Workers;

public sealed partial class ToiletCleanerAI
{
    private IReadOnlyList<VisualSupplyShelf> _tissueShelves = [];
    private VisualSupplyShelf? _targetShelf;
    /// <summary>
    /// Until this time no shelf is tried. A change of availability at a shelf sets it back to 0,
    /// which lifts the wait at once.
    /// </summary>
    private double _nextShelfRetryTime;

    public ProductData? TissueProduct { get; init; }
    public IReadOnlyList<VisualSupplyShelf> TissueShelves { init => _tissueShelves = value; }

    /// <summary>Without shelves of its own, it looks at all that the scene has when it starts.</summary>
    public bool AutoDiscoverMatchingShelves { get; init; } = true;

    public float UnavailableShelfRetryDelay { get; init; } = 2;
    public float TakeTissueDuration { get; init; } = 0.5f;
    public float RefillDuration { get; init; } = 1;
    public Node? HeldItemPoint { get; init; }
    public float CarriedStackSpacing { get; init; } = 0.12f;
    public string TakeTissueTrigger { get; init; } = "TakeItem";
    public string RefillTrigger { get; init; } = "RefillToilet";

    public int CarriedTissueCount => Rolls.Count;
    public bool IsCarryingTissue => Rolls.Count > 0;

    private CarriedStack Rolls => field ??= new CarriedStack(HeldItemPoint, CarriedStackSpacing);

    private bool IsShelfValid(VisualSupplyShelf? shelf) => shelf is { IsRunning: true } && shelf.ProductToGive == TissueProduct && shelf.HasAnyItem();

    private void DiscoverShelves()
    {
        if (!AutoDiscoverMatchingShelves || _tissueShelves.Count > 0) return;
        _tissueShelves = App.Scenes.FindAll<VisualSupplyShelf>();
        // OnEnabled listens to the shelves listed at that moment, so those found only now need a
        // call of their own.
        ListenToShelves();
    }

    private void ListenToShelves()
    {
        foreach (var shelf in _tissueShelves) ListenWhileEnabled(shelf.OnAvailabilityChanged, _ => (_nextShelfRetryTime, _taskEvaluationRequested) = (0, true));
    }

    /// <summary>A wait that is running is not begun afresh: it is longer than the time between two looks, and would never end.</summary>
    private void GiveUpOnShelf(string warning)
    {
        GiveUp(warning);
        // With the default 2 seconds, a failure at 10 sets 12. The look at 11 fails too but leaves
        // 12 alone, so the look at 12 may try the shelves again.
        if (Time.Now >= _nextShelfRetryTime) _nextShelfRetryTime = Time.Now + UnavailableShelfRetryDelay;
    }

    private bool TryClaimRefill()
    {
        if (ToiletManager.Instance?.TryClaimTissueStation(this, out _targetToilet) != true)
        {
            // No station was claimed, so the state stays Idle and the method returns false; the
            // cleaner then goes home or waits with its rolls.
            if (!IsCarryingTissue) return false;
            Note("Carrying tissue but no station currently claimable for it "
                + "(every station is either stocked, dirty, occupied, or already claimed by someone else). Waiting idle with tissue in hand.");
        }
        else if (IsCarryingTissue)
        {
            CurrentState = ToiletCleanerState.GoingToToilet;
            Note($"Already carrying tissue -> heading straight to '{TargetName}'.");
        }
        else if ((_targetShelf = Time.Now < _nextShelfRetryTime ? null : _tissueShelves.FirstOrDefault(IsShelfValid)) is not null)
        {
            CurrentState = ToiletCleanerState.GoingToShelf;
            Note($"Claimed TISSUE task on '{TargetName}', going to shelf '{_targetShelf.Node.Name}'.");
        }
        else
        {
            // The station is already claimed here, so the task has to be given up to let go of it.
            // This is also where a look during the retry wait ends, even if a shelf has stock.
            GiveUpOnShelf($"Claimed TISSUE task on '{TargetName}' but found NO valid shelf "
                + $"(shelves assigned: {_tissueShelves.Count}, product: {TissueProduct?.Name ?? "NULL"}). "
                + $"Releasing task and retrying in {UnavailableShelfRetryDelay}s.");
        }

        // The state tells whether a job was begun: both successful branches have changed it, and
        // giving up has put it back to Idle.
        return CurrentState != ToiletCleanerState.Idle;
    }

    private IEnumerable<Wait> GoToShelfRoutine()
    {
        if (IsShelfValid(_targetShelf) && Target?.NeedsTissue == true)
            return WalkTo(_targetShelf!.AIInteractionPoint.Position, IsWorthFetching, then: ToiletCleanerState.TakingTissue);

        GiveUp($"Aborting GoToShelf (shelfValid={IsShelfValid(_targetShelf)}, targetToilet={TargetName}, "
            + $"needsTissue={Target?.NeedsTissue.ToString() ?? "N/A"}).");
        return [];

        // Stricter than the check at the start: a station that turns dirty during the walk ends
        // the trip too.
        bool IsWorthFetching() => Target is { NeedsTissue: true, IsDirty: false } && IsShelfValid(_targetShelf);
    }

    private IEnumerable<Wait> TakeTissueRoutine()
    {
        // Compared after the loop: no roll gained is a failure, while a part load is enough to go
        // on. With a capacity of 3 and 2 rolls on the shelf, it leaves with 2.
        var before = Rolls.Count;
        while (Rolls.Count < Capacity)
        {
            Animator?.SetTrigger(TakeTissueTrigger);
            yield return Wait.Seconds(TakeTissueDuration / _speedMultiplier);
            // Checked after the wait, in which the shelf may have gone or been emptied by someone
            // else.
            if (_targetShelf.OrNull() is not { } shelf || !shelf.TakeItemByAI()) break;
            Rolls.Push(shelf.ProductToGive);
            if (!shelf.HasAnyItem()) break;
        }

        if (Rolls.Count == before) GiveUpOnShelf($"Failed to take tissue from shelf '{_targetShelf?.Node.Name ?? "NULL"}' (shelf likely ran out of stock).");
        else if (Target?.CanWorkerRefill(this) == true) (_targetShelf, CurrentState) = (null, ToiletCleanerState.GoingToToilet);
        else EndTask();
    }

    private IEnumerable<Wait> GoToRefillTargetRoutine()
    {
        // Dirt is tested before CanWorkerRefill, so a dirty station leads to a cleaning job rather
        // than just a lost refill.
        if (!IsCarryingTissue || Target is not { } station)
            EndTask();
        else if (station.IsDirty)
            CleanInstead(station, "became dirty while I was carrying tissue to it. "
                + "Dropping the refill task (still holding the tissue) and trying to claim the cleaning task instead.");
        else if (station.CanWorkerRefill(this))
            return WalkTo(station.WorkerInteractionPoint.Position, IsWorthGoing, then: ToiletCleanerState.RefillingTissue);
        else
            GiveUp($"Can no longer refill '{TargetName}' (state={station.CurrentState}). Still holding tissue, releasing this target.");
        return [];

        // Dirt does not break off this walk: the cleaner arrives, and RefillRoutine then swaps the
        // refill for a cleaning.
        bool IsWorthGoing() => Target is { } cabin && (cabin.CanWorkerRefill(this) || cabin.IsDirty);
    }

    private IEnumerable<Wait> RefillRoutine()
    {
        if (!IsCarryingTissue || Target is not { } station) EndTask();
        else if (station.IsDirty) CleanInstead(station, "turned dirty right as I arrived to refill it.");
        else if (!station.CanWorkerRefill(this)) GiveUp($"Arrived at '{TargetName}' but can't refill (state={station.CurrentState}).");
        else if (!station.TryStartWorkerRefill(this)) GiveUp($"TryStartWorkerRefill rejected on '{TargetName}' (state={station.CurrentState}).");
        else return InsertRoll();
        return [];
    }

    /// <summary>One visit puts in one roll. The rest stay in hand for the next station.</summary>
    private IEnumerable<Wait> InsertRoll()
    {
        Animator?.SetTrigger(RefillTrigger);
        yield return Wait.Seconds(RefillDuration / _speedMultiplier);
        if (Target?.RefillFromWorker(this) != true)
        {
            GiveUp($"RefillFromWorker FAILED on '{TargetName}' — still holding tissue.");
            yield break;
        }

        Note($"Delivered tissue to '{TargetName}'.");
        // Taken from the hand only once the station has accepted it, so a failed refill loses no
        // roll.
        Rolls.RemoveAt(Rolls.Count - 1);
        EndTask();
    }

    private void CleanInstead(ToiletStation station, string whatHappened)
    {
        // Giving up clears _targetToilet, which is why the station comes in as a parameter. The
        // refill claim is released before the cleaning claim is tried; if that is refused, the
        // state stays Idle.
        GiveUp($"'{TargetName}' {whatHappened}");
        if (station.TryClaimDirtyTask(this)) (_targetToilet, CurrentState) = (station, ToiletCleanerState.GoingToDirtyToilet);
    }
}
