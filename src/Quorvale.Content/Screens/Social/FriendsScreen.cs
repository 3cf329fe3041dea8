/*
 * Builds the window for finding and listing friends, together with the card that shows one
 * player's cafe. Build lays the page and the card in one group, then attaches a SocialPanel that
 * holds the controls of both. Friend and Request are passed as functions, so that the panel can
 * make a new row for each player in the list. Card returns its widgets as a CafeCard, with texts
 * and pictures still to be filled. The window sits one layer above the ordinary ones.
 */
using static Quorvale.Content.SocialWidgets;
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The friends window, and the cafe card that lies over its list.</summary>
internal static class FriendsScreen
{
    private const float BannerHeight = 620;

    /// <summary>
    /// Painted once at the banner's full size and shared through the static field. The source point
    /// is centred across the width.
    /// </summary>
    private static readonly Sprite Banner = Stage(Width, BannerHeight, Turquoise.Darker(0.22f), Turquoise.Lighter(0.2f), source: new(Width / 2, 220));

    public static void Build(CafeScene cafe)
    {
        var list = RowList(14);
        // Shares a group with the list and comes after it, so the remark and its picture appear
        // over the empty space where rows would be.
        var empty = Remark("Empty", 40, 260, out var emptyText).At(Anchor.Center, y: -130).Wide(40)
            .Holding(Picture(SocialIcons.Friends, 300).At(Anchor.Top, y: 170));
        // The search row, status and section title keep their heights, and the flexible group at
        // the end takes what is left, so the list adapts to the window.
        var page = Column(
            12,
            Row(16, Field("اسم بازیکن رو بنویس", out var search, keepsLatinDigits: true).Flexible(),
                Button("جست‌وجو", SocialIcons.Search, out var find).Sized(330, 112)).Wide(),
            Remark("Status", 34, 56, out var status),
            Section("دوست‌هات"),
            Group("Friends", list.Widget, empty).Wide().Flexible()).Filling();
        var card = Card();
        // The card follows the page in the group, which puts it on top, and both fill the same
        // area.
        var window = Window("سر زدن به کافه‌ها", SocialIcons.Friends, Group("Pages", page, card.Root).Filling(), out var close);

        // Above the other windows, as the leaderboards open cards here.
        cafe.Root.Add(Overlay("FriendsScreen", Layer.Windows + 1).Holding(window)).Attach(new SocialPanel
        {
            OpenButton = cafe.Hud.AddToMenu("دوست‌ها", SocialIcons.Friends),
            WindowRoot = window,
            CloseButton = close,
            SearchInput = search,
            SearchButton = find,
            StatusText = status,
            FriendsScroll = list,
            FriendTemplate = Friend,
            RequestTemplate = Request,
            EmptyText = emptyText,
            Card = card,
        });
    }

    private static PlayerRow Friend()
    {
        // The value stops 90 short of the right edge to leave room for the cash picture, which is
        // 76 wide and centred 46 from that edge.
        var earnings = Patch(Beige, 34).At(Anchor.Center).Sized(320, 68)
            .Holding(Datum("Value", 36, out var value).Filling(20, 0, 90, 0), Picture(Icons.Cash, 76).At(Anchor.Right, -46));
        // The portrait and the earnings have fixed widths; the name is flexible and takes the
        // space between them.
        var root = ListRow(Portrait(104, out var picture), Datum("Name", 42, out var name, align: TextAlign.Right, isPlayerName: true).Flexible(), earnings);
        return new PlayerRow(Tall(root), picture, name, value);
    }

