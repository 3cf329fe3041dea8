namespace Quorvale.Player;

/// <summary>Where the player wants to walk, on the screen: by the joystick, or else by WASD and the arrow keys.</summary>
public sealed class PlayerInput : Component
{
    public DynamicJoystick? Joystick { get; init; }
    public Vector2 MoveInput { get; private set; }

    protected override void OnFrame()
    {
        if (Joystick is not { IsRunning: true }) MoveInput = default;
        else if (Joystick.IsPressed || App.Ui.HasKeyboard) MoveInput = Joystick.Direction;
        else MoveInput = new Vector2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down)).Limited(1);
    }

    private int Held(Key letter, Key arrow) => App.Input.IsHeld(letter) || App.Input.IsHeld(arrow) ? 1 : 0;
}
