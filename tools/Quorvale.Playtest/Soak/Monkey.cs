namespace Quorvale.Playtest;

/// <summary>A player without a plan, who knows only how to get out of a window.</summary>
public sealed class Monkey(HeadlessGame game, Random chance)
{
    private const int TriesToLeave = 120;

    private static readonly string[] WaysOut = ["Close", "CloseAd", "Decline", "Back", "BackButton"];
    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Except([Key.Escape, Key.F9])];
    private static readonly Vector2[] WindowSizes = [new(540, 960), new(540, 960), new(960, 540), new(360, 800)];

    private static readonly string[] Texts =
        [Soak.Neighbour, Soak.Name, "a", " ", "کافه‌ی من ۱۲۳", "x@y.example", "../%00?#", "<b>{0}</b>\n\t", "😀\u202e", "\ud83d", new('w', 300)];

    private readonly Dictionary<string, int> _clicksOn = [];

    /// <summary>The name of a control that it leaves alone.</summary>
    public string? Shuns { get; set; }

    public int Clicks => _clicksOn.Values.Sum();

    /// <summary>No window is open, the clock runs, and both the joystick and the menu answer.</summary>
    private bool IsInTheCafe => !game.App.Ui.HasKeyboard && game.App.Time.Scale > 0 && game.FindWidget("Menu")?.Get<Control>() is { } menu
        && CanReach(menu) && game.All<DynamicJoystick>().Exists(CanReach);

    /// <summary>Does one thing. The next often follows in the very next frame, while windows are still on their way.</summary>
    public void Fiddle()
    {
        var input = game.App.Input;
        switch (chance.Next(100))
        {
            case < 40 when game.App.Ui.FocusedField is not null:
                game.Hands.Type(Any(Texts));
                break;
            case < 65:
                Click(AnyControl(control => control is Button or InputField), times: chance.Next(8) == 0 ? 2 : 1);
                break;
            case < 72:
                game.Hands.Click(AnyPoint());
                break;
            case < 82:
                game.Hands.Drag(AnyPoint(), AnyPoint() * 1.4f - game.App.ScreenSize * 0.2f);
                break;
            case < 87:
                input.MovePointer(AnyPoint());
                input.TurnWheel(chance.Next(-12, 13));
                break;
            case < 93:
                game.Hands.Press(Any(Keys), Any(Keys));
                break;
            case < 99:
                var held = Any([Key.W, Key.A, Key.S, Key.D]);
                input.PressKey(held);
                game.Wait(chance.NextDouble() * 2);
                input.ReleaseKey(held);
                break;
            default:
                game.App.ScreenSize = Any(WindowSizes);
                break;
        }

        game.Wait(Any([0, 0, 0.05, 0.3, 0.3, 0.6, game.App.Time.Scale == 0 ? 6 : 1]));
    }

    /// <summary>Goes and stands where something happens: mostly where an offer comes up, if there is such a place.</summary>
    public void Wander()
    {
        var places = game.All<Trigger>();
        var offers = places.FindAll(place => place.Node.GetInParents<RewardZone>() is not null || place.Node.GetInParents<VIPInteractable>() is not null
            || place.Node.GetInParents<ATMMachine>() is not null);
        game.Hands.WalkTo(Any(offers.Count > 0 && chance.Next(3) > 0 ? offers : places).Footprint.Box.Center.InSpace(), seconds: 15);
        game.Wait(2.5);
    }

    /// <summary>Gets back to the cafe, or to the end of the game where a window asks for that. Gives what is in the way if it cannot.</summary>
    public string? LeaveWindows()
    {
        for (var tries = 0; tries < TriesToLeave; tries++)
        {
            if (IsInTheCafe || game.App.IsQuitRequested) return null;

            // A window without a cross wants an answer, and any will do.
            if ((AnyControl(control => WaysOut.Contains(control.Node.Name)) ?? AnyControl(control => control is Button)) is { } way) Click(way);
            else game.Hands.Click(AnyPoint());
            game.Wait(0.4);
        }

        return game.App.Ui.WidgetAt(game.App.ScreenSize / 2)?.Path ?? "nothing that takes a click";
    }

    public T Any<T>(IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    private void Click(Control? control, int times = 1)
    {
        if (control?.Widget.ScreenRect.Center is not { } point) return;
        _clicksOn[control.Node.Path] = _clicksOn.GetValueOrDefault(control.Node.Path) + times;
        for (; times > 0; times--) game.Hands.Click(point);
    }

    /// <summary>It leans to what it has seldom clicked, or it would hardly get past the first window.</summary>
    private Control? AnyControl(Func<Control, bool> suits) => game.All<Control>()
        .Where(control => suits(control) && control.Node.Name != Shuns)
        .OrderBy(control => chance.NextDouble() * (1 + _clicksOn.GetValueOrDefault(control.Node.Path)))
        .FirstOrDefault(CanReach);

    private bool CanReach(Control control)
    {
        var middle = control.Widget.ScreenRect.Center;
        return control.IsRunning && new Rect(default, game.App.ScreenSize).Contains(middle) && game.App.Ui.WidgetAt(middle)?.GetInParents<Control>() == control;
    }

    private Vector2 AnyPoint() => new Vector2(chance.NextSingle(), chance.NextSingle()) * game.App.ScreenSize;
}