    /// <summary>
    /// Wraps the same PlayerRow that a friend has, so the picture, name and value can be filled
    /// alike. The value stands in green beneath the name here, because the two buttons take the
    /// place of the earnings.
    /// </summary>
    private static RequestRow Request()
    {
        var root = ListRow(
            Portrait(104, out var picture),
            Column(-6, Datum("Name", 42, out var name, align: TextAlign.Right, isPlayerName: true).Wide(),
                Datum("Value", 28, out var value, Green, align: TextAlign.Right).Wide()).Flexible(),
            Button("قبول", Icons.Check, out var accept).Named("AcceptButton").Sized(210, 92),
            Button("رد", Icons.Cross, out var reject, Red).Named("RejectButton").Sized(160, 92));
        return new RequestRow(new PlayerRow(Tall(root), picture, name, value), accept, reject);
    }

    /// <summary>
    /// Gives both kinds of row a height of 136 and the full width, and makes the row itself a
    /// button besides any buttons inside it.
    /// </summary>
    private static Widget Tall(Widget row) => row.Sized(0, 136).Wide().With(new Button());

    private static CafeCard Card()
    {
        // The strips behind the hint and the figures are their labels' own, so they go with them while a card has only a name.
        var hint = new Label { Font = Bold, FontSize = 34, Color = White, Wraps = true };
        // One label holds the figures as several lines; the wide line spacing spreads them over
        // the panel of 290.
        var figures = new Label { Font = Bold, FontSize = 44, Color = Ink, LineSpacing = 1.85f };
        // The samovar, cake and tea come before the portrait, so it is drawn over them. The hint
        // is a strip of 84 along the lower edge, and the name sits above it at 148.
        var banner = new Widget("Banner").Sized(Width, BannerHeight).With(new Image(Banner)).Holding(
            Picture(Icons.Samovar, 250).At(Anchor.Center, -315, 0),
            Picture(Products.Cake.Icon, 170).At(Anchor.Center, 350, -20),
            Picture(Products.Tea.Icon, 140).At(Anchor.Center, 260, -55),
            Portrait(350, out var picture).At(Anchor.Top, y: -220),
            Datum("Name", 66, out var name, on: Turquoise, isPlayerName: true).At(Anchor.Bottom, y: 148).Wide(40),
            Patch(Ink.Faded(0.45f), 36).Named("Hint").Docked(Anchor.Bottom).Sized(0, 84).Wide().With(hint),
            RoundButton("Back", SocialIcons.Back, Brown, 96, out var back).Docked(Anchor.TopRight, -18, -18));
        var stats = Patch(Beige, 36).Named("Stats").At(Anchor.Center).Sized(0, 290).Wide().With(figures);
        // The heights, 620, 290, 120, 130, 150 and 150, come to 1460, and five gaps of 20 bring
        // the page to 1560. Anything made taller here needs that much more room in the window. In
        // the row, 310, 20 and 582 make 912.
        var page = Column(
            20,
            banner,
            stats,
            Remark("CardStatus", 38, 120, out var status),
            Row(
                20,
                Button("لایک", SocialIcons.Heart, out var like, out var likeLabel, Pomegranate).Named("Like").Sized(310, 130),
                Button("", SocialIcons.Person, out var friend, out var friendLabel, PadLevel).Named("Befriend").Sized(582, 130)),
            Button("", SocialIcons.Door, out var enter, out var enterLabel).Named("EnterCafeButton").Sized(Width, 150),
            Button("به‌روزرسانی کافه‌ام برای بقیه", Icons.ArrowUp, out var upload).Named("Upload").Sized(Width, 150));
        // The root catches the pointer, so that a press between the card's controls does not reach
        // the list beneath. Its paper extends 4 past the edges to cover the page fully.
        return new CafeCard
        {
            Root = new Widget("CafeCard") { CatchesPointer = true }.Filling().Holding(Patch(Paper, 1).Filling(-4), page.Filling()),
            BackButton = back,
            Picture = picture,
            Name = name,
            Hint = hint,
            Stats = figures,
            Status = status,
            LikeButton = like,
            LikeLabel = likeLabel,
            FriendButton = friend,
            FriendLabel = friendLabel,
            EnterButton = enter,
            EnterLabel = enterLabel,
            PhotoButton = upload,
        };
    }
}
