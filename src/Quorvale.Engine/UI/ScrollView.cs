namespace Quorvale.Engine;

/// <summary>A window on content that is taller or wider than it, moved by dragging, flinging and the wheel.</summary>
public sealed class ScrollView : Control
{
    private const float WheelSpeed = 900;
    private const float Friction = 6;

    private float _heldAt;
    private float _lastPosition;
    private float _speed;

    /// <summary>A child that is docked to the top and fits its height, or to the left and fits its width.</summary>
    public required Widget Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>How far the content has been moved up, or to the left.</summary>
    public float Position => Vector2.Dot(Content.Offset, Way);

    protected internal override bool KeepsDrags => true;

    private Vector2 Way => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void ScrollTo(float position)
    {
        Node.GetInParents<Canvas>()?.Layout();
        var overhang = Vector2.Dot(Content.Rect.Size - Widget.Rect.Size, Vector2.Abs(Way));
        Content.Offset = Content.Offset * (Vector2.One - Vector2.Abs(Way)) + Way * Math.Clamp(position, 0, Math.Max(0, overhang));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Widget.ClipsChildren = true;
    }

    protected internal override void OnPointerDown(Vector2 at) => (_heldAt, _speed) = (Vector2.Dot(Widget.FromScreen(at), Way) - Position, 0);

    protected internal override void OnDrag(Vector2 at) => ScrollTo(Vector2.Dot(Widget.FromScreen(at), Way) - _heldAt);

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
