using System.Diagnostics;
using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A model as seen from its front, a little from above and from the side.</summary>
public sealed class ModelShot(Func<Model> model, float pitch = 28, float yaw = 22)
{
    private readonly Lazy<Model> _model = new(model);

    public Model Model => _model.Value;
    public Quaternion Rotation { get; } = Maths.Euler(pitch, yaw, 0);
}

/// <summary>
/// Takes pictures of models through the device, each one once. A window that opens may want dozens at a time, so a frame
/// takes them only until its share of time is spent, and the rest wait for the frames after it.
/// </summary>
internal sealed class PhotoStudio(GraphicsWorld graphics) : IDisposable
{
    private const int Size = 320;
    private const double FrameShareMs = 6;

    private readonly Dictionary<ModelShot, SKImage> _photos = [];
    private long _frameStarted;
    private bool _hasTakenThisFrame;

    public void BeginFrame() => (_frameStarted, _hasTakenThisFrame) = (Stopwatch.GetTimestamp(), false);

    /// <summary>Null without a device, and also when this frame has no time left: then <paramref name="later"/> is set.</summary>
    public SKImage? Photograph(ModelShot shot, out bool later)
    {
        later = false;
        if (_photos.TryGetValue(shot, out var photo) || graphics.Device is not { } device) return photo;
        if (_hasTakenThisFrame && Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds > FrameShareMs)
        {
            later = true;
            return null;
        }

        _hasTakenThisFrame = true;

        // Models face north and cameras look north, so the model turns round to be seen from the front.
        var placement = Matrix4x4.CreateRotationY(MathF.PI);
        var pass = new CameraPass();
        pass.Begin(Frame(shot, placement), Color.Clear, graphics.Sun);
        pass.Add(shot.Model, placement, Color.White);
        pass.End();
        var format = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        return _photos[shot] = SKImage.FromPixelCopy(format, device.Capture(pass, Size, Size));
    }

    public void Dispose()
    {
        foreach (var photo in _photos.Values) photo.Dispose();
    }

    private static View Frame(ModelShot shot, Matrix4x4 placement)
    {
        var toCamera = placement * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(shot.Rotation));
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var part in shot.Model.Parts)
        {
            foreach (var vertex in part.Mesh.Vertices)
            {
                var seen = Vector3.Transform(vertex.Position, toCamera);
                (min, max) = (Vector3.Min(min, seen), Vector3.Max(max, seen));
            }
        }

        var box = Bounds.Between(min, max);
        var eye = Vector3.Transform(box.Center with { Z = min.Z - 1 }, shot.Rotation);
        return new View(eye, shot.Rotation, new Vector2(Math.Max(box.Extent.X, box.Extent.Y) * 1.02f), box.Extent.Z * 2 + 2);
    }
}
