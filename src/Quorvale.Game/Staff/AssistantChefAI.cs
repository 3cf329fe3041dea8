/*
 * Runs the chef as a state machine: idle, walking to a shelf, machine or bin, then timed work
 * there. OnFrame picks one step per frame; HeadFor starts a walk, CheckArrival turns it into work,
 * and HandleWorkProcess moves an item and asks FindNextTask for the next errand. The target fields
 * decide what the work is, so they and CurrentState must change together. Rest is the common way
 * out: it releases the booking, stops the agent and returns to Idle.
 */
namespace Quorvale.Workers;

/// <summary>Stocks its machines from its shelves, one visit for each item, and bins what it has carried for too long.</summary>
public sealed partial class AssistantChefAI() : Worker("Worker")
{
    /// <summary>The name of the child at which a chef stands to work at a shelf, a machine or a bin.</summary>
    public const string InteractionPoint = "InteractionPoint";

    private const float ArrivalMargin = 0.1f;

    private float _timer;
    private Node? _currentTargetTransform;
    /// <summary>
    /// Set only for a trash run, and how the work step knows that it stands at a bin.
    /// </summary>
    private TrashBin? _lockedTrashBin;

    public enum ChefState
    {
        Idle = 0,
        MovingToSource = 1,
        MovingToMachine = 2,
        MovingToTrash = 3,

        /// <summary>The timed work at the target, whether that is a shelf, a machine or a bin.</summary>
        Depositing = 4,
    }

    public Node? HoldPoint { get; init; }
    public float VisualStackOffset { get; init; } = 0.2f;
    public float InteractionDistance { get; init; } = 1.5f;
    public float WorkDelay { get; init; } = 1;
    public float MaxItemHoldSeconds { get; init; } = 60;
    public float BaseSpeed { get; init; } = 3.5f;

    /// <summary>The bin to use while it is there; else the nearest is.</summary>
    public TrashBin? TrashBin { get; init; }

    public ChefState CurrentState { get; private set; }
    public int CurrentCapacity { get; private set; } = 1;
    public IReadOnlyList<ProductData> CarriedProducts => Load.Items;

    /// <summary>
    /// Built at first use, because HoldPoint and VisualStackOffset are given by object
    /// initialisers, after field initialisers have run.
    /// </summary>
    private WorkerLoad Load => field ??= new WorkerLoad(Time, HoldPoint, VisualStackOffset);
    private bool IsFull => Load.Count >= CurrentCapacity;
    private bool IsEmpty => Load.Count == 0;

    public override void ApplyUpgrades()
    {
        if (UpgradeManager.Instance is not null) (Agent.Speed, CurrentCapacity) = (BoostedSpeed(BaseSpeed), BoostedCapacity);
    }

    protected override void OnCreated() => InitializeWorkstations(RawMaterialSourceObjects, CookingMachineObjects);

    protected override void OnStarted()
    {
        if (HoldPoint is null) Log.Warning("[AssistantChefAI] متغیر Hold Point در اینسپکتور خالی است!");
        if (Animator is null) Log.Warning("[AssistantChefAI] انیماتور روی این کارگر پیدا نشد! حالت‌های انیمیشن پخش نمی‌شوند.");
    }

    /// <summary>
    /// A disabled chef gets no more frames in which to finish, so the booked slot is given back at
    /// once.
    /// </summary>
    protected override void OnDisabled() => Rest();

    protected override void OnFrame()
    {
        Animate(Agent.Velocity.Length(), !IsEmpty);
        // Order matters: work in progress is completed before expiry is looked at, and a chef
        // already heading for the bin does not start that run anew each frame. Otherwise an
        // expired item interrupts walking and idling alike.
        if (CurrentState == ChefState.Depositing) HandleWorkProcess();
        else if (CurrentState != ChefState.MovingToTrash && Load.HasExpiredItem(MaxItemHoldSeconds)) BeginTrashRun();
        else if (CurrentState == ChefState.Idle) FindNextTask();
        else CheckArrival();
    }

    private void Rest()
    {
        DropJob();
        Halt();
        CurrentState = ChefState.Idle;
    }

    private void DropJob()
    {
        // The release reads the booking fields, and leaves them null for the next errand.
        ReleaseReservedMachine();
        (_currentTargetSource, _currentTargetMachine, _currentTargetTransform, _lockedTrashBin) = (null, null, null, null);
    }

    private void HeadFor(Node target, ChefState state)
    {
        // A station without such a child is approached at its own position.
        _currentTargetTransform = target.Children.FirstOrDefault(static child => child.Name == InteractionPoint) ?? target;
        Agent.SetDestination(_currentTargetTransform.Position);
        CurrentState = state;
    }

    private void CheckArrival()
    {
        // A destroyed target or a lost path abandons the errand with its booking, and the next
        // frame plans afresh.
        if (_currentTargetTransform.OrNull() is not { } target || !Agent.HasPath)
        {
            Rest();
        }
        else if (Vector3.Distance(Node.Position, target.Position) <= InteractionDistance || IsAtEndOfPath(ArrivalMargin))
        {
            // The timer restarts so that each arrival is followed by the full WorkDelay.
            Halt();
            (CurrentState, _timer) = (ChefState.Depositing, 0);
        }
    }

    private void HandleWorkProcess()
    {
        // Only a chef at an interaction point turns, as the station is then the parent of the
        // target.
        if (_currentTargetTransform is { Name: InteractionPoint, Parent: { } station }) TurnTowards(station);
        if ((_timer += Time.Delta) < WorkDelay) return;
        _timer = 0;
        // The shelf is tested first, because on a fetching errand the target machine is already
        // set too.
        if (_currentTargetSource is { } shelf)
        {
            if (!IsFull && shelf.TakeItemByAI()) Load.Push(shelf.ProductToGive);
            // Stays for another round while there is room and stock. With a capacity of 3 and a
            // WorkDelay of 1, filling up takes about three seconds.
            if (!IsFull && shelf.HasAnyItem()) return;
        }
        else if (_lockedTrashBin is not null)
        {
            var stale = Load.RemoveAt(0);
            // The item has left the load by now, so it is gone even if the bin was destroyed in
            // the meantime.
            _lockedTrashBin.OrNull()?.AddItem(stale);
        }
        else if (_currentTargetMachine?.CanAccept(_reservedProduct) == true)
        {
            // The machine was asked again just now, as it may have filled up during the walk. If
            // it refuses, the chef keeps the item and looks for another place.
            _currentTargetMachine.AddItem(Load.RemoveAt(Load.LastIndexOf(_reservedProduct)));
        }

        FindNextTask();
    }

    private void BeginTrashRun()
    {
        if (TrashBinLocator.FindNearest(Node.Position, TrashBin) is not { } bin)
        {
            Log.Warning($"[AssistantChefAI - {Node.Name}] هیچ TrashBin فعالی در صحنه پیدا نشد؛ لغوِ بردنِ آیتمِ منقضی‌شده.");
            return;
        }

        // Must precede the next two lines, since it clears the bin and the target that they set.
        DropJob();
        _lockedTrashBin = bin;
        HeadFor(bin.Node, ChefState.MovingToTrash);
    }
}
