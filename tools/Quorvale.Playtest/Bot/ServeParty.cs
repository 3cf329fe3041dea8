namespace Quorvale.Playtest;

/// <summary>Brings the guests of a running party what they wait for, as much at a time as it can, as the way there is long.</summary>
internal sealed class ServeParty(HeadlessGame game, KitchenWork kitchen) : IErrand
{
    /// <summary>The line through the kitchen that passes between the machines' pads and the bins'.</summary>
    private const float AisleZ = 15.9f;

    private const float ShortWalk = 9;

    private readonly List<BasicBirthdayRoomGameplay> _parties = game.All<BasicBirthdayRoomGameplay>();

    public bool TryRun()
    {
        if (_parties.Find(party => Orders(party).Count > 0) is not { } party) return false;
        var (orders, stack) = (Orders(party), kitchen.Stack);
        var next = orders.Find(stack.HasItem) ?? orders[0];
        if (MachineManager.Instance!.GetAllMachines().Find(machine => machine.OutputProduct == next) is not { } source) return false;

        var isMoreComing = stack.CanAccept(next) && stack.CurrentCount < orders.Count(order => order == next) && (source.HasReadyItem() || source.CanProcess());
        if (!stack.HasItem(next) || isMoreComing)
        {
            if (stack.HasAnyItem() && !stack.HasItem(next)) return kitchen.TryUnload() || kitchen.Discard();
            WalkAlongAisle(source.Node.Position.X);
            return kitchen.TryFetch(next);
        }

        WalkAlongAisle(Rooms.Kitchen.Min.X);
        game.Hands.WalkTo(party.Node.Position + Vector3.UnitX * 2.7f);
        game.WaitUntil(() => !Orders(party).Exists(stack.HasItem), seconds: 3);
        return true;
    }

    private static List<ProductData> Orders(BasicBirthdayRoomGameplay party) =>
        [.. party.BirthdayTable!.SeatedCustomers.SelectMany(guest => guest.GetUnservedItems())];

    /// <summary>The shortest way across the kitchen leads over pads that would fill the tray or empty it.</summary>
    private void WalkAlongAisle(float toX)
    {
        var fromX = Math.Max(game.Player.Node.Position.X, Rooms.Kitchen.Min.X);
        if (Math.Abs(toX - fromX) < ShortWalk) return;
        game.Hands.WalkTo(Placing.Spot(fromX, AisleZ));
        game.Hands.WalkTo(Placing.Spot(toX, AisleZ));
    }
}
