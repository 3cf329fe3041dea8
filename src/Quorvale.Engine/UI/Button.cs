/*
 * Pointer clicks and calls from code both go through Click, which ignores them while
 * IsInteractable is false and otherwise calls Activate. Toggle overrides Activate, so a click
 * flips IsOn and does not raise OnClick. OnLateFrame eases the widget's size towards the current
 * pointer state.
 */
namespace Quorvale.Engine;

/// <summary>Swells under the pointer, sinks when pressed, and fades when it cannot be used.</summary>
public class Button : Control
{
    private const float Responsiveness = 25;

    public Signal OnClick { get; } = new();
    public bool IsInteractable { get; set; } = true;

    public void Click()
    {
        if (IsInteractable) Activate();
    }

    protected virtual void Activate() => OnClick.Raise();

    protected internal override void OnPointerClick() => Click();

    protected internal override void OnLateFrame()
    {
        var (size, shade) = !IsInteractable ? (1, new Color(0.72f, 0.66f, 0.7f))
            : IsPressed && IsHovered ? (0.94f, new Color(0.9f, 0.88f, 0.86f))
            : (IsHovered ? 1.04f : 1, Color.White);
        // Covers a share of the gap that grows with frame time, about 0.42 at 60 frames a second;
        // the clamp keeps frames longer than 0.04 seconds from overshooting.
        var emphasis = float.Lerp(Widget.Emphasis, size, Maths.Clamp01(Time.RealDelta * Responsiveness));
        (Widget.Emphasis, Widget.Shade) = (Math.Abs(emphasis - size) < 0.002f ? size : emphasis, shade);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Widget.Emphasis = 1;
    }
}

public sealed class Toggle : Button
{
    public Signal<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get;
        set
        {
            // Setting the value it already has raises nothing.
            if (field == value) return;
            field = value;
            OnValueChanged.Raise(value);
        }
    }

    protected override void Activate() => IsOn = !IsOn;
}
