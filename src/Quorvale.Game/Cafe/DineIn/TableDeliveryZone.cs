/*
 * Moves food and trash one piece at a time between the table and whoever carries things into its
 * trigger. Entering starts the transfer routine, which in each round offers the served carrier's
 * food to the waiting guests, and turns to the trash when nobody takes any. Food is reserved with
 * the guest and taken from the hands before it flies, so the landing has to serve it or undo both
 * steps. Guests enter the waiting list through RegisterCustomer, which the table calls once they
 * have sat down.
 */
namespace Quorvale.Core;

/// <summary>The trigger around a table. Food flies from a carrier to the guests; when there is none to give, trash flies back.</summary>
public sealed partial class TableDeliveryZone : Component
{
    public const string CleanerTag = "Cleaner";

    private const float FlightSeconds = 0.35f;

    private readonly List<DineInCustomer> _waitingCustomers = [];
    private readonly Carriers _carriers = new();
    private Routine? _transferRoutine;

    public float TransferDelay { get; init; } = 0.1f;

    public void RegisterCustomer(DineInCustomer customer) => _waitingCustomers.AddOnce(customer);

    public void UnregisterCustomer(DineInCustomer customer) => _waitingCustomers.Remove(customer);

    protected override void OnTriggerEnter(Collider other)
    {
        // One routine serves whoever is inside, so a second carrier does not start another. It
        // ends by itself, and the next entry then starts a new one.
        if (_carriers.Enter(other) && _transferRoutine is not { IsRunning: true }) _transferRoutine = StartRoutine(Transfer());
    }

    protected override void OnTriggerExit(Collider other) => _carriers.Exit(other);

    private IEnumerable<Wait> Transfer()
    {
        // The pattern fails on null, which ends the routine. After a transfer the next one waits
        // for TransferDelay; when nothing moved, the next frame tries again, so a guest who sits
        // down later is still noticed.
        while (_carriers.Served is var (carrier, hands))
            yield return TryServeFood(carrier, hands) || TryHandOverTrash(carrier, hands) ? Wait.Seconds(TransferDelay) : Wait.NextFrame;
    }

    /// <summary>Whoever sat down last is served first.</summary>
    private bool TryServeFood(Node carrier, IItemStorage hands)
    {
        for (var i = _waitingCustomers.Count - 1; i >= 0; i--)
        {
            var guest = _waitingCustomers[i];
            if (TakeSomethingFor(guest, hands) is not { } item) continue;
            // A multi-order VIP stays in the list for further items. Other guests leave it at
            // takeoff, not at landing, so the next round does not send them a second item.
            if (!guest.IsMultiOrderVIP) _waitingCustomers.RemoveAt(i);
            SendFood(item, carrier, hands, guest);
            return true;
        }
        return false;
    }

    private static ProductData? TakeSomethingFor(DineInCustomer guest, IItemStorage hands)
    {
        for (var i = 0; i < guest.OrderedItems.Count; i++)
        {
            var product = guest.OrderedItems[i];
            // The reservation comes first and is released if the hands then yield nothing, so a
            // failed take does not leave the product reserved.
            if (!hands.HasItem(product) || !guest.TryReserveItem(product)) continue;
            if (hands.TakeItem(product) is { } item) return item;
            guest.ReleaseReservedItem(product);
        }
        return null;
    }

    private void SendFood(ProductData item, Node carrier, IItemStorage hands, DineInCustomer guest)
    {
        // Worked out once, at takeoff: the flight does not follow a guest who moves.
        var target = guest.Node.Position.Raised(0.8f);
        var model = ObjectPoolManager.Spawn(item.Prefab, carrier.Position.Raised(1));
        StartRoutine(new ItemFlight(() => target, FlightSeconds).Fly(model, onLanding: () =>
        {
            // A party's guest may have been sent away, or on to the next course, in the meantime.
            if (guest.IsExpecting(item))
            {
                guest.ServeFood(item);
                return;
            }
            guest.ReleaseReservedItem(item);
            hands.PutBack(item);
        }));
    }

    private bool TryHandOverTrash(Node carrier, IItemStorage hands)
    {
        // The hands are asked before a piece is taken, because CleanOneTrash already removes its
        // model and may mark the table clean.
        if (!IsDirty || carrier.Tag is not (PlayerController.Tag or CleanerTag) || !HasItem(TrashData) || !hands.CanAccept(TrashData)) return false;
        if (CleanOneTrash() is not { } trash) return false;
        var flight = new ItemFlight(ItemFlight.Onto(carrier), FlightSeconds) { TurnTo = carrier };
        // The piece has left the table before it flies, so with the last one the table counts as
        // clean while the trash is still in the air.
        StartRoutine(flight.Deliver(trash, ObjectPoolManager.Spawn(trash.Prefab, Node.Position.Raised(0.5f)), giver: this, hands));
        return true;
    }
}
