using System.Collections.Concurrent;

namespace Quorvale.Content;

/// <summary>The words in which every screen is described. Sizes are in the units of a 1080 by 1920 screen.</summary>
public static partial class Theme
{
    public static readonly Font Black = Weight("Black");
    public static readonly Font Bold = Weight("Bold");
    public static readonly Font Medium = Weight("Medium");

    /// <summary>For lettering that stands free over the cafe.</summary>
    public static readonly TextMaterial Shadowed =
        new("Shadowed") { UnderlayColor = Dusk.Faded(0.4f), UnderlayOffset = new(0, -0.1f), UnderlaySoftness = 0.08f };

    private static readonly ConcurrentDictionary<(Color, float, float), Sprite> Plates = new();
    private static readonly ConcurrentDictionary<float, Sprite> RoundedRectangles = new();

    /// <summary>The order in which overlays lie, from the bottom. Canvases in the world are at 0.</summary>
    public static class Layer
    {
        public const int Joystick = -100, Banner = 5, Hud = 10, Windows = 100, Currencies = 200, Advertisement = 900, Toast = 2000;

        /// <summary>What opens by itself lies under every window, and the shop over any that can run short of gems.</summary>
        public const int Offer = 90, Shop = 130, Reveal = 250;

        /// <summary>What comes up by itself and must be answered lies over every window, and over the tutorial's hand.</summary>
        public const int TutorialTarget = 510, Account = 600, Rules = 610, Update = 950;
    }

    /// <summary>A canvas over the whole window, in which a full-height window always fits.</summary>
    public static Widget Overlay(string name, int layer, float height = 1920) =>
        new Widget(name).With(new Canvas { SortingOrder = layer, ReferenceSize = new(1080, height), IsPixelPerfect = true });

    public static Widget Group(string name, params IEnumerable<Node> children) => new Widget(name).Holding(children);

    /// <summary>Spans its parent's width, and is as tall as what it holds.</summary>
    public static Widget Column(float spacing, params IEnumerable<Widget> children) =>
        new Widget("Column") { FitsHeight = true }.Wide().With(new StackLayout { Spacing = spacing }).Holding(children);

    /// <summary>Reads from the right. It is as large as what it holds, and centres that when it is given more room.</summary>
    public static Widget Row(float spacing, params IEnumerable<Widget> children) =>
        new Widget("Row") { FitsWidth = true, FitsHeight = true }.With(new StackLayout { IsRow = true, Spacing = spacing, Justify = 0.5f }).Holding(children);

    public static Widget Scrolling(Widget content)
    {
        content.Docked(Anchor.Top).Wide();
        return new Widget("Scroll").With(new ScrollView { Content = content }).Holding(content);
    }

    public static Widget Picture(Sprite? sprite, float size, Color? color = null) => Picture(sprite, size, out _, color);

    public static Widget Picture(Sprite? sprite, float size, out Image image, Color? color = null) =>
        new Widget("Picture").Sized(size, size).With(image = new Image(sprite) { Color = color ?? White });

    /// <summary>A flat shape with round corners, which fills its parent until it is given a size.</summary>
    public static Widget Patch(Color color, float radius) => new Widget("Patch").Filling().With(new Image(Rounded(radius)) { Color = color });

    /// <summary>A raised shape with a darker lip below it, which fills its parent until it is given a size.</summary>
    public static Widget Plate(Color color, float radius, float lip) => new Widget("Plate").Filling().With(new Image(Raised(color, radius, lip)));

    public static Sprite Raised(Color color, float radius, float lip) => Plates.GetOrAdd((color, radius, lip), PaintPlate);

    public static Sprite Rounded(float radius) => RoundedRectangles.GetOrAdd(radius, _ =>
    {
        var side = 2 * radius + 8;
        return new Sprite(side, side, painter => painter.Box(0, 0, side, side, White, radius)) { Border = radius + 2 };
    });

    /// <summary>One line in heavy type, as wide as it is long. Give it a colour to stand on, and it turns white with a contour.</summary>
    public static Widget Heading(string text, float size, Color? on = null) => Heading(text, size, out _, on);

    /// <inheritdoc cref="Heading(string, float, Color?)"/>
    public static Widget Heading(string text, float size, out Label label, Color? on = null, TextAlign align = TextAlign.Center) =>
        new Widget("Heading") { FitsWidth = true, FitsHeight = true }
            .With(label = new Label
            {
                Font = Black,
                FontSize = size,
                Text = text,
                Color = on is null ? Ink : White,
                Contour = on?.Darker(0.5f),
                Align = align
            });

    /// <summary>Running text, wrapped to its parent's width.</summary>
    public static Widget Paragraph(string text, float size = 40, TextAlign align = TextAlign.Start) => Paragraph(text, out _, size, align);

    /// <inheritdoc cref="Paragraph(string, float, TextAlign)"/>
    public static Widget Paragraph(string text, out Label label, float size = 40, TextAlign align = TextAlign.Start) =>
        new Widget("Paragraph") { FitsHeight = true }.Wide()
            .With(label = new Label { Font = Medium, FontSize = size, Text = text, Color = Ink, Wraps = true, Align = align, LineSpacing = 1.7f });

    public static Widget Section(string title) =>
        Row(16, Picture(Icons.Star, 40), Heading(title, 46), Patch(Sand, 3).At(Anchor.Center).Sized(0, 6).Flexible()).Wide();

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    private static Font Weight(string name) => new(Path.Combine(AppContext.BaseDirectory, "fonts", $"Vazirmatn-{name}.ttf"));

    private static Sprite PaintPlate((Color Color, float Radius, float Lip) plate)
    {
        var (color, radius, lip) = plate;
        var side = 2 * (radius + lip) + 8;
        return new Sprite(side, side, painter =>
        {
            painter.Box(0, lip, side, side - lip, color == Paper || color == Sand ? Hex(0xC9AA7E) : color.Darker(), radius);
            painter.Box(0, 0, side, side - lip, Brush.Gradient(color.Mix(White, 0.16f), color), radius);
            painter.Box(3, 3, side - 6, side - lip - 6, Brush.Line(White.Faded(0.2f), 3), radius - 3);
        })
        { Border = radius + lip };
    }
}
