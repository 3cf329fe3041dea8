/*
 * Lays out the profile window once and hands its live parts to a ProfilePanel, which works them
 * from then on. Build puts the banner, tabs, card grid, status line and action button in a hidden
 * window, and attaches the panel to the overlay around it. MenuEntry makes the button that opens
 * it, so the cafe's Hud must exist before Build runs. Card is passed as a method, not called here,
 * so that the panel can make a card whenever it needs one.
 */
using static Quorvale.Content.SocialWidgets;
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The profile window, and the menu's button that wears the player's picture.</summary>
internal static class ProfileScreen
{
    private const float BannerHeight = 340;

    /// <summary>
    /// The grid's cells, the name's width and the selection outline all follow from this size. Four
    /// cards and three gaps of 12 take 4 * 216 + 36 = 900 of the 912 units inside the window, so a
    /// wider card needs fewer columns.
    /// </summary>
    private static readonly Vector2 CardSize = new(216, 232);
    /// <summary>
    /// The rays start at (732, 170), which is 180 in from the right edge and half way down, behind
    /// the portrait that Build places at the same offset. Move both together.
    /// </summary>
    private static readonly Sprite Banner = Stage(Width, BannerHeight, Plum.Darker(0.15f), Plum.Mix(Pink, 0.55f), source: new(Width - 180, BannerHeight / 2));

    public static void Build(CafeScene cafe)
    {
        // The 350 that is left free on the right below keeps these rows clear of the portrait,
        // which is 290 wide and centred 180 from that edge, so it reaches 325.
        var details = Column(
            12,
            Heading("", 60, out var name, on: Plum, TextAlign.Right).Sized(0, 96).Wide(8),
            Detail(SocialIcons.Person, out var id, RoundButton("CopyId", OnlineIcons.Copy, Green, 58, out var copy)),
            Detail(Icons.Mail, out var email));
        var banner = new Widget("Banner").Sized(Width, BannerHeight).With(new Image(Banner))
            .Holding(Portrait(290, out var preview).At(Anchor.Right, -180), details.Filling(30, 30, 350, 30));
        var cells = new GridLayout { Cell = CardSize, Columns = 4, Spacing = 12, Padding = new(0, 6) };
        // FitsHeight lets the grid grow with its rows, which gives the scroll view something to
        // scroll.
        var grid = Scrolling(new Widget("Grid") { FitsHeight = true }.With(cells));
        var (gem, tick, padlock) = (Picture(Icons.Gem, 70), Picture(Icons.Check, 60), Picture(Icons.Padlock, 60));
        var action = Button("", null, out var actionButton, out var actionLabel).Named("Action").Sized(520, 124);
        // The label's parent is the row inside the button, so the three icons line up beside the
        // caption and the row centres them together. All three go in here, and the panel receives
        // each of them.
        actionLabel.Node.Parent!.Holding(gem, tick, padlock);
        // The first avatar serves as the title's icon, so the list of avatars must not be empty
        // and its first entry must have an icon. The grid is the flexible part of the column, and
        // takes the height that the other rows leave.
        var window = Window("پروفایل", Profiles.Avatars[0].Icon!, close: out var close, content: Column(
            12,
            banner,
            TabBar(out var tabs, "آواتار", "فریم"),
            grid.Wide().Flexible(),
            Remark("Status", 30, 56, out var status),
            action).Filling());

        // Window returns its widget hidden, so the panel sits on the overlay, which is not hidden
        // here.
        cafe.Root.Add(Overlay("ProfileScreen", Layer.Windows).Holding(window)).Attach(new ProfilePanel
        {
            OpenButton = MenuEntry(cafe.Hud),
            WindowRoot = window,
            CloseButton = close,
            Preview = preview,
            PreviewName = name,
            IdText = id,
            EmailText = email,
            CopyIdButton = copy,
            Tabs = tabs,
            ScrollRect = grid.Get<ScrollView>()!,
            CardTemplate = Card,
            ActionButton = actionButton,
            ActionLabel = actionLabel,
            ActionGemIcon = gem,
            ActionSelectIcon = tick,
            ActionLockedIcon = padlock,
            StatusText = status,
        });
    }

    /// <summary>The player's picture takes the place of the entry's icon.</summary>
    private static Button MenuEntry(Hud hud)
    {
        var entry = hud.AddToMenu("پروفایل", SocialIcons.Person);
        // Finds the icon by its sprite, and throws unless exactly one image wears it. This has to
        // come before the portrait is added, as the portrait's blank face shows the same sprite
        // and would make a second match.
        var icon = entry.Node.GetAllInChildren<Image>().Single(image => image.Sprite == SocialIcons.Person);
        icon.Node.Add(Portrait(120, out var picture).At(Anchor.Center, y: -6));
        entry.Node.Attach(new ProfileButtonPreview { Picture = picture });
        return entry;
    }

    /// <summary>
    /// The value starts with no width and is flexible, so it takes what the sign and the buttons
    /// leave.
    /// </summary>
    private static Widget Detail(Sprite sign, out Label value, params IEnumerable<Widget> buttons) =>
        Patch(Dusk.Faded(0.4f), 36).At(Anchor.Center).Sized(0, 76).Wide().Holding(
            Row(14, [Picture(sign, 40), Datum("Value", 34, out value, White, align: TextAlign.Right).Flexible(), .. buttons]).Filling(12, 0, 22, 0));

    private static ProfileCard Card()
    {
        var (selected, preview) = (Mark(Green), Mark(Saffron));
        // Both badges sit in the same corner and would overlap if shown together. The tick is held
        // by the selected mark, so it comes and goes with it.
        var (tick, locked) = (Badge(Icons.Check, Green), Badge(Icons.Padlock, Brown));
        var root = Plate(Sand, 34, 8).With(new Button()).Holding(
            Patch(RowColor, 30).Filling(4, 4, 4, 12),
            Picture(Icons.Circle, 132, Beige).At(Anchor.Top, y: -92).Holding(Picture(null, 152, out var icon)),
            Heading("", 32, out var name).At(Anchor.Bottom, y: 42).Sized(CardSize.X - 28, 48),
            preview,
            selected.Holding(tick),
            locked);
        return new ProfileCard(root, icon, name, locked, selected, preview);

        static Widget Badge(Sprite sign, Color color) => Picture(Icons.Circle, 58, color).At(Anchor.TopLeft, 42, -42).Holding(Picture(sign, 36));

        static Widget Mark(Color color) => new Widget("Mark").Filling().With(new Image(Outline) { Color = color });
    }

    /// <summary>
    /// Painted in white so that each Mark can tint it. The line's box ends at 4 + 216 = 220 of 232,
    /// which leaves the same 12 at the bottom as the card's face. Static initialisers run in
    /// textual order, so CardSize must stay above this.
    /// </summary>
    private static Sprite Outline { get; } =
        new(CardSize.X, CardSize.Y, painter => painter.Box(4, 4, CardSize.X - 8, CardSize.Y - 16, Brush.Line(White, 8), 31));
}
