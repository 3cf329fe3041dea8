namespace Quorvale.Engine;

/// <summary>A component that answers the pointer over its widget. Positions are in pixels.</summary>
public abstract class Control : Component
{
    public Widget Widget => (Widget)Node;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Whether a drag that starts here stays here, even inside a scroll view.</summary>
    protected internal virtual bool KeepsDrags => false;

    protected internal virtual void OnPointerDown(Vector2 at) { }

    protected internal virtual void OnDrag(Vector2 at) { }

    protected internal virtual void OnPointerUp(Vector2 at) { }

    /// <summary>The pointer went down and came up again on this control.</summary>
    protected internal virtual void OnPointerClick() { }

    protected override void OnCreated() => Widget.CatchesPointer = true;

    protected override void OnDisabled()
    {
        IsHovered = IsPressed = false;
        App.Ui.Pointer.Forget(this);
    }
}

/// <summary>Hands the pointer to the control under it, which keeps it until it is let go.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>How far a press on a button may wander before it scrolls the list that the button is in.</summary>
    private const float DragThreshold = 10;

    private Control? _hovered;
    private Control? _pressed;
    private Vector2 _pressedAt;

    public void Move(Vector2 at)
    {
        if (_pressed is not { IsPressed: true } pressed)
        {
            Hover(ControlAt(at));
            return;
        }

        if (!pressed.KeepsDrags)
        {
            Hover(ControlAt(at) == pressed ? pressed : null);
            if (Vector2.Distance(at, _pressedAt) > DragThreshold && pressed.Node.GetInParents<ScrollView>() is { } list)
            {
                Hover(null);
                LetGo(at);
                Grab(list, _pressedAt);
            }
        }

        _pressed?.OnDrag(at);
    }

    public void Press(Vector2 at)
    {
        var control = ControlAt(at);
        if (ui.FocusedField != control) ui.FocusedField?.Blur();
        Hover(control);
        if (control is not null) Grab(control, at);
    }

    public void Release(Vector2 at)
    {
        if (LetGo(at) is { } released && ControlAt(at) == released) released.OnPointerClick();
        Hover(ControlAt(at));
    }

    /// <summary>A control that has gone would otherwise keep its whole scene alive until the pointer next moves.</summary>
    public void Forget(Control control)
    {
        if (_hovered == control) _hovered = null;
        if (_pressed == control) _pressed = null;
    }

    public void Scroll(Vector2 at, float notches) => ui.WidgetAt(at)?.GetInParents<ScrollView>()?.ScrollByWheel(notches);

    private Control? ControlAt(Vector2 at) => ui.WidgetAt(at)?.GetInParents<Control>() is { IsRunning: true } control ? control : null;

    private void Hover(Control? control)
    {
        _hovered?.IsHovered = false;
        _hovered = control;
        _hovered?.IsHovered = true;
    }

    private void Grab(Control control, Vector2 at)
    {
        (_pressed, _pressedAt, control.IsPressed) = (control, at, true);
        control.OnPointerDown(at);
    }

    private Control? LetGo(Vector2 at)
    {
        var released = _pressed is { IsPressed: true } ? _pressed : null;
        _pressed = null;
        released?.IsPressed = false;
        released?.OnPointerUp(at);
        return released;
    }
}
