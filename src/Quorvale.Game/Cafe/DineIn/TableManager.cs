/*
 * Keeps the public tables in the order of their registration and finds free seats among them.
 * Tables register themselves once they are unlocked and started, and every accepted call also
 * raises the seat signal, so that waiting code can search again. Searches read ActiveTables rather
 * than the raw list. When a save snapshot is requested, the guests seated at these tables are
 * written into the loaded save.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Core;

/// <summary>The open public tables. Those that opened first fill first.</summary>
public sealed class TableManager : SingleInstance<TableManager>
{
    private readonly List<Table> _activeTables = [];

    public Signal OnFirstTableUnlocked { get; } = new();

    /// <summary>Raised with the new number of tables.</summary>
    public Signal<int> OnTableRegistered { get; } = new();

    /// <summary>A seat may have become free; whoever wants one must still ask.</summary>
    public Signal OnSeatBecameAvailable { get; } = new();

    public IReadOnlyList<Table> ActiveTables => _activeTables.Living();
    public int ActiveTableCount => ActiveTables.Count;
    public bool IsDineInActive => ActiveTableCount > 0;

    public void RegisterTable(Table newTable)
    {
        // Table.Register already leaves VIP tables out. The check guards the pool against other
        // callers, since the seat search does not look at the flag.
        if (newTable.IsVIPExclusive)
        {
            Log.Warning($"[TableManager] Attempted to register VIP-exclusive table '{newTable.Node.Name}' into the public pool — ignored.");
            return;
        }
        // Registering a table again raises neither of the two signals for a new table, only the
        // one for seats.
        if (_activeTables.AddOnce(newTable))
        {
            if (_activeTables.Count == 1) OnFirstTableUnlocked.Raise();
            OnTableRegistered.Raise(_activeTables.Count);
        }
        NotifySeatAvailable();
    }

    /// <summary>
    /// Finds a seat without occupying it: until the caller does so, the next search may return the
    /// same one. Without a required type, any seat will do.
    /// </summary>
    public bool TryGetEmptySeat([NotNullWhen(true)] out Table? targetTable, [NotNullWhen(true)] out Seat? targetSeat, SeatType? requiredType = null)
    {
        foreach (var table in ActiveTables)
        {
            targetTable = table;
            // A table that is switched off in the scene is passed over but keeps its place in the
            // order.
            if (table.Node.IsActiveInScene && table.TryGetEmptySeat(out targetSeat, requiredType)) return true;
        }
        (targetTable, targetSeat) = (null, null);
        return false;
    }

    public bool TryGetTableById(string? tableId, [NotNullWhen(true)] out Table? targetTable) =>
        (targetTable = ActiveTables.FirstOrDefault(table => table.TableId == tableId)) is not null;

    public void NotifySeatAvailable() => OnSeatBecameAvailable.Raise();

    protected override void OnStarted() => Listen(SaveManager.OnSnapshotRequested, CaptureSeatedCustomers);

    /// <summary>
    /// Replaces the whole list, so guests who have left since the last snapshot drop out. With no
    /// save loaded, the query does not run at all. A guest lacking data, product or seat is left
    /// out, because the record is built from all three.
    /// </summary>
    private void CaptureSeatedCustomers() => SaveManager.Loaded?.DineInSeatedCustomers =
    [
        .. from table in ActiveTables
           from guest in table.SeatedCustomers
           where guest is { IsDestroyed: false, Data: not null, DesiredProduct: not null, AssignedSeat: not null }
           select new SeatedCustomerSaveState
           {
               TableId = table.TableId,
               SeatIndex = table.GetSeatIndex(guest.AssignedSeat),
               CustomerAssetName = guest.Data!.Name,
               ProductId = guest.DesiredProduct!.ProductId,
               HasFood = guest.HasFood,
           },
    ];
}
