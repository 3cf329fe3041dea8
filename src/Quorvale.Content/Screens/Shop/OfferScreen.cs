/*
 * Builds the special offer's window once and hands its widgets to the popup component and the
 * controller that run it. Build makes one tab per pack through Tab, and a single page whose
 * picture, title, rewards and price start out empty, because the packs share it. RewardIcon is
 * passed on as a function, so that reward tiles can be made when a pack's contents are known. The
 * popup has to exist before the controller, which holds it together with the same pack list.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The special offer.</summary>
public static class OfferScreen
{
    /// <summary>Long enough for a new player to be through the rules, the account prompt and the first steps.</summary>
    private const float DelaySeconds = 150;

    public static void Build(CafeScene cafe)
    {
        // ToList makes Tab run once per pack. The tabs are read here for the row and again by the
        // popup; a lazy query would build a second set of buttons, and the popup would drive tabs
        // that are not on screen.
        var tabs = ShopItems.Offer.Select(Tab).ToList();
        var preview = new Widget("Characters").Sized(540, 540).With(new RawImage());
        var rewards = Row(14).Sized(912, 190);
        var buy = PriceButton(Icons.Gem, out var buyButton, out var price).Sized(460, 128);
        var sold = Stamp("فروخته شد", 72);
        var page = Column(
            12,
            Showcase(Hex(0xFFB030), 912, 540).Holding(Row(-110, Picture(null, 400, out var hero), preview).At(Anchor.Center), sold),
            Heading("", 66, out var title),
            Paragraph("", out var subtitle, 38, TextAlign.Center).Sized(880, 66),
            rewards,
            new Widget("Gap").Sized(0, 8),
            buy);

        var content = Column(24, Row(18, tabs.Select(tab => tab.Button.Widget)), page);
        var window = Window("پیشنهاد ویژه", Icons.Gift, content, out var close, height: 1500).Named("Offer");
        // The popup needs a widget named Frame with an Animator inside the window; without either,
        // the next statement throws.
        var frame = (Widget)window.Find("Frame")!;

        // The offer opens and closes in a way of its own.
        frame.Get<Animator>()!.IsEnabled = false;
        var popup = cafe.Root.Add(Overlay("OfferScreen", Layer.Offer).Holding(window)).Attach(new SpecialOfferPopupUI
        {
            Root = window,
            PanelRect = frame,
            CloseButton = close,
            Tabs = tabs,
            ContentGroup = page,
            HeroImage = hero,
            TitleText = title,
            SubtitleText = subtitle,
            RewardsContainer = rewards,
            RewardIconPrefab = RewardIcon,
            IconDatabase = RewardIcons.Database,
            PriceText = price,
            GemIcon = buy.Find("Picture")!,
            BuyButton = buyButton,
            SoldLabel = sold,
            CharacterPreviewCycler = PreviewStages.AddCycler(cafe.Root, preview.Get<RawImage>()),
            CharacterPreviewRoot = preview,
        });
        cafe.AddManager(new SpecialOfferController
        {
            Popup = popup,
            OfferPacks = ShopItems.Offer,
            PremiumPack = ShopItems.Royal,
            OpenButton = cafe.Hud.AddShortcut("پیشنهاد", Icons.Gift),
            ShowDelaySeconds = DelaySeconds,
        });
    }

    private static SpecialOfferPopupUI.TabButton Tab(ShopItemData pack)
    {
        // The highlight is a green plate held as the first child, so the picture and title stay
        // visible over it. The badge starts hidden, and both are returned so that the popup can
        // reach them.
        var (highlight, badge) = (Plate(Green, 30, 10), Tick(64).At(Anchor.TopLeft, 22, -18).Hidden());
        var tab = Plate(Sand, 30, 10).Named(pack.Title).At(Anchor.Center).Sized(292, 170).Holding(
            highlight, Picture(pack.Icon, 104).At(Anchor.Top, y: -58), Heading(pack.Title, 32, on: Brown).At(Anchor.Bottom, y: 38).Sized(264, 46), badge);
        return new(tab.Attach(new Button()), highlight, badge);
    }

    /// <summary>
    /// Each call makes a new tile with its own image and label, and the component attached last
    /// carries both.
    /// </summary>
    private static SpecialOfferRewardIconUI RewardIcon() => Patch(Sand.Lighter(0.45f), 28).At(Anchor.Center).Sized(170, 190)
        .Holding(Picture(null, 124, out var icon).At(Anchor.Center, y: 22), Heading("", 36, out var amount).At(Anchor.Bottom, y: 30))
        .Attach(new SpecialOfferRewardIconUI { IconImage = icon, AmountText = amount });
}
