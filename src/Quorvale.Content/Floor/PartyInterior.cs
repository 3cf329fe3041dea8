/*
 * Describes three party rooms as lists of pieces, each a drawing action with a place, a facing and
 * the floor it blocks. The constructor is private, so Basic, Premium and Luxury are the only
 * instances, and what a room lacks stays an empty list or a null texture. A caller either places
 * the lists one by one or calls Miniature, which draws them into a single kit. AtSeat gives the
 * ring on which the seats lie.
 */
using static Quorvale.Content.PartyEquipment;
using static Quorvale.Content.PartyModels;

namespace Quorvale.Content;

/// <summary>How one party room is furnished, about its own middle. The room on the floor and the picture on its card are both made from this.</summary>
public sealed class PartyInterior
{
    /// <summary>
    /// The poufs here and the guests' places and obstacle in PartyHosting build on this radius, so
    /// they move together.
    /// </summary>
    public const float SeatRadius = 1.85f;
    public const float MirrorBallHeight = 3.7f;

    private const float RoomSide = 9;

    /// <summary>
    /// Static initialisers run from top to bottom, so the palettes must stay above the three
    /// interiors that use them.
    /// </summary>
    private static readonly PartyColors Cheerful = new(Turquoise, Saffron, Pomegranate, Saffron, Sky, Lime, Pink);
    private static readonly PartyColors Rosy = new(Hex(0xF0558C), Brass, Pink, Porcelain, Turquoise, Hex(0xF0558C), Saffron);
    private static readonly PartyColors Royal = new(Hex(0x6A32B0), Brass, Saffron, Hex(0xB070F0), Porcelain, Hex(0xF050A8));

    private readonly Texture _floor;
    private readonly Texture _rug;

    private PartyInterior(PartyColors colors, int seats, int cakeLayers, Texture floor, Texture rug) =>
        (Colors, Seats, CakeLayers, _floor, _rug) = (colors, seats, cakeLayers, floor, rug);

    public static PartyInterior Basic { get; } = new(Cheerful, seats: 4, cakeLayers: 1, Patterns.Lemon, PartyPatterns.Rug(Sky, Cheerful))
    {
        Decorations =
        [
            new(kit => Bunting(kit, Cheerful, 5.4), -0.2, 4.05),
            new(kit => Balloons(kit, Cheerful, 3), -3.6, 3.5, Solid: 0.3f),
            new(kit => Balloons(kit, Cheerful, 3), 3.6, 2.3, Solid: 0.3f),
            new(kit => Presents(kit, Cheerful), 1.4, 3.5, Solid: 0.65f),
            new(kit => GardenModels.FlowerPot(kit, Lapis, Pink), -3.6, -3.6, Solid: 0.38f),
        ],
        Sweets = [new(kit => SweetsStand(kit, Cheerful), -3.4, 1.6, Solid: 0.6f)],
    };

    public static PartyInterior Premium { get; } = new(Rosy, seats: 5, cakeLayers: 2, Patterns.Rose, PartyPatterns.Rug(Turquoise, Rosy))
    {
        Decorations =
        [
            Backdrop(Rosy),
            new(kit => Balloons(kit, Rosy, 5), -3.7, 3.6, Solid: 0.3f),
            new(kit => Balloons(kit, Rosy, 5), -3.6, -3.6, Solid: 0.3f),
            new(kit => Presents(kit, Rosy), -2, -3.5, Solid: 0.65f),
            new(kit => GardenModels.FlowerPot(kit, Turquoise, Pink), -3.7, 2.2, Solid: 0.38f),
        ],
        Sweets = [new(kit => SweetsStand(kit, Rosy), 3.5, 2.5, Solid: 0.6f)],
        Food = [BuffetOf(Rosy)],
        Music = Loudspeakers(Rosy),
    };

    public static PartyInterior Luxury { get; } = new(Royal, seats: 6, cakeLayers: 3, Patterns.Lilac, PartyPatterns.Rug(Hex(0x38245E), Royal))
    {
        Decorations =
        [
            Backdrop(Royal),
            new(kit => Balloons(kit, Royal, 6), -3.6, -3.6, Solid: 0.3f),
            new(kit => Balloons(kit, Royal, 6), -3.7, 2.3, Solid: 0.3f),
            new(kit => Presents(kit, Royal), -2.1, -3.6, Solid: 0.65f),
        ],
        Sweets = [new(kit => SweetsStand(kit, Royal), 3.5, 2.3, Solid: 0.6f)],
        Food = [BuffetOf(Royal)],
        Music = Loudspeakers(Royal),
        DanceFloor = PartyPatterns.DanceFloor,
        Lamps = [new(Spotlights, -3.65, 3.7, Facing: 150, Solid: 0.3f), new(Spotlights, 3.65, 3.7, Facing: 215, Solid: 0.3f)],
    };

