/*
 * Builds the takeaway counter with its stock display, the pad where the player hands over
 * products, the customers' queue and the money pile. The constructor makes the counter and the
 * pile first, because the serve point and the spawner are then linked to them. CashPile is shared:
 * the restrooms and the juice kiosk make their piles with it too.
 */
using static Quorvale.Content.Placing;

namespace Quorvale.Content;

/// <summary>The counter, its queue, and the pile on which the queue's money lands.</summary>
public sealed class Takeaway
{
    /// <summary>
    /// One customer type per guest, made once and shared by every Takeaway.
    /// </summary>
    public static readonly CustomerData[] Customers = [.. People.Guests.Select(CustomerOf)];

    private static readonly Model CounterModel = Kit.Standing(KitchenModels.Counter);

    public Takeaway(Node scene)
    {
        var root = scene.Add("Takeaway");
        var node = root.Add("Counter", Spot(0, 12)).With(Obstacle.Box(5.2f, 1.4f));
        node.Stand(CounterModel);
        Counter = node.Attach(new CounterInteraction
        {
            SaveId = "counter",
            MaxCapacity = 12,
            AllowedProducts = Products.Finished,
            WorkerPoint = node.Add("WorkerSpot", Spot(0.95, 1.2)),
        });
        // A layer of the grid holds 4 by 2, or 8 items, so a full counter of 12 takes one layer
        // and half of a second. Raising MaxCapacity makes the stock higher, not wider.
        node.Attach(new CounterVisualizer
        {
            VisualBasePoint = node.Add("Stock", new Vector3(-2.03f, KitchenModels.CounterTop + KitchenModels.TrayThickness, 0.28f)),
            Grid = new ItemGrid(Columns: 4, Rows: 2, new(0.62f, ProductModels.Height, -0.56f)),
        });
        // Pad and cash lie at z 14.25 and 14.1, on the kitchen's side of the counter, away from
        // the queue.
        Pad = Kitchen.TransferPad(node, Spot(-0.8, 2.25), Signs.GivePad(Products.Tea.Icon, Products.Coffee.Icon),
            TransferType.TakeFromPlayer, Products.Finished, new(-1.1f, 1.3f, 0));
        Cash = CashPile(root, Spot(2.2, 14.1));

        var street = Street.Ends(root, lane: -1.8f);
        // The trigger reaches from z 2.1 to 11.1, so it takes in the head of the queue at 10.4 and
        // much of the line behind it.
        root.Add("ServePoint", Spot(0, 6.6)).With(Trigger.Box(1.2f, 9), new CustomerServePoint { TargetCounter = Counter });
        root.Attach(new CustomerSpawner
        {
            AvailableCustomerTypes = Customers,
            AvailableProducts = [Products.Tea],
            SpawnPoint = street,
            ExitPoint = street,
            QueueStartPoint = root.Add("QueueStart", Spot(0, 10.4), Compass.North),
            QueueSpacing = 1.8f,
            SpawnInterval = 3.5f,
            TargetMoneyStack = Cash,
        });
    }

    public CounterInteraction Counter { get; }
    public Node Pad { get; }
    public MoneyStack Cash { get; }

    /// <summary>A marked patch of floor on which money piles up in bundles.</summary>
    public static MoneyStack CashPile(Node parent, Vector3 at, float valuePerBundle = 20)
    {
        // The middle of the grid below: two rows 0.58 apart have theirs at 0.29, three columns
        // 0.33 apart at 0.33. The pile's node is moved back by this much so that the bundles are
        // centred on the mark, and the trigger forward again by the same. Change it along with the
        // rows, columns or spacing.
        var middle = new Vector2(0.29f, 0.33f);
        var mark = Signs.OnFloor("Mark", new(1.45f, 1.3f)).Holding(
            Theme.Patch(White.Faded(0.7f), 26), Theme.Patch(CashGreen.Lighter(0.45f), 21).Filling(6), Theme.Picture(Icons.Cash, 70, White.Faded(0.55f)));
        var pile = parent.Add("Cash", at).Holding(mark).Add("Pile", -middle.InSpace(-0.04f));
        // At 20 a bundle, a layer of 2 by 3 stands for 120.
        return pile.With(new Trigger { Size = new(1.7f, 1.5f), Center = middle }).Attach(new MoneyStack
        {
            MoneyPrefab = Products.CashBundle,
            VisualValuePerPrefab = valuePerBundle,
            GridRows = 2,
            GridColumns = 3,
            MostCoins = 60,
            Spacing = new(0.58f, 0.135f, 0.33f),
            InitialBounceHeight = 1.4f,
        });
    }

    /// <summary>
    /// The guest's id serves as both name and type, so it must be unique among guests. In the
    /// template, OrderBubble puts out the icon's image, so OrderBubble has to be set before
    /// OrderIcon.
    /// </summary>
    private static CustomerData CustomerOf(Guest guest) => new()
    {
        Name = guest.Id,
        CustomerTypeId = guest.Id,
        OrderDialogues = Sounds.Ordering(guest.Voice),
        ReceiveDialogues = Sounds.Thanking(guest.Voice),
        VisualPrefab = new Template($"Customer-{guest.Id}", node => node.Holding(Figure.Of(guest.Look)).With(
            new PooledItem(),
            new NavAgent { HeedsCosts = true },
            new Collider(),
            new Customer { OrderBubble = node.Add(Signs.OrderBubble(out var order)), OrderIcon = order, HoldPoint = node.Add("HoldPoint", Figure.HoldPoint) })),
    };
}
