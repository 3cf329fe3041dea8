/*
 * Builds the alcove where a character is shown. The constructor hangs the dais, lamps, camera and
 * confetti under a hidden Root, while Furnish and the model methods draw the parts that keep still
 * into one shared mesh. That mesh is turned to the south, so what lies at a negative kit depth
 * ends up behind the dais for the camera. Whoever holds the room has to show Root, fill Dais and
 * play Confetti.
 */
namespace Quorvale.Content;

/// <summary>The character room: a tiled alcove with a dais, far south of the cafe, and the camera that cuts to it.</summary>
public sealed class DressingRoom
{
    private const float DaisHeight = 0.2f;
    private const double BackWall = -2.2;

    private static readonly Quaternion CameraAngle = Maths.Euler(14, 0, 0);
    private static readonly Color Lamplight = Hex(0xFFD890);
    /// <summary>
    /// Furnish runs when the first room is constructed, not when the class loads, and later rooms
    /// share the mesh.
    /// </summary>
    private static readonly Lazy<Model> Scenery = new(() => new Kit { Detail = 1.8, StandsOnFloor = false }.Built(Furnish));
    private static readonly Model Scrap = Kit.Loose(kit => kit.Slab(White, default, (1, 0.6, 0.1)));

    public DressingRoom(Node scene)
    {
        Root = scene.Add(new Node("DressingRoom") { LocalPosition = Placing.Spot(0, -300) }.Hidden());
        Root.Add("Scenery", yaw: Compass.South).Attach(new MeshRenderer(Scenery.Value));
        Dais = Root.Add("Dais", new Vector3(0, DaisHeight - 0.04f, 0), Compass.South)
            .With(new CharacterPreviewRotator { Sensitivity = 0.6f, InvertX = true });
        foreach (var side in Kit.Sides)
            Root.Add("Lamp", new(side * 1.4f, 2.1f, 0.6f)).Attach(new Light { Color = Lamplight, Range = 2.6f, Intensity = 0.4f });

        // One metre is 300 units of the screen in both formats, so the character always stands clear of the panel.
        var eye = new Vector3(0, 0.08f, 0) - Vector3.Transform(Vector3.UnitZ * 20, CameraAngle);
        // The eye lies 20 units back from (0, 0.08, 0) along the camera's turned z axis, so
        // changing CameraAngle moves it round that point. The f in 1920f matters: whole-number
        // division would make the ratio 1 instead of about 1.78.
        Root.Add(new Node("Camera") { LocalPosition = eye, LocalRotation = CameraAngle })
            .Attach(new Camera { IsCutaway = true, OrthographicSize = 1.8f, LandscapeZoomOut = 1920f / 1080, Depth = 40, Background = Plaster });

        Confetti = Root.Add("Confetti", new(0, 1.2f, -0.3f)).Attach(new Particles
        {
            Model = Scrap,
            Colors = [Saffron, Pink, Turquoise, Porcelain, Pomegranate, Lime],
            Count = 140,
            Duration = 2.2f,
            Velocity = new(0, 2.6f, 0),
            Scatter = new(1.3f, 1.3f, 0.5f),
            Spread = new(0.9f, 0.6f, 0.4f),
            Gravity = 3,
            Size = 0.11f,
            Spin = 500,
        });
    }

    public Node Root { get; }

    /// <summary>Where the character stands.</summary>
    public Node Dais { get; }

    public Particles Confetti { get; }

    private static void Furnish(Kit kit)
    {
        // The camera is so low that the floor's patterns must be drawn out to keep their shapes.
        using (kit.Stretched((1, 1, 2.4)))
        {
            kit.Spread(Patterns.Mint, (0, 0, 4), 20, 10.4, tile: 2);
            kit.Spread(Patterns.RedCarpet, (0, 0.01, 1.35), 6.6, 3.5);
        }

        kit.Put(Wall, (0, 0, BackWall));
        Shaded(kit, DaisModel, default, 3.4);
        foreach (var side in Kit.Sides)
        {
            kit.Put(Lantern, (side * 1.42, 2.3, -1));
            Shaded(kit, pot => GardenModels.FlowerPot(pot, Turquoise, side < 0 ? Pink : Saffron), (side * 1.55, 0, -1.4), 1.3, scale: 0.72);
            Shaded(kit, GardenModels.LeafyPot, (side * 5.3, 0, -1), 1.7);
        }

        Shaded(kit, Mirror, (3.2, 0, -0.9), 1.9);
        Shaded(kit, Rail, (-3.3, 0, -0.9), 2.4);
    }

    /// <summary>The cafe's ground shadows do not reach this far, so each thing brings its own.</summary>
    private static void Shaded(Kit kit, Action<Kit> model, Xyz at, double shadow, double scale = 1)
    {
        // The shadow lies at 0.02, above the tiles and the carpet at 0.01. Scale applies to the
        // model alone, so the shadow is given in its final size: the flower pots pass 1.3 beside a
        // scale of 0.72.
        kit.Spread(Patterns.SoftShadow, at.Value.Raised(0.02f), shadow, shadow, shading: Shading.Decal);
        kit.Put(model, at, scale: scale);
    }

