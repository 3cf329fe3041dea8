namespace Quorvale.Playtest;

/// <summary>Does to a game only what a player can: clicks, keys, and the joystick.</summary>
public sealed class Hands(HeadlessGame game)
{
    private const float CloseEnough = 0.2f;
    private const float FullPush = 120;

    private readonly List<Vector2> _path = [];
    private Vector2? _joystickAt;

    private InputState Input => game.App.Input;

    /// <summary>Clicks where a widget is. Whatever lies over it gets the click instead.</summary>
    public void Click(Widget widget) => Click(widget.ScreenRect.Center);

    public void Click(string widgetName) => Click(game.Widget(widgetName));

    public void Click(Vector2 pixels)
    {
        LetGo();
        Input.MovePointer(pixels);
        Input.PressPointer();
        Input.ReleasePointer();
        game.Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Frames = 12;
        LetGo();
        Input.MovePointer(from);
        Input.PressPointer();
        for (var frame = 1; frame <= Frames; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)frame / Frames));
            game.Step();
        }

        Input.ReleasePointer();
        game.Step();
    }

    /// <summary>Presses the keys together, and lets go of them.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Input.PressKey(key);
        foreach (var key in keys) Input.ReleaseKey(key);
        game.Step();
    }

    public void Type(string text)
    {
        Input.Type(text);
        game.Step();
    }

    /// <summary>Walks to a point, or as near as one can get, and tells whether the walk came to its end.</summary>
    public bool WalkTo(Vector3 target, double seconds = 30)
    {
        var (body, grid) = (game.Player.Node.Get<Body>()!, game.App.Navigation);
        var plannedAt = double.NegativeInfinity;
        var hasArrived = game.WaitUntil(Advance, seconds);
        Steer(default);
        game.Wait(2 * HeadlessGame.FrameSeconds);
        return hasArrived;

        bool Advance()
        {
            // The stick is read a frame late, so aim from where the body will be by then.
            var here = (body.Position + body.Velocity * HeadlessGame.FrameSeconds).OnFloor();
            if (game.App.Time.Now - plannedAt > 1)
            {
                grid.FindPath(body.Position.OnFloor(), target.OnFloor(), _path);
                plannedAt = game.App.Time.Now;
            }

            while (_path is [var corner, ..] && Vector2.Distance(corner, here) < CloseEnough + body.Velocity.Length() * HeadlessGame.FrameSeconds / 2)
                _path.RemoveAt(0);
            if (_path is [var next, ..]) Steer(Vector2.Normalize(next - here));
            return _path.Count == 0;
        }
    }

    public void LetGo()
    {
        if (_joystickAt is not null) Input.ReleasePointer();
        _joystickAt = null;
    }

    /// <summary>Pushes the joystick towards a direction on the floor.</summary>
    private void Steer(Vector2 direction)
    {
        if (_joystickAt is null)
        {
            Input.MovePointer((_joystickAt = game.App.ScreenSize * new Vector2(0.5f, 0.2f)).Value);
            Input.PressPointer();
        }

        var camera = game.App.Graphics.MainCamera!.Node;
        var push = new Vector2(Vector2.Dot(direction, camera.Right.OnFloor()), Vector2.Dot(direction, Vector2.Normalize(camera.Forward.OnFloor())));
        Input.MovePointer(_joystickAt.Value + push * FullPush);
    }
}
