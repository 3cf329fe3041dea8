/*
 * Lays out everything outside the cafe and sets people walking past. The fixed part is described
 * once, in a static Scenery filled by Road, Furniture and Neighbours, and each Build adds it to a
 * scene and then adds six strollers, who belong to that scene. Ends makes the offstage point from
 * which the takeaway's customers come and to which they go. Coordinates are those of Rooms, so the
 * street lies at negative z.
 */
using static Quorvale.Content.GardenModels;

namespace Quorvale.Content;

/// <summary>The street in front of the cafe, the gardens and houses around it, and the people who pass by.</summary>
public static class Street
{
    /// <summary>
    /// Half the length of the street: ground, kerbs and road markings run from x -64 to 64.
    /// </summary>
    private const float Far = 64;
    private const float FarKerb = -12;

    /// <summary>As far along the pavement as anyone walks.</summary>
    private const float End = 33;

    private static readonly Scenery Outside = new(scenery =>
    {
        Road(scenery);
        Furniture(scenery);
        Neighbours(scenery);
    });

    public static void Build(Node scene)
    {
        var street = Outside.AddTo(scene, "Street");
        double[] starts = [-26, -15, -7, 5, 13, 24];
        foreach (var (i, x) in starts.Index())
        {
            // Even strollers head east on z -2.6 and odd ones west on z -3.1, so the two
            // directions do not meet head on.
            var (lane, heading) = i % 2 == 0 ? (-2.6, 1) : (-3.1, -1);
            // Taking every third guest mixes the looks: out of ten, these would be 0, 3, 6, 9, 2
            // and 5. Speeds rise from 1.3 to 1.9, so the strollers don't keep in step. The route
            // begins with the end that the stroller is heading for.
            street.Add(Stroller(People.Guests[i * 3 % People.Guests.Length], Placing.Spot(x, lane),
                speed: 1.3f + 0.12f * i, [Placing.Spot(End * heading, lane), Placing.Spot(-End * heading, lane)]));
        }
    }

    /// <summary>The two ends of the pavement, beyond the camera's sight, as one offstage point whose lane runs east and west.</summary>
    public static Node Ends(Node parent, float lane)
    {
        // The lane is the z of both ends, and their x is 33 either way, just inside the pavement's
        // ends at 34.
        var ends = parent.Add("Street", Placing.Spot(0, lane));
        Node[] both = [.. Kit.Sides.Select(side => ends.Add("End", Placing.Spot(side * End, 0)))];
        return ends.With(new Offstage { Ends = both });
    }

    /// <summary>Nobody steps around a stroller: they pause when out of sight, and what the camera sees must not change play.</summary>
    private static Node Stroller(Guest guest, Vector3 start, float speed, Vector3[] route)
    {
        // The figure must come with an Animator. Walker and culling get the same agent and
        // animator, so that pausing acts on the very parts that move the stroller.
        var figure = Figure.Of(guest.Look);
        var (agent, animator) = (new NavAgent { Speed = speed, AvoidsOthers = false }, figure.Get<Animator>()!);
        var walker = new PasserBy { Agent = agent, Animator = animator, Route = route };
        return new Node("PasserBy") { LocalPosition = start }.Holding(figure)
            .With(agent, walker, new OptimizeCulling { CustomerScript = walker, Agent = agent, Animator = animator });
    }

    private static void Road(Scenery scenery)
    {
        var kerb = Rooms.Pavement.Min.Y;
        // Heights settle what shows where covers overlap: the lawn at -0.04 lies under everything,
        // the road at -0.02 over it, and the paving at -0.005 on top.
        scenery.Cover(new(-Far, -40, Far, 60), Patterns.Lawn, tile: 6, height: -0.04);
        scenery.Cover(new(-Far, kerb, Far, 0), Patterns.Paving, tile: 2, height: -0.005);
        scenery.Cover(new(-Far, FarKerb - 2.5f, Far, FarKerb), Patterns.Paving, tile: 2, height: -0.005);
        scenery.Cover(new(-Far, 30.4f, Far, 33), Patterns.Paving, tile: 2, height: -0.005);
        scenery.Cover(new(-Far, FarKerb, Far, kerb), Patterns.Plain, tile: 2, height: -0.02, tint: Hex(0x7890C8));
        // Sixteen steps from x -60 to 60, each with kerb stones 8 long, cover -64 to 64 without a
        // gap. The line at z -8.3 is the middle of the road, its dashes 3 long with gaps of 5.
        for (var x = -Far + 4; x < Far; x += 8)
        {
            foreach (var z in (float[])[kerb - 0.1f, FarKerb]) scenery.Put(kit => kit.Box(Cream, (0, -0.1, 0), (8, 0.2, 0.3), 0.06), x, z);
            scenery.Put(kit => kit.Spread(Patterns.Plain, (0, -0.01, 0), 3, 0.25, tint: Cream), x, -8.3);
        }

        // The crossing in front of the gate: seven stripes from z -5.55 to -11.25, each 0.5 deep
        // with 0.45 between them. The next, at -12.2, would lie beyond the far kerb.
        for (var z = -5.55; z > FarKerb; z -= 0.95) scenery.Put(kit => kit.Spread(Patterns.Plain, (0, -0.01, 0), 3, 0.5, tint: Cream), 0, z);

        // The kerb and the hedges are as far as anyone may walk.
        scenery.Block(0, kerb - 0.5, 72, 1);
        foreach (var side in Kit.Sides)
        {
            // Closes the end of the pavement from x 34 to 35. The block is 6 deep, more than the
            // pavement's 4.6, so it overlaps the kerb's block and leaves no gap at the corner.
            scenery.Block(side * (Rooms.Pavement.Max.X + 0.5), kerb / 2, 1, 6);
            scenery.Block(side * 32.5, 0.5, 5, 1);
            // Three bushes, at 31.2, 32.5 and 33.8, cover the block above, which by itself can't
            // be seen.
            for (var x = 31.2; x < 35; x += 1.3) scenery.Put(kit => Bush(kit, Saffron), side * x, 0.7);
            scenery.Put(kit => SiteModels.Barrier(kit, 4.2), side * (Rooms.Pavement.Max.X + 0.2), kerb / 2, Compass.West);
        }
    }

