namespace Quorvale.Workers;

/// <summary>A worker who takes finished products from the machines to the guests, and those that have gone stale to a bin.</summary>
public abstract class DeliveryWorker(string characterID, float baseSpeed) : Worker(characterID)
{
    private const float ArrivalMargin = 0.2f;

    private float _interactTimer;
    private TrashBin? _lockedTrashBin;

    /// <summary>Where the worker is standing to work, if anywhere.</summary>
    protected enum Stop
    {
        None,
        Machine,
        Guest,
        Bin,
    }

    public float BaseSpeed { get; init; } = baseSpeed;

    /// <summary>From this near, the worker can reach what it came for.</summary>
    public float DeliveryDistance { get; init; } = 2;

    public float StoppingDistance { get; init; } = 1.5f;
    public float WorkDelay { get; init; } = 1;
    public float MaxItemHoldSeconds { get; init; } = 60;

    /// <summary>The bin to use while it is there; else the nearest is.</summary>
    public TrashBin? TrashBin { get; init; }

    public ProductData? TargetProductToCollect => TargetMachine?.OutputProduct;

    protected WorkerInventory Inventory => field ??= Node.Get<WorkerInventory>()!;
    protected ProcessingMachine? TargetMachine { get; private set; }
    protected Stop DwellingAt { get; private set; }

    /// <summary>The machine is still there, and so is a way to it.</summary>
    protected bool CanGoOnCollecting => TargetMachine is { Node.IsActiveInScene: true } && (DwellingAt == Stop.Machine || Agent.HasPath);

    protected bool HasExpiredItem => Inventory.TryGetExpiredItem(MaxItemHoldSeconds, out _);

    public override void ApplyUpgrades()
    {
        Agent.Speed = BoostedSpeed(BaseSpeed);
        Inventory.SetMaxCapacity(LevelCapacity);
    }

    protected override void OnCreated() => Agent.StoppingDistance = StoppingDistance;

    protected void BeginCollecting(ProcessingMachine machine)
    {
        TargetMachine = machine;
        Agent.SetDestination(machine.GetOutputPoint().Position);
    }

    protected void EndCollecting()
    {
        TargetMachine = null;
        Leave(Stop.Machine);
    }

    /// <summary>One frame of walking to a place and dwelling there. Tells whether the dwell is over, and the work is due.</summary>
    protected bool WorkAt(Stop stop, Vector3 place, Node facing)
    {
        if (DwellingAt == stop)
        {
            TurnTowards(facing);
            return (_interactTimer += Time.Delta) >= WorkDelay;
        }

        Agent.SetDestination(place);
        if (Vector2.Distance(Node.Position.OnFloor(), place.OnFloor()) > DeliveryDistance && !IsAtEndOfPath(ArrivalMargin)) return false;
        Halt();
        (DwellingAt, _interactTimer) = (stop, 0);
        return false;
    }

    protected void Leave(Stop stop)
    {
        if (DwellingAt == stop) DwellingAt = Stop.None;
    }

    /// <summary>With nothing to do, the worker finishes the walk that it was on, and stays there.</summary>
    protected void Linger()
    {
        if (IsAtEndOfPath(ArrivalMargin)) Halt();
    }

    protected void TrashProcess()
    {
        if (_lockedTrashBin is not { Node.IsActiveInScene: true }) _lockedTrashBin = TrashBinLocator.FindNearest(Node.Position, TrashBin);
        if (_lockedTrashBin is not null && HasExpiredItem)
        {
            if (!WorkAt(Stop.Bin, _lockedTrashBin.Node.Position, _lockedTrashBin.Node)) return;
            _lockedTrashBin.AddItem(Inventory.TakeExpiredItem(MaxItemHoldSeconds));
        }

        ResetTrashState();
    }

    protected void ResetTrashState()
    {
        _lockedTrashBin = null;
        Leave(Stop.Bin);
    }
}
