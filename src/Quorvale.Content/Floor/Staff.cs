using static Quorvale.Content.Placing;

namespace Quorvale.Content;

/// <summary>Everyone who can be hired: each waits, switched off, beside the pad that hires them.</summary>
public sealed class Staff
{
    private readonly CafeScene _cafe;
    private readonly Node _root;

    private Staff(CafeScene cafe) => (_cafe, _root) = (cafe, cafe.Root.Add("Staff"));

    public static void Build(CafeScene cafe)
    {
        cafe.Upgrades.AddRange(Trades.All.Select(trade => trade.Table));
        UpgradeScreen.Build(cafe);

        var staff = new Staff(cafe);
        staff.Barista("barista-1", Spot(-9.4, 14.9));
        staff.Barista("barista-2", Spot(-15.1, 20.6));
        staff.Chef("chef-1", Spot(2.75, 24.1), Machines.Samovar, Machines.Espresso, Machines.Grill);
        staff.Chef("chef-2", Spot(-8.25, 24.1), Machines.Oven, Machines.Freezer);
        staff.Chef("chef-3", Spot(13.75, 24.1), Machines.Grill, Machines.BrickOven);
    }

    private void Barista(string zone, Vector3 pad)
    {
        var node = Person(zone, Trades.Barista, pad + Spot(1.3, 0.6), out var tray).With(
            new Collider(),
            new BaristaInventory { HoldPoint = tray, ItemYOffset = ProductModels.Height },
            new BaristaAI
            {
                Counter = _cafe.Takeaway.Counter,
                BaseSpeed = Trades.Barista.Pace,
                DeliveryDistance = 0.5f,
                StoppingDistance = 0.05f,
                HoldWalkAnimationSpeedMultiplier = 0.8f,
            });
        if (zone == Trades.Barista.FirstHire) _cafe.Zones.Hire(zone, pad, Trades.Barista, node);
        else Offer(zone, pad, Trades.Barista, node);
    }

    private void Chef(string zone, Vector3 pad, params MachineKind[] machines)
    {
        ProductData[] ingredients = [.. machines.SelectMany(machine => machine.From).Select(input => input.Product).Distinct()];
        Offer(zone, pad, Trades.Chef, Person(zone, Trades.Chef, pad + Spot(0, -1.3), out var tray).With(new AssistantChefAI
        {
            HoldPoint = tray,
            VisualStackOffset = ProductModels.Height,
            RawMaterialSourceObjects = [.. ingredients.Select(product => _cafe.Kitchen.Shelves[product].Node)],
            CookingMachineObjects = [.. machines.Select(machine => _cafe.Kitchen.Stations[machine.Makes].Machine.Node)],
            HandledProducts = ingredients,
            BaseSpeed = Trades.Chef.Pace,
            InteractionDistance = 0.4f,
            WorkDelay = 0.5f,
        }));
    }

    /// <summary>The first of a trade is linked to its table, and so brings its row into the upgrade menu.</summary>
    private void Offer(string zone, Vector3 pad, Trade trade, Node worker) =>
        _cafe.Zones.Unlock(zone, pad, trade.Portrait, opens: worker, barriers: [], hires: zone == trade.FirstHire ? trade.Id : "");

    private Node Person(string name, Trade trade, Vector3 at, out Node tray)
    {
        var node = _root.Add(name, at, Compass.South).Holding(Figure.Of(trade.Look));
        tray = node.Add("HoldPoint", Figure.HoldPoint);

        // Guests make way for those who carry their food.
        return node.With(new NavAgent { AvoidancePriority = 40 }, new NavMeshStuckResolver(), new WorkerSoftSeparation { ExtraPersonalSpace = 0.15f });
    }
}
