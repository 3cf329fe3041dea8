/*
 * Describes the closed rooms once as static sceneries, then adds a node for each to the scene when
 * constructed. Site makes each from the doors to bar and the things to scatter. The nodes are
 * exposed so that others can hand them to the zone that clears them, as DineIn does for the hall,
 * the courtyard and the lounge.
 */
using static Quorvale.Content.SiteModels;

namespace Quorvale.Content;

/// <summary>The rooms that are still closed: barred at their doors and full of the decorators' things. A zone clears each away.</summary>
public sealed class BuildingSites(Node scene)
{
    private static readonly Scenery DiningSite = Site(
        [Doors.KitchenToDining, Doors.TakeawayToDining, Doors.StreetToDining],
        (ShroudedTable, 7.5, 9.3), (PaintersCorner, 12, 9.8), (ShroudedTable, 17, 9), (Crates, 7, 5), (ShroudedTable, 12.5, 4.3), (RolledCarpets, 17, 4));

    private static readonly Scenery CourtyardSite = Site(
        [Doors.KitchenToCourtyard, Doors.StreetToCourtyard],
        (RolledCarpets, -7, 10.4), (Crates, -15, 9.8), (PaintersCorner, -7, 3.2), (ShroudedTable, -15, 3.2));

    private static readonly Scenery VipSite = Site(
        [Doors.DiningToVip, Doors.StreetToVip], (ShroudedTable, 25.4, 4.5), (Crates, 27.8, 7), (RolledCarpets, 23, 2));

    private static readonly Scenery RestroomSite = Site([Doors.DiningToRestrooms], (Crates, 23, 19.5), (PaintersCorner, 26.5, 17), (Crates, 27.5, 11.5));

    /// <summary>
    /// Places things relative to each room's own edges, so they follow if a party room is moved or
    /// resized.
    /// </summary>
    private static readonly Scenery[] PartySites =
    [
        .. Rooms.Parties.Zip(Doors.Parties, (room, door) => Site(
            [door], (ShroudedTable, room.Center.X, room.Center.Y), (Crates, room.Min.X + 2, room.Max.Y - 1.6),
                (RolledCarpets, room.Max.X - 2.6, room.Min.Y + 1.5))),
    ];

    public Node DiningHall { get; } = DiningSite.AddTo(scene, "DiningSite");
    public Node Courtyard { get; } = CourtyardSite.AddTo(scene, "CourtyardSite");
    public Node VipLounge { get; } = VipSite.AddTo(scene, "VipSite");
    public Node Restrooms { get; } = RestroomSite.AddTo(scene, "RestroomSite");
    public Node[] Parties { get; } = [.. PartySites.Select(site => site.AddTo(scene, "PartySite"))];

    private static Scenery Site(Rect[] doors, params (Action<Kit> Model, double X, double Z)[] things) => new(scenery =>
    {
        foreach (var door in doors)
        {
            scenery.Put(kit => Barrier(kit, door.Size.Length() - 0.7), door.Center.X, door.Center.Y, Building.FacingOf(door));
            // The barrier model is 0.7 shorter than the doorway, but the block covers all of it
            // and 0.15 beyond.
            scenery.Block(door.Grown(0.15f));
        }

        // The tilt is drawn from the position, so it is the same each time. A thing at (7.5, 9.3)
        // uses speckle 61; a speckle of 0.75 would turn it 6 degrees from south.
        foreach (var (model, x, z) in things) scenery.Put(model, x, z, Compass.South + 24 * (Patterns.Speckle((int)(x * 7 + z)) - 0.5));
    });
}