    private static void Wall(Kit kit)
    {
        BuildingModels.TallWall(kit, 20, Plaster);
        foreach (var x in (double[])[-7.4, -4.4, 4.4, 7.4]) kit.Put(BuildingModels.Window, (x, 0.05, 0), scale: 0.95);

        // Each arch is narrower than the one before and stands 0.02 further out, which leaves a
        // rim of each colour showing. The first is 3.1 wide and 3.1 * 0.62 + 1.2 = 3.12 high at
        // depth 0.30; the last is at 0.36, just behind the stars at 0.38.
        foreach (var (layer, (width, color)) in new[] { (3.1, Turquoise), (2.8, Cream), (2.66, Saffron), (2.56, Lapis) }.Index())
            kit.Cutout(color, (0, 0, 0.3 + layer * 0.02), Outlines.Arch(width, width * 0.62 + 1.2));
        for (var star = 0; star < 46; star++)
        {
            // Rows of seven, with odd rows moved by half a step. Star 8 is in row 1, column 1, so
            // x = (1 - 3 + 0.5) * 0.38 = -0.57 and y = 0.25 + 0.36 = 0.61. The divisions by 7 must
            // stay whole-number ones.
            var (x, y) = ((star % 7 - 3 + star / 7 % 2 * 0.5) * 0.38, 0.25 + star / 7 * 0.36);
            // Keeps the stars inside the arch: up to y = 1.3 the half width is 1.15, then it
            // shrinks ever faster. In the top row, at y = 2.41, it is about 0.23, so just the
            // middle star, number 45, is left there.
            if (Math.Abs(x) > 1.15 - Math.Pow(Math.Max(0, y - 1.3), 2) * 0.75) continue;
            kit.Cutout(star % 2 == 0 ? Hex(0x4A7CD8) : Saffron, (x, y, 0.38), Outlines.Star(star % 2 == 0 ? 0.09 : 0.05, waist: 0.55));
        }
    }

    private static void DaisModel(Kit kit)
    {
        kit.Cylinder(Turquoise.Glazed(), default, 1.08, 0.09, 20, bevel: 0.03);
        kit.Cylinder(Porcelain, default, 0.92, DaisHeight, 20, bevel: 0.03);
        kit.Hoop(Brass, (0, 0.11, 0), 0.93, 0.03, 20);
        kit.Inlay(Saffron.Lighter(0.3f), (0, DaisHeight + 0.004, 0), Outlines.Star(0.8));
    }

    private static void Lantern(Kit kit)
    {
        kit.Rod(Walnut, (0, 0.4, 0), (0, 3, 0), 0.012);
        kit.Ball(Hex(0xFFD850), default, 0.19, stretch: (1, 1.2, 1), top: Hex(0xFFF8C8));
        kit.Lathe(Brass, (0, 0.17, 0), 8, (0.15, 0), (0.08, 0.1), (0, 0.28));
        kit.Lathe(Brass, (0, -0.36, 0), 8, (0, 0), (0.04, 0.1), (0.13, 0.18));
    }

    private static void Mirror(Kit kit)
    {
        using var _ = kit.At(yaw: -20);
        kit.Box(Walnut, default, (1.2, 0.14, 0.5));
        kit.Cutout(Wood, (0, 0.14, 0), Outlines.Arch(1.1, 2.1), 0.08);
        kit.Cutout(Sky.Lighter(0.45f), (0, 0.24, 0.085), Outlines.Arch(0.9, 1.86));
        using var __ = kit.At((0, 1.1, 0.09), roll: 40);
        kit.Slab(White, (0, -0.4, 0), (0.12, 0.8, 0.01));
        kit.Slab(White, (-0.16, -0.3, 0), (0.04, 0.5, 0.01));
    }

    private static void Rail(Kit kit)
    {
        kit.Rod(Brass, (-0.9, 1.6, 0), (0.9, 1.6, 0), 0.035);
        foreach (var side in Kit.Sides) kit.Lathe(Walnut, (side * 0.9, 0, 0), 7, (0.22, 0), (0.05, 0.12), (0.05, 1.68), (0, 1.74));
        foreach (var (i, cloth) in new[] { Pomegranate, Saffron, Plum, Turquoise }.Index())
        {
            // The offset centres four cloths, at -0.57, -0.19, 0.19 and 0.57, so a fifth would
            // need a new one. Each ring's middle comes to 0.55 + 1.02 = 1.57, just under that of
            // the bar at 1.6.
            using var _ = kit.At((i * 0.38 - 0.57, 0.55, 0), yaw: 50);
            kit.Ring(Brass, (0, 1.02, 0), 0.05, 0.012, 6);
            kit.Cutout(cloth, default, Outlines.Symmetric((0.34, 0), (0.24, 0.55), (0.36, 0.62), (0.26, 0.88), (0, 0.97)), 0.08);
            kit.Cutout(Cream, (0, 0.5, 0.085), Outlines.Star(0.1));
        }
    }
}
