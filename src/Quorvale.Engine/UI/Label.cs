namespace Quorvale.Engine;

public enum TextAlign
{
    Center,
    Right,
    Left,

    /// <summary>The side that the text is read from.</summary>
    Start,
}

/// <summary>Text in a widget. It is shown as it is, never read as markup, and shrinks rather than overflow.</summary>
public class Label : Graphic, IMeasurable
{
    private const float ContourShare = 0.09f;
    private const float BaselineDrop = 0.3f;

    // Measuring asks for the natural width and drawing for the real one, so both are kept.
    private TextLayout? _unwrapped;
    private (float Width, TextLayout Layout)? _wrapped;

    public required Font Font { get; init; }
    public required float FontSize { get; init; }
    public TextMaterial Material { get; set; } = TextMaterial.Plain;

    public string Text
    {
        get;
        set
        {
            if (field == value) return;
            (field, _unwrapped, _wrapped) = (value ?? "", null, null);
        }
    } = "";

    /// <summary>The colour of a crisp line around the letters, for text that stands on colour.</summary>
    public Color? Contour { get; set; }

    public TextAlign Align { get; init; }
    public bool Wraps { get; init; }
    public bool KeepsLatinDigits { get; init; }

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineSpacing { get; init; } = 1.5f;

    private protected virtual bool Shrinks => true;

    public Vector2 Measure(float width) => SizeOf(LayoutFor(width));

    public TextLayout LayoutFor(float width)
    {
        _unwrapped ??= Shape(null);
        if (!Wraps || _unwrapped.Width <= width + 0.5f) return _unwrapped;
        if (_wrapped is not { } wrapped || Math.Abs(wrapped.Width - width) > 0.5f) _wrapped = (width, Shape(width));
        return _wrapped.Value.Layout;
    }

    internal override void Draw(QuadWriter writer)
    {
        var layout = LayoutFor(Widget.Rect.Width);
        var room = Widget.Rect.Size / SizeOf(layout);
        var scale = Shrinks ? Math.Clamp(layout.Lines.Count > 1 ? Math.Min(room.X, room.Y) : room.X, 0.01f, 1) : 1;
        var swell = Contour is null ? 0 : ContourShare;
        if (Material.UnderlayColor.A > 0) Draw(writer, layout, scale, Material.UnderlayColor, swell, Material.UnderlaySoftness, Material.UnderlayOffset);
        if (Contour is { } contour)
        {
            Draw(writer, layout, scale, contour, swell, 0, new Vector2(0, -0.06f));
            Draw(writer, layout, scale, contour, swell, 0, default);
        }

        Draw(writer, layout, scale, Color, 0, 0, default);
    }

    /// <summary>Where a line of some width begins in the widget.</summary>
    private protected virtual float LeftOf(float lineWidth, bool isRightToLeft)
    {
        var side = Align == TextAlign.Center ? 0.5f : Align == TextAlign.Right || (Align == TextAlign.Start && isRightToLeft) ? 1 : 0;
        return Widget.Rect.Min.X + (Widget.Rect.Width - lineWidth) * side;
    }

    private Vector2 SizeOf(TextLayout layout) => new(layout.Width, layout.Lines.Count * FontSize * LineSpacing);

    private TextLayout Shape(float? width) => TextShaper.Shape(KeepsLatinDigits ? Text : PersianDigits.Apply(Text), Font, FontSize, width);

    /// <summary>Draws one coat of all glyphs. Swell, blur and offset are in font sizes.</summary>
    private void Draw(QuadWriter writer, TextLayout layout, float scale, Color color, float swell, float blur, Vector2 offset)
    {
        const int Shifts = 3;
        var (size, unitsPerPixel) = (FontSize * scale, 1 / writer.PixelsPerUnit);
        var pixelSize = MathF.Round(size * writer.PixelsPerUnit * 4) / 4;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var baseline = Widget.Rect.Center.Y + size * (((layout.Lines.Count - 1) / 2f - i) * LineSpacing - BaselineDrop);
            var start = new Vector2(LeftOf(line.Width * scale, layout.IsRightToLeft), baseline) + offset * size;
            foreach (var glyph in line.Glyphs)
            {
                var origin = start + glyph.Position * scale;
                var fraction = writer.Snaps ? writer.PixelFraction(origin).X : 0;
                var key = new GlyphKey(Font, glyph.Id, pixelSize, swell * pixelSize, blur * pixelSize, MathF.Floor(fraction * Shifts) / Shifts);
                var (entry, pixels) = writer.Atlas.Get(key);
                origin.X -= fraction * unitsPerPixel;
                writer.Quad(entry.Page, new Rect(origin + pixels.Min * unitsPerPixel, origin + pixels.Max * unitsPerPixel), entry.Uv, color);
            }
        }
    }
}
