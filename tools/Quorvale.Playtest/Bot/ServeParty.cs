namespace Quorvale.Playtest;

/// <summary>Brings the guests of a running party what they wait for, a full tray at a time, as the way there is long.</summary>
internal sealed class ServeParty(HeadlessGame game, KitchenWork kitchen) : IErrand
{
    private readonly List<BasicBirthdayRoomGameplay> _parties = game.All<BasicBirthdayRoomGameplay>();

    public bool TryRun()
    {
        if (_parties.Find(party => Orders(party).Count > 0) is not { BirthdayTable: { } table } party) return false;
        var (orders, stack) = (Orders(party), kitchen.Stack);
        if (stack.HasAnyItem() && !orders.Exists(stack.HasItem)) return kitchen.TryUnload() || kitchen.Discard();

        var next = orders.Find(order => !stack.HasItem(order)) ?? orders[0];
        var isWorthTheWalk = orders.Exists(stack.HasItem) && (!stack.CanAccept(next) || stack.CurrentCount >= orders.Count);
        if (!isWorthTheWalk && kitchen.TryFetch(next)) return true;
        if (!orders.Exists(stack.HasItem)) return false;

        game.Hands.WalkTo(table.Node.Position + Vector3.UnitX * 2.5f);
        game.WaitUntil(() => !Orders(party).Exists(stack.HasItem), seconds: 3);
        return true;
    }

    private static List<ProductData> Orders(BasicBirthdayRoomGameplay party) => [.. party.BirthdayTable!.SeatedCustomers.SelectMany(guest => guest.GetUnservedItems())];
}
