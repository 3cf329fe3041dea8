/*
 * Builds the birthday rooms and connects them to the window where they are bought. Build makes the
 * window and its menu entry, then runs the local Room for each tier, which fills a node through
 * Furnish, attaches the unlock controller and leaves the gameplay to PartyHosting. Place and
 * ModelOf keep what they draw in static caches, so building again reuses the geometry.
 */
using System.Collections.Concurrent;

namespace Quorvale.Content;

/// <summary>The three birthday rooms along the passage, and the way to their window, which opens with the oven.</summary>
public static class PartyRooms
{
    public const string MenuCaption = "جشن تولد";

    /// <summary>
    /// Arrays are compared by identity, so a hit needs the very same array and not one with equal
    /// contents.
    /// </summary>
    private static readonly ConcurrentDictionary<PartyInterior.Piece[], Scenery> Sceneries = new();
    /// <summary>
    /// Method groups such as interior.Rug give equal delegates for the same object and method, so
    /// they find the kept model; a capturing lambda made anew would not.
    /// </summary>
    private static readonly ConcurrentDictionary<Action<Kit>, Model> Models = new();

    public static void Build(CafeScene cafe)
    {
        var panel = BirthdayScreen.Build(cafe.Root, out var close);
        var entry = cafe.Hud.AddToMenu(MenuCaption, BirthdayScreen.Icon);
        entry.OnClick.Add(panel.Open);
        // The entry starts hidden and follows the machine that makes the cake, so the kitchen must
        // be built first.
        cafe.Kitchen.Stations[Products.Cake].Machine.Node.Attach(new ShowWhileActive { Target = entry.Node.Hidden() });

        // A room is bought from afar, so the camera shows where it is as soon as the window is out of the way.
        List<Node> unseen = [];
        // Rooms unlocked since the last closing are shown together, and clearing the list keeps
        // them from being shown again.
        close.OnClick.Add(() =>
        {
            if (unseen.Count > 0) CameraFollow.Instance?.ShowMultipleZones(unseen);
            unseen.Clear();
        });

        Room<BasicBirthdayRoomGameplay>(BirthdayRooms.Basic, PartyInterior.Basic);
        Room<PremiumBirthdayRoomGameplay>(BirthdayRooms.Premium, PartyInterior.Premium);
        Room<LuxuryBirthdayRoomGameplay>(BirthdayRooms.Luxury, PartyInterior.Luxury);

        void Room<T>(BirthdayRoomConfiguration configuration, PartyInterior interior) where T : BasicBirthdayRoomGameplay, new()
        {
            // The tier's number is the index into both lists, so tiers, centres and sites must
            // keep one order.
            var i = (int)configuration.RoomTier;
            var node = cafe.Root.Add($"{configuration.RoomTier}BirthdayRoom", Rooms.Parties[i].Center.InSpace());
            var room = node.Attach(Furnish(node.Add("Content").Hidden(), interior, configuration, site: cafe.Sites.Parties[i]));
            node.Attach(new BirthdayRoomUnlockController()).OnUnlocked.Add(() => unseen.Add(node));
            // Comes after the room is attached, as it reads the room's node and content.
            PartyHosting.Add<T>(room, interior);
        }
    }

    private static BirthdayRoom Furnish(Node content, PartyInterior interior, BirthdayRoomConfiguration configuration, Node site)
    {
        Place(interior.Furniture, content, "Furniture").Attach(new MeshRenderer(ModelOf(interior.Rug)));
        return new BirthdayRoom
        {
            Configuration = configuration,
            RoomContent = content,
            LockedContent = site,
            DecorationsRoot = Place(interior.Decorations, content, "Decorations"),
            CakeRoot = Place(interior.Sweets, content, "Sweets"),
            FoodRoot = Place(interior.Food, content, "Buffet"),
            MusicRoot = Place(interior.Music, content, "Loudspeakers"),
            DancingRoot = content.Add("DanceFloor").With(new MeshRenderer(ModelOf(interior.LitFloor))),
            SpecialLightingRoot = Place(interior.Lamps, content, "Lamps").Holding(Lights()),
        };
    }

    /// <summary>A turning mirror ball, and the pools of colour that circle the table with it.</summary>
    private static Node Lights()
    {
        const int Count = 5;
        var rig = new Node("Lights");
        rig.Add("MirrorBall", Vector3.UnitY * PartyInterior.MirrorBallHeight).With(new MeshRenderer(ModelOf(PartyEquipment.MirrorBall)));
        var lights = new Light[Count];
        // Whole-number steps of 72 degrees: 0, 72, 144, 216 and 288. With a count that does not
        // divide 360 the angles would be rounded down.
        for (var i = 0; i < Count; i++) lights[i] = rig.Add("Light", Xyz.Around(2.6, i * 360 / Count, 1.6)).Attach(new Light { Range = 2.5f });
        return rig.With(new FloatingBob { RotateDuration = 9 }, new BirthdayRoomPartyLighting
        {
            Lights = lights,
            Palette = [Hex(0xFF1050), Hex(0xFFB000), Hex(0x10FF40), Hex(0x00C8FF), Hex(0xFF20E0)],
            PhaseOffsetPerLight = 1,
            MinIntensity = 1.2f,
            MaxIntensity = 2.2f,
        });
    }

    private static Model ModelOf(Action<Kit> build) => Models.GetOrAdd(build, Kit.Loose);

    /// <summary>
    /// The lambda runs when an array is first seen; after that the kept scenery is just added under
    /// the new parent.
    /// </summary>
    private static Node Place(PartyInterior.Piece[] pieces, Node parent, string name) => Sceneries.GetOrAdd(pieces, _ => new Scenery(scenery =>
    {
        foreach (var piece in pieces)
        {
            scenery.Put(piece.Model, piece.X, piece.Z, piece.Facing, solid: piece.Solid);
            // A null Box does not match this pattern, so just the long pieces are blocked as
            // rectangles; those leave Solid at 0.
            if (piece.Box is var (width, depth)) scenery.Block(piece.X, piece.Z, width, depth);
        }
    })).AddTo(parent, name);
}
