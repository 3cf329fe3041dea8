/*
 * Lays out the fixed part of the cafe as one static Scenery, which Build adds to a scene along
 * with the fountain's effect. Floors, Walls and Dressing each put models and collision blocks into
 * it at world coordinates. Low walls are first cut at the doors by BetweenDoors, and Raise then
 * gives each stretch its model and its block. The wall lines must agree with the Doors rectangles,
 * since a door that does not lie on a line leaves no gap in it.
 */
using static Quorvale.Content.GardenModels;

namespace Quorvale.Content;

/// <summary>The cafe's floors and walls, and the dressing that is there from the first minute to the last.</summary>
public static class Building
{
    /// <summary>
    /// Each is a line with no thickness, from its lesser corner to its greater, so either the width
    /// or the height is zero. FacingOf and BetweenDoors depend on that.
    /// </summary>
    private static readonly Rect[] LowWalls =
    [
        new(-30, 0, 30, 0), new(-30, 9, -21, 9), new(-30, 18, -21, 18), new(-18, 13, 20, 13), new(20, 9, 30, 9), new(20, 22, 30, 22),
        new(-30, 0, -30, 27), new(-21, 0, -21, 27), new(-18, 0, -18, 27), new(-4, 0, -4, 13), new(4, 0, 4, 13), new(20, 0, 20, 27),
    ];

    private static readonly Scenery Shell = new(scenery =>
    {
        Floors(scenery);
        Walls(scenery);
        Dressing(scenery);
    });

    /// <summary>
    /// The effect stands at the same x and z as the star pool in Dressing, so the two must be moved
    /// together.
    /// </summary>
    public static void Build(Node scene) => Shell.AddTo(scene, "Building").Add("Fountain", new Vector3(-11, 1.5f, 6.6f)).With(Effects.Fountain());

    /// <summary>Along x a wall faces south, and along z west: the two sides that the camera sees.</summary>
    public static float FacingOf(Rect line) => line.Width > 0 ? Compass.South : Compass.West;

    private static void Floors(Scenery scenery)
    {
        scenery.Cover(Rooms.Kitchen, Patterns.Kitchen, tile: 2);
        // The mint field and its two borders share edges exactly: each border is 0.4 deep, which
        // is one tile of its pattern.
        scenery.Cover(new(-14, 16.35f, 19.5f, 22.75f), Patterns.Mint, tile: 1.6, height: 0.01);
        scenery.Cover(new(-14, 15.95f, 19.5f, 16.35f), Patterns.TileBand, tile: 0.4, height: 0.01);
        scenery.Cover(new(-14, 22.75f, 19.5f, 23.15f), Patterns.TileBand, tile: 0.4, height: 0.01);
        scenery.Cover(Rooms.Takeaway, Patterns.Terracotta, tile: 2);
        scenery.Cover(Rooms.DiningHall, Patterns.Planks, tile: 3);
        scenery.Cover(Rooms.Courtyard, Patterns.Sandstone, tile: 2);
        // Centred on x = -11, in line with the pool.
        scenery.Cover(new(-12.1f, 0, -9.9f, 13), Patterns.Terracotta, tile: 1.1, height: 0.01);
        scenery.Cover(Rooms.VipLounge, Patterns.Amethyst, tile: 2);
        scenery.Cover(Rooms.Restrooms, Patterns.Restroom, tile: 1.6);
        scenery.Cover(Rooms.StaffCorner, Patterns.Planks, tile: 3);
        scenery.Cover(Rooms.Passage, Patterns.Terracotta, tile: 1.5);
        // Zip stops at the shorter list, so a party room beyond the third would get no floor until
        // a pattern is added.
        foreach (var (room, pattern) in Rooms.Parties.Zip([Patterns.Lemon, Patterns.Rose, Patterns.Lilac])) scenery.Cover(room, pattern, tile: 1.8);

        scenery.Carpet(Patterns.Runner, 0, 6.1, 2.5f, 9.4f);
        scenery.Carpet(Patterns.BlueCarpet, -15.6, 20.6, 2.8f, 5);
        scenery.Carpet(Patterns.BlueCarpet, 25, 24.2, 5, 3.2f);
        scenery.Carpet(Patterns.RedCarpet, 25.2, 4.5, 8, 6);
    }

