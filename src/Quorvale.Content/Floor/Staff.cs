/*
 * Creates the workers and the zones that hire them. Build registers the trades' upgrade tables and
 * the upgrade screen, then turns each Hire from Crew into a zone. Crew makes a Staff object, whose
 * methods build a Person, add the trade's AI and wire it to the counter, shelves, machines and
 * bins it works with. Takeaway, kitchen and restrooms must therefore exist before Crew is called.
 */
using static Quorvale.Content.Placing;

namespace Quorvale.Content;

/// <summary>Everyone who can be hired: each waits, switched off, beside the pad that hires them.</summary>
public sealed class Staff
{
    /// <summary>Every worker has a spot of its own beside the player's pad, and walks right up to it.</summary>
    private const float Reach = 0.5f;

    private static readonly Model HamperModel = Kit.Standing(StaffModels.Hamper);
    private static readonly Model BroomModel = Kit.Loose(StaffModels.Broom);

    /// <summary>
    /// One sine wave per cycle: the turn is 0 at phase 0, 26 at a quarter, -26 at three quarters
    /// and 0 again at the end, so the loop has no jump.
    /// </summary>
    private static readonly AnimatorController Sweeping = new()
    {
        Name = "Broom",
        Bones = [""],
        Layers = [[new("Sweep", 0.45f, (phase, bones) => bones[0].Turn.Z = 26 * MathF.Sin(phase * MathF.Tau)) { When = _ => true }]],
    };

    private readonly CafeScene _cafe;
    private readonly Node _root;

    /// <summary>
    /// Adds a new "Staff" node to the scene, so every call of Crew puts out another full set of
    /// workers.
    /// </summary>
    private Staff(CafeScene cafe) => (_cafe, _root) = (cafe, cafe.Root.Add("Staff"));

    public static void Build(CafeScene cafe)
    {
        // The tables go into cafe.Upgrades before the screen is built for the same cafe.
        cafe.Upgrades.AddRange(Trades.All.Select(trade => trade.Table));
        UpgradeScreen.Build(cafe);

        // The trade's id goes with its first hire alone. Of waiter-1 and waiter-2, for instance,
        // one at most can match FirstHire.
        foreach (var (zone, pad, trade, worker) in Crew(cafe))
        {
            // The first of a trade is linked to its table, and so brings its row into the upgrade menu.
            if (zone == Trades.Barista.FirstHire || zone == Trades.Cleaner.FirstHire) cafe.Zones.Hire(zone, pad, trade, worker);
            else cafe.Zones.Unlock(zone, pad, trade.Portrait, opens: worker, barriers: [], hires: zone == trade.FirstHire ? trade.Id : "");
        }
    }

    /// <summary>Puts one of everybody on the floor, ready to work.</summary>
    public static Hire[] Crew(CafeScene cafe)
    {
        // Pads are floor positions, and each method shifts its worker from the pad so that the two
        // don't overlap. The two waiters have the same pad. The array's order is the order in
        // which Build registers the zones.
        var staff = new Staff(cafe);
        return
        [
            staff.Barista("barista-1", Spot(-9.4, 14.9)),
            staff.Barista("barista-2", Spot(-15.1, 20.6)),
            staff.Chef("chef-1", Spot(2.75, 24.1), Machines.Samovar, Machines.Espresso, Machines.Grill),
            staff.Chef("chef-2", Spot(-8.25, 24.1), Machines.Oven, Machines.Freezer),
            staff.Chef("chef-3", Spot(13.75, 24.1), Machines.Grill, Machines.BrickOven),
            staff.Waiter("waiter-1", Spot(15.6, 14.8)),
            staff.Waiter("waiter-2", Spot(15.6, 14.8)),
            staff.TableCleaner("cleaner", Spot(26.2, 24)),
            staff.ToiletCleaner("toilet-cleaner", Spot(24.3, 10.45)),
        ];
    }

    private Hire Barista(string zone, Vector3 pad)
    {
        // Person runs before the arguments of With are evaluated, so tray is already set when the
        // inventory takes it as its hold point. The other trades rely on this too.
        var node = Person(zone, Trades.Barista, pad + Spot(0, 1.5), out var tray).With(
            new BaristaInventory { HoldPoint = tray, ItemYOffset = ProductModels.Height },
            new BaristaAI
            {
                Counter = _cafe.Takeaway.Counter,
                BaseSpeed = Trades.Barista.Pace,
                DeliveryDistance = Reach,
                StoppingDistance = 0.05f,
                HoldWalkAnimationSpeedMultiplier = 0.8f,
                WorkDelay = 0.6f,
                MaxItemHoldSeconds = 30,
                TrashBin = _cafe.Kitchen.Bins[0],
            });
        return new(zone, pad, Trades.Barista, node);
    }

