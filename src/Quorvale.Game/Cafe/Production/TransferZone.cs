namespace Quorvale.Core;

/// <summary>Despite the names, any carrier counts as the player here.</summary>
public enum TransferType
{
    TakeFromPlayer = 0,
    GiveToPlayer = 1,
}

/// <summary>A pad beside a station. While a carrier stands on it, products fly between the two, one each tick.</summary>
public sealed class TransferZone : Component
{
    private readonly Carriers _carriers = new();
    private Routine? _transferRoutine;
    private Vector3 _originalScale;

    /// <summary>When not set, the station is the nearest storage on or above this node.</summary>
    public Node? ConnectedStorageObject { get; init; }

    public TransferType TransferType { get; init; }
    public float TransferDelay { get; init; } = 0.1f;

    /// <summary>What the zone moves, by priority. An empty list moves nothing.</summary>
    public IReadOnlyList<ProductData> AllowedProducts { get; init; } = [];

    public bool UseAnimation { get; init; } = true;
    public float AnimationDuration { get; init; } = 0.35f;

    /// <summary>The marker on the floor, which swells while a carrier stands on it.</summary>
    public Node? ZoneVisual { get; init; }

    /// <summary>Where flights begin and end at the station; half a metre over the marker when not set.</summary>
    public Node? StationPoint { get; init; }

    public Vector3 ActiveScale { get; init; } = new(1.2f);
    public float ScaleSpeed { get; init; } = 10;

    public IItemStorage? Station => field ??= ConnectedStorageObject?.Get<IItemStorage>() ?? Node.GetInParents<IItemStorage>();

    protected override void OnCreated() => _originalScale = ZoneVisual?.LocalScale ?? Vector3.One;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Station is not null && _carriers.Enter(other) && _transferRoutine is not { IsRunning: true }) _transferRoutine = StartRoutine(Transfer(Station));
    }

    protected override void OnTriggerExit(Collider other) => _carriers.Exit(other);

    protected override void OnFrame()
    {
        var target = _carriers.Served is null ? _originalScale : ActiveScale;
        if (ZoneVisual is null || ZoneVisual.LocalScale == target) return;
        var isThere = Vector3.Distance(ZoneVisual.LocalScale, target) <= 0.01f;
        ZoneVisual.LocalScale = isThere ? target : Vector3.Lerp(ZoneVisual.LocalScale, target, Maths.Clamp01(Time.Delta * ScaleSpeed));
    }

    private IEnumerable<Wait> Transfer(IItemStorage station)
    {
        while (_carriers.Served is var (carrier, hands)) yield return TryMoveOne(station, carrier, hands) ? Wait.Seconds(TransferDelay) : Wait.NextFrame;
    }

    private bool TryMoveOne(IItemStorage station, Node carrier, IItemStorage hands)
    {
        var isDelivery = TransferType == TransferType.TakeFromPlayer;
        var (giver, receiver) = isDelivery ? (hands, station) : (station, hands);
        for (var i = 0; i < AllowedProducts.Count; i++)
        {
            var product = AllowedProducts[i];
            if (!giver.HasItem(product) || !receiver.CanAccept(product) || giver.TakeItem(product) is not { } item) continue;

            if (UseAnimation && item.Prefab is not null) Send(item, giver, receiver, carrier, isDelivery);
            else receiver.AddItem(item);
            if (isDelivery) TutorialSignals.RaiseItemDelivered();
            return true;
        }

        return false;
    }

    /// <summary>The flight belongs to the zone, and goes on when the carrier walks away.</summary>
    private void Send(ProductData item, IItemStorage giver, IItemStorage receiver, Node carrier, bool isDelivery)
    {
        var atStation = StationPoint?.Position ?? (ZoneVisual ?? Node).Position.Raised(0.5f);
        var flight = isDelivery ? new ItemFlight(() => atStation, AnimationDuration) : new ItemFlight(
            ItemFlight.Onto(carrier), AnimationDuration)
        { TurnTo = carrier };
        var model = ObjectPoolManager.Spawn(item.Prefab, isDelivery ? carrier.Position.Raised(1) : atStation);
        StartRoutine(flight.Deliver(item, model, giver, receiver));
    }
}
