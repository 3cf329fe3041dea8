/*
 * Builds the tables, daybeds and VIP suite, then the spawners that send guests to them. Each
 * seating method makes the furniture, attaches a Table with its seats, delivery zone and cash
 * pile, and adds it to Tables; those that are bought are also registered as zones under their
 * node's name. The constructor's order matters: the lounge hangs on the zone of table-2, and the
 * VIP spawner needs the ordinary one.
 */
using static Quorvale.Content.DiningModels;
using static Quorvale.Content.Placing;

namespace Quorvale.Content;

/// <summary>Everywhere that guests sit: the dining hall, the courtyard and the VIP lounge, and the line at the door.</summary>
public sealed class DineIn
{
    private static readonly Model RugModel = Kit.Loose(Rug);
    private static readonly Model[] HallTables = [.. new[] { Pomegranate, Lapis, Saffron }.Select(color => Kit.Standing(kit => TableForTwo(kit, color)))];
    private static readonly Model RedDaybed = Kit.Standing(kit => Daybed(kit, Patterns.RedCarpet, Lapis));
    private static readonly Model BlueDaybed = Kit.Standing(kit => Daybed(kit, Patterns.BlueCarpet, Pomegranate));
    private static readonly Model SuiteModel = Kit.Standing(VipSuite);
    private static readonly Model GemModel = Kit.Loose(kit => kit.Put(PropModels.Gem, (0, 0.15, 0), scale: 1.15));
    private static readonly Sprite TableIcon = Icons.Of(kit => TableForTwo(kit, Pomegranate));
    private static readonly Sprite DaybedIcon = Icons.Of(kit => Daybed(kit, Patterns.RedCarpet, Lapis), pitch: 35);

    /// <summary>
    /// Laid out in world coordinates, which VipLounge allows for when it hangs this on the suite.
    /// </summary>
    private static readonly Scenery VipEntrance = new(scenery =>
    {
        scenery.Cover(new(24, -3.6f, 26, 0), Patterns.RedCarpet, tile: null, height: 0.02);
        foreach (var side in Kit.Sides) scenery.Put(Rope, 25 + side * 1.5, -1.2, solid: 0.25f);
    });

    /// <summary>
    /// The trigger is on the root and the animation on the child, so the stone can move without
    /// taking the pickup area along.
    /// </summary>
    private static readonly Template Gem = new("Gem", node => node.With(new PooledItem(), new Trigger { Size = new(0.7f) }, new GemPickup())
        .Add("Stone").With(new MeshRenderer(GemModel), new GemGroundLoopAnimation { AutoStartOnEnable = true }));

    private readonly CafeScene _cafe;
    private readonly Node _root;

    public DineIn(CafeScene cafe)
    {
        (_cafe, _root) = (cafe, cafe.Root.Add("DineIn"));
        cafe.AddManager(new TableManager());
        // Starts a pool of two for each customer's visual, which must therefore be set.
        cafe.Pools.AddRange(Diners.Customers.Select(customer => new Pool(customer.VisualPrefab!, 2)));

        // The first of each room is bought from the kitchen, in front of the room's barrier.
        HallTable(1, Spot(7.3, 9.5), padAt: Spot(7.6, 15), cafe.Sites.DiningHall);
        // The VIP lounge has no price of its own and appears with this table, so this purchase
        // clears its barrier.
        HallTable(2, Spot(12, 9.5), site: cafe.Sites.VipLounge);
        HallTable(3, Spot(16.7, 9.5));
        HallTable(4, Spot(7.3, 4.7));
        HallTable(5, Spot(12, 4.7));
        HallTable(6, Spot(16.7, 4.7));
        // The pad lies away from the daybed, which is behind the barrier until this zone is paid.
        CourtyardDaybed(1, Spot(-6.7, 10.2), RedDaybed, padAt: Spot(-12.2, 15), cafe.Sites.Courtyard);
        CourtyardDaybed(2, Spot(-14.9, 10), BlueDaybed);
        CourtyardDaybed(3, Spot(-6.6, 3.5), BlueDaybed);
        CourtyardDaybed(4, Spot(-15.4, 3.5), RedDaybed);

        // Guests come and go by the same street points.
        var street = Street.Ends(_root, lane: -3);
        // The last initialiser also builds the suite and adds it to Tables. It looks up table-2,
        // so the hall tables must already exist.
        Spawner = _root.Attach(new DineInCustomerSpawner
        {
            NormalCustomerDatas = Diners.Customers,
            SpawnPoint = street,
            ExitPoint = street,
            WaitingLineStart = _root.Add("LineStart", Spot(8.2, -1.7)),
            WaitingLineOffset = Spot(-1.15, 0),
            MinSpawnDelay = 2,
            MaxSpawnDelay = 3.2f,
            VipTable = VipLounge(Spot(25.2, 4.2)),
        });
        VipGuests();
        Restrooms = new Restrooms(cafe);
        SelfService.Build(cafe);
    }

