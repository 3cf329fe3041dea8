/*
 * Places the node, each late frame, at the avatar's position plus the offset measured at start,
 * unless IsShowingZone is set. A showcase is a routine that sets this flag, pans to each zone and
 * waits there, then pans back and clears it, so that follow and pan do not both write the
 * position.
 */
namespace Quorvale.Player;

/// <summary>Keeps the camera on its node at a fixed offset from the avatar, except while it shows off what has just opened.</summary>
public sealed class CameraFollow : SingleInstance<CameraFollow>
{
    private const float PanSpeed = 1.5f;
    private const float ReturnSpeed = 2;

    private Camera? _mainCamera;
    private Vector3 _offset;
    private float _originalOrthoSize;

    public required Node Player { get; init; }
    public float ZoomMultiplier { get; init; } = 0.7f;
    public float WaitTimeOnZone { get; init; } = 0.8f;
    public bool IsShowingZone { get; private set; }

    public void ShowZone(Node zoneTransform) => ShowMultipleZones([zoneTransform]);

    /// <summary>Visits each in turn and comes back, with the avatar held still. A new showcase takes over from a running one.</summary>
    public void ShowMultipleZones(IEnumerable<Node?> zoneTransforms)
    {
        // A routine stopped midway skips its Hold(false), so the avatar stays held until the new
        // showcase reaches its own end.
        StopAllRoutines();
        StartRoutine(Showcase([.. zoneTransforms.OfType<Node>()]));
    }

    protected override void OnStarted()
    {
        _offset = Node.Position - Player.Position;
        _mainCamera = Camera.Main;
        _originalOrthoSize = _mainCamera?.OrthographicSize ?? 0;
    }

    protected override void OnLateFrame()
    {
        if (!IsShowingZone) Node.Position = Player.Position + _offset;
    }

    private IEnumerable<Wait> Showcase(Node[] zones)
    {
        Hold(true);
        foreach (var zone in zones)
        {
            // The zoom is taken from the size at start, not the current one, so it does not build
            // up over zones: a size of 10 gives 7 at each.
            foreach (var wait in Pan(zone, _originalOrthoSize * ZoomMultiplier, PanSpeed)) yield return wait;
            yield return Wait.Seconds(WaitTimeOnZone);
        }

        foreach (var wait in Pan(Player, _originalOrthoSize, ReturnSpeed)) yield return wait;
        Hold(false);
    }

    private IEnumerable<Wait> Pan(Node target, float size, float speed)
    {
        // Starting from wherever the camera is lets a showcase that takes over go on without a
        // jump.
        var (fromPosition, fromSize) = (Node.Position, _mainCamera?.OrthographicSize ?? 0);
        for (var t = 0f; t < 1;)
        {
            var eased = Maths.SmoothStep(t += Time.Delta * speed);
            // The target is read again each frame, so the way back also follows an avatar that is
            // still moving.
            Node.Position = Vector3.Lerp(fromPosition, target.Position + _offset, eased);
            _mainCamera?.OrthographicSize = float.Lerp(fromSize, size, eased);
            yield return Wait.NextFrame;
        }
    }

    private void Hold(bool isShowing)
    {
        IsShowingZone = isShowing;
        Player.Get<PlayerController>()?.CanMove = !isShowing;
    }
}
