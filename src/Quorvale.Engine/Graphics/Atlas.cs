using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A texture that grows picture by picture.</summary>
public sealed class AtlasPage : Texture
{
    internal const int Side = 2048;

    internal AtlasPage() : base(Side, Side)
    {
    }

    public ReadOnlySpan<byte> Pixels => Bitmap.GetPixelSpan();

    /// <summary>The patches painted since the device last looked. The device empties the list.</summary>
    public List<Rect> Changes { get; } = [];

    internal SKBitmap Bitmap { get; } = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
}

internal readonly record struct AtlasEntry(AtlasPage Page, Rect Uv);

/// <summary>Keeps sprites and glyphs at the very pixel size they are shown in. When it fills up, it starts afresh.</summary>
internal sealed class Atlas(GraphicsWorld graphics, PhotoStudio studio) : IDisposable
{
    public const int LargestPicture = AtlasPage.Side - 2 * Gutter;

    private const int Gutter = 1;
    private const int PageBudget = 3;

    private readonly List<AtlasPage> _pages = [];
    private readonly List<Shelf> _shelves = [];
    private readonly Dictionary<(Sprite, int, int), AtlasEntry> _sprites = [];
    private readonly List<Unfinished> _unfinished = [];
    private int _usedHeight;

    public Dictionary<GlyphKey, GlyphPicture> Glyphs { get; } = [];

    public AtlasEntry Get(Sprite sprite, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LargestPicture), Math.Clamp(height, 1, LargestPicture));
        if (!_sprites.TryGetValue((sprite, width, height), out var entry)) _sprites[(sprite, width, height)] = entry = Add(sprite, width, height);
        return entry;
    }

    /// <summary>Some pictures still wait for photographs, and will be finished in the frames to come.</summary>
    public bool IsPainting => _unfinished.Count > 0;

    public AtlasEntry Add(int width, int height, Action<Painter> paint) => Add(width, height, paint, out _);

    /// <summary>Call between frames, when no quad refers to the atlas.</summary>
    public void Tidy()
    {
        if (_pages.Count > PageBudget) Dispose();
        studio.BeginFrame();

        // Each is painted again where it lies, so the quads that show it need not change.
        for (var i = 0; i < _unfinished.Count; i++)
        {
            var (page, slot, paint) = _unfinished[i];
            if (!Paint(page, slot, paint)) continue;
            _unfinished.RemoveAt(i--);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            graphics.Device?.Release(page);
            page.Bitmap.Dispose();
        }

        _pages.Clear();
        _shelves.Clear();
        _sprites.Clear();
        _unfinished.Clear();
        Glyphs.Clear();
    }

    private AtlasEntry Add(Sprite sprite, int width, int height) => Add(width, height, painter =>
    {
        painter.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Paint(painter);
    }, out _);

    private AtlasEntry Add(int width, int height, Action<Painter> paint, out bool isFinished)
    {
        var (page, slot) = Reserve(width + 2 * Gutter, height + 2 * Gutter);
        isFinished = Paint(page, slot, paint);
        if (!isFinished) _unfinished.Add(new Unfinished(page, slot, paint));

        // Widgets measure upward and pictures downward, so v is given from the bottom row to the top.
        var inner = slot.Grown(-Gutter);
        return new AtlasEntry(page, new Rect(new Vector2(inner.Min.X, inner.Max.Y) / AtlasPage.Side, new Vector2(inner.Max.X, inner.Min.Y) / AtlasPage.Side));
    }

    private bool Paint(AtlasPage page, Rect slot, Action<Painter> paint)
    {
        var inner = slot.Grown(-Gutter);
        using var canvas = new SKCanvas(page.Bitmap);
        canvas.ClipRect(new SKRect(slot.Min.X, slot.Min.Y, slot.Max.X, slot.Max.Y));
        canvas.Clear();
        canvas.Translate(inner.Min.X, inner.Min.Y);
        var painter = new Painter(canvas, studio);
        paint(painter);
        page.Changes.Add(slot);
        return !painter.IsUnfinished;
    }

    private (AtlasPage Page, Rect Slot) Reserve(int width, int height)
    {
        var shelf = _shelves.Find(shelf => shelf.Height >= height && shelf.Height <= height * 1.4f + 8 && shelf.Used + width <= AtlasPage.Side);
        if (shelf is null)
        {
            var shelfHeight = Math.Min(AtlasPage.Side, (height + 7) / 8 * 8);
            if (_pages.Count == 0 || _usedHeight + shelfHeight > AtlasPage.Side)
            {
                _pages.Add(new AtlasPage());
                _usedHeight = 0;
            }

            _shelves.Add(shelf = new Shelf(_pages[^1], _usedHeight, shelfHeight));
            _usedHeight += shelfHeight;
        }

        shelf.Used += width;
        return (shelf.Page, new Rect(shelf.Used - width, shelf.Top, shelf.Used, shelf.Top + height));
    }

    private readonly record struct Unfinished(AtlasPage Page, Rect Slot, Action<Painter> Paint);

    private sealed record Shelf(AtlasPage Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
