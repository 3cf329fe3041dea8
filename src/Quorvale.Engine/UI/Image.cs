namespace Quorvale.Engine;

/// <summary>A component that draws inside its widget.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;
    public Widget Widget => (Widget)Node;

    internal abstract void Draw(QuadWriter writer);
}

/// <summary>A picture, painted afresh for whatever size it is shown in. Its size is in canvas units.</summary>
public sealed class Sprite(float width, float height, Action<Painter> paint)
{
    public Vector2 Size => new(width, height);
    public Action<Painter> Paint => paint;

    /// <summary>Above 0, the sprite is a frame: this much of each side keeps its size, and the middle stretches.</summary>
    public float Border { get; init; }
}

public enum Fill
{
    Whole,
    FromRight,
    FromBottom,

    /// <summary>Clockwise from the top.</summary>
    Radial,

    /// <summary>Repeated side by side.</summary>
    Tiled,
}

/// <summary>Shows a sprite, or a plain rectangle without one.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;
    public Fill Fill { get; set; }
    public float FillAmount { get; set; } = 1;

    internal override void Draw(QuadWriter writer)
    {
        var (rect, amount) = (Widget.Rect, Maths.Clamp01(FillAmount));
        var shown = Fill switch
        {
            Fill.FromRight => new Rect(1 - amount, 0, 1, 1),
            Fill.FromBottom => new Rect(0, 0, 1, amount),
            _ => Rect.Unit,
        };
        if (Sprite is null) writer.Fill(rect.Portion(shown), Color);
        else if (Sprite.Border > 0) DrawFrame(writer, Sprite, rect, rect.Portion(shown));
        else if (Fill == Fill.Tiled) DrawTiles(writer, Sprite, rect);
        else if (Fill == Fill.Radial) DrawSector(writer, Picture(writer, Sprite, rect.Size), rect, amount);
        else DrawPart(writer, Picture(writer, Sprite, rect.Size), rect, Rect.Unit, rect.Portion(shown));
    }

    private static AtlasEntry Picture(QuadWriter writer, Sprite sprite, Vector2 size) =>
        writer.Atlas.Get(sprite, Maths.RoundToInt(size.X * writer.PixelsPerUnit), Maths.RoundToInt(size.Y * writer.PixelsPerUnit));

    /// <summary>Draws a part of a picture into a rectangle, as far as that lies inside <paramref name="window"/>.</summary>
    private void DrawPart(QuadWriter writer, AtlasEntry picture, Rect rect, Rect part, Rect window)
    {
        var seen = rect.Intersect(window);
        if (seen.IsEmpty) return;
        var fractions = new Rect((seen.Min - rect.Min) / rect.Size, (seen.Max - rect.Min) / rect.Size);
        writer.Quad(picture.Page, seen, picture.Uv.Portion(part).Portion(fractions), Color);
    }

    private void DrawFrame(QuadWriter writer, Sprite sprite, Rect rect, Rect window)
    {
        var picture = Picture(writer, sprite, sprite.Size);
        var border = Math.Min(sprite.Border, Math.Min(rect.Width, rect.Height) / 2);
        var cut = new Vector2(sprite.Border) / sprite.Size;
        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + new Vector2(border), rect.Max - new Vector2(border), rect.Max];
        ReadOnlySpan<Vector2> from = [Vector2.Zero, cut, Vector2.One - cut, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var part = new Rect(from[x].X, from[y].Y, from[x + 1].X, from[y + 1].Y);
                DrawPart(writer, picture, new Rect(at[x].X, at[y].Y, at[x + 1].X, at[y + 1].Y), part, window);
            }
        }
    }

    private void DrawTiles(QuadWriter writer, Sprite sprite, Rect rect)
    {
        var count = Math.Max(1, MathF.Round(rect.Width / (rect.Height * sprite.Size.X / sprite.Size.Y)));
        var picture = Picture(writer, sprite, new Vector2(rect.Width / count, rect.Height));
        for (var i = 0; i < count; i++) writer.Quad(picture.Page, rect.Portion(new Rect(i / count, 0, (i + 1) / count, 1)), picture.Uv, Color);
    }

    private void DrawSector(QuadWriter writer, AtlasEntry picture, Rect rect, float amount)
    {
        const float Eighth = 1f / 8;
        for (var from = 0f; from < amount; from += Eighth)
        {
            var end = OnRim(Math.Min(amount, from + Eighth));
            writer.Polygon(picture.Page, rect, picture.Uv, Color, [Anchor.Center, OnRim(from), end, end]);
        }

        static Vector2 OnRim(float turns)
        {
            var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
            return Anchor.Center + new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
        }
    }
}

/// <summary>Shows a whole texture, such as a camera's, or a window on one that repeats.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect { get; set; } = Rect.Unit;

    /// <summary>When set, the texture repeats at this size in canvas units, whatever the shape of the widget.</summary>
    public float? TileSize { get; init; }

    internal override void Draw(QuadWriter writer)
    {
        if (Texture is null) return;
        var uv = TileSize is { } tile ? new Rect(UvRect.Min, UvRect.Min + Widget.Rect.Size / tile) : UvRect;
        writer.Quad(Texture, Widget.Rect, Texture is RenderTexture ? uv : new Rect(uv.Min.X, 1 - uv.Min.Y, uv.Max.X, 1 - uv.Max.Y), Color);
    }
}
