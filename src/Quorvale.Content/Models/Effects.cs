/*
 * Describes short-lived visual effects as data, for other code to play. Each particle method
 * returns a new Particles, so its settings can be changed without touching another's, but all of
 * them share the two models Puff and Spark. Machine is a single shared controller: while
 * IsProcessing is set, its Work state has Simmer pose the machine's bone, and otherwise Rest
 * leaves the pose alone.
 */
namespace Quorvale.Content;

/// <summary>Particle effects, and the motion of a machine at work.</summary>
public static class Effects
{
    /// <summary>
    /// Rest accepts any state of affairs, so it stands last, as the fallback for when Work's
    /// condition fails.
    /// </summary>
    public static readonly AnimatorController Machine = new()
    {
        Name = "Machine",
        Bones = [""],
        Parameters = new Dictionary<string, ParameterKind> { ["IsProcessing"] = ParameterKind.Bool },
        Layers = [[new("Work", 0.55f, Simmer) { When = a => a.GetBool("IsProcessing") }, new("Rest", 1, (_, _) => { }) { When = _ => true }]],
    };

    /// <summary>
    /// White, like Spark, so that the effects can give it their own Colors.
    /// </summary>
    private static readonly Model Puff = Kit.Loose(kit => kit.Ball(White, default, 0.5, 7));
    /// <summary>
    /// The star is 0.12 thick and starts at -0.06, which centres it on the point it spins around.
    /// </summary>
    private static readonly Model Spark = Kit.Loose(kit => kit.Cutout(White, (0, 0, -0.06), Outlines.Star(0.5, waist: 0.45, points: 4), 0.12));

    /// <summary>
    /// A stream that does not ask to play at the start, unlike Fountain, Sparkles and Glitter,
    /// which set both.
    /// </summary>
    public static Particles Steam() => new()
    {
        Model = Puff,
        IsStream = true,
        Count = 5,
        Duration = 1.3f,
        Velocity = new(0.15f, 0.9f, 0),
        Scatter = new(0.18f, 0.1f, 0.1f),
        Size = 0.3f,
    };

    public static Particles Dust() => new()
    {
        Model = Puff,
        Colors = [Cream, Sand],
        Count = 7,
        Duration = 0.5f,
        Velocity = new(0, 1.4f, 0),
        Scatter = new(1, 0.4f, 1),
        Size = 0.3f,
    };

    public static Particles Smell() => new()
    {
        Model = Puff,
        Colors = [Lime, Hex(0xB4BE50)],
        IsStream = true,
        Count = 7,
        Duration = 1.8f,
        Velocity = new(0, 0.8f, 0),
        Spread = new(0.6f, 0, 0.5f),
        Size = 0.3f,
    };

    /// <summary>Golden sparks that keep rising around something worth a visit.</summary>
    public static Particles Sparkles() => new()
    {
        Model = Spark,
        Colors = [Saffron, Porcelain],
        IsStream = true,
        PlaysAtStart = true,
        Count = 9,
        Duration = 1.6f,
        Velocity = new(0, 1.2f, 0),
        Spread = new(0.85f, 0, 0.7f),
        Size = 0.36f,
        Spin = 120,
    };

    public static Particles Fountain() => new()
    {
        Model = Puff,
        Colors = [Hex(0xD0FAFF), Hex(0x9AF0F8)],
        IsStream = true,
        PlaysAtStart = true,
        Count = 16,
        Duration = 0.9f,
        Velocity = new(0, 1.8f, 0),
        Scatter = new(0.9f, 0.2f, 0.9f),
        Gravity = 6,
        Size = 0.13f,
    };

    /// <summary>
    /// With Gravity as a downward acceleration, a piece rises for 5.5 / 10 = 0.55 seconds, to about
    /// 1.5, and is back at its starting height after 1.1, just as its time runs out. Change the
    /// three numbers together.
    /// </summary>
    public static Particles Confetti(bool playsAtStart = false) => new()
    {
        Model = Spark,
        Colors = [Saffron, Pink, Turquoise, Porcelain, Orange],
        PlaysAtStart = playsAtStart,
        Count = 30,
        Duration = 1.1f,
        Velocity = new(0, 5.5f, 0),
        Scatter = new(2.8f, 2, 2.8f),
        Spread = new(0.6f, 0, 0.4f),
        Gravity = 10,
        Size = 0.42f,
        Spin = 400,
    };

    /// <summary>Sparks that rise around something worth picking up.</summary>
    public static Particles Glitter() => new()
    {
        Model = Spark,
        Colors = [Saffron, Porcelain],
        IsStream = true,
        PlaysAtStart = true,
        Count = 7,
        Duration = 1.6f,
        Velocity = new(0, 1.3f, 0),
        Spread = new(0.9f, 0, 0.9f),
        Size = 0.34f,
        Spin = 90,
    };

    private static void Simmer(float phase, Span<BonePose> bones)
    {
        // A phase from 0 to 1 makes one full wave that ends where it began, so repeating it shows
        // no jump.
        var swell = 0.025f * MathF.Sin(phase * MathF.Tau);
        // Height and width change in opposite directions, as if the volume stayed the same: a
        // quarter of the way through, the machine is 0.975 wide and 1.04 high. Needs at least one
        // bone.
        bones[0].Scale = new Vector3(1 - swell, 1 + 1.6f * swell, 1 - swell);
    }
}
