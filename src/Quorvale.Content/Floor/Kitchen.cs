/*
 * Builds the kitchen: the machines with their pads, shelves, covers and buying zones, and two
 * bins. The constructor calls Machine for each kind, which assembles one node, records it in
 * Stations and its shelves in Shelves, and hands the node to Zones to be opened on purchase. Until
 * then covers stand in its place. SupplyShelf turns a place in the world into one relative to its
 * owner, so the owner must already be in position.
 */
using System.Collections.Concurrent;
using static Quorvale.Content.KitchenModels;
using static Quorvale.Content.Placing;

namespace Quorvale.Content;

/// <summary>A machine with its two pads.</summary>
public sealed record Station(ProcessingMachine Machine, Node InPad, Node OutPad);

/// <summary>Goods flow from north to south: a row of shelves, a row of machines, and the bins by the doors.</summary>
public sealed class Kitchen
{
    private const float ShelfRow = 26.2f;
    private const float MachineRow = 19.5f;
    private const float MachineScale = 1.12f;

    /// <summary>
    /// Shelves of one colour share a mesh, and as the cache is static it outlives any one kitchen.
    /// </summary>
    private static readonly ConcurrentDictionary<Color, Model> ShelfModels = new();
    private static readonly Model CratesModel = Kit.Standing(SiteModels.Crates);
    private static readonly Model BinModel = Kit.Standing(Bin);

    private readonly Node _root;
    private readonly Zones _zones;

    public Kitchen(Node scene, Zones zones)
    {
        (_root, _zones) = (scene.Add("Kitchen"), zones);
        // Columns are 5.5 apart, and a second ingredient takes the next column outwards: cheese at
        // 16.5 and milk at -11. The freezer and the brick oven stand in those columns and bring no
        // shelf.
        Machine(Machines.Samovar, x: 0, (Products.Leaves, 0));
        Machine(Machines.Espresso, x: 5.5f, (Products.Beans, 5.5f));
        Machine(Machines.Grill, x: 11, (Products.Bread, 11), (Products.Cheese, 16.5f));
        Machine(Machines.Oven, x: -5.5f, (Products.Flour, -5.5f), (Products.Milk, -11));
        Machine(Machines.Freezer, x: -11);
        Machine(Machines.BrickOven, x: 16.5f);

        // A bin takes whatever passes over its pad, so the west pad lies in a nook between the bin and a flower pot.
        Bins = [TrashBin(Spot(-4.75, 14.45), padAt: Spot(-1.55, -0.45)), TrashBin(Spot(19.1, 14), padAt: Spot(-0.3, 1.3))];
    }

    /// <summary>By what they make.</summary>
    public Dictionary<ProductData, Station> Stations { get; } = [];

    /// <summary>By what they give. A shelf's node is where its pad is.</summary>
    public Dictionary<ProductData, VisualSupplyShelf> Shelves { get; } = [];

    public TrashBin[] Bins { get; }

    /// <summary>A pad on which products fly to or from the nearest storage above it.</summary>
    public static Node TransferPad(Node station, Vector3 at, Widget pad, TransferType way, IReadOnlyList<ProductData> products, Vector3 stationPoint) =>
        station.Add($"{way}", at).Holding(pad).With(
            new Trigger { Size = Signs.PadSize - new Vector2(0.3f) },
            new TransferZone
            {
                TransferType = way,
                AllowedProducts = products,
                ZoneVisual = pad,
                StationPoint = station.Add("Landing", stationPoint),
                ActiveScale = new(1.12f)
            });

    /// <summary>Two columns for a lone product, and one each for two.</summary>
    private static ItemGrid TrayGrid(float trayX, int product = 0, int of = 1) => new(
        Columns: 2 / of, Rows: of == 1 ? 2 : 3, new(0.53f, ProductModels.Height, of == 1 ? 0.56f : 0.43f),
        new(trayX - 0.265f + product * 0.53f, BenchTop + TrayThickness, of == 1 ? -0.28f : -0.43f));

