/*
 * Runs one errand per call: TryRun tries its steps in order and stops at the first that reports
 * success, so topping up comes before serving and fetching comes last. Wishes are read afresh from
 * the tables at each look, not stored. Serving and clearing tables share TryVisit, which only
 * walks and waits, and judges by the given condition whether the need has ended.
 */
namespace Quorvale.Playtest;

/// <summary>Brings seated guests their orders, and takes their trash to a bin.</summary>
internal sealed class ServeTables(HeadlessGame game, KitchenWork kitchen) : IErrand
{
    private readonly CounterInteraction _counter = game.The<CounterInteraction>();

    private static List<Table> Tables => MachineManager.Instance!.GetAllTables();

    /// <summary>What no table wants goes to the counter.</summary>
    public bool TryRun() => TryTopUp() || TryServe() || kitchen.TryDeliver(_counter, Products.Finished) || TryClear() || TryFetch();

    private static IEnumerable<ProductData> Wishes(Table table) => table.SeatedCustomers.SelectMany(guest => guest.GetUnservedItems());

    /// <summary>Before leaving the kitchen with a half-empty tray, adds whatever else is wanted and ready.</summary>
    private bool TryTopUp() =>
        kitchen.Stack.HasAnyItem() && Rooms.Kitchen.Contains(game.Player.Node.Position.OnFloor()) && Tables.SelectMany(Wishes).Any(kitchen.Stack.HasItem)
        && Tables.SelectMany(Wishes).Where(KitchenWork.IsReady)
            .Any(wish => kitchen.Stack.CanAccept(wish) && !kitchen.Stack.HasItem(wish) && kitchen.TryFetch(wish));

    private bool TryServe() => TryVisit(table => Wishes(table).Any(kitchen.Stack.HasItem));

    /// <summary>
    /// Trash in hand is discarded only once no dirty table is left to visit, or the stack can
    /// accept no more of it.
    /// </summary>
    private bool TryClear() =>
        TryVisit(table => table.DeliveryZone!.IsDirty && kitchen.Stack.CanAccept(Products.Trash))
            || (kitchen.Stack.HasItem(Products.Trash) && kitchen.Discard());

    /// <summary>Fetches whatever makes the most valuable trayful.</summary>
    private bool TryFetch() => Tables.SelectMany(Wishes).GroupBy(wish => wish)
        .OrderByDescending(wishes => Math.Min(wishes.Count(), kitchen.Stack.EffectiveMaxCapacity) * wishes.Key.BasePrice)
        .Any(wishes => kitchen.TryFetch(wishes.Key));

    private bool TryVisit(Func<Table, bool> needsPlayer)
    {
        if (Tables.Where(needsPlayer).MinBy(each => Vector3.Distance(each.Node.Position, game.Player.Node.Position)) is not { } table) return false;
        game.Hands.WalkTo(table.Node.Position + Vector3.Normalize(game.Player.Node.Position - table.Node.Position) * 0.5f);
        // If the need outlasts 0.6 seconds on the table's near side, walks on to the stand point.
        // The visit counts as done even if the need remains.
        if (!game.WaitUntil(() => !needsPlayer(table), seconds: 0.6)) game.Hands.WalkTo(table.GarsonStandPoint!.Position);
        game.Wait(0.4);
        return true;
    }
}
