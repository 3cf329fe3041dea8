/*
 * Makes the signs that float in the room, and the sprites painted for them. OverHead and VipOrder
 * are bubbles that start hidden, Call is a bobbing badge and Occupied a cloud over a cabin.
 * Methods with an out parameter return the sign and also hand over the image inside it that the
 * caller will change later.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>What hangs over guests, tables and cabins, to be read from across the room.</summary>
public static class DiningSigns
{
    public static readonly Sprite Mop = Icons.Of(RestroomModels.Mop, pitch: 12);

    public static readonly Sprite Crown = new(100, 100, painter =>
    {
        const string Outline = "M18 78L10 32L33 50L50 18L67 50L90 32L82 78Z";
        // The same outline is painted twice: swollen by 6 in ink, then by 3 in gold, which leaves
        // a dark rim.
        painter.Path(Outline, new Brush(Ink) { Swell = 6 });
        painter.Path(Outline, Brush.Gradient(Hex(0xFFE070), Hex(0xF7A52E)) with { Swell = 3 });
        foreach (var (x, radius, color) in new[] { (30, 5, Turquoise), (50, 8, Pomegranate), (70, 5, Turquoise) }) painter.Circle(x, 65, radius, color);
    });

    /// <summary>A chair with a bar across it.</summary>
    public static readonly Sprite NoSeat = new(100, 100, painter =>
    {
        painter.Path("M36 22V78M36 54H66V78", Brush.Line(Walnut, 10));
        // An arc whose ends coincide draws nothing, so this one ends 0.01 beside its start and
        // takes the long way round, which looks like a closed circle of radius 44.
        painter.Path("M50 6A44 44 0 1 0 50.01 6M19 19L81 81", Brush.Line(Pomegranate, 7));
    });

    public static readonly Sprite Frown = new(100, 100, painter =>
    {
        painter.Circle(50, 50, 46, Brush.Gradient(Pomegranate, Orange));
        // Y grows downwards here, so the control point at 60, above the ends at 76, bends the
        // mouth into a frown.
        painter.Path("M24 32L43 42M76 32L57 42M34 49V53M66 49V53M33 76Q50 60 67 76", Brush.Line(Soot, 7));
    });

    private static readonly Sprite Balloon = new(112, 124, painter =>
    {
        // The sand copy is painted first and 6 lower, so it shows beneath the white one as a
        // shaded edge.
        foreach (var (drop, color) in new[] { (6, Sand), (0, White) })
        {
            painter.Box(2, 2 + drop, 108, 98, color, 34);
            painter.Shape(56, 98 + drop, 1, Outlines.Of((-13, 2), (0, -15), (13, 2)), new Brush(color) { Swell = 3 });
        }
    });

    private static readonly Sprite Mist = new(240, 200, painter =>
    {
        foreach (var (x, y, radius) in new[] { (120, 100, 74), (62, 112, 46), (178, 112, 46), (88, 62, 44), (152, 62, 44) })
            painter.Circle(x, y, radius, new Brush(Hex(0xF2FCFF)) { Blur = 5 });
        for (var dot = -1; dot <= 1; dot++) painter.Circle(120 + dot * 34, 100, 10, Sky);
    });

    /// <summary>Over a guest's head, where it hides neither the table nor the neighbour.</summary>
    public static Widget OverHead(Sprite? icon, out Image picture, float scale = 1)
    {
        // The balloon's box runs from 2 to 100 in a sprite 124 high, so its middle is at 51 rather
        // than 62; raising the picture by 11 centres it in the box and not over the tail.
        var bubble = Signs.InAir("Bubble", height: 2.45f, 112, 124).With(new Image(Balloon)).Holding(Picture(icon, 84, out picture).At(Anchor.Center, y: 11));
        (bubble.Pivot, bubble.LocalScale) = (Anchor.Bottom, new Vector3(scale));
        return bubble.Hidden();
    }

    /// <summary>Covers the VIP's ordinary bubble, which shows only the first of its wishes.</summary>
    public static Widget VipOrder()
    {
        // The row grows with the icons put into it, and both frames follow its width. Sorting
        // order 1 lifts it above signs that have a lower order.
        var row = new Widget("VipOrder") { LocalPosition = new(0, 2.65f, 0), Size = new(0, 122), FitsWidth = true, Pivot = Anchor.Bottom };
        return row.Hidden().Holding(Frame(Saffron, 42, 0), Frame(White, 35, 7)).With(
            new Canvas { Space = CanvasSpace.WorldOnTop, FacesCamera = true, SortingOrder = 1 },
            new StackLayout { IsRow = true, Spacing = 4, Padding = new(18, 0) });

        static Widget Frame(Color color, float radius, float margin)
        {
            // The white frame is inset by 7 and its radius is 7 smaller (35 against 42), so the
            // saffron rim keeps an even width around the corners. Outside the layout, the frames
            // take no place among the icons.
            var patch = Patch(color, radius).Filling(margin);
            patch.IgnoresLayout = true;
            return patch;
        }
    }

    /// <summary>
    /// The checkmark is held after the heading and lies over the same corner, so it covers the text
    /// there while it is shown.
    /// </summary>
    public static Widget VipOrderIcon() => Picture(null, 84).Holding(
        Heading("", 32, on: Plum).At(Anchor.BottomRight, -14, 8),
        Picture(Icons.Circle, 46, Green).Named("Checkmark").At(Anchor.BottomRight, -18, 16).Holding(Picture(Icons.Check, 34)));

    /// <summary>A bobbing badge that asks for the player. Its coloured rim can be drained.</summary>
    public static Node Call(Sprite? icon, Color color, float height, out Image rim)
    {
        // The badge has height 0 because the outer node carries the height along with the bobbing,
        // and the badge moves with it.
        var badge = Signs.InAir("Badge", height: 0, 124, 124).With(new Image(Icons.Circle))
            .Holding(Dial(color, out rim).Filling(3), Picture(icon, 82));
        return new Node("Call") { LocalPosition = new(0, height, 0) }.With(new FloatingBob { Amplitude = 0.25f, Duration = 0.55f, Rotate = false })
            .Holding(badge);
    }

    /// <inheritdoc cref="Call(Sprite?, Color, float, out Image)"/>
    public static Node Call(Sprite? icon, Color color, float height) => Call(icon, color, height, out _);

    /// <summary>A ring that fills clockwise.</summary>
    public static Widget Dial(Color color, out Image fill) => new Widget("Dial").With(fill = new Image(Icons.Ring) { Color = color, Fill = Fill.Radial });

    /// <summary>Gives whoever is in a cabin some privacy.</summary>
    public static Widget Occupied() => Signs.InAir("Occupied", height: 1.25f, 240, 200).With(new Image(Mist));
}
