using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A picture in premultiplied RGBA, its top row first.</summary>
public abstract class Texture(int width, int height)
{
    public int Width => width;
    public int Height => height;
}

/// <summary>A texture that is painted in code when a device first needs it.</summary>
public sealed class PaintedTexture : Texture
{
    private readonly Action<Painter> _paint;
    private Lazy<byte[]>? _ahead;

    public PaintedTexture(int width, int height, Action<Painter> paint) : base(width, height) => (_paint, _ahead) = (paint, new(Paint));

    public bool Repeats { get; init; } = true;

    /// <summary>Paints the texture now, on any thread, for the device's first upload to take. Once that is done, this does nothing.</summary>
    public void Prepare() => _ = Volatile.Read(ref _ahead)?.Value;

    /// <summary>The pixels for an upload: painted ahead the first time, and afresh after that.</summary>
    public byte[] TakePixels() => Interlocked.Exchange(ref _ahead, null)?.Value ?? Paint();

    public byte[] Paint()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        _paint(new Painter(canvas, studio: null));
        return bitmap.Bytes;
    }
}

/// <summary>A texture that a camera draws into, bottom row first. Whoever makes one disposes of it.</summary>
public sealed class RenderTexture : Texture, IDisposable
{
    private readonly GraphicsWorld _graphics = App.Current.Graphics;

    public RenderTexture(int width, int height) : base(width, height) => _graphics.Track(this);

    public string Name { get; init; } = "";

    /// <summary>Makes the texture see-through until a camera next draws into it.</summary>
    public void Clear() => _graphics.Device?.Release(this);

    public void Dispose() => _graphics.Release(this);
}
