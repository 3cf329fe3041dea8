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

/// <summary>
/// Keeps sprites and glyphs at the very pixel size they are shown in. When it fills up, it starts afresh. A picture is placed when
/// it is asked for and painted when the frame's draw list is done, together with the others of that frame, on every core.
/// </summary>
internal sealed class Atlas(GraphicsWorld graphics, PhotoStudio studio) : IDisposable
{
    public const int LargestPicture = AtlasPage.Side - 2 * Gutter;

    private const int Gutter = 1;
    private const int PageBudget = 3;
    private const int Few = 4;

    /// <summary>Half a second of frames that paint nothing.</summary>
    private const int QuietFrames = 30;

    private readonly List<AtlasPage> _pages = [];
    private readonly List<Shelf> _shelves = [];
    private readonly List<(AtlasPage Page, Rect Area)> _leftovers = [];
    private readonly Dictionary<(Sprite, int, int), AtlasEntry> _sprites = [];
    private readonly List<Picture> _unpainted = [];
    private readonly List<Picture> _unfinished = [];
    private List<ModelShot>?[] _missing = [];
    private int[] _order = [];
    private float[] _areas = [];
    private int _firstLetter;
    private Action<int>? _paintOne;
    private Action? _paintLettering, _paintPictures;
    private int _usedHeight;
    private AtlasPage? _spare;
    private int _quietFrames;

    public Dictionary<GlyphKey, GlyphPicture> Glyphs { get; } = [];