    /// <summary>A machine, the shelves that open with it, and the zones that buy it and its levels.</summary>
    private void Machine(MachineKind kind, float x, params (ProductData Product, float X)[] shelves)
    {
        var node = _root.Add(kind.Id, Spot(x, MachineRow));
        // The visible parts hang under this child, so its animation does not carry the pads and
        // the obstacle along.
        var model = node.Add("Appear").With(new AppearAnimator());
        model.Stand(kind.Bench);
        var top = model.Add("Top", new Vector3(0, BenchTop, 0));
        top.LocalScale = new Vector3(MachineScale);

        // The shadow comes from a copy hidden inside the machine, as the machine itself never keeps still.
        top.Stand(kind.Model).LocalScale = new Vector3(0.92f);
        var body = top.Add("Body", yaw: Compass.South).With(new MeshRenderer(kind.Model));

        var inputs = kind.From.Select(input => input.Product).ToArray();
        var machine = new ProcessingMachine
        {
            MachineId = kind.Id,
            CurrentRecipe = new Recipe(kind.Id, kind.From, kind.Makes),
            LevelSettings = kind.Levels,
            OutputPoint = node.Add("WorkerSpot", Spot(2.6, -1.3)),
            Animator = body.Attach(new Animator(Effects.Machine)),
            ProcessingParticle = top.Add("Vent", kind.Vent).Attach(Effects.Steam()),
            ProcessingLight = top.Add("Glow", new Vector3(0, 0.5f, -1)).Attach(new Light { Color = kind.Glow, Range = 2, Intensity = 0.4f }),
            ProcessingAudioSource = node.Attach(new AudioSource { Group = AudioManager.SFXVolume, Clip = Sounds.MachineHum }),
            MaxAudioDistance = 9,
        };
        // A lone input fills two columns by two rows; two inputs get one column of three each,
        // 0.265 to either side of the tray's middle. TrayGrid divides 2 by the number of inputs in
        // whole numbers, so with three inputs it would come to no columns.
        node.With(machine, Obstacle.Box(4.1f, 1.64f), new StorageVisualizer
        {
            InputVisualGroups = [.. inputs.Select((input, i) => new InputVisualGroup(input, input.Prefab!, TrayGrid(-TrayOffset, i, inputs.Length)))],
            OutputItemPrefab = kind.Makes.Prefab!,
            OutputGrid = TrayGrid(TrayOffset),
        });
        node.Add(AssistantChefAI.InteractionPoint, Spot(-2.6, 0.9));
        node.Add(Signs.Recipe(new Vector3(1, 3.6f, 0)));

        // The input pad lies 2.35 north of the machine, towards the shelves, and the output pad
        // 1.9 south. Stations is keyed by product, so a second machine for the same product would
        // replace the first.
        Stations[kind.Makes] = new Station(
            machine,
            TransferPad(node, Spot(-1.1, 2.35), Signs.GivePad([.. inputs.Select(input => input.Icon)]),
                TransferType.TakeFromPlayer, inputs, new(-TrayOffset, 1.3f, 0)),
            TransferPad(node, Spot(1, -1.9), Signs.TakePad(kind.Makes.Icon), TransferType.GiveToPlayer, [kind.Makes], new(TrayOffset, 1.1f, 0)));

        // Covers belong to the kitchen and not to the machine's node, since they stand while that
        // node is still closed.
        List<Node> covers = [Cover(kind.Shroud, node.Position, Obstacle.Box(3.9f, 1.5f))];
        foreach (var (product, shelfX) in shelves)
        {
            Shelves[product] = SupplyShelf(node, product, Spot(shelfX, ShelfRow), kind.Color);
            covers.Add(Cover(CratesModel, Spot(shelfX, ShelfRow), Obstacle.Box(2.1f, 1.2f)));
        }

        // The zone lies at (x + 1, 17.45), almost where the output pad is at 17.6, so one spot is
        // first paid on and then used.
        _zones.Unlock(kind.Id, Spot(x + 1, MachineRow - 2.05), kind.Icon, opens: node, covers, kind.Makes);
        var sparks = top.Add("Sparks", Vector3.UnitY).Attach(Effects.Confetti());
        // Steps run from 1 up to and including MaxLevel, and none are made if it is 0. They share
        // one spot, one machine and one set of sparks, and differ by id and level.
        for (var level = 1; level <= machine.MaxLevel; level++)
        {
            var step = node.Attach(new UpgradeableObject { UpgradeID = kind.LevelId(level), ProcessingMachine = machine, UpgradeParticle = sparks });
            _zones.Level(Spot(x - 1.2, MachineRow - 1.9), step, level);
        }
    }

    private Node Cover(Model model, Vector3 at, Obstacle obstacle) => _root.Stand(model, at).With(obstacle);

    /// <summary>A shelf that opens with its owner, with its pad in front of it.</summary>
    public static VisualSupplyShelf SupplyShelf(Node owner, ProductData product, Vector3 at, Color color, float facing = Compass.South)
    {
        const float PadDistance = 1.6f;
        // The node is the pad, not the furniture: for a place at depth 26.2 facing south it lies
        // at 24.6, and the furniture goes back by the same 1.6. Subtracting positions works for an
        // owner that is neither turned nor scaled.
        var node = owner.Add($"{product.Name}-shelf", at - owner.Position + Xyz.Around(PadDistance, facing, 0).Value, facing - Compass.South);
        node.Add("Upright", yaw: Compass.South - facing).Holding(Signs.TakePad(product.Icon));
        node.Add("Furniture", Spot(0, PadDistance)).With(Obstacle.Box(3.1f, 1.3f))
            .Stand(ShelfModels.GetOrAdd(color, _ => Kit.Standing(kit => KitchenModels.Shelf(kit, color))));
        // Four places from -0.99 to 0.99 on two boards make up the eight of MaxCapacity, so a
        // larger capacity needs a new grid as well.
        return node.With(new Trigger { Size = Signs.PadSize - new Vector2(0.3f) }).Attach(new VisualSupplyShelf
        {
            ProductToGive = product,
            ItemPrefab = product.Prefab!,
            MaxCapacity = 8,
            Grid = new ItemGrid(Columns: 4, Rows: 1, new(0.66f, UpperBoard - LowerBoard, 0), new(-0.99f, LowerBoard, PadDistance - 0.12f)),
            AIInteractionPoint = node.Add(AssistantChefAI.InteractionPoint, Spot(1.5, 0.2)),
        });
    }

    /// <summary>
    /// The bin's place is in the kitchen's axes, but the pad's is relative to the bin: the west pad
    /// ends up at (-6.3, 14).
    /// </summary>
    private TrashBin TrashBin(Vector3 at, Vector3 padAt)
    {
        var node = _root.Add("Bin", at).With(Obstacle.Round(0.45f));
        node.Stand(BinModel);
        TransferPad(node, padAt, Signs.GivePad(Icons.Bin), TransferType.TakeFromPlayer, Products.Carried, new(0, 0.8f, 0));
        return node.Attach(new TrashBin { TrashParticleEffect = node.Add("Dust", Vector3.UnitY).Attach(Effects.Dust()) });
    }
}
