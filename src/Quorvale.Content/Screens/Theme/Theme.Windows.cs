namespace Quorvale.Content;

public static partial class Theme
{
    private const float WindowWidth = 1016;
    private const float TallestWindow = 1610;

    private static readonly Sprite BandTile = new(64, 64, Patterns.PaintBandTile);

    private static readonly Sprite Plaque = new(600, 220, painter =>
    {
        var outline = Outlines.Symmetric((270, -56), (270, 20), (240, 50), (150, 64), (60, 74), (0, 104));
        painter.Shape(300, 140, 1, outline, new Brush(Brown.Darker()) { Swell = 20 });
        painter.Shape(300, 126, 1, outline, new Brush(Saffron) { Swell = 20 });
        painter.Shape(300, 126, 1, outline, new Brush(Brown) { Swell = 12 });
    });

    /// <summary>Pops a window open. It runs on real time, as a window may open over a stopped game.</summary>
    public static readonly AnimatorController Opening = new()
    {
        Name = "Window",
        Bones = [""],
        Layers = [[new("Open", 0.25f, (phase, bones) => bones[0].Scale *= float.Lerp(0.8f, 1, Ease.OutBack(phase))) { When = _ => true, Loops = false }]],
    };

    /// <summary>
    /// A closed window over a dimmed screen, with a title on its plaque. In landscape it keeps its shape and stands in the
    /// middle. Its content has the width of a list row, and starts at the top.
    /// </summary>
    public static Widget Window(string title, Sprite icon, Widget content, out Button close, float height = TallestWindow)
    {
        var frame = Plate(Brown, 64, 20).Named("Frame").At(Anchor.Center, y: -85)
            .Sized(WindowWidth, height).With(new Animator(Opening) { UsesRealTime = true }).Holding(
            Patch(Paper, 48).Filling(20, 20, 20, 40),
            Patch(Lapis, 48).Docked(Anchor.Top, y: -20).Sized(WindowWidth - 40, 110),
            Patch(Paper, 1).Docked(Anchor.Top, y: -78).Sized(WindowWidth - 40, 60),
            new Widget("Band").Docked(Anchor.Top, y: -22).Sized(WindowWidth - 104, 57).With(new Image(BandTile) { Fill = Fill.Tiled }),
            Group("Content", content).Filling(52, 130, 52, 70),
            new Widget("Plaque").At(Anchor.Top, y: -10).Sized(600, 220).With(new Image(Plaque))
                .Holding(Row(22, Picture(icon, 112), Heading(title, Math.Min(66, 830f / title.Length), on: Brown)).At(Anchor.Center, y: -10)),
            RoundButton("Close", Icons.Cross, Red, 106, out close).At(Anchor.TopLeft, 48, -22));
        return Dimmer(title).Holding(frame).Hidden();
    }

    /// <summary>Darkens everything behind it, and keeps the pointer and the keys from it.</summary>
    public static Widget Dimmer(string name) => new Widget(name).Filling().With(new Image { Color = Dusk.Faded(0.65f) }, new Modal());

    /// <summary>A slowly drifting tile pattern over the whole screen.</summary>
    public static Widget Backdrop(string name) =>
        new Widget(name).Filling()
            .With(new RawImage { Texture = Patterns.Lagoon, TileSize = 420 }, new ScrollingBackground { SpeedX = 0.04f, SpeedY = 0.04f }, new Modal());

    public static Widget Sunburst(float size) => Picture(Rays, size);

    private static Sprite Rays { get; } = new(200, 200, painter =>
    {
        painter.Circle(100, 100, 46, new Brush(White.Faded(0.45f)) { Blur = 16 });
        for (var ray = 0; ray < 12; ray++)
        {
            using (painter.At(100, 100, turn: ray * 30)) painter.Path("M0 0L-13 -98H13Z", Brush.Gradient(White.Faded(0), White.Faded(0.4f)));
        }
    });
}
