/*
 * Decides what the player should carry next, from what the machines hold and what is in hand, and
 * walks to the pad where that changes hands. Most methods take one step of the work and tell
 * whether there was one, so a product may need several calls: stock the machine, wait for it, then
 * collect. Other errands call in for fetching, delivering and discarding; run by itself, the class
 * unloads first and then feeds a machine that cannot work.
 */
namespace Quorvale.Playtest;

/// <summary>Moves goods between shelves, machines and bins. As an errand of its own, it keeps the machines stocked.</summary>
internal sealed class KitchenWork(HeadlessGame game) : IErrand
{
    private readonly List<TransferZone> _pads = game.All<TransferZone>(includeInactive: true);
    private readonly List<VisualSupplyShelf> _shelves = game.All<VisualSupplyShelf>(includeInactive: true);

    public PlayerInventory Stack => game.Player.Inventory!;

    private static List<ProcessingMachine> Machines => MachineManager.Instance!.GetAllMachines();

    /// <summary>
    /// Stops at the first step that succeeds, as each test also does the work. Idle machines with
    /// the fewest ready goods get their turn first.
    /// </summary>
    public bool TryRun() => TryUnload() || Machines.OrderBy(machine => machine.ReadyOutputCount).Any(machine => !machine.CanProcess() && TryFeed(machine));

    public static bool IsReady(ProductData product) => Machines.Exists(machine => machine.OutputProduct == product && machine.HasReadyItem());

    /// <summary>Takes a step towards having a product in hand, and tells whether there was one to take.</summary>
    public bool TryFetch(ProductData product)
    {
        if (Machines.Find(machine => machine.OutputProduct == product) is not { } machine) return false;
        if (TryUnload()) return true;
        // Hands without room are emptied into a bin, even if they hold this very product, so a
        // caller that has some should first check for room. The fetching itself is left to a later
        // call.
        if (!Stack.CanAccept(product)) return Discard();
        if (!machine.HasReadyItem() && !machine.CanProcess()) return TryFeed(machine);

        // One item is not enough to leave: it waits on while the machine has more ready and the
        // hands have room, for 7 seconds at most.
        Visit(machine, TransferType.GiveToPlayer, until: () => Stack.HasItem(product) && !(machine.HasReadyItem() && Stack.CanAccept(product)), seconds: 7);
        return true;
    }

    /// <summary>Brings what is in hand to a station, if that wants any of it.</summary>
    public bool TryDeliver(IItemStorage station, IEnumerable<ProductData> products)
    {
        // The same check ends the visit, so the player leaves once nothing in hand is wanted,
        // whether the hands are empty or the station is full.
        if (!CanDeliver()) return false;
        Visit(station, TransferType.TakeFromPlayer, until: () => !CanDeliver(), seconds: 3);
        return true;

        bool CanDeliver() => products.Any(product => Stack.HasItem(product) && station.CanAccept(product));
    }

    public void TakeFromShelf(ProductData product)
    {
        game.Hands.WalkTo(_shelves.Single(shelf => shelf.ProductToGive == product).Node.Position);
        // Waits for a full load, not just the first item.
        game.WaitUntil(() => !Stack.CanAccept(product) && Stack.HasItem(product), seconds: 3);
    }

    /// <summary>Empties the hands into the nearest bin.</summary>
    public bool Discard()
    {
        var bin = _pads.Where(pad => pad.Station is TrashBin).MinBy(pad => Vector3.Distance(pad.Node.Position, Stack.Node.Position))!.Station!;
        Visit(bin, TransferType.TakeFromPlayer, until: () => !Stack.HasAnyItem(), seconds: 3);
        return true;
    }

    public bool TryUnload() => Machines.Any(machine => TryDeliver(machine, machine.CurrentRecipe.Inputs.Select(input => input.Product)));

    private bool TryFeed(ProcessingMachine machine)
    {
        // Picks the input that is scarcest for its recipe: with 3 of 4 and 1 of 2 held, 0.75 and
        // 0.5, the second is fetched. The cast keeps the fractions that whole division would drop.
        var (product, _) = machine.CurrentRecipe.Inputs.MinBy(input => (float)machine.GetInputCount(input.Product) / input.Quantity);
        if (!machine.CanAccept(product) || !Stack.CanAccept(product) || machine.ReadyOutputCount >= machine.MaxOutputCapacity) return false;

        TakeFromShelf(product);
        return true;
    }

    private void Visit(IItemStorage station, TransferType way, Func<bool> until, double seconds)
    {
        game.Hands.WalkTo(_pads.Single(pad => pad.Station == station && pad.TransferType == way).Node.Position);
        game.WaitUntil(until, seconds);
    }
}
