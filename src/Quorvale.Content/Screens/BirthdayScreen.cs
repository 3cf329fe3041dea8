/*
 * Builds the window in which a party room is chosen, and the card for one room. Build lays out a
 * sideways scrolling row, attaches the panel that runs it and hands that panel the three room
 * configurations, with Card as the factory for its cards. Card turns a configuration into widgets
 * and passes the parts that change to a BirthdayRoomCardUI. PictureOf paints a room's framed
 * photograph separately. Style is shared by the panel and the cards, so sprites, font and colours
 * are changed there.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The window of the party rooms, and the card of each. Alone among the screens, it is in English.</summary>
public static class BirthdayScreen
{
    /// <summary>
    /// Twice FrameWidth, so the highlights of two neighbouring cards, each reaching 9 beyond its
    /// card, can meet but not overlap.
    /// </summary>
    private const float CardSpacing = 18;
    private const float FrameWidth = 9;
    private const float ButtonHeight = 92;

    private static readonly Vector2 PictureSize = new(262, 350);
    private static readonly Color BadgeColor = new(1, 0.42f, 0.13f);

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay above Sparkle and
    /// Icon: Sparkle's painter reads Style.SelectedColor.
    /// </summary>
    private static readonly BirthdayRoomSelectionUIStyle Style = new()
    {
        CardSprite = Raised(White, 36, 12),
        MoneyButtonSprite = Raised(Green, 28, 10),
        GemButtonSprite = Raised(Lapis, 28, 10),
        SelectButtonSprite = Raised(Orange, 28, 10),
        BadgeSprite = new(100, 100, painter => painter.Shape(50, 50, 45, Outlines.Star(1, waist: 0.84, points: 12), new Brush(White) { Swell = 4 })),
        MoneyIcon = Icons.Cash,
        GemIcon = Icons.Gem,
        FontAsset = Black,
        PremiumColor = Hex(0xF478A4),
        TextColor = Ink,
    };

    /// <summary>
    /// The white star is swollen by 6 and painted first, so it shows as a rim around the coloured
    /// one.
    /// </summary>
    private static readonly Sprite Sparkle = new(100, 100, painter =>
    {
        var star = Outlines.Star(1, waist: 0.34, points: 4);
        painter.Shape(50, 50, 42, star, new Brush(White) { Swell = 6 });
        painter.Shape(50, 50, 42, star, Style.SelectedColor);
    });

    public static Sprite Icon { get; } = Icons.Of(PartyInterior.Premium.BirthdayCake, pitch: 20);

    public static BirthdayRoomSelectionPanelUI Build(Node scene, out Button close)
    {
        // The row grows with its cards and is anchored at the left. Its side padding equals
        // FrameWidth, which leaves room for the highlight of the first and last card inside the
        // viewport.
        var cards = new Widget("ThreeCardContent") { FitsWidth = true, Anchors = new(Anchor.BottomLeft, Anchor.TopLeft), Pivot = Anchor.Left }
            .With(new StackLayout { IsRow = true, Spacing = CardSpacing, Padding = new(FrameWidth, 16) });
        var viewport = new Widget("CardsViewport").Filling(-12, -10, -12, -20).With(new ScrollView { Content = cards, IsHorizontal = true }).Holding(cards);
        // Window fills in the close button here, but it does nothing until it is wired below. The
        // next statement relies on the window holding a "Plaque" with a "Heading" inside; if
        // either name changes, the lookup gives null and the build fails.
        var window = Window("BIRTHDAY ROOMS", Icon, viewport, out close, height: 1300);
        ((Widget)window.Find("Plaque")!.Find("Heading")!).Named("Title").Sized(390, 100);

        var panel = window.Attach(new BirthdayRoomSelectionPanelUI
        {
            BasicConfiguration = BirthdayRooms.Basic,
            PremiumConfiguration = BirthdayRooms.Premium,
            LuxuryConfiguration = BirthdayRooms.Luxury,
            Style = Style,
            CardSpacing = CardSpacing,
            RowMargin = 2 * FrameWidth,
            Viewport = viewport,
            Content = cards,
            CardPrefab = Card,
        });
        // Wired only now, because the handler needs the panel. Closing goes through the panel
        // rather than just hiding the window.
        close.OnClick.Add(panel.Close);
        scene.Add(Overlay("BirthdayScreen", Layer.Windows, height: 1600).Holding(window));
        return panel;
    }

    /// <summary>
    /// A photograph of a room, taken close enough to fill its frame. Each thing in it is small there, so the room is built in the
    /// detail of the cafe's floor rather than of a close-up, which gave each balloon hundreds of triangles a dozen pixels across.
    /// </summary>
    public static Sprite PictureOf(PartyInterior interior)
    {
        // The photograph is taken once per call, outside the painter, which then only places it.
        var (shot, middle) = (Kit.Shot(interior.Miniature, pitch: 36, detail: 1), PictureSize / 2);
        var frame = Outlines.Arch(PictureSize.X - 12, PictureSize.Y - 14);
        return new Sprite(PictureSize.X, PictureSize.Y, painter =>
        {
            // Background and photograph are clipped to the arch, and at 460 the photograph is
            // larger than the opening. The border is drawn after the clip ends, or its outer half
            // would be cut off.
            using (painter.Inside(middle.X, PictureSize.Y - 6, 1, frame))
            {
                painter.Fill(interior.Colors.Main.Lighter(0.6f));
                painter.Photo(shot, middle.X, middle.Y + 8, 460, Color.Clear, contourWidth: 0);
            }

            painter.Shape(middle.X, PictureSize.Y - 6, 1, frame, Brush.Line(Paper, 10));
        });
    }

    private static BirthdayRoomCardUI Card(BirthdayRoomConfiguration room)
    {
        var tier = Style.GetTierColor(room.RoomTier);
        var money = room.CanPurchaseWithMoney ? ActionButton("MoneyPurchase", Style.MoneyButtonSprite, Style.MoneyIcon, $"{room.MoneyPrice}", 46) : null;
        var gems = ActionButton("GemPurchase", Style.GemButtonSprite, Style.GemIcon, $"{room.GemPrice}", 46);
        var ad = room.RewardedAdEnabled ? ActionButton("RewardedAdPurchase", Style.SelectButtonSprite, null, "WATCH AD / FREE", 30) : null;
        var select = ActionButton("SelectRoom", Style.SelectButtonSprite, null, "", 34);
        // Gems are offered on every card; money and the ad bring their own "OR" only when present.
        // With both, the order is money, OR, gems, OR, ad; with neither, gems stand alone.
        Widget[] options = [.. money is null ? [] : new[] { money, Or("MoneyOrGem") }, gems, .. ad is null ? [] : new[] { Or("GemOrAd"), ad }];
        var purchase = Column(2, options).Named("PurchaseOptions");

        var highlight = Patch(Style.SelectedColor, 44).Named("SelectionHighlight").Filling(-FrameWidth);
        var face = new Widget("Face").Filling().With(new Image(Style.CardSprite));
        var badge = Picture(Style.BadgeSprite, 112, BadgeColor).Named("HotBadge").At(Anchor.TopRight, -52, -140)
            .Holding(Lettering("BadgeText", room.BadgeText, 34, BadgeColor).Filling(14));
        badge.LocalRotation = Maths.Euler(0, 0, -14);
        var sparkles = new Widget("Sparkles").At(Anchor.Top, y: -210).Sized(190, 150).Holding(
            Picture(Sparkle, 76).Named("SparkleLeft").At(Anchor.TopLeft),
            Picture(Sparkle, 58).Named("SparkleRight").At(Anchor.Right, y: 30));
        var features = Column(4, room.GetEnabledFeatureDisplayNames().Select(name => Bullet(name, tier)));

        // The features take the height that the fixed rows leave. The actions get 2 * 92 + 48 =
        // 232, enough for two buttons, one "OR" of 42 and two gaps of 2. Purchase and select share
        // that space, and the card's component receives both.
        var content = new Widget("Content").Filling(14, 14, 14, 30).With(new StackLayout { Spacing = 14 }).Holding(
            Lettering("RoomName", room.DisplayName, 50, tier).Sized(0, 72).Wide(),
            Picture(room.PreviewSprite, 0).Named("RoomPreview").Sized(PictureSize.X, PictureSize.Y),
            Patch(Paper, 24).Named("Features").Flexible().Holding(features.Docked(Anchor.Top, y: -14).Wide(14)),
            Group("Actions", purchase, select).Sized(0, 2 * ButtonHeight + 48).Wide());

        // Order is depth: the highlight lies behind the face, so only the 9 that stick out can be
        // seen, while badge and sparkles come last and lie on top.
        var card = new Widget("Card") { Anchors = new(Anchor.Bottom, Anchor.Top), Size = new(300, 0) }.Holding(highlight, face, content, badge, sparkles);
        // The Button sits on the inner "Plate", so it is looked up among the children. Money and
        // ad buttons are null when the room does not offer them.
        return card.Attach(new BirthdayRoomCardUI
        {
            Background = face.Get<Image>()!,
            Highlight = highlight,
            HotBadge = badge,
            Sparkles = sparkles,
            PurchaseArea = purchase,
            MoneyButton = money?.GetInChildren<Button>(),
            GemButton = gems.GetInChildren<Button>()!,
            AdButton = ad?.GetInChildren<Button>(),
            SelectArea = select,
            SelectButton = select.GetInChildren<Button>()!,
            SelectText = select.GetInChildren<Label>()!,
        });
    }

    /// <summary>
    /// A long name wraps and makes the row taller. The mark's box is 42 high, about one line of
    /// text (29 * 1.42 = 41), and is held at the top, so the dot stays level with the first line.
    /// </summary>
    private static Widget Bullet(string feature, Color color) => Row(
        10,
        new Widget("Text") { FitsHeight = true }.Flexible()
            .With(new Label { Font = Bold, FontSize = 29, Text = feature, Color = Style.TextColor, Align = TextAlign.Left, Wraps = true, LineSpacing = 1.42f }),
        new Widget("Mark").At(Anchor.Top).Sized(14, 42).Holding(Picture(Icons.Circle, 14, color.Darker(0.15f)))).Wide();

    /// <summary>Only the plate fades when the button cannot be used: a price that is out of reach must still be read.</summary>
    private static Widget ActionButton(string name, Sprite? plate, Sprite? icon, string caption, float size)
    {
        // The paper patch lies beneath the plate and stays as it is when the plate fades. With an
        // icon the caption's left margin grows from 14 to 84 to make room for it.
        var button = new Widget(name).Sized(0, ButtonHeight).Wide().Holding(
            Patch(Paper, 29).Filling(1),
            new Widget("Plate").Filling().With(new Image(plate), new Button()),
            Lettering("Label", caption, size, on: Ink).Filling(icon is null ? 14 : 84, 0, 14, 10));
        return icon is null ? button : button.Holding(Picture(icon, 64).Named("Icon").At(Anchor.Left, 56, 5));
    }

    private static Widget Or(string name) => Lettering(name, "OR", 28, on: Ink).Sized(0, 42).Wide();

    /// <summary>
    /// The contour is a darker shade of the colour behind the text. Digits stay Latin to match the
    /// English captions.
    /// </summary>
    private static Widget Lettering(string name, string text, float size, Color on) => new Widget(name)
        .With(new Label { Font = Style.FontAsset ?? Black, FontSize = size, Text = text, Contour = on.Darker(0.5f), KeepsLatinDigits = true });
}
