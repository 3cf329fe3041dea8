/*
 * Draws the decoration that sets goods off: ray panels, seals, sold stamps and ticks. Showcase
 * takes its sprite from a cache that PaintShowcase fills, while the rest are put together from
 * Theme's pictures and patches and tinted or scaled by size. Tilted sets the angle of the seal and
 * the stamp.
 */
using System.Collections.Concurrent;

namespace Quorvale.Content;

// What makes goods look worth having.
public static partial class Theme
{
    /// <summary>
    /// The key is everything that PaintShowcase reads, so equal panels share one sprite. Anything
    /// new that changes the painting must join the key, or the first version painted would be given
    /// out for all.
    /// </summary>
    private static readonly ConcurrentDictionary<(Color, Vector2, float), Sprite> Showcases = new();

    /// <summary>
    /// The dark star goes first and 3 lower, as a shadow. Centres at 48.5 and 51.5 keep the pair
    /// balanced about 50.
    /// </summary>
    private static readonly Sprite Rosette = new(100, 100, painter =>
    {
        foreach (var (drop, color) in new[] { (3, Pomegranate.Darker()), (0, Hex(0xDC4032)) })
            painter.Shape(50, 48.5f + drop, 45, Outlines.Star(1, waist: 0.86, points: 12), new Brush(color) { Swell = 2 });
    });

    /// <summary>A coloured panel with rays that spread from a point, given as a share of its width.</summary>
    public static Widget Showcase(Color color, float width, float height, float focus = 0.5f) =>
        new Widget("Showcase").Sized(width, height).With(new Image(Showcases.GetOrAdd((color, new(width, height), focus), PaintShowcase)));

    /// <summary>A red seal, stuck on askew, with a word or two.</summary>
    public static Widget Seal(float size, out Label label)
    {
        // For a seal of 100, the type is 22 and the inset of 17 on each side leaves 66 for the
        // words, so longer text has to wrap.
        label = new Label { Font = Black, FontSize = size * 0.22f, Wraps = true, LineSpacing = 1.2f };
        return Picture(Rosette, size).Named("Seal").Tilted(12).Holding(new Widget("Words").Filling(size * 0.17f).With(label));
    }

    /// <summary>A red stamp across something that has been sold. It starts hidden.</summary>
    public static Widget Stamp(string text, float size) =>
        Patch(White, size * 0.45f).Named("SoldLabel").At(Anchor.Center).Sized(size * 6, size * 1.9f).Tilted(10).Hidden()
            .Holding(Patch(Pomegranate, size * 0.35f).Filling(size * 0.12f), Heading(text, size, on: Pomegranate));

    /// <summary>A round green tick.</summary>
    public static Widget Tick(float size) =>
        Picture(Icons.Circle, size).Holding(Picture(Icons.Circle, size * 0.86f, Green), Picture(Icons.Check, size * 0.56f));

    public static Widget Tilted(this Widget widget, float degrees)
    {
        // Replaces the whole rotation, so a second call does not add to the first.
        widget.LocalRotation = Maths.Euler(0, 0, degrees);
        return widget;
    }

    private static Sprite PaintShowcase((Color Color, Vector2 Size, float Focus) showcase) => new(showcase.Size.X, showcase.Size.Y, painter =>
    {
        const int Rays = 14;
        var (color, (width, height), x) = (showcase.Color, (showcase.Size.X, showcase.Size.Y), showcase.Size.X * showcase.Focus);
        // Everything after this is clipped to the rounded panel, which is what lets the rays
        // overshoot. The radius is a tenth of the width up to 36: a width of 200 gives 20.
        using var inside = painter.Inside(width / 2, height / 2, 1, Outlines.RoundedBox(width, height, radius: Math.Min(36, width / 10)));
        painter.Box(0, 0, width, height, Brush.Gradient(color.Lighter(0.38f), color));
        painter.Circle(x, height / 2, height * 0.26f, new Brush(White.Faded(0.4f)) { Blur = height * 0.12f });
        for (var ray = 0; ray < Rays; ray++)
        {
            // Width plus height is more than the diagonal, so a ray reaches the farthest corner
            // from any focus between 0 and 1. Rays stand 360 / 14 = 25.7 degrees apart and each
            // spans about 12.6, so light and gap are nearly equal.
            using (painter.At(x, height / 2, turn: ray * 360f / Rays, scaleX: width + height)) painter.Path("M0 0L-0.11 -1H0.11Z", White.Faded(0.16f));
        }
    });
}
