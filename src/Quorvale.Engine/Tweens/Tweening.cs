namespace Quorvale.Engine;

/// <summary>The tweens of a node. Each starts from wherever the node is when its delay is over, and eases out by default.</summary>
public static class Tweening
{
    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress, from 0 to 1.</summary>
    public static Tween Tween(this Node node, float seconds, Action<float> apply) => new(node, seconds, () => apply);

    public static void KillTweens(this Node node) => node.App.Tweens.Kill(node);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        node.From(() => node.LocalScale, seconds, (from, t) => node.LocalScale = Vector3.Lerp(from, scale, t));

    public static Tween MoveLocallyTo(this Node node, Vector3 position, float seconds) =>
        node.From(() => node.LocalPosition, seconds, (from, t) => node.LocalPosition = Vector3.Lerp(from, position, t));

    public static Tween JumpTo(this Node node, Vector3 position, float height, int jumps, float seconds) =>
        node.From(() => node.Position, seconds, (from, t) =>
        {
            var hop = t * Math.Max(1, jumps) % 1;
            node.Position = Vector3.Lerp(from, position, t).Raised(4 * height * hop * (1 - hop));
        });

    /// <summary>Turns by Euler angles, through full circles where they ask for it.</summary>
    public static Tween SpinBy(this Node node, Vector3 degrees, float seconds) =>
        node.From(() => node.LocalRotation, seconds, (from, t) => node.LocalRotation = Maths.Euler(degrees * t) * from);

    public static Tween FadeTo(this Widget widget, float opacity, float seconds) =>
        widget.From(() => widget.Opacity, seconds, (from, t) => widget.Opacity = float.Lerp(from, opacity, t));

    private static Tween From<T>(this Node node, Func<T> read, float seconds, Action<T, float> apply) => new(node, seconds, () =>
    {
        var from = read();
        return t => apply(from, t);
    });
}
