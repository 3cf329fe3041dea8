namespace Quorvale.Player;

/// <summary>A joystick that appears under the finger, anywhere in its area.</summary>
public sealed class DynamicJoystick : Control
{
    private Vector2 _pressedAt;

    /// <summary>The base: a child that is anchored to the bottom left of the area.</summary>
    public required Widget Background { get; init; }

    public required Widget Handle { get; init; }
    public float HandleRange { get; init; } = 100;

    /// <summary>No longer than 1.</summary>
    public Vector2 Direction { get; private set; }

    protected override bool KeepsDrags => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        Background.Opacity = 0;
    }

    protected override void OnPointerDown(Vector2 at)
    {
        (_pressedAt, Background.Offset, Background.Opacity) = (at, Widget.FromScreen(at) - Widget.Rect.Min, 1);
        OnDrag(at);
    }

    protected override void OnDrag(Vector2 at) => Deflect(((at - _pressedAt) / (Background.Size.X / 2)).Limited(1));

    protected override void OnPointerUp(Vector2 at)
    {
        Deflect(default);
        Background.Opacity = 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        OnPointerUp(default);
    }

    private void Deflect(Vector2 direction) => (Direction, Handle.Offset) = (direction, direction * HandleRange);
}