    public DineInCustomerSpawner Spawner { get; }
    public Restrooms Restrooms { get; }

    /// <summary>The VIP's too.</summary>
    public List<Table> Tables { get; } = [];

    /// <summary>Takes food from whoever comes near, and calls for the player while there is trash.</summary>
    private static TableDeliveryZone DeliveryZone(Node table, float width, float depth)
    {
        // Hidden at first, shown when an item arrives, and hidden again only when the last has
        // been taken.
        var call = table.Add(DiningSigns.Call(Icons.Bin, Orange, height: 2.9f).Hidden());
        var zone = table.Add("DeliveryZone").With(new Trigger { Size = new(width, depth), CornerRadius = 0.8f })
            .Attach(new TableDeliveryZone { TrashData = Products.Trash });
        zone.OnItemAdded.Add(_ => call.IsActive = true);
        zone.OnItemTaken.Add(_ => call.IsActive = zone.HasAnyItem());
        return zone;
    }

    /// <summary>
    /// Seat and plate are children of the table, so both positions are relative to it.
    /// </summary>
    private static Seat SeatAt(Node table, Vector3 at, float facing, Vector3 plate, SeatType type = SeatType.Chair) =>
        new() { SeatTransform = table.Add("Seat", at, facing), TablePoint = table.Add("Plate", plate), Type = type };

    /// <summary>
    /// The model hangs on a child with the animator, leaving the root free for obstacles, seats and
    /// the zone's name.
    /// </summary>
    private Node Furniture(string id, Vector3 at, Model model)
    {
        var node = _root.Add(id, at);
        node.Add("Appear").With(new AppearAnimator()).Stand(model);
        return node;
    }

    private void HallTable(int number, Vector3 at, Vector3? padAt = null, Node? site = null)
    {
        // The quarter term shifts the second row by one colour, so tables with the same x differ.
        // Table 1 gets index 1 and table 4 gets (4 + 1) % 3 = 2; tables 2 and 5 get 2 and 0,
        // tables 3 and 6 get 0 and 1.
        var node = Furniture($"table-{number}", at, HallTables[(number + number / 4) % HallTables.Length])
            .With(new MeshRenderer(RugModel), Obstacle.Round(0.8f), new Obstacle { Size = new(3, 0.7f), Center = new(0, 0.5f), CornerRadius = 0.35f });
        Tables.Add(node.Attach(new Table
        {
            Seats = [Chair(ChairAngle), Chair(-ChairAngle)],
            FoodDropPoint = node.Add("Trash", new Vector3(0, TableTop, -0.1f)),
            GarsonStandPoint = node.Add("WaiterSpot", Spot(-0.5, -1.4)),
            DeliveryZone = DeliveryZone(node, 3.4f, 2.8f),
            TableMoneyStack = Takeaway.CashPile(node, Spot(1.2, -2.15)),
        }));
        // The node's name is the zone's id, so it must match a key in Progression.Zones.
        _cafe.Zones.Unlock(node.Name, padAt ?? at, TableIcon, opens: node, site is null ? [] : [site]);

        // Turned by 180 degrees from its own bearing, each chair faces the table's middle. The
        // plate lies 0.38 from the middle on the same side.
        Seat Chair(float angle) => SeatAt(node, Xyz.Around(ChairDistance, angle, 0), angle + 180, Xyz.Around(0.38, angle * 1.5, TableTop));
    }

