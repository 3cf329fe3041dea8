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
/// takes them only until its share of time is spent, and the rest wait for the frames after it. Before its photograph, a
/// worker builds the model and paints its textures, which leaves the frame nothing to do but draw it.
/// </summary>
internal sealed class PhotoStudio(GraphicsWorld graphics) : IDisposable
{
    private const int Size = 320;
    private const double FrameShareMs = 6;

    private readonly Dictionary<ModelShot, SKImage> _photos = [];
    private readonly Dictionary<ModelShot, Task> _preparing = [];
    private readonly HashSet<ModelShot> _uploading = [];
    private long _frameStarted;
    private bool _hasTakenThisFrame;

    public bool CanPhotograph => graphics.Device is not null;

    public void BeginFrame() => (_frameStarted, _hasTakenThisFrame) = (Stopwatch.GetTimestamp(), false);

    /// <summary>The photograph if it has been taken. Safe on any thread while no photograph is being taken.</summary>
    public SKImage? Find(ModelShot shot) => _photos.GetValueOrDefault(shot);

    /// <summary>Takes the photograph if its model is ready and this frame has time for it, and tells whether it is there.</summary>
    public bool Develop(ModelShot shot)
    {
        if (_photos.ContainsKey(shot)) return true;
        if (graphics.Device is not { } device) return false;
        if (!_preparing.TryGetValue(shot, out var preparing)) _preparing[shot] = preparing = graphics.App.RunOnWorker(() => Prepare(shot));
        if (!preparing.IsCompleted || (_hasTakenThisFrame && Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds > FrameShareMs)) return false;

        // A model that could not be built fails the frame, as it would have without the worker.
        preparing.GetAwaiter().GetResult();
        _hasTakenThisFrame = true;

        // Its textures go to the device in one frame and the photograph is taken in the next, as each takes about as long.
        if (_uploading.Add(shot) && Textures(shot).Any())
        {
            foreach (var texture in Textures(shot)) device.Upload(texture);
            return false;
        }

        _preparing.Remove(shot);
        _uploading.Remove(shot);

        // Models face north and cameras look north, so the model turns round to be seen from the front.
        var placement = Matrix4x4.CreateRotationY(MathF.PI);
        var pass = new CameraPass();
        pass.Begin(Frame(shot, placement), Color.Clear, graphics.Sun);
        pass.Add(shot.Model, placement, Color.White);
        pass.End();
        var format = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        _photos[shot] = SKImage.FromPixelCopy(format, device.Capture(pass, Size, Size));
        return true;
    }

    public void Dispose()
    {
        foreach (var photo in _photos.Values) photo.Dispose();
    }

    private static void Prepare(ModelShot shot)
    {
        foreach (var texture in Textures(shot)) (texture as PaintedTexture)?.Prepare();
    }

    private static IEnumerable<Texture> Textures(ModelShot shot) =>
        shot.Model.Parts.ToArray().Select(part => part.Material.Texture).OfType<Texture>().Distinct();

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
