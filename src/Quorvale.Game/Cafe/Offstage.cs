namespace Quorvale.Core;

/// <summary>
/// Places out of the camera's sight, such as the two ends of a street, from which guests come and to which they go, so that
/// nobody is seen to appear or vanish. Of them, the one farthest from the camera serves. Where the camera is, and not the
/// window's shape, decides, so that the same game plays the same in any window.
/// </summary>
public sealed class Offstage : Component
{
    public required IReadOnlyList<Node> Ends { get; init; }

    /// <summary>How far from the middle of the camera's view an end is out of sight, in a tall window or a wide one.</summary>
    public float Sight { get; init; } = 17;

    /// <summary>Where someone who is sent to a point comes from or goes to: the farthest end, if the point is offstage.</summary>
    public static Vector3 Of(Node point) => Of(point, heading: null);

    /// <summary>The same for one who is on the way: it keeps to the end it heads for until the camera comes near that.</summary>
    public static Vector3 Of(Node point, Vector3? heading)
    {
        if (point.Get<Offstage>() is not { Ends.Count: > 0 } stage) return point.Position;
        var seen = Camera.Main?.Node is { } camera ? FloorSeenFrom(camera) : point.Position.OnFloor();
        var (best, distance) = (stage.Ends[0].Position, -1f);
        for (var i = 0; i < stage.Ends.Count; i++)
        {
            var (end, away) = (stage.Ends[i].Position, Vector2.Distance(stage.Ends[i].Position.OnFloor(), seen));
            if (end == heading && away >= stage.Sight) return end;
            if (away > distance) (best, distance) = (end, away);
        }

        return best;
    }

    /// <summary>The point of the floor in the middle of the view.</summary>
    private static Vector2 FloorSeenFrom(Node camera)
    {
        var (from, along) = (camera.Position, camera.Forward);
        return along.Y < -0.01f ? (from + along * (from.Y / -along.Y)).OnFloor() : from.OnFloor();
    }
}
