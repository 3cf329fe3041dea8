/*
 * Holds the floor plan as plain rectangles, given as west, south, east and north edges. Rooms
 * lists the areas and Doors the gaps between them, each lying on an edge that two areas share.
 * Nothing ties the two together in code, so moving a room's edge means moving its doors, and
 * whatever is placed by hand in that room, as well.
 */
namespace Quorvale.Content;

/// <summary>The plan of the cafe, in metres: x east and z north of the front gate.</summary>
public static class Rooms
{
    public static readonly Rect Kitchen = new(-18, 13, 20, 27);
    public static readonly Rect Takeaway = new(-4, 0, 4, 13);
    public static readonly Rect DiningHall = new(4, 0, 20, 13);
    public static readonly Rect Courtyard = new(-18, 0, -4, 13);
    public static readonly Rect VipLounge = new(20, 0, 30, 9);
    public static readonly Rect Restrooms = new(20, 9, 30, 22);
    public static readonly Rect StaffCorner = new(20, 22, 30, 27);
    /// <summary>
    /// Fills the strip between the kitchen and courtyard, which end at x -18, and the party rooms,
    /// which begin at x -21.
    /// </summary>
    public static readonly Rect Passage = new(-21, 0, -18, 27);

    /// <summary>Basic, premium and luxury.</summary>
    public static readonly Rect[] Parties = [new(-30, 0, -21, 9), new(-30, 9, -21, 18), new(-30, 18, -21, 27)];

    /// <summary>The part of the street that can be walked on.</summary>
    public static readonly Rect Pavement = new(-34, -4.6f, 34, 0);

    /// <summary>
    /// Reaches a little past the pavement and rooms: 1 to the east and west, 0.9 to the south and
    /// 0.5 to the north.
    /// </summary>
    public static readonly Rect Walkable = new(-35, -5.5f, 35, 27.5f);
}

/// <summary>The gaps in the walls, each a line from post to post.</summary>
public static class Doors
{
    /// <summary>
    /// A door has no thickness: equal z values mean a gap running east and west, equal x values one
    /// running north and south. This one is 3.8 wide, on z 0.
    /// </summary>
    public static readonly Rect Gate = new(-1.9f, 0, 1.9f, 0);
    public static readonly Rect KitchenToTakeaway = new(-4, 13, 4, 13);
    public static readonly Rect KitchenToDining = new(6, 13, 18, 13);
    public static readonly Rect KitchenToCourtyard = new(-13.2f, 13, -8.8f, 13);
    public static readonly Rect KitchenToPassage = new(-18, 13, -18, 16.7f);
    public static readonly Rect KitchenToStaff = new(20, 22, 20, 25.5f);
    public static readonly Rect TakeawayToDining = new(4, 0, 4, 3.7f);
    public static readonly Rect DiningToVip = new(20, 5.3f, 20, 9);
    /// <summary>
    /// Starts at z 9, where DiningToVip ends, and covers the whole edge that the two rooms share.
    /// </summary>
    public static readonly Rect DiningToRestrooms = new(20, 9, 20, 13);
    public static readonly Rect StreetToDining = new(8.3f, 0, 11.7f, 0);
    public static readonly Rect StreetToCourtyard = new(-12.7f, 0, -9.3f, 0);
    public static readonly Rect StreetToVip = new(23.3f, 0, 26.7f, 0);
    public static readonly Rect StreetToPassage = new(-21, 0, -18, 0);
    /// <summary>
    /// In the order of Rooms.Parties, each 3.2 wide and within its room's stretch of x -21.
    /// </summary>
    public static readonly Rect[] Parties = [new(-21, 2.7f, -21, 5.9f), new(-21, 11.7f, -21, 14.9f), new(-21, 20.7f, -21, 23.9f)];

    /// <summary>
    /// Must stay below the doors it lists: static fields are set in the order they are written, so
    /// a door declared later would still be empty here. A new door has to be added by hand.
    /// </summary>
    public static readonly Rect[] All =
    [
        Gate, KitchenToTakeaway, KitchenToDining, KitchenToCourtyard, KitchenToPassage, KitchenToStaff, TakeawayToDining, DiningToVip,
        DiningToRestrooms, StreetToDining, StreetToCourtyard, StreetToVip, StreetToPassage, .. Parties,
    ];
}
