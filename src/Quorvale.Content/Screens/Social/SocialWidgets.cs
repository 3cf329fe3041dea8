using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The parts that the friends, leaderboard and profile windows share.</summary>
internal static class SocialWidgets
{
    /// <summary>The space inside a window.</summary>
    public const float Width = 912;

    public static readonly Color RowColor = Hex(0xFFFAF2);
    public static readonly Color Beige = Hex(0xF2E6D0);

    /// <summary>Until it is shown an avatar, it is a blank face.</summary>
    public static Widget Portrait(float size, out ProfilePicture picture)
    {
        var blank = Picture(Icons.Circle, size * 0.88f, Sand).Holding(Picture(SocialIcons.Person, size * 0.46f, Paper));
        var portrait = Group("Profile", blank, Picture(null, size, out var avatar), Picture(null, size, out var frame)).Sized(size, size);
        avatar.IsEnabled = frame.IsEnabled = false;
        picture = new ProfilePicture(avatar, frame);
        return portrait;
    }

    /// <summary>A name or a number from the backend, which shrinks to the room that it is given. A player's name keeps its digits as
    /// they were typed; ranks, scores and amounts are written in Persian digits, like every other number in the game.</summary>
    public static Widget Datum(
        string name, float size, out Label label, Color? color = null, Color? on = null, TextAlign align = TextAlign.Center, bool isPlayerName = false) =>
        new Widget(name).Sized(0, size * 1.5f).With(label = new Label
        {
            Font = Black,
            FontSize = size,
            Color = color ?? (on is null ? Ink : White),
            Contour = on?.Darker(0.5f),
            Align = align,
            KeepsLatinDigits = isPlayerName,
        });

    /// <summary>A sentence across its parent, which wraps and shrinks within a fixed height.</summary>
    public static Widget Remark(string name, float size, float height, out Label label, Color? color = null) =>
        new Widget(name).Sized(0, height).Wide().With(label = new Label { Font = Bold, FontSize = size, Color = color ?? Brown, Wraps = true });

    /// <summary>Fills its parent and a little more to each side, or it would clip a row that swells under the pointer.</summary>
    public static ScrollView RowList(float spacing)
    {
        const float Slack = 22;
        var list = Scrolling(Column(spacing)).Filling(-Slack, 0, -Slack, 0).Get<ScrollView>()!;
        list.Content.Wide(Slack);
        return list;
    }

    /// <summary>A banner of rays from a point, with sparkles in its upper half.</summary>
    public static Sprite Stage(float width, float height, Color top, Color bottom, Vector2 source)
    {
        const float Radius = 36;
        Vector2[] middles = [new(width - Radius, -Radius), new(Radius, -Radius), new(Radius, Radius - height), new(width - Radius, Radius - height)];
        var outline = middles
            .SelectMany((middle, corner) => Enumerable.Range(0, 7).Select(step => middle + Radius * Towards(corner * 90 + step * 15))).ToArray();
        return new Sprite(width, height, painter =>
        {
            using var inside = painter.Inside(0, 0, 1, outline);
            painter.Box(0, 0, width, height, Brush.Gradient(top, bottom));
            for (var ray = 0; ray < 12; ray++)
            {
                using (painter.At(source.X, source.Y, turn: ray * 30)) painter.Path("M0 0L-130 -1000H130Z", White.Faded(0.11f));
            }

            for (var i = 0; i < 22; i++)
            {
                var (x, y) = (width * (i * 0.618f % 1), 24 + height * 0.42f * (float)Patterns.Speckle(i));
                painter.Shape(x, y, 7 + i % 3 * 3.5f, Outlines.Star(1, waist: 0.3, points: 4), i % 2 == 0 ? White : Saffron);
            }
        });

        static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
    }
}
