/*
 * Moves and zooms the camera of a visit within limits taken from the scene's visible meshes. Setup
 * must hand over a camera first; until then drags and wheel turns do nothing. A press notes where
 * the pointer is and renews old bounds, each drag step then shifts the camera and clamps it, and
 * OnFrame handles the wheel. RefreshBounds supplies both the permitted rectangle and the offset
 * that OnDrag needs to apply it.
 */
namespace Quorvale.Core;

/// <summary>Lets a visitor drag the camera over the cafe, and zoom it with the wheel.</summary>
public sealed class VisitCameraControl : Control
{
    private const float Margin = 4;
    private const float FallbackMaxMove = 80;
    private const float MaxZoomIn = 0.5f;
    private const float MaxZoomOut = 2.5f;
    private const float ZoomPerNotch = 0.08f;
    private const float BoundsLifetime = 4;

    /// <summary>Anything wider is the ground or the sky, and no part of the cafe.</summary>
    private const float WidestPart = 150;

    private Camera? _cam;
    private Vector3 _startPosition;
    private float _startZoom;
    private Rect? _bounds;
    /// <summary>
    /// The floor distance from the camera to the point it looks at. The bounds restrict that point,
    /// as a tilted camera stands well away from what it shows.
    /// </summary>
    private Vector2 _lookOffset;
    private double _boundsTime;
    private Vector2 _heldAt;

    /// <summary>The floor that is worth looking at, in a scene whose surroundings go on beyond it.</summary>
    public Rect Limit { get; init; } = Rect.Everything;

    protected override bool KeepsDrags => true;

    public void Setup(Camera cam)
    {
        (_cam, _startPosition, _startZoom) = (cam, cam.Node.Position, cam.OrthographicSize);
        RefreshBounds();
    }

    protected override void OnPointerDown(Vector2 at)
    {
        _heldAt = at;
        // Bounds are renewed at a press and not during the drag, so the limits do not shift under
        // a moving pointer.
        if (Time.RealNow - _boundsTime > BoundsLifetime) RefreshBounds();
    }

    /// <summary>The ground under the pointer follows the pointer.</summary>
    protected override void OnDrag(Vector2 at)
    {
        if (_cam is null) return;
        // If the pointer goes from ground x 2 to ground x 5, the camera moves by -3, which brings
        // x 2 back under the pointer.
        var wanted = _cam.Node.Position.OnFloor() + GroundAt(_heldAt) - GroundAt(at);
        // With an offset of 4 and a maximum of 10, a wanted x of 8 looks at 12, is clamped to 10
        // and gives a camera x of 6. Without bounds, the camera stays within 80 of its start.
        var allowed = _bounds is { } bounds
            ? Vector2.Clamp(wanted + _lookOffset, bounds.Min, bounds.Max) - _lookOffset
            : _startPosition.OnFloor() + (wanted - _startPosition.OnFloor()).Limited(FallbackMaxMove);
        _cam.Node.Position = allowed.InSpace(_cam.Node.Position.Y);
        _heldAt = at;

        Vector2 GroundAt(Vector2 pixels) => _cam.RayThrough(pixels).Meets(Vector3.Zero, Vector3.UnitY)?.OnFloor() ?? default;
    }

    protected override void OnFrame()
    {
        if (_cam is null || App.Input.WheelDelta == 0) return;
        // One notch of 1 scales the size by 0.92. From a starting size of 10, the result stays
        // between 5 and 25.
        var wanted = _cam.OrthographicSize * (1 - App.Input.WheelDelta * ZoomPerNotch);
        _cam.OrthographicSize = Math.Clamp(wanted, MaxZoomIn * _startZoom, MaxZoomOut * _startZoom);
    }

    private void RefreshBounds()
    {
        _boundsTime = Time.RealNow;
        if (_cam?.Node is not { } eye) return;
        var boxes = App.Scenes.FindAll<MeshRenderer>()
            .Where(renderer => renderer.IsEnabled && renderer.Layer == _cam.Layer)
            .Select(renderer => renderer.Model.Bounds.Transformed(renderer.Node.WorldMatrix))
            .Where(box => Math.Max(box.Extent.X, box.Extent.Z) * 2 <= WidestPart)
            .ToList();
        // Stays null when no mesh qualifies, which sends OnDrag to its fallback distance.
        _bounds = null;
        if (boxes.Count == 0) return;

        var cafe = boxes.Aggregate((sum, box) => sum.Union(box));
        // The margin is added after the intersection, so the view point may pass Limit by that
        // much.
        _bounds = new Rect(cafe.Min.OnFloor(), cafe.Max.OnFloor()).Intersect(Limit).Grown(Margin);
        // The view ray is met with a level plane at the cafe's centre height. A meeting point
        // behind the camera, or none, leaves the offset at zero.
        var lookPoint = new Ray(eye.Position, eye.Forward).Meets(cafe.Center, Vector3.UnitY) ?? eye.Position;
        _lookOffset = Vector3.Dot(lookPoint - eye.Position, eye.Forward) > 0 ? (lookPoint - eye.Position).OnFloor() : default;
    }
}