    private static void Walls(Scenery scenery)
    {
        // A set, so that walls which meet share one post. Points are compared exactly, so meeting
        // ends must be written with the same coordinates.
        var posts = new HashSet<Vector2>();
        foreach (var wall in LowWalls.SelectMany(BetweenDoors))
        {
            Raise(scenery, wall, kit => BuildingModels.LowWall(kit, wall.Size.Length()));
            posts.UnionWith([wall.Min, wall.Max]);
        }

        // These corners get a post whether or not a stretch ends there; the set absorbs repeats.
        posts.UnionWith([new(20, 13), new(-30, 9), new(-30, 18)]);
        foreach (var post in posts)
        {
            // Gate towers appear only where a post falls exactly on an end of the gate, and they
            // block a wider circle.
            var isGate = post == Doors.Gate.Min || post == Doors.Gate.Max;
            scenery.Put(isGate ? BuildingModels.GateTower : BuildingModels.Post, post.X, post.Y, solid: isGate ? 0.55f : 0.32f);
        }

        // These back walls skip BetweenDoors, so a door placed on one would not open it.
        foreach (var (wall, plaster) in new (Rect, Color)[]
        {
            (new(-30, 27, -18, 27), Hex(0xFFD6DC)), (new(-18, 27, 30, 27), Plaster), (new(30, 0, 30, 9), Hex(0xEBCBF2)), (new(30, 9, 30, 27), Hex(0xD5F0F2)),
        })
        {
            Raise(scenery, wall, kit => BuildingModels.TallWall(kit, wall.Size.Length(), plaster));
        }

        foreach (var x in (double[])[-28.5, -25.5, -22.5, -19.5, -16.4, -13.9, -8.25, -2.75, 2.75, 8.25, 13.75, 19, 24, 27.5])
            scenery.Put(BuildingModels.Window, x, 27);
        // Nine windows, from z = 1.5 to z = 25.5.
        for (var z = 1.5; z < 27; z += 3) scenery.Put(BuildingModels.Window, 30, z, Compass.West);
    }

    /// <summary>
    /// The line has no thickness, so the block is grown by half the wall's thickness on each side.
    /// </summary>
    private static void Raise(Scenery scenery, Rect line, Action<Kit> wall)
    {
        scenery.Put(wall, line.Center.X, line.Center.Y, FacingOf(line));
        scenery.Block(line.Grown(BuildingModels.WallThickness / 2));
    }

    /// <summary>The stretches of a wall that its doors leave standing.</summary>
    private static IEnumerable<Rect> BetweenDoors(Rect wall)
    {
        // Walks from the wall's start to its end, yielding what lies before each door. A wall from
        // 0 to 10 with a door from 4 to 6 gives 0 to 4 and 6 to 10. Only one coordinate varies
        // along a wall, so the sum of both puts the doors in order. Doors on one wall must not
        // overlap.
        var from = wall.Min;
        foreach (var door in Doors.All.Where(door => wall.Contains(door.Min) && wall.Contains(door.Max)).OrderBy(door => door.Min.X + door.Min.Y))
        {
            // A door at the very start, or two that touch, would otherwise give a stretch of no
            // length.
            if (door.Min != from) yield return new Rect(from, door.Min);
            from = door.Max;
        }

        if (from != wall.Max) yield return new Rect(from, wall.Max);
    }

    private static void Dressing(Scenery scenery)
    {
        // The two by the cash machine fill the floor behind it, where it would hide the player.
        foreach (var (x, z) in new[] { (-3.2, 9.6), (-3.1, 1), (4.9, 12.1), (19, 1), (-17, 26),
            (29, 8), (21, 1), (29, 26), (21, 21), (-19.5, 26), (3.2, 7.05) })
            scenery.Put(LeafyPot, x, z, solid: 0.45f);
        foreach (var (x, z, pot, flower) in new[]
        {
            (3.2, 8.25, Lapis, Pomegranate), (-3.1, 5.4, Lapis, Pink), (-17, 24.4, Lapis, Pomegranate), (-2.75, 26.1, Lapis, Pomegranate),
            (8.25, 26.1, Lapis, Pink), (-3.1, -0.8, Lapis, Pomegranate), (3.1, -0.8, Lapis, Pomegranate), (-7.8, 14.35, Brick, Pink),
        })
        {
            scenery.Put(kit => FlowerPot(kit, pot, flower), x, z, solid: 0.38f);
        }

        // Oblong furniture is blocked by a separate rectangle, which must be moved with its model.
        // This one is turned east, so its long side, 4.2, runs along z.
        scenery.Put(KitchenModels.Sideboard, -17.1, 20.6, Compass.East);
        scenery.Block(-17.1, 20.6, 1.3f, 4.2f);
        scenery.Put(KitchenModels.Lockers, 21.8, 26.4);
        scenery.Block(21.8, 26.4, 2.1f, 0.7f);
        scenery.Put(kit => KitchenModels.Sofa(kit, Hex(0x4FB070), 3), 25.6, 26.1);
        scenery.Block(25.6, 26.1, 3.3f, 1.2f);

        scenery.Put(StarPool, -11, 6.6, solid: 1.95f);
        foreach (var (x, z) in new[] { (-16.9, 6.7), (-5.1, 6.7), (-17, 12.1) })
        {
            scenery.Put(Bed, x, z, solid: 0.75f);
            // Only the tree at z = 12.1 is shrunk to 0.85; the two at 6.7 keep their full size.
            scenery.Put(PomegranateTree, x, z, scale: z > 12 ? 0.85 : 1);
        }
    }
}
