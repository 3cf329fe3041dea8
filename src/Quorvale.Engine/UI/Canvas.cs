namespace Quorvale.Engine;

public enum CanvasSpace
{
    /// <summary>Over the whole window.</summary>
    Overlay,

    /// <summary>In the scene, where things can stand in front of it.</summary>
    World,

    /// <summary>In the scene, but never hidden.</summary>
    WorldOnTop,
}

/// <summary>Makes its widget the root of a piece of UI.</summary>
public sealed class Canvas : Component
{
    /// <summary>The size of one unit of a world canvas.</summary>
    public const float MetresPerUnit = 0.01f;

    public CanvasSpace Space { get; set; }

    /// <summary>Higher orders are drawn later, and get the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>An overlay is scaled so that it is at least this large both ways.</summary>
    public Vector2 ReferenceSize { get; init; } = new(1080, 1920);

    /// <summary>Puts whatever is not turned or scaled on whole pixels.</summary>
    public bool IsPixelPerfect { get; set; }

    /// <summary>For a world canvas on someone who turns about: it stays square to the camera in every frame.</summary>
    public bool FacesCamera { get; init; }

    public Widget Root => (Widget)Node;

    internal float OverlayScale => Math.Min(App.ScreenSize.X / ReferenceSize.X, App.ScreenSize.Y / ReferenceSize.Y);

    internal Matrix4x4 ToWorld => FacesCamera && App.Graphics.MainCamera is { } camera
        ? Matrix4x4.CreateScale(MetresPerUnit * Node.LocalScale) * Matrix4x4.CreateFromQuaternion(
            camera.Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position)
        : Matrix4x4.CreateScale(MetresPerUnit) * Node.WorldMatrix;

    /// <summary>From canvas units to pixels. The camera is orthographic, so this is affine for a world canvas too.</summary>
    internal Matrix3x2 ToScreen
    {
        get
        {
            if (Space == CanvasSpace.Overlay) return Matrix3x2.CreateScale(OverlayScale);
            if (App.Graphics.MainCamera is not { } camera) return default;
            var (m, half) = (ToWorld * camera.View.Matrix, App.ScreenSize / 2);
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41 + 1, m.M42 + 1) * Matrix3x2.CreateScale(half);
        }
    }

    protected override void OnEnabled() => App.Ui.Canvases.Add(this);

    protected override void OnDisabled() => App.Ui.Canvases.Remove(this);

    /// <summary>Layout follows from the widgets alone, so it is worked out only when someone looks.</summary>
    internal void Layout()
    {
        var size = Space == CanvasSpace.Overlay ? App.ScreenSize / OverlayScale : Root.SizeWithin(default);
        var corner = Space == CanvasSpace.Overlay ? default : -size * Root.Pivot;
        Root.ArrangeChildren(new Rect(corner, corner + size), Matrix3x2.Identity);
    }
}

/// <summary>While one of these is showing, the keyboard does not steer the game behind it.</summary>
public sealed class Modal : Component
{
    protected override void OnCreated() => ((Widget)Node).CatchesPointer = true;

    protected override void OnEnabled() => App.Ui.Modals++;

    protected override void OnDisabled() => App.Ui.Modals--;
}