    private void CourtyardDaybed(int number, Vector3 at, Model model, Vector3? padAt = null, Node? site = null)
    {
        var node = Furniture($"takht-{number}", at, model).With(Obstacle.Box(3.35f, 2.35f));
        // Points to the courtyard's middle, so that waiter and cash stand on the open side. With
        // the middle at x = -11, a daybed at -6.7 gives -1 and puts the waiter at -9. One exactly
        // on the middle would give 0 and leave the waiter inside it.
        var inwards = Math.Sign(Rooms.Courtyard.Center.X - at.X);
        Tables.Add(node.Attach(new Table
        {
            Seats = [Cushion(1), Cushion(-1)],
            FoodDropPoint = node.Add("Trash", new Vector3(0, DaybedTop, -0.6f)),
            GarsonStandPoint = node.Add("WaiterSpot", Spot(inwards * 2.3, 0)),
            DeliveryZone = DeliveryZone(node, 4.3f, 3.2f),
            TableMoneyStack = Takeaway.CashPile(node, Spot(inwards * 0.6, -2.2)),
        }));
        _cafe.Zones.Unlock(node.Name, padAt ?? at, DaybedIcon, opens: node, site is null ? [] : [site]);

        // The two guests sit 0.72 either side of the centre, each turned 8 degrees from south in
        // opposite directions.
        Seat Cushion(int side) => SeatAt(node, Spot(side * 0.72, 0.38), Compass.South + side * 8, new(side * 0.72f, DaybedTop - 0.04f, -0.62f), SeatType.Bed);
    }

    /// <summary>It costs nothing: the second table brings it, and the camera goes to show it.</summary>
    private Table VipLounge(Vector3 at)
    {
        // Stays hidden until table-2 is paid.
        var node = Furniture("vip-table", at, SuiteModel).Hidden()
            .With(Obstacle.Box(2.6f, 1.5f), new Obstacle { Size = new(4.8f, 1.2f), Center = new(0, SofaDistance), CornerRadius = 0.3f });
        // Cancels the suite's own position, so the carpet and ropes keep their world coordinates.
        VipEntrance.AddTo(node, "Entrance").LocalPosition = -at;
        // Takes the place of an offer in Progression, as the suite has no zone id. The table is
        // marked unlocked for the same reason.
        _cafe.Zones["table-2"].NextZonesToActivate.Add(node);
        Tables.Add(node.Attach(new Table
        {
            IsUnlocked = true,
            IsVIPExclusive = true,
            Seats = [SeatAt(node, Spot(0, SofaDistance - 0.12), Compass.South, new(0, VipTableTop, 0))],
            FoodDropPoint = node.Add("Trash", new Vector3(0, VipTableTop, 0)),
            GarsonStandPoint = node.Add("WaiterSpot", Spot(-2, 0)),
            DeliveryZone = DeliveryZone(node, 4, 3),
            TableMoneyStack = Takeaway.CashPile(node, Spot(2.4, -2.1), valuePerBundle: 40),
            GemPickupPrefab = Gem,
            GemDropPoint = node.Add("Gems", Spot(-1.2, -2.2)),
        }));
        return Tables[^1];
    }

    /// <summary>
    /// Runs after Spawner is set, since the VIP spawner is given it here.
    /// </summary>
    private void VipGuests()
    {
        _root.Attach(new VIPCustomerSpawner
        {
            VipCustomerData = Diners.Vip,
            VipDummyPrefab = Diners.WaitingVip,
            VipWaitPoint = _root.Add("VipWaits", Spot(25, -1.6), Compass.South + 20),
            DineInSpawner = Spawner,
        });
        // The multiplier comes from the VIP's data, so the promise on the card follows the real
        // reward.
        var pitch = Theme.Heading($"{Diners.Vip.VipRewardMultiplier} برابر می‌پردازد و الماس هم می‌دهد!", 38);
        var card = new OfferCard(_cafe.Root, "مهمان ویژه", DiningSigns.Crown, Plum, pitch);
        // The card only supplies the controls; the shell receives them here.
        var shell = _cafe.Shell;
        (shell.VipPanel, shell.WatchAdButton, shell.PayWithGemsButton) = (card.Panel, card.WatchAd, card.PayWithGems);
        (shell.CloseVipButton, shell.VipGemCostText) = (card.Close, card.GemPrice);
    }
}
