/*
 * Builds the inbox window, its entry in the side menu and the dots that mark unread messages, then
 * hands everything to an InboxPanel. The panel fills the list at run time with cards that it gets
 * from Card. The tabs do not have lists of their own: there is a single list, with a notice in the
 * same place for when it is empty.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The inbox: two tabs of message cards, and the box for promo codes.</summary>
public static class InboxScreen
{
    public static void Build(CafeScene cafe)
    {
        var list = Column(20);
        var scroll = Scrolling(list).Filling();
        var empty = Column(20, Picture(Icons.Letter, 260, White.Faded(0.7f)), Paragraph("", out var emptyText, 42, TextAlign.Center));
        // The notice and the list lie in one flexible group, so they share the height that the
        // fixed rows leave, and the rows below stay put whichever of the two is shown.
        var window = Window("پیام‌ها", Icons.Letter, close: out var close, content: Column(
            20,
            TabBar(out var tabs, "نخوانده", "خوانده شده"),
            Group("List", empty, scroll).Wide().Flexible(),
            Button("همه را خواندم", Icons.Check, out var markAll, PadLevel).Sized(520, 100),
            StatusLine(out var status).Sized(0, 64).Wide(),
            Row(20, Field("کد هدیه", out var code, keepsLatinDigits: true).Flexible(), Button("ثبت", Icons.Gift, out var redeem).Sized(260, 108)).Wide())
                .Filling());
        code.MaxLength = 64;

        // The menu is mostly closed, so its own button has a badge too.
        var open = cafe.Hud.AddToMenu("پیام‌ها", Icons.Letter);
        // Badges holds one dot for each of the two buttons, to be switched together; UnreadDot is
        // a third, on the first tab, and relies on the unread caption coming first in TabBar.
        // ItemTemplate gets the method itself and not a finished card, so each call builds a new
        // one.
        cafe.Root.Add(Overlay("InboxScreen", Layer.Windows).Holding(window.Named("InboxWindow"))).Attach(new InboxPanel
        {
            OpenButton = open,
            Badges = [.. new[] { open, cafe.Hud.MenuButton }.Select(button => button.Node.Add(Dot().At(Anchor.TopLeft, 14, -14)))],
            WindowRoot = window,
            CloseButton = close,
            Tabs = tabs,
            UnreadDot = tabs.Tabs[0].Button.Node.Add(Dot().At(Anchor.Left, 44)),
            ScrollRect = scroll.Get<ScrollView>()!,
            ListContent = list,
            ItemTemplate = Card,
            EmptyPanel = empty,
            EmptyText = emptyText,
            MarkAllReadButton = markAll,
            StatusText = status,
            PromoInput = code,
            PromoButton = redeem,
        });
    }

    /// <summary>
    /// A circle of 34 on one of 44 leaves a rim of 5. The dot starts hidden, so nothing is marked
    /// until the panel shows it.
    /// </summary>
    private static Widget Dot() => Picture(Icons.Circle, 44).Named("Dot").Hidden().Holding(Picture(Icons.Circle, 34, Hex(0xD32F2F)));

    /// <summary>
    /// Builds one empty card; title, date, body, reward and button caption are all left for the
    /// code that receives it.
    /// </summary>
    private static MessageCard Card()
    {
        var date = new Label { Font = Bold, FontSize = 28, Color = Brown, Align = TextAlign.Left };
        var reward = new Widget("Reward") { FitsHeight = true }.Wide()
            .With(new Image(Rounded(26)) { Color = Saffron.Lighter(0.62f) }, new StackLayout { IsRow = true, Spacing = 16, Padding = new(20, 12) })
            .Holding(Picture(Icons.Gift, 84), Paragraph("", out var rewardText, 38).Flexible());
        // The date has a fixed width of 250 and the title takes the rest of the row, so a long
        // title cannot push the date out.
        var card = Sheet(
            Row(16, Picture(Icons.Star, 40), Heading("", 44, out var title, align: TextAlign.Right).Flexible(),
                new Widget("Date").Sized(250, 50).With(date)).Wide(),
            Paragraph("", out var body, 36),
            reward,
            Button("", Icons.Check, out var action, out var actionLabel).Named("ActionButton").At(Anchor.Left).Sized(360, 100));
        card.ClipsChildren = true;
        // Attach returns the component, so the caller gets the MessageCard with its parts and not
        // the bare widget.
        return card.Attach(new MessageCard
        {
            Title = title,
            Date = date,
            Body = body,
            RewardRow = reward,
            Reward = rewardText,
            ActionButton = action,
            ActionLabel = actionLabel,
        });
    }
}
