/*
 * Builds the edges of the play view in three overlays of the same Height, so that their units
 * agree: the buttons, the currencies and the joystick. The constructor does all the building and
 * wires the side menu, whose controller gets the toggle button, the column and the animator that
 * slides it. Screens add their entries through AddToMenu, so the Hud has to exist before they are
 * built.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>What stays at the edges of the window during play.</summary>
public sealed class Hud
{
    /// <summary>The HUD needs less height than a window, so in landscape it can be larger.</summary>
    private const float Height = 1500;

    /// <summary>
    /// Open applies while IsOpen is set; Close has a condition that is always true, so it is the
    /// fallback and has to stay last. The shift goes from 220 to 0 on opening and back on closing.
    /// 220 is more than the column's width and margin, 128 + 36 = 164, so a closed menu lies wholly
    /// past the right edge.
    /// </summary>
    private static readonly AnimatorController MenuAnimation = new()
    {
        Name = "SideMenu",
        Bones = [""],
        Parameters = new Dictionary<string, ParameterKind> { ["IsOpen"] = ParameterKind.Bool },
        BlendSeconds = 0,
        Layers =
        [
            [
                new("Open", 0.25f, (phase, bones) => bones[0].Offset.X = 220 * (1 - Ease.OutBack(phase))) { When = a => a.GetBool("IsOpen"), Loops = false },
                new("Close", 0.18f, (phase, bones) => bones[0].Offset.X = 220 * Ease.InQuad(phase)) { When = _ => true, Loops = false },
            ],
        ],
    };

    private readonly Widget _menu = EdgeColumn("SideMenu", Anchor.TopRight, -36);
    private readonly Widget _shortcuts = EdgeColumn("Shortcuts", Anchor.TopLeft, 32);

    public Hud(Node scene)
    {
        // Add returns the child it was given, so Buttons is the group inside the overlay and not
        // the overlay itself.
        Buttons = scene.Add(Overlay("Hud", Layer.Hud, Height)).Add(Group(
            "Buttons",
            RoundButton("Settings", Icons.Gear, Brown, 104, out var settings).Docked(Anchor.TopLeft, 32, -38),
            RoundButton("Menu", Icons.Menu, Turquoise, 120, out var toggle).Docked(Anchor.TopRight, -40, -30),
            _shortcuts,
            _menu).Filling());
        (SettingsButton, MenuButton) = (settings, toggle);

        var animator = _menu.Attach(new Animator(MenuAnimation));
        var controller = Buttons.Attach(new SideMenuController { ToggleMenuButton = toggle, VerticalMenuPanel = _menu, MenuAnimator = animator });
        // The callback drops its argument, so the controller is not told which of the two states
        // has finished.
        animator.OnStateFinished.Add(_ => controller.OnMenuCloseAnimationFinished());

        // Finds the pill by the name that Currencies passes to Pill; the two strings have to
        // change together.
        GemCounter = (Widget)scene.Add(Currencies()).Find("Gems")!;
        Joystick = scene.Add(Overlay("Joystick", Layer.Joystick, Height)).Add(JoystickArea()).Get<DynamicJoystick>()!;
    }

    /// <summary>All of the HUD but the currencies, which stay in sight over windows.</summary>
    public Widget Buttons { get; }

    public Button SettingsButton { get; }
    public Button MenuButton { get; }
    public Widget GemCounter { get; }
    public DynamicJoystick Joystick { get; }

    /// <summary>The menu has room for seven.</summary>
    public Button AddToMenu(string caption, Sprite icon) => _menu.Add(SideButton(caption, icon, out _)).Get<Button>()!;

    /// <summary>Adds a button to the left edge, where it is always in sight.</summary>
    public Button AddShortcut(string caption, Sprite icon) => _shortcuts.Add(SideButton(caption, icon, out _)).Get<Button>()!;

    /// <summary>
    /// The height starts at 0 and grows with the buttons. The top at 190 clears the round buttons
    /// above, of which Menu reaches furthest down: 30 + 120 = 150.
    /// </summary>
    private static Widget EdgeColumn(string name, Vector2 corner, float x) =>
        new Widget(name) { Size = new(128, 0), FitsHeight = true }.Docked(corner, x, -190).With(new StackLayout { Spacing = 38 });

    private static Widget Currencies()
    {
        // The right inset of 214 keeps the pills clear of the Menu button, which takes up 40 + 120
        // = 160.
        var pills = Row(36, Pill("Money", Icons.Cash, 340, out var money, out var addMoney), Pill("Gems", Icons.Gem, 280, out var gems, out var addGems));
        return Overlay("Currencies", Layer.Currencies, Height).Holding(pills.Docked(Anchor.TopRight, -214, -46))
            .With(new EconomyUIController { MoneyText = money, GemText = gems, AddMoneyButton = addMoney, AddGemButton = addGems });
    }

    /// <summary>
    /// The insets of the amount keep it between its neighbours: the icon reaches 32 + 54 = 86
    /// inwards from the right, and the plus button 43 + 31 = 74 from the left.
    /// </summary>
    private static Widget Pill(string name, Sprite icon, float width, out Label amount, out Button add) =>
        Plate(Paper, 38, 8).Named(name).At(Anchor.Center).Sized(width, 93).Holding(
            Heading("0", 48, out amount).Filling(80, 0, 86, 6),
            RoundButton($"Add{name}", Icons.Plus, Green, 62, out add).At(Anchor.Left, 43, 3),
            Picture(icon, 108).At(Anchor.Right, -32, 6));

    private static Widget JoystickArea()
    {
        var knob = Picture(Icons.Circle, 112, Ink.Faded(0.35f)).Holding(Picture(Icons.Circle, 100, Paper), Picture(Icons.Star, 56));
        var ring = new Sprite(100, 100, painter =>
        {
            painter.Circle(50, 50, 47, Dusk.Faded(0.22f));
            painter.Circle(50, 50, 47, Brush.Line(White.Faded(0.85f), 3.5f));
        });
        var background = Picture(ring, 220).At(Anchor.BottomLeft).Holding(knob);
        return Group("JoystickArea", background).Filling().With(new DynamicJoystick { Background = background, Handle = knob });
    }
}