    public AtlasEntry Get(Sprite sprite, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LargestPicture), Math.Clamp(height, 1, LargestPicture));
        if (!_sprites.TryGetValue((sprite, width, height), out var entry)) _sprites[(sprite, width, height)] = entry = Add(sprite, width, height);
        return entry;
    }

    /// <summary>Some pictures still wait for photographs, and will be finished in the frames to come.</summary>
    public bool IsPainting => _unfinished.Count > 0;

    /// <summary>Places a picture, to be painted by the next <see cref="Paint"/>. The painting may run on any thread.</summary>
    public AtlasEntry Add(int width, int height, Action<Painter> paint, bool isLettering = false)
    {
        var (page, slot) = Reserve(width + 2 * Gutter, height + 2 * Gutter);
        _unpainted.Add(new Picture(page, slot, paint, isLettering));

        // Widgets measure upward and pictures downward, so v is given from the bottom row to the top.
        var inner = slot.Grown(-Gutter);
        return new AtlasEntry(page, new Rect(new Vector2(inner.Min.X, inner.Max.Y) / AtlasPage.Side, new Vector2(inner.Max.X, inner.Min.Y) / AtlasPage.Side));
    }

    /// <summary>Call between frames, when no quad refers to the atlas.</summary>
    public void Tidy()
    {
        if (_pages.Count > PageBudget) Dispose();
        studio.BeginFrame();

        // Each is painted again where it lies, so the quads that show it need not change.
        _unpainted.AddRange(_unfinished);
        _unfinished.Clear();
    }

    /// <summary>
    /// Paints every picture placed since the last time. Those that wait for photographs are painted again once this frame's share
    /// of them is taken, and whatever still lacks one waits for the frames after.
    /// </summary>
    public void Paint()
    {
        if (_unpainted.Count == 0)
        {
            if (_quietFrames < QuietFrames && ++_quietFrames == QuietFrames) MakeSpare();
            return;
        }

        _quietFrames = 0;

        // The few pictures that most frames bring are painted here rather than handed round. Otherwise the largest go first, so
        // that no core is left with a large one when the others are done. Letters are painted one after another on a single
        // thread: side by side on many, they took several times as long in all.
        var count = _unpainted.Count;
        if (_missing.Length < count) (_missing, _order, _areas) = (new List<ModelShot>?[count * 2], new int[count * 2], new float[count * 2]);
        for (var i = 0; i < count; i++) (_order[i], _areas[i]) = (i, _unpainted[i].IsLettering ? float.MaxValue : -_unpainted[i].Slot.Width * _unpainted[i].Slot.Height);
        Array.Sort(_areas, _order, 0, count);
        _firstLetter = Array.IndexOf(_areas, float.MaxValue, 0, count) is >= 0 and var first ? first : count;
        if (count <= Few)
        {
            for (var i = 0; i < count; i++) PaintOne(i);
        }
        else if (_firstLetter == 0) PaintLettering();
        else if (_firstLetter == count) PaintPictures();
        else Parallel.Invoke(_paintLettering ??= PaintLettering, _paintPictures ??= PaintPictures);

        for (var i = 0; i < _unpainted.Count; i++)
        {
            var picture = _unpainted[i];
            picture.Page.Changes.Add(picture.Slot);
            if (_missing[i] is not { } shots) continue;
            _missing[i] = null;
            if (shots.TrueForAll(studio.Develop) && Paint(picture) is null) continue;
            _unfinished.Add(picture);
        }

        _unpainted.Clear();
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            graphics.Device?.Release(page);
            page.Bitmap.Dispose();
        }

        if (_spare is not null)
        {
            graphics.Device?.Release(_spare);
            _spare.Bitmap.Dispose();
            _spare = null;
        }

        _pages.Clear();
        _shelves.Clear();
        _leftovers.Clear();
        _sprites.Clear();
        _unpainted.Clear();
        _unfinished.Clear();
        Glyphs.Clear();
    }

    private AtlasEntry Add(Sprite sprite, int width, int height) => Add(width, height, painter =>
    {
        painter.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Paint(painter);
    });

    private void PaintLettering()
    {
        for (var i = _firstLetter; i < _unpainted.Count; i++) PaintOne(i);
    }

    private void PaintPictures() => Parallel.For(0, _firstLetter, _paintOne ??= PaintOne);

    private void PaintOne(int i)
    {
        i = _order[i];
        _missing[i] = Paint(_unpainted[i]);
    }

    /// <summary>Paints a picture over whatever lay in its slot, and gives the photographs that it still lacks, if any.</summary>
    private List<ModelShot>? Paint(Picture picture)
    {
        var (slot, page) = (picture.Slot, picture.Page.Bitmap);

        // Each picture has a surface of its own over the page's pixels, so that pictures can be painted side by side. The surface
        // covers the whole page, as patterns such as a gradient's dithering follow the page's pixels.
        using var surface = SKSurface.Create(page.Info, page.GetPixels(), page.RowBytes);
        var canvas = surface.Canvas;
        canvas.ClipRect(new SKRect(slot.Min.X, slot.Min.Y, slot.Max.X, slot.Max.Y));
        canvas.Clear();
        canvas.Translate(slot.Min.X + Gutter, slot.Min.Y + Gutter);
        var painter = new Painter(canvas, studio);
        picture.Paint(painter);
        return painter.Missing;
    }

    private (AtlasPage Page, Rect Slot) Reserve(int width, int height)
    {
        var shelf = _shelves.Find(shelf => shelf.Height >= height && shelf.Height <= height * 1.4f + 8 && shelf.Used + width <= AtlasPage.Side);
        if (shelf is null)
        {
            var shelfHeight = Math.Min(AtlasPage.Side, (height + 7) / 8 * 8);
            if (_pages.Count == 0 || _usedHeight + shelfHeight > AtlasPage.Side)
            {
                // Rather than start a page, a picture takes a corner of the room that the shelves have left.
                CloseShelves();
                if (FromLeftovers(width, height) is { } place) return place;
                _pages.Add(_spare ?? new AtlasPage());
                _spare = null;
                _usedHeight = 0;
            }

            _shelves.Add(shelf = new Shelf(_pages[^1], _usedHeight, shelfHeight));
            _usedHeight += shelfHeight;
        }

        shelf.Used += width;
        return (shelf.Page, new Rect(shelf.Used - width, shelf.Top, shelf.Used, shelf.Top + height));
    }

    /// <summary>
    /// Once the shelves of the last page reach its foot, makes the page that comes after it, with the device's copy, in a frame that
    /// has time for it: the device takes several milliseconds to make a page, which would otherwise fall in the frame of a window
    /// that opens.
    /// </summary>
    private void MakeSpare()
    {
        if (_spare is not null || _pages.Count == 0 || _usedHeight < AtlasPage.Side || graphics.Device is not { } device) return;
        _spare = new AtlasPage();
        device.Upload(_spare);
    }

    /// <summary>Gives the rest of each shelf on a full page, and the rows below them, to pictures of any size.</summary>
    private void CloseShelves()
    {
        if (_pages.Count == 0) return;
        var page = _pages[^1];
        foreach (var shelf in _shelves)
        {
            if (shelf.Page != page || shelf.Used >= AtlasPage.Side) continue;
            _leftovers.Add((page, new Rect(shelf.Used, shelf.Top, AtlasPage.Side, shelf.Top + shelf.Height)));
            shelf.Used = AtlasPage.Side;
        }

        if (_usedHeight < AtlasPage.Side) _leftovers.Add((page, new Rect(0, _usedHeight, AtlasPage.Side, AtlasPage.Side)));
        _usedHeight = AtlasPage.Side;
    }

    /// <summary>Places a picture in the corner of the smallest room it fits, and leaves what is beside it and below it for others.</summary>
    private (AtlasPage Page, Rect Slot)? FromLeftovers(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < _leftovers.Count; i++)
        {
            var area = _leftovers[i].Area;
            if (area.Width < width || area.Height < height) continue;
            if (best < 0 || area.Width * area.Height < _leftovers[best].Area.Width * _leftovers[best].Area.Height) best = i;
        }

        if (best < 0) return null;
        var (page, room) = _leftovers[best];
        _leftovers.RemoveAt(best);
        var slot = new Rect(room.Min.X, room.Min.Y, room.Min.X + width, room.Min.Y + height);
        if (room.Width > width) _leftovers.Add((page, new Rect(slot.Max.X, room.Min.Y, room.Max.X, slot.Max.Y)));
        if (room.Height > height) _leftovers.Add((page, new Rect(room.Min.X, slot.Max.Y, room.Max.X, room.Max.Y)));
        return (page, slot);
    }

    private readonly record struct Picture(AtlasPage Page, Rect Slot, Action<Painter> Paint, bool IsLettering);

    private sealed record Shelf(AtlasPage Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
