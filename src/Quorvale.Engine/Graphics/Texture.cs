using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A picture in premultiplied RGBA, its top row first.</summary>
public abstract class Texture(int width, int height)
{
    public int Width => width;
    public int Height => height;
}

/// <summary>A texture that is painted in code when a device first needs it.</summary>
public sealed class PaintedTexture(int width, int height, Action<Painter> paint) : Texture(width, height)
{
    public bool Repeats { get; init; } = true;

    public byte[] Paint()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(new Painter(canvas, studio: null));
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