    /// <summary>
    /// A chef is defined by its machines alone; what it fetches, and from where, is worked out from
    /// them. Every ingredient needs a shelf in the kitchen, and everything the machines make needs
    /// a station.
    /// </summary>
    private Hire Chef(string zone, Vector3 pad, params MachineKind[] machines)
    {
        // Distinct keeps an ingredient that two of the machines use from being listed twice, so
        // its shelf appears once among the sources.
        ProductData[] ingredients = [.. machines.SelectMany(machine => machine.From).Select(input => input.Product).Distinct()];
        return new(zone, pad, Trades.Chef, Person(zone, Trades.Chef, pad + Spot(0, -1.3), out var tray).With(new AssistantChefAI
        {
            HoldPoint = tray,
            VisualStackOffset = ProductModels.Height,
            RawMaterialSourceObjects = [.. ingredients.Select(product => _cafe.Kitchen.Shelves[product].Node)],
            CookingMachineObjects = [.. machines.Select(machine => _cafe.Kitchen.Stations[machine.Makes].Machine.Node)],
            HandledProducts = ingredients,
            BaseSpeed = Trades.Chef.Pace,
            InteractionDistance = Reach,
            WorkDelay = 0.3f,

            // A chef takes a whole armful and does nothing else while any of it is left, so what is not needed must soon go back.
            MaxItemHoldSeconds = 10,
            TrashBin = Hamper(pad + Spot(0, 2)),
        }));
    }

    /// <summary>Where a chef leaves what is left over. It has no pad, as it stands where the player passes with full hands.</summary>
    private TrashBin Hamper(Vector3 at)
    {
        // For chef-1, with its pad at (2.75, 24.1), the hamper stands at (2.75, 26.1), still
        // inside the kitchen, which ends at z 27. The child node takes its name from the AI's own
        // constant, so that the chef can find where to stand; a name typed here could drift from
        // it.
        var node = _root.Add("Hamper", at).With(Obstacle.Round(0.45f));
        node.Stand(HamperModel);
        node.Add(AssistantChefAI.InteractionPoint, Spot(0, -0.9));
        return node.Attach(new TrashBin { TrashParticleEffect = node.Add("Dust", Vector3.UnitY).Attach(Effects.Dust()) });
    }

    /// <summary>
    /// Waits 1.3 west of the pad. It throws away into the second bin, as the table cleaner does,
    /// while baristas use the first, so the kitchen must have at least two.
    /// </summary>
    private Hire Waiter(string zone, Vector3 pad) =>
        new(zone, pad, Trades.Waiter, Person(zone, Trades.Waiter, pad + Spot(-1.3, 0), out var tray).With(
            new GarsonInventory { HoldPoint = tray, ItemYOffset = ProductModels.Height },
            new GarsonAI
            {
                BaseSpeed = Trades.Waiter.Pace,
                DeliveryDistance = Reach,
                StoppingDistance = 0.05f,
                WorkDelay = 0.6f,
                TrashBin = _cafe.Kitchen.Bins[1],
            }));

    private Hire TableCleaner(string zone, Vector3 pad) =>
        new(zone, pad, Trades.Cleaner, Person(zone, Trades.Cleaner, pad + Spot(-1.8, 0.4), out var tray)
            .With(new CleanerAI { HeldItemPoint = tray, StackSpacing = ProductModels.Height, TrashBin = _cafe.Kitchen.Bins[1] }));

    /// <summary>
    /// Needs the restrooms' tissue shelf, so DineIn must be complete by now.
    /// </summary>
    private Hire ToiletCleaner(string zone, Vector3 pad)
    {
        var node = Person(zone, Trades.ToiletCleaner, pad + Spot(1.3, 0), out var tray);
        // The spawn point is a separate node under the staff root. As a child of the worker it
        // would move along with it, and could not mark where it started.
        return new(zone, pad, Trades.ToiletCleaner, node.With(new ToiletCleanerAI
        {
            CharacterID = Trades.ToiletCleaner.Id,
            SpawnPoint = _root.Add("CleanersCorner", node.Position),
            TissueProduct = Products.Tissue,
            TissueShelves = [_cafe.DineIn.Restrooms.TissueShelf],
            HeldItemPoint = tray,
            CarriedStackSpacing = ProductModels.Height,
            BroomObject = node.Add("Broom", new Vector3(-0.5f, 0.8f, 0.4f)).With(new MeshRenderer(BroomModel), new Animator(Sweeping)),
        }));
    }

    /// <summary>
    /// Builds what the trades have in common: the figure, the hold point and the walking parts. The
    /// hold point is a child of the worker, so whatever is stacked there travels along.
    /// </summary>
    private Node Person(string name, Trade trade, Vector3 at, out Node tray)
    {
        var node = _root.Add(name, at, Compass.South).Holding(Figure.Of(trade.Look));
        tray = node.Add("HoldPoint", Figure.HoldPoint);

        // Guests make way for those who carry their food.
        return node.With(new NavAgent { AvoidancePriority = 40 }, new NavMeshStuckResolver(), new WorkerSoftSeparation { ExtraPersonalSpace = 0.15f });
    }

    /// <summary>
    /// Build takes a hire apart by position, so reordering these parameters would change what its
    /// loop reads. Worker is the node that the zone opens.
    /// </summary>
    public sealed record Hire(string Zone, Vector3 Pad, Trade Trade, Node Worker);
}
