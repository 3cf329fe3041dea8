/*
 * Builds the restrooms when a Restrooms object is constructed: one ToiletStation per cabin model,
 * then the tissue shelf, the washstand and the zones that open them. Station assembles a cabin's
 * nodes, obstacles and signs and hands them to its ToiletStation. Shelf and washstand are added
 * under the first cabin's node, which is what the first zone opens. Other code reaches the result
 * through Stations and TissueShelf, so the constructor must have run before, for example, the
 * toilet cleaner is made.
 */
using static Quorvale.Content.Placing;
using static Quorvale.Content.RestroomModels;

namespace Quorvale.Content;

/// <summary>Three cabins along the north wall, each with its line and its pile, and the tissue shelf by the door.</summary>
public sealed class Restrooms
{
    private const float CabinRow = 20.4f;

    /// <summary>
    /// One model per colour, and the constructor makes one station per model, so a fourth colour
    /// would add a fourth cabin and zone.
    /// </summary>
    private static readonly Model[] Cabins = [.. new[] { Turquoise, PadLevel, Hex(0x9A6CE0) }.Select(color => Kit.Standing(kit => Cabin(kit, color)))];
    private static readonly Model DoorModel = Kit.Standing(kit => kit.Put(Door, yaw: Compass.South));
    private static readonly Model PuddlesModel = Kit.Loose(kit => kit.Put(Puddles, yaw: Compass.South));
    private static readonly Model WashstandModel = Kit.Standing(Washstand);
    private static readonly Sprite Icon = Icons.Of(Toilet);

    public Restrooms(CafeScene cafe)
    {
        cafe.AddManager(new ToiletManager());
        var root = cafe.Root.Add("Restrooms");
        // Cabins stand 2.7 apart: x is 22.9, 25.6 and 28.3. A fourth would be at 31, past the
        // room's east edge at 30.
        Stations = [.. Cabins.Select((model, i) => Station(root.Add($"toilet-{i + 1}", Spot(22.9 + i * 2.7, CabinRow)), model))];

        var first = Stations[0].Node;
        TissueShelf = Kitchen.SupplyShelf(first, Products.Tissue, Spot(29.15, 11.2), Sky, Compass.West);
        // The washstand's spot is given on the floor plan, so the cabin's position is taken off to
        // make it local: (29.45, 15.2) less (22.9, 20.4) is (6.55, -5.2).
        first.Stand(WashstandModel, Spot(29.45, 15.2) - first.Position, Compass.West).With(Obstacle.Box(3, 0.7f));
        // This pad lies at x 18.6, on the dining side of the doorway at x 20, because the room
        // behind is still closed off by the barrier passed here. The later pads lie at their own
        // cabins and need no barrier.
        cafe.Zones.Unlock(first.Name, Spot(18.6, 11.65), Icon, opens: first, [cafe.Sites.Restrooms]);
        foreach (var node in Stations[1..].Select(station => station.Node)) cafe.Zones.Unlock(node.Name, node.Position + Spot(0, -0.6), Icon, opens: node, []);
    }

    public ToiletStation[] Stations { get; }

    /// <summary>It opens with the first cabin.</summary>
    public VisualSupplyShelf TissueShelf { get; }

    private static ToiletStation Station(Node node, Model model)
    {
        // The wall left on either side of the doorway. With a half width of 1.2 and a door of 1,
        // it would be 0.7 wide and centred 0.85 from the middle, so it covers 0.5 to 1.2 and
        // leaves the doorway free.
        const float Jamb = CabinHalf - DoorWidth / 2;
        var cabin = node.Add("Appear").With(new AppearAnimator());
        cabin.Stand(model);
        node.Add("Mat", Spot(0, -2.05)).Holding(Signs.GivePad(Products.Tissue.Icon, DiningSigns.Mop));
        node.With(new Trigger { Size = new(1.5f, 2.6f), Center = new(0, -1.3f) }, new Obstacle { Size = new(2 * CabinHalf, 0.9f), Center = new(0, 0.8f) });
        foreach (var side in Kit.Sides)
        {
            node.With(
                new Obstacle { Size = new(0.14f, 2 * CabinHalf), Center = new(side * CabinHalf, 0) },
                new Obstacle { Size = new(Jamb, 0.14f), Center = new(side * (CabinHalf - Jamb / 2), -CabinHalf) });
        }

        // Initializers run from top to bottom, so DirtyWarningIcon must stay above
        // DirtyIconFillImage, which uses the rim it puts out. The door's node sits at one edge of
        // the doorway, not its middle, so that turning it swings the door about that edge.
        return node.Attach(new ToiletStation
        {
            InteractionPoint = node.Add("Inside", Spot(0, -0.25), Compass.South),
            Doorstep = node.Add("Doorstep", Spot(-0.2, -2.2)),
            WorkerInteractionPoint = node.Add("WorkerSpot", Spot(-1.25, -1.9), 45),
            QueueStart = node.Add("LineStart", Spot(0, -3.1), Compass.South),
            QueueSpacing = 1.25f,
            SlotClearanceBuffer = 0.9f,
            Door = cabin.Add("Door", Spot(DoorWidth / 2, -CabinHalf)).With(new MeshRenderer(DoorModel)),
            DoorOpenLocalEuler = new(0, -105, 0),
            MoneyStackPoint = Takeaway.CashPile(node, Spot(-1.35, -3.7)),
            OccupiedBlurIcon = node.Add("Seat", Spot(0, 0.3)).Add(DiningSigns.Occupied()),
            TissueProduct = Products.Tissue,
            TissueWarningIcon = node.Add("Left", Spot(-0.7, 0.5)).Add(DiningSigns.Call(Products.Tissue.Icon, Pomegranate, height: 2.3f)),
            DirtyWarningIcon = node.Add("Dirt").With(new MeshRenderer(PuddlesModel))
                .Holding(new Node("Right") { LocalPosition = Spot(0.5, 0.1) }.Holding(DiningSigns.Call(DiningSigns.Mop, Orange, height: 2.3f, out var rim))),
            DirtyIconFillImage = rim,
            DirtyParticleEffect = node.Add("Smell", new Vector3(0, 0.6f, 0.3f)).Attach(Effects.Smell()),
        });
    }
}
