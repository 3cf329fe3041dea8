/*
 * Each place on the shelf has a slot in one array, and null marks an emptied place. OnStarted
 * fills the slots, and after that a player's pickup and a worker's TakeItemByAI both go through
 * TakeModel, which empties the lowest filled place, opens the door and schedules that place's
 * refill. A player's model then flies to the stack and its flight delivers the product, while a
 * worker's model goes straight back to the pool. OnFrame only moves the door.
 */
namespace Quorvale.Core;

/// <summary>A shelf that never runs out: it hands over one unit at a time, and each emptied place refills.</summary>
public sealed class VisualSupplyShelf : BaseInteractionZone
{
    private const float GrowSeconds = 0.3f;

    /// <summary>
    /// Empty until OnStarted, so HasAnyItem answers false before then.
    /// </summary>
    private Node?[] _visualItemsOnShelf = [];
    private (Vector3 Scale, Quaternion Rotation) _doorClosed;
    private float _doorOpenTimer;
    private double _lastPickupTime;

    public required ProductData ProductToGive { get; init; }
    public required Template ItemPrefab { get; init; }
    public int MaxCapacity { get; init; } = 9;
    public float RespawnTime { get; init; } = 3;

    /// <summary>Where workers stand.</summary>
    public Node AIInteractionPoint { get => field ?? Node; init; }

    public ItemGrid Grid { get; init; } = new(3, 1, new(0.5f, -0.6f, 0));
    public float AnimationDuration { get; init; } = 0.4f;
    public float ArcHeight { get; init; } = 1.5f;
    public float PickupCooldown { get; init; } = 0.15f;
    public Node? SlidingDoor { get; init; }
    public Vector3 DoorOpenScale { get; init; } = new(1, 1, 0.1f);
    public Vector3 DoorOpenRotation { get; init; } = new(0, 90, 0);
    public float DoorAnimSpeed { get; init; } = 15;
    public float DoorKeepOpenTime { get; init; } = 0.4f;

    /// <summary>Raised when a place refills, and when a worker empties one.</summary>
    public Signal<VisualSupplyShelf> OnAvailabilityChanged { get; } = new();

    private int LowestFilledPlace => Array.FindIndex(_visualItemsOnShelf, static model => model is not null);

    public bool HasAnyItem() => LowestFilledPlace >= 0;

    /// <summary>A worker takes a unit, without a flight, and adds the product to its own load.</summary>
    public bool TakeItemByAI()
    {
        // TakeModel uses the found index unchecked, and on a bare shelf that index is -1, so its
        // callers must check first.
        if (!HasAnyItem()) return false;
        ObjectPoolManager.Return(TakeModel());
        OnAvailabilityChanged.Raise(this);
        return true;
    }

    /// <summary>
    /// The slack of 1e-4 lets a pickup through when rounding leaves the clock a hair short of the
    /// cooldown's end.
    /// </summary>
    protected override bool CanInteract(PlayerController player) =>
        Time.Now >= _lastPickupTime + PickupCooldown - 1e-4 && player.Inventory?.CanAccept(ProductToGive) == true && HasAnyItem();

    protected override void PerformInteraction(PlayerController player)
    {
        if (player.Inventory is not { } stack || !HasAnyItem()) return;
        _lastPickupTime = Time.Now;
        var model = TakeModel();
        model.Unparent();
        var flight = new ItemFlight(stack.GetExpectedStackPosition, AnimationDuration, ArcHeight) { TurnTo = stack.Node };
        StartRoutine(flight.Deliver(ProductToGive, model, giver: null, stack));
    }

    protected override void OnStarted()
    {
        if (SlidingDoor is not null) _doorClosed = (SlidingDoor.LocalScale, SlidingDoor.LocalRotation);
        _visualItemsOnShelf = new Node?[MaxCapacity];
        for (var place = 0; place < MaxCapacity; place++) FillPlace(place);
        MenuManager.Instance?.RegisterActiveProductSource(ProductToGive);
    }

    protected override void OnFrame()
    {
        if (SlidingDoor is null) return;
        var (scale, rotation) = _doorOpenTimer > 0 ? (DoorOpenScale, Maths.Euler(DoorOpenRotation)) : _doorClosed;
        // The share of the remaining way covered in this frame: at speed 15 a frame of 1/60 s
        // covers a quarter, and the clamp stops a long frame from overshooting.
        var share = Maths.Clamp01(Time.Delta * DoorAnimSpeed);
        SlidingDoor.LocalScale = Vector3.Lerp(SlidingDoor.LocalScale, scale, share);
        SlidingDoor.LocalRotation = Quaternion.Slerp(SlidingDoor.LocalRotation, rotation, share);
        _doorOpenTimer = Math.Max(0, _doorOpenTimer - Time.Delta);
    }

    private Node TakeModel()
    {
        // Kept in a local because the refill runs later and must fill this same place, whichever
        // is the lowest by then.
        var place = LowestFilledPlace;
        var model = _visualItemsOnShelf[place]!;
        (_visualItemsOnShelf[place], _doorOpenTimer) = (null, DoorKeepOpenTime);
        // A place counts as filled while its model is still growing, so the growth has to end
        // before the model flies or returns to the pool.
        model.KillTweens();
        After(RespawnTime, () => FillPlace(place, grows: true));
        return model;
    }

    private void FillPlace(int place, bool grows = false)
    {
        if (ObjectPoolManager.Spawn(ItemPrefab, Grid.Cell(place)) is not { } model) return;
        model.SetParent(Node);
        _visualItemsOnShelf[place] = model;
        if (grows)
        {
            // Read before the scale is zeroed, as the growth needs the model's own size to aim
            // for.
            var scale = model.LocalScale;
            model.LocalScale = Vector3.Zero;
            model.ScaleTo(scale, GrowSeconds).Eased(Ease.Smooth).Finally(_ => model.LocalScale = scale);
        }

        OnAvailabilityChanged.Raise(this);
    }
}
