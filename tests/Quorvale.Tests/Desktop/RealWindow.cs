namespace Quorvale.Tests;

/// <summary>
/// A stepped game shown in the real window, and worked through the X server's mouse and keyboard. The process can have only
/// one, so the tests that use it are in one collection.
/// </summary>
public sealed class RealWindow : IDisposable
{
    public const string Collection = "Real window";

    private readonly VirtualDisplay _display = new();
    private readonly GameWindow _window;
    private readonly HeadlessGame _game;
    private readonly string _id;

    public RealWindow(HeadlessGame game)
    {
        _display.ServeThisProcess();
        (_game, _window) = (game, GameWindow.Open((450, 800)));
        game.App.Graphics.Device = _window.Renderer;
        game.AfterFrame += () =>
        {
            if (game.App.Time.Frame % 30 == 0) _window.Show(game.App);
        };
        _id = _display.AwaitGameWindow(meanwhile: () => _window.Show(game.App));
        MoveMouse(new Vector2(5, 5));
    }

    public VirtualDisplay Display => _display;

    /// <summary>What the window shows now, top row first.</summary>
    public byte[] Pixels()
    {
        _window.Show(_game.App);
        return _window.Renderer.ReadScreen();
    }

    /// <summary>Does something at the X server, and steps the game until that has arrived.</summary>
    public void Do(string xdotool, Func<bool> until)
    {
        _display.Xdotool(xdotool.Replace("%w", _id));
        VirtualDisplay.Await(
            () =>
            {
                _window.DeliverEvents(_game.App);
                _game.App.Step(0);
                return until();
            },
            xdotool);
    }

    public void MoveMouse(Vector2 pixels) => Do(
        $"mousemove --window %w {(int)pixels.X} {(int)(800 - pixels.Y)}", until: () => Vector2.Distance(_game.App.Input.PointerPosition, pixels) < 2);

    public void Click(Widget widget, Func<bool> until)
    {
        MoveMouse(widget.ScreenRect.Center);
        Do("click 1", until);
    }

    /// <summary>Drags the joystick from corner to corner of the way to a place.</summary>
    public void WalkTo(Node place)
    {
        var (app, player, corners, middle) = (_game.App, _game.Player.Node, new List<Vector2>(), new Vector2(225, 200));
        _game.WaitUntil(() => _game.Player.CanMove);
        app.Navigation.FindPath(player.Position.OnFloor(), place.Position.OnFloor(), corners);
        MoveMouse(middle);
        Do("mousedown 1", until: () => app.Input.IsPointerHeld);
        foreach (var corner in corners)
        {
            var way = corner - player.Position.OnFloor();
            MoveMouse(middle + 100 * Vector2.Normalize(Vector3.Transform(way.InSpace(), Maths.Yaw(-22)).OnFloor()));
            _game.WaitUntil(() => Vector2.Dot(corner - player.Position.OnFloor(), Vector2.Normalize(way)) < 0.15f, seconds: 10);
        }

        Do("mouseup 1", until: () => !app.Input.IsPointerHeld);
    }

    public void Dispose()
    {
        _game.App.Graphics.Device = null;
        _window.Dispose();
        _display.Dispose();
    }
}
