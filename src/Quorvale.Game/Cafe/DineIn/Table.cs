using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Core;

/// <summary>A dine-in table: gives out its seats while it is clean, and remembers its dirt. A locked one is in no registry and saves nothing.</summary>
public sealed partial class Table : SavedComponent
{
    private readonly List<DineInCustomer> _seatedCustomers = [];
    private bool _hasStarted;

    public Node? GarsonStandPoint { get; set; }

    /// <summary>In the order in which they are given out.</summary>
    public IReadOnlyList<Seat> Seats { get; set; } = [];

    /// <summary>When empty, the node's name serves.</summary>
    public string TableId { get => field == "" ? Node.Name : field; set; } = "";

    /// <summary>Where the trash is left.</summary>
    public Node FoodDropPoint { get => field ?? Node; set; }

    public TableDeliveryZone? DeliveryZone { get; set; }

    /// <summary>Kept for VIP guests, and out of the <see cref="TableManager"/>.</summary>
    public bool IsVIPExclusive { get; init; }

    public bool IsUnlocked { get; set; }
    public bool IsTrashBeingCollected { get; set; }

    /// <summary>In the order in which they sat down.</summary>
    public IReadOnlyList<DineInCustomer> SeatedCustomers => _seatedCustomers;

    public void UnlockTable()
    {
        if (IsUnlocked) return;
        IsUnlocked = true;
        Node.IsActive = true;
        if (_hasStarted) base.OnStarted();
        Register();
    }

    public bool TryGetEmptySeat([NotNullWhen(true)] out Seat? availableSeat, SeatType? requiredType = null)
    {
        var takesGuests = DeliveryZone is not { IsDirty: true } && !IsEatingPhase;
        availableSeat = takesGuests ? Seats.FirstOrDefault(seat => !seat.IsOccupied && seat.Type == (requiredType ?? seat.Type)) : null;
        return availableSeat is not null;
    }

    public void OccupySeat(Seat? seat) => seat?.IsOccupied = true;

    public int GetOccupiedSeatCount() => Seats.Count(static seat => seat.IsOccupied);

    /// <summary>-1 for a seat that is not this table's.</summary>
    public int GetSeatIndex(Seat? seat) => Array.IndexOf([.. Seats], seat);

    public Seat? GetSeatByIndex(int index) => Seats.ElementAtOrDefault(index);

    /// <summary>The guest has sat down.</summary>
    public void SetCustomerReady(DineInCustomer customer)
    {
        _seatedCustomers.AddOnce(customer);
        DeliveryZone?.RegisterCustomer(customer);
    }

    public void VacateSeat(Seat? seat, DineInCustomer? customer)
    {
        seat?.IsOccupied = false;
        if (customer is not null)
        {
            _seatedCustomers.Remove(customer);
            DeliveryZone?.UnregisterCustomer(customer);
        }
        TableManager.Instance?.NotifySeatAvailable();
    }

    protected override void OnStarted()
    {
        _hasStarted = true;
        if (!IsUnlocked) return;
        base.OnStarted();
        Register();
    }

    protected override void OnDestroyed() => MachineManager.Instance?.UnregisterTable(this);

    protected override void Restore(GameData data)
    {
        if (data.Tables.FindRecord(IsOwn) is { IsDirty: true } record) DeliveryZone?.RestoreDirtyState(record.TrashCount, FoodDropPoint);
    }

    protected override void Capture(GameData data)
    {
        var record = data.Tables.FindOrAddRecord(IsOwn);
        (record.TableId, record.IsDirty, record.TrashCount) = (TableId, DeliveryZone?.IsDirty ?? false, DeliveryZone?.TrashCount ?? 0);
    }

    private bool IsOwn(TableSaveState record) => record.TableId == TableId;

    private void Register()
    {
        if (!IsVIPExclusive) TableManager.Instance?.RegisterTable(this);
        MachineManager.Instance?.RegisterTable(this);
    }
}
