namespace Quorvale.Engine;

/// <summary>An orthographic view: a box that starts at the eye.</summary>
public readonly struct View
{
    public View(Vector3 eye, Quaternion rotation, Vector2 halfSize, float depth)
    {
        (Rotation, HalfSize) = (rotation, halfSize);
        Matrix = Matrix4x4.CreateTranslation(-eye)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
            * Matrix4x4.CreateScale(1 / halfSize.X, 1 / halfSize.Y, 2 / depth)
            * Matrix4x4.CreateTranslation(0, 0, -1);
    }

    public Quaternion Rotation { get; }
    public Vector2 HalfSize { get; }

    /// <summary>From the world to the cube between -1 and 1.</summary>
    public Matrix4x4 Matrix { get; }

    public bool Sees(Bounds bounds)
    {
        var seen = bounds.Transformed(Matrix);
        var gap = Vector3.Abs(seen.Center) - seen.Extent;
        return gap is { X: < 1, Y: < 1, Z: < 1 };
    }
}

/// <summary>An orthographic camera. The one without a target texture is the main camera, and draws into the window.</summary>
public sealed class Camera : Component
{
    /// <summary>Half of what the view spans across its shorter side, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>How much more the view spans when it lies on its side.</summary>
    public float LandscapeZoomOut { get; init; } = 1;

    public float Depth { get; init; } = 160;
    public Color Background { get; init; }
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The layer whose renderers the camera sees.</summary>
    public string Layer { get; init; } = "";

    /// <summary>While such a camera runs, the window shows its view. The main camera stays the main one meanwhile.</summary>
    public bool IsCutaway { get; init; }

    public static Camera? Main => App.Current.Graphics.MainCamera;

    public Vector2 PixelSize => TargetTexture is { } target ? new(target.Width, target.Height) : App.ScreenSize;

    public View View => ViewFor(PixelSize);

    internal CameraPass Pass { get; } = new();

    public Vector2 ToScreen(Vector3 point) => (Vector3.Transform(point, View.Matrix).AsVector2() + Vector2.One) / 2 * PixelSize;

    public Ray RayThrough(Vector2 screenPoint)
    {
        var offset = (screenPoint / PixelSize * 2 - Vector2.One) * View.HalfSize;
        return new Ray(Node.Position + Node.Right * offset.X + Node.Up * offset.Y, Node.Forward);
    }

    internal View ViewFor(Vector2 pixels)
    {
        var half = OrthographicSize * float.Lerp(1, LandscapeZoomOut, Maths.Clamp01((pixels.X / pixels.Y - 0.75f) * 2));
        return new View(Node.Position, Node.Rotation, pixels * (half / Math.Min(pixels.X, pixels.Y)), Depth);
    }

    protected override void OnEnabled() => App.Graphics.Cameras.Add(this);

    protected override void OnDisabled() => App.Graphics.Cameras.Remove(this);
}
