using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>What a camera saw: opaque RGBA, the top row first.</summary>
public sealed class Photo(int width, int height, byte[] pixels)
{
    /// <summary>A file's header can claim any size, and would be given the memory for it.</summary>
    private const int LongestSide = 4096;

    private SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);

    /// <summary>The picture in an image file; none when the bytes are no such file.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size) return null;

        return new PaintedTexture(size.Width, size.Height, painter =>
        {
            using var picture = SKImage.FromEncodedData(file);
            painter.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, null);
        })
        { Repeats = false };
    }

    public byte[] ToJpeg(int quality)
    {
        using var picture = SKImage.FromPixelCopy(Format, pixels);
        using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, quality);
        return jpeg.ToArray();
    }
}
