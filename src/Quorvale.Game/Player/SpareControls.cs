namespace Quorvale.Player;

/// <summary>A stand-alone joystick that reaches full deflection at a fixed distance. The cafe uses <see cref="DynamicJoystick"/>.</summary>
public sealed class CustomJoystick : Control
{
    public required Widget JoystickBackground { get; init; }
    public required Widget JoystickHandle { get; init; }
    public float MovementLimit { get; init; } = 100;

    public Vector2 InputVector => JoystickHandle.Offset / MovementLimit;
    public float Horizontal => InputVector.X;
    public float Vertical => InputVector.Y;

    protected override bool KeepsDrags => true;

    protected override void OnStarted() => (JoystickBackground.Opacity, JoystickBackground.CatchesPointer) = (0, false);

    protected override void OnPointerDown(Vector2 at)
    {
        JoystickBackground.Offset += JoystickBackground.FromScreen(at);
        JoystickBackground.Opacity = 1;
        OnDrag(at);
    }

    protected override void OnDrag(Vector2 at) => JoystickHandle.Offset = JoystickBackground.FromScreen(at).Limited(MovementLimit);

    protected override void OnPointerUp(Vector2 at) => (JoystickHandle.Offset, JoystickBackground.Opacity) = (default, 0);
}

/// <summary>Clicks the world button on its node whenever it is pressed, whatever UI lies over it.</summary>
public sealed class ForceWorldButton : Component
{
    protected override void OnFrame()
    {
        if (!App.Input.WasPointerPressed || Node.Get<Button>() is not { } button || !button.Widget.ScreenRect.Contains(App.Input.PointerPosition)) return;
        Log.Info("دکمه پیدا شد و فشرده شد.");
        button.Click();
    }
}
