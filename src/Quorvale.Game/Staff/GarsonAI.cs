/*
 * Drives a waiter frame by frame, without routines: ProcessTasks moves one job on, then the
 * watchdog checks how long the current stop has lasted. The job is a machine to collect from, a
 * trip to the bin or a guest to serve, looked at in that order, so a collection under way is
 * finished or dropped before anything else. Other waiters read TargetMachine and _delivery through
 * the duty list, so clearing these is what frees a machine's unit or a guest for them.
 */
namespace Quorvale.Workers;

/// <summary>The waiter: fills the tray for as long as seated guests want something that is ready, then serves until it is empty.</summary>
public sealed partial class GarsonAI() : DeliveryWorker("Garson", baseSpeed: 3.5f)
{
    private readonly HashSet<ProductData> _plannedCollectProducts = [];
    private Delivery? _delivery;
    /// <summary>
    /// While set, no new machine is sought. A waiter who starts serving with 2 of 3 places filled
    /// serves both before collecting again.
    /// </summary>
    private bool _deliverPhase;
    private float _interactSafetyTimer;

    /// <summary>A stop that lasts longer than this has gone wrong, and is broken off.</summary>
    public float MaxInteractSafetySeconds { get; init; } = 8;

    public IReadOnlySet<ProductData> PlannedCollectProducts => _plannedCollectProducts;
    public bool HasFoodInHands => Inventory.HasAnyItem();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnDuty.Value.Add(this);
    }

    protected override void OnDisabled()
    {
        OnDuty.Value.Remove(this);
        // This drops the job, not the tray: the items stay in Inventory for when the waiter is
        // enabled again.
        DropEverything();
        _deliverPhase = false;
    }

    protected override void OnFrame()
    {
        Animate(Agent.Velocity.Length(), HasFoodInHands);
        ProcessTasks();
        RunFreezeWatchdog();
    }

    private void ProcessTasks()
    {
        if (TargetMachine is not null)
        {
            CollectProcess(TargetMachine);
        }
        else if (DwellingAt == Stop.Bin || (DwellingAt != Stop.Guest && HasExpiredItem))
        {
            // A walk to a guest is given up for a stale item, which frees that guest for others,
            // but a stop already begun at a guest is finished first.
            _deliverPhase = false;
            ResetDeliverState();
            TrashProcess();
        }
        else if (!_deliverPhase && !Inventory.IsFull && FindAvailableOrderAndMachine() is { } machine)
        {
            _plannedCollectProducts.Add(machine.OutputProduct);
            BeginCollecting(machine);
        }
        else
        {
            _deliverPhase = HasFoodInHands;
            DeliverProcess();
        }
    }

    private void CollectProcess(ProcessingMachine machine)
    {
        var product = machine.OutputProduct;
        // The count in flight already includes the unit this waiter is coming for, hence >= here
        // where the search uses <. With a demand of 2 and 1 unit carried elsewhere, 1 < 2 starts
        // the trip and 2 >= 2 keeps it going; if one guest leaves, 1 >= 2 fails and it ends.
        if (CanGoOnCollecting && CountTotalRemainingDemand(product) >= GetInFlightCount(product))
        {
            if (!WorkAt(Stop.Machine, machine.GetOutputPoint().Position, machine.Node)) return;
            if (Inventory.CanAccept(product) && machine.TakeItem(product) is { } item) Inventory.AddItem(item);
            else _deliverPhase = HasFoodInHands;
        }

        ResetCollectState();
    }

    private void DeliverProcess()
    {
        if (!IsDeliveryTargetValid())
        {
            // The old delivery must go before the search, or OwnerOf would name this waiter as the
            // owner and its own guest would look taken. Leaving the stop also makes the dwell at
            // the next guest start from zero.
            ResetDeliverState();
            _delivery = ClaimDeliveryTarget();
        }

        if (_delivery is not var (table, guest, product))
        {
            DiscardUnwantedItems();
            Linger();
        }
        else if (WorkAt(Stop.Guest, (table.GarsonStandPoint ?? table.Node).Position, guest.Node))
        {
            if (guest.TryReserveItem(product)) guest.ServeFood(Inventory.TakeItem(product));
            ResetDeliverState();
        }
    }

    private bool IsDeliveryTargetValid() =>
        _delivery is var (table, guest, product) && IsServed(table) && Inventory.HasItem(product)
            && guest.WantsItem(product) && table.SeatedCustomers.Contains(guest);

    /// <summary>What a guest wants stays on the tray, even while another waiter is with that guest.</summary>
    private void DiscardUnwantedItems()
    {
        // Counts down, as each item taken shortens the list.
        for (var i = Inventory.CurrentCount - 1; i >= 0; i--)
        {
            if (CountTotalRemainingDemand(Inventory.Items[i]) == 0) Inventory.TakeItem(Inventory.Items[i]);
        }
    }

    private void RunFreezeWatchdog()
    {
        // Only time spent at a stop counts; walking sets the timer back to 0.
        _interactSafetyTimer = DwellingAt == Stop.None ? 0 : _interactSafetyTimer + Time.Delta;
        if (_interactSafetyTimer <= MaxInteractSafetySeconds) return;
        Log.Warning($"[GarsonAI - {Node.Name}] فریزِ غیرمنتظره تشخیص داده شد؛ state به‌صورت اضطراری ریست شد.");
        DropEverything();
    }

    private void DropEverything()
    {
        ResetCollectState();
        ResetDeliverState();
        ResetTrashState();
        _interactSafetyTimer = 0;
    }

    private void ResetCollectState()
    {
        _plannedCollectProducts.Clear();
        EndCollecting();
    }

    private void ResetDeliverState()
    {
        _delivery = null;
        Leave(Stop.Guest);
    }

    private readonly record struct Delivery(Table Table, DineInCustomer Guest, ProductData Product);
}