    public PartyColors Colors { get; }
    /// <summary>
    /// AtSeat spreads the seats evenly from half a step past 202 degrees: four seats lie at 247,
    /// 337, 427 and 517, which leaves the middle of the gap at 202.
    /// </summary>
    public int Seats { get; }
    public int CakeLayers { get; }

    /// <summary>
    /// PartyRooms uses the array objects themselves as cache keys, so these properties must return
    /// the same array on each read. Furniture does so by keeping the first one it makes.
    /// </summary>
    public Piece[] Decorations { get; private init; } = [];
    public Piece[] Sweets { get; private init; } = [];
    public Piece[] Food { get; private init; } = [];
    public Piece[] Music { get; private init; } = [];
    public Piece[] Lamps { get; private init; } = [];
    public Texture? DanceFloor { get; private init; }

    /// <summary>The table and the seats round it. The seats are in nobody's way, as guests must walk onto them.</summary>
    public Piece[] Furniture => field ??=
    [
        new(kit => PartyModels.Table(kit, Colors), 0, 0, Solid: TableRadius - 0.1f),
        .. Enumerable.Range(0, Seats).Select(seat => AtSeat(seat, SeatRadius))
            .Select((at, seat) => new Piece(kit => Pouf(kit, Colors[seat], Colors.Trim), at.X, at.Z)),
    ];

    /// <summary>A point on the line from the table's middle to a seat. The gap between the first and the last seat faces the camera.</summary>
    public Vector3 AtSeat(int seat, float radius, float height = 0) => Xyz.Around(radius, 202 + (seat + 0.5) * 360 / Seats, height);

    /// <summary>
    /// The floor is at 0, the lit floor at 0.01 and the rug at 0.02, so the rug covers the dance
    /// floor and no two share a plane.
    /// </summary>
    public void Rug(Kit kit) => kit.Spread(_rug, (0, 0.02, 0), 6, 6, shading: Shading.GroundDecal);

    public void LitFloor(Kit kit)
    {
        // An interior without a dance floor draws nothing here; otherwise a margin of 0.15 is left
        // along each side.
        if (DanceFloor is not null) kit.Spread(DanceFloor, (0, 0.01, 0), RoomSide - 0.3, RoomSide - 0.3);
    }

    public void BirthdayCake(Kit kit) => Cake(kit, Colors, CakeLayers);

    /// <summary>The whole room as a doll's house, with the cake on the table.</summary>
    public void Miniature(Kit kit)
    {
        using var _ = kit.At(yaw: Compass.South);
        kit.Spread(_floor, default, RoomSide, RoomSide, tile: 1.8);
        LitFloor(kit);
        Rug(kit);
        // Two walls are drawn, each half a side from the middle, and the other two sides stay open
        // so that one can look in.
        kit.Put(kit => BuildingModels.TallWall(kit, RoomSide, Colors.Main.Lighter(0.6f)), (0, 0, RoomSide / 2), Compass.South);
        kit.Put(kit => BuildingModels.TallWall(kit, RoomSide, Colors.Main.Lighter(0.6f)), (RoomSide / 2, 0, 0), Compass.West);
        // The places and facings are those of the real room; Solid and Box are left out, as a
        // picture blocks nobody.
        foreach (var piece in (Piece[])[.. Furniture, .. Decorations, .. Sweets, .. Food, .. Music, .. Lamps])
            kit.Put(piece.Model, (piece.X, 0, piece.Z), piece.Facing);
        kit.Put(BirthdayCake, (0, TableTop, 0), scale: 1.3);
        if (Lamps.Length > 0) kit.Put(MirrorBall, (0, MirrorBallHeight, 0));
    }

    private static Piece Backdrop(PartyColors colors) => new(kit => BalloonArch(kit, colors), 0, 3.85, Box: (3.7f, 0.8f));

    /// <summary>
    /// Box is measured along the room's axes and does not turn with Facing: the buffet faces west,
    /// so its long side of 3.2 is along z.
    /// </summary>
    private static Piece BuffetOf(PartyColors colors) => new(kit => Buffet(kit, colors), -3.7, -0.3, Compass.West, Box: (0.95f, 3.2f));

    /// <summary>
    /// Multiplying by the side turns each loudspeaker 10 degrees off south, towards the middle of
    /// the room.
    /// </summary>
    private static Piece[] Loudspeakers(PartyColors colors) =>
        [.. Kit.Sides.Select(side => new Piece(kit => Loudspeaker(kit, colors), side * 2.5, 3.75, Compass.South + side * 10, Solid: 0.5f))];

    /// <param name="Solid">The radius within which it is in the way.</param>
    /// <param name="Box">For a long thing, the floor that it takes along x and z.</param>
    public sealed record Piece(Action<Kit> Model, double X, double Z, double Facing = Compass.South, float Solid = 0, (float, float)? Box = null);
}
