namespace Quorvale.Core;

/// <summary>Uploads a picture of the cafe.</summary>
public sealed class CafePhotoUploader() : CafeUploader<CafePhotoUploader>(firstAfter: 90, interval: 900)
{
    public const int MaxBytes = 140 * 1024;

    private const int FallbackQuality = 40;
    private const int LongestSide = 1280;

    /// <summary>When not set, the main camera.</summary>
    public Camera? PhotoCamera { get; init; }

    public int PhotoWidth { get; init; } = 640;
    public int JpegQuality { get; init; } = 65;

    /// <summary>A JPEG in the shape of the window; none without a camera, or when it cannot be made small enough.</summary>
    public byte[]? Capture()
    {
        if ((PhotoCamera.OrNull() ?? Camera.Main) is not { IsRunning: true } camera) return null;
        var width = Math.Clamp(PhotoWidth, 240, LongestSide);
        var quotient = width / (App.ScreenSize.Y < 1 ? 16f / 9 : App.ScreenSize.X / App.ScreenSize.Y);
        var height = float.IsFinite(quotient) ? Math.Clamp(Maths.RoundToInt(quotient), 160, LongestSide) : 160;
        try
        {
            if (App.Graphics.Photograph(camera, width, height) is not { } photo) return null;
            return new[] { JpegQuality, FallbackQuality }.Select(photo.ToJpeg).FirstOrDefault(jpeg => jpeg.Length <= MaxBytes);
        }
        catch (Exception error)
        {
            Log.Warning($"[CafePhoto] Could not take the photo: {error.Message}");
            return null;
        }
    }

    public override async Task<bool> UploadNowAsync() => Capture() is { } jpeg && await SocialClient.UploadPhotoAsync(jpeg);
}
