/*
 * Carries finished products from machines to the counter, one decision per frame. ProcessTasks
 * first continues whatever stop or machine the barista is committed to, then bins expired goods,
 * then looks for a machine to collect from, and otherwise delivers. FindReadyMachine matches
 * machine outputs with what the counter needs, and CollectProcess and DeliverProcess call WorkAt
 * frame after frame until it reports true. A counter that takes nothing sets _retryTimer, which
 * holds back all tasks for a while.
 */
namespace Quorvale.Workers;

/// <summary>Keeps the takeaway counter supplied, first with what the queue asks for. Baristas reserve nothing.</summary>
public sealed class BaristaAI() : DeliveryWorker("Barista", baseSpeed: 3)
{
    private const float Standstill = 0.05f;

    /// <summary>
    /// Kept between deliveries to be refilled, and used only inside TryPlaceAnything.
    /// </summary>
    private readonly List<ProductData> _offered = [];
    private CounterInteraction? _counter;
    private float _retryTimer;

    /// <summary>When not set, the first in the scene.</summary>
    public CounterInteraction? Counter { init => _counter = value; }

    public float CounterFullRetryDelay { get; init; } = 1.5f;
    public float HoldWalkAnimationSpeedMultiplier { get; init; } = 1.15f;

    public bool HasProductInHands => Inventory.HasAnyItem();

    protected override void OnCreated()
    {
        base.OnCreated();
        // A counter given by the initialiser wins; the scene is searched only without one.
        if ((_counter ??= App.Scenes.Find<CounterInteraction>()) is null)
            Log.Error("[BaristaAI] هیچ آبجکتی با کامپوننت CounterInteraction در صحنه پیدا نشد!");
    }

    protected override void OnFrame()
    {
        UpdateAnimator();
        ProcessTasks();
    }

    private void UpdateAnimator()
    {
        // The first stride is shown before the agent has got going.
        var speed = Agent.Velocity.Length();
        if (speed < Standstill && !Agent.HasArrived) speed = Agent.Speed;
        Animate(speed, HasProductInHands);
        // With a BaseSpeed of 3, walking at 3 while carrying plays at 1.15, at 6 the computed 2.3
        // is cut to 2, and at 1 the computed 0.38 is raised to 0.75. The lower bound on BaseSpeed
        // prevents a division by zero.
        Animator?.PlaybackRate = speed > Standstill && HasProductInHands
            ? Math.Clamp(HoldWalkAnimationSpeedMultiplier * speed / Math.Max(BaseSpeed, 0.01f), 0.75f, 2)
            : 1;
    }

    private void ProcessTasks()
    {
        // Running jobs stand before new ones, so that a barista who has begun at a machine, the
        // bin or the counter is not drawn off by a fresh find.
        if (_retryTimer > 0) _retryTimer -= Time.Delta;
        else if (TargetMachine is not null) CollectProcess(TargetMachine);
        else if (DwellingAt == Stop.Bin) TrashProcess();
        else if (DwellingAt == Stop.Guest) DeliverProcess();
        else if (HasExpiredItem) TrashProcess();
        else if (!Inventory.IsFull && FindReadyMachine() is { } machine) BeginCollecting(machine);
        else DeliverProcess();
    }

    private ProcessingMachine? FindReadyMachine()
    {
        if (_counter is null || MachineManager.Instance is not { } registry) return null;
        _counter.TryGetNextNeededProduct(out var needed);

        ProcessingMachine? forStock = null;
        foreach (var machine in registry.GetAllMachines())
        {
            var product = machine.OutputProduct;
            // A product already in hand is skipped, so each trip gathers different products, and
            // one that the counter would refuse is not fetched.
            if (!machine.Node.IsActiveInScene || !machine.HasReadyItem() || Inventory.HasItem(product) || !_counter.CanAccept(product)) continue;
            // A match with the needed product ends the search. Until then the first machine whose
            // product the counter lacks altogether is kept as second choice.
            if (product == needed) return machine;
            if (!_counter.HasItem(product)) forStock ??= machine;
        }

        return forStock;
    }

    private void CollectProcess(ProcessingMachine machine)
    {
        if (CanGoOnCollecting)
        {
            // False means the walk or the work is not over; TargetMachine stays set, so the next
            // frame comes back here.
            if (!WorkAt(Stop.Machine, machine.GetOutputPoint().Position, machine.Node)) return;
            // Room is checked before TakeAnyItem, so that nothing leaves the machine without a
            // place to go.
            if (Inventory.CanAccept(machine.OutputProduct)) Inventory.AddItem(machine.TakeAnyItem());
        }

        // Reached after a collection and also when collecting cannot go on, so the target is given
        // up either way.
        EndCollecting();
    }

    private void DeliverProcess()
    {
        if (HasProductInHands && _counter is { Node.IsActiveInScene: true })
        {
            if (!WorkAt(Stop.Guest, _counter.WorkerPoint.Position, _counter.Node)) return;
            // If not one item was placed, the barista pauses for CounterFullRetryDelay before
            // trying anything again.
            if (!TryPlaceAnything(_counter)) _retryTimer = CounterFullRetryDelay;
        }

        Leave(Stop.Guest);
        Linger();
    }

    private bool TryPlaceAnything(CounterInteraction counter)
    {
        _offered.Clear();
        // A copy is walked through, because TakeItem changes the inventory during the loop.
        _offered.AddRange(Inventory.Items);
        foreach (var item in _offered)
        {
            if (counter.CanAccept(item)) counter.AddItem(Inventory.TakeItem(item));
        }

        // With three items offered, two left means success, and three left means that the counter
        // took none.
        return Inventory.CurrentCount < _offered.Count;
    }
}
