namespace Quorvale.Engine;

/// <summary>Turns the rectangles of one widget after another into quads.</summary>
internal sealed class QuadWriter(Atlas atlas)
{
    private static readonly Sprite White = new(4, 4, painter => painter.Fill(Color.White));

    private QuadList _quads = null!;
    private Matrix4x4 _canvasToTarget;
    private Matrix4x4 _toTarget;
    private Rect _clip;
    private Color _tint;
    private bool _isPixelPerfect;

    public Atlas Atlas => atlas;

    /// <summary>The resolution at which pictures and glyphs are painted.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Whether the widget's rectangles land on whole pixels.</summary>
    public bool Snaps { get; private set; }

    public void BeginOverlay(QuadList quads, Canvas canvas, Rect clip)
    {
        (_quads, PixelsPerUnit, _isPixelPerfect) = (quads, canvas.OverlayScale, canvas.IsPixelPerfect);
        _canvasToTarget = Matrix4x4.CreateScale(PixelsPerUnit);
        _clip = clip == Rect.Everything ? clip : new Rect(clip.Min * PixelsPerUnit, clip.Max * PixelsPerUnit);
    }

    public void BeginWorld(QuadList quads, Canvas canvas, float pixelsPerUnit) =>
        (_quads, PixelsPerUnit, _isPixelPerfect, _canvasToTarget, _clip) = (quads, pixelsPerUnit, false, canvas.ToWorld, Rect.Everything);

    public void BeginWidget(Widget widget, Color tint)
    {
        (_tint, _toTarget) = (tint, new Matrix4x4(widget.ToCanvas) * _canvasToTarget);
        Snaps = _isPixelPerfect && widget.ToCanvas is { M11: 1, M12: 0, M21: 0, M22: 1 };
    }

    /// <summary>How far a point of the widget lies to the right of and above the pixel grid.</summary>
    public Vector2 PixelFraction(Vector2 point)
    {
        var pixels = Vector2.Transform(point, _toTarget);
        return pixels - new Vector2(MathF.Floor(pixels.X), MathF.Floor(pixels.Y));
    }

    public void Fill(Rect rect, Color color)
    {
        var white = atlas.Get(White, 4, 4);
        Quad(white.Page, rect, Rect.Around(white.Uv.Center, default), color);
    }

    public void Quad(Texture texture, Rect rect, Rect uv, Color color) =>
        Polygon(texture, rect, uv, color, [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight]);

    /// <summary>The part of a picture between four points, given as fractions of it.</summary>
    public void Polygon(Texture texture, Rect rect, Rect uv, Color color, ReadOnlySpan<Vector2> points)
    {
        if (rect.IsEmpty) return;
        var packed = (color * _tint).Premultiplied().Pack();
        Span<QuadVertex> corners = stackalloc QuadVertex[4];
        for (var i = 0; i < corners.Length; i++)
        {
            var position = Vector3.Transform(new Vector3(rect.At(points[i]), 0), _toTarget);
            corners[i] = new QuadVertex(Snaps ? Vector3.Round(position + new Vector3(0.01f)) : position, uv.At(points[i]), packed);
        }

        _quads.Add(texture, _clip, corners);
    }
}
