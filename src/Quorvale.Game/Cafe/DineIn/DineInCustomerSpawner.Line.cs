/*
 * Seats new guests or lines them up, and seats the line when a place comes free. Admit takes a
 * body, then tries TakeSeat, and adds the guest to _waitingQueue if that fails. SeatTheLine, which
 * listens for free seats, works from the head until no seat fits. The length of the same list
 * holds back the spawning loop.
 */
namespace Quorvale.Core;

// Those for whom there is no seat wait in a line, and nobody in it is seated before its head.
public sealed partial class DineInCustomerSpawner
{
    private readonly List<DineInCustomer> _waitingQueue = [];

    /// <summary>Where the head of the line stands.</summary>
    public required Node WaitingLineStart { get; init; }

    public Vector3 WaitingLineOffset { get; init; } = new(0, 0, -1.5f);
    public int MaxWaitingCustomers { get; init; } = 5;
    public Table? VipTable { get; init; }

    public IReadOnlyList<DineInCustomer> WaitingQueue => _waitingQueue;

    public Vector3 SpotOf(int place) => WaitingLineStart.Position + WaitingLineOffset * place;

    /// <summary>
    /// False only when no body could be had. The body is taken before the seat, so a failed spawn
    /// leaves no seat marked.
    /// </summary>
    private bool Admit(CustomerData data, Vector3? position, ProductData product, IReadOnlyList<ProductData>? vipOrder)
    {
        if (TakeBody(data, position ?? Offstage.Of(SpawnPoint)) is not { } guest) return false;
        if (TakeSeat(forVip: vipOrder is not null) is var (table, seat))
        {
            guest.Initialize(product, table, seat, ExitPoint, table.DeliveryZone, data, vipOrder);
            return true;
        }
        guest.InitializeForWaitingLine(ExitPoint, data, vipOrder);
        _waitingQueue.Add(guest);
        CloseUpTheLine();
        return true;
    }

    /// <summary>An ordinary guest who has waited makes up its mind only now.</summary>
    private void SeatTheLine()
    {
        var waiting = _waitingQueue.Count;
        // A VIP at the head waits for VipTable and holds up those behind it, even if other tables
        // have room.
        while (_waitingQueue is [var head, ..] && TakeSeat(forVip: head.IsVIP) is var (table, seat))
        {
            _waitingQueue.RemoveAt(0);
            // The arguments are read before Initialize runs, which matters because it first wipes
            // Data and PendingVIPOrder.
            head.Initialize(head.PendingVIPOrder?[0] ?? ChooseProduct(), table, seat, ExitPoint, table.DeliveryZone, head.Data, head.PendingVIPOrder);
        }
        if (_waitingQueue.Count < waiting) CloseUpTheLine();
    }

    private (Table Table, Seat Seat)? TakeSeat(bool forVip)
    {
        (var table, Seat? seat) = (VipTable, null);
        if (forVip) table?.TryGetEmptySeat(out seat);
        else TableManager.Instance?.TryGetEmptySeat(out table, out seat);
        if (table is null || seat is null) return null;
        // Marked at once, so that the next turn of SeatTheLine's loop is not offered the same
        // seat.
        table.OccupySeat(seat);
        return (table, seat);
    }

    private void CloseUpTheLine()
    {
        // A place is the index in the list: with the default offset, index 2 stands 3 behind the
        // head.
        for (var place = 0; place < _waitingQueue.Count; place++) _waitingQueue[place].Agent?.SetDestination(SpotOf(place));
    }
}
