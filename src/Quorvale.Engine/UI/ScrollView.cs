namespace Quorvale.Engine;

/// <summary>A window on content that is taller than it, moved by dragging, flinging and the wheel.</summary>
public sealed class ScrollView : Control
{
    private const float WheelSpeed = 900;
    private const float Friction = 6;

    private float _heldAt;
    private float _lastPosition;
    private float _speed;

    /// <summary>A child that is docked to the top and fits its height.</summary>
    public required Widget Content { get; init; }

    /// <summary>How far the content has been moved up.</summary>
    public float Position => Content.Offset.Y;

    protected internal override bool KeepsDrags => true;

    public void ScrollTo(float position)
    {
        Node.GetInParents<Canvas>()?.Layout();
        Content.Offset = Content.Offset with { Y = Math.Clamp(position, 0, Math.Max(0, Content.Rect.Height - Widget.Rect.Height)) };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Widget.ClipsChildren = true;
    }

    protected internal override void OnPointerDown(Vector2 at) => (_heldAt, _speed) = (Widget.FromScreen(at).Y - Position, 0);

    protected internal override void OnDrag(Vector2 at) => ScrollTo(Widget.FromScreen(at).Y - _heldAt);

    protected internal override void OnLateFrame()
    {
        if (IsPressed)
        {
            if (Time.RealDelta > 0) _speed = float.Lerp(_speed, (Position - _lastPosition) / Time.RealDelta, 0.4f);
        }
        else if (Math.Abs(_speed) > 5)
        {
            ScrollTo(Position + _speed * Time.RealDelta);
            _speed *= MathF.Exp(-Friction * Time.RealDelta);
        }

        _lastPosition = Position;
    }

    internal void ScrollByWheel(float notches) => _speed -= notches * WheelSpeed;
}