    private static void Furniture(Scenery scenery)
    {
        foreach (var (i, x) in ((double[])[-32, -25, -15.5, -6.5, 6.5, 30]).Index())
        {
            scenery.Put(Bed, x, -4, scale: 0.8, solid: 0.5f);
            // Indexes 1 and 4, at x -25 and 6.5, get blossom trees. Turning each by its own x
            // keeps them from looking alike. The tree needs no obstacle, as the bed at the same
            // spot has one.
            scenery.Put(i % 3 == 1 ? BlossomTree : GreenTree, x, -4, facing: x * 20, scale: 0.9);
        }

        foreach (var x in (double[])[-29, -20, -11, -3, 3, 11, 28]) scenery.Put(StreetLamp, x, -4.25, solid: 0.2f);
        // Cars stand on both sides of the middle line and face opposite ways. They make no
        // obstacle, since the kerb's block already ends the walkable ground.
        foreach (var (x, z, color) in new[] { (-10, -6, Saffron), (24, -6, Cream), (10, -10.6, Turquoise), (-24, -10.6, Pomegranate) })
            scenery.Put(kit => Car(kit, color), x, z, z < -8 ? Compass.South : Compass.North);
    }

    private static void Neighbours(Scenery scenery)
    {
        Color[] plasters = [Hex(0xF4B888), Plaster, Hex(0xF8CE90)];
        // One loop fills four borders: houses and cypresses to the north, a column of plants on
        // either side, and on even turns a tree further west, whose x shifts between -37 and -39
        // to break the line.
        for (var i = 0; i < 9; i++)
        {
            scenery.Put(kit => BuildingModels.House(kit, plasters[i % 3], i % 2 == 0 ? BuildingModels.Dome : BuildingModels.WindTower), -32 + i * 9.6, 36.2);
            scenery.Put(Cypress, -27.2 + i * 9.6, 34, scale: 1.3);
            scenery.Put(i % 2 == 0 ? Cypress : kit => Bush(kit, Pink), -32.2, 3 + i * 3.1);
            scenery.Put(i % 2 == 0 ? Cypress : PomegranateTree, 32.6, 3 + i * 3.1, scale: 1.3);
            if (i % 2 == 0) scenery.Put(PomegranateTree, -37 - i % 3, 4 + i * 3, scale: 1.3);
        }

        scenery.Put(kit => BuildingModels.House(kit, plasters[2], BuildingModels.WindTower), 39.5, 20, Compass.West);
        scenery.Put(kit => BuildingModels.House(kit, plasters[0], BuildingModels.Dome), 39.5, 8, Compass.West);
        // The first 20 turns plant the row behind the cafe, up to x 32.7; all 24 plant the longer
        // one across the road, up to x 36.2. Odd plants are set off by 0.4 and 0.8, so neither row
        // is quite straight.
        for (var i = 0; i < 24; i++)
        {
            if (i < 20) scenery.Put(i % 3 == 0 ? PomegranateTree : Cypress, -30 + i * 3.3, 28.7 + i % 2 * 0.4, scale: 1.05 + 0.2 * Patterns.Speckle(i));
            // Two turns in three give a bush, pink on even indexes and saffron on odd. Multiples
            // of three give a tree: index 6 a pomegranate, index 9 a blossom tree.
            scenery.Put(i % 3 != 0 ? kit => Bush(kit, i % 2 == 0 ? Pink : Saffron) : i % 2 == 0 ? PomegranateTree : BlossomTree,
                -42 + i * 3.4, -15.8 - i % 2 * 0.8, scale: 1.15);
        }
    }
}
