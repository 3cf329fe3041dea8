/*
 * Builds the shop's window, fills it with titled sections and connects it to a shortcut on the
 * HUD. Banners and Grid make the cards of a section through ShopCards, and both end in Shelf,
 * which adds the title and the section component. ShopManager gets the finished window, and the
 * shortcut calls its OpenShopPanel.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The shop's window: sections of cards in one long list.</summary>
public static class ShopScreen
{
    /// <summary>Seals stick out of their cards, so the list is this much wider than they are.</summary>
    private const float Overhang = 32;

    public static void Build(CafeScene cafe)
    {
        // One cycler serves the wide cards of both banner sections, so it is made before them and
        // captured by Banners.
        var stage = PreviewStages.AddCycler(cafe.Root);
        var sections = Column(
            22,
            Banners("بسته‌های ویژه", (ShopItems.Welcome, Hex(0xF0689C)), (ShopItems.CafeKeeper, Hex(0x1AA8A8)), (ShopItems.Royal, Hex(0x8A54D0))),
            Grid("پول", ShopItems.Money),
            Grid("نیروی کمکی", ShopItems.Boosts),
            Grid("کاراکترها و آیتم‌ها", ShopItems.Wardrobe),
            Banners("بدون آگهی", (ShopItems.NoAds, Hex(0x3C7CE0))),
            new Widget("Gap").Sized(0, 0));
        // The list reaches 32 past the window's content on either side, and the next statement
        // insets the sections by the same 32. Change both together, or the cards shift or their
        // seals are cut off.
        var list = Scrolling(sections).Filling(-Overhang, -8, -Overhang, -30).With(new ShopSectionsController());
        sections.Wide(Overhang);

        var window = Window("فروشگاه", RewardIcons.GemChest, list, out var close).Named("Shop");
        cafe.Root.Add(Overlay("ShopScreen", Layer.Shop).Holding(window));
        var shop = cafe.AddManager(new ShopManager { ShopPanel = window, CloseButton = close });
        cafe.Hud.AddShortcut("فروشگاه", RewardIcons.GemChest).OnClick.Add(shop.OpenShopPanel);

        Widget Banners(string title, params (ShopItemData Item, Color Color)[] packs) =>
            Shelf(title, Column(20, packs.Select(pack => ShopCards.Wide(pack.Item, pack.Color, stage))));
    }

    /// <summary>
    /// Three cells of 288 and two gaps of 24 make 912, the width of a banner, so grids and banners
    /// line up.
    /// </summary>
    private static Widget Grid(string title, IEnumerable<ShopItemData> items) => Shelf(title, new Widget("Cards") { FitsHeight = true }.Wide()
        .With(new GridLayout { Cell = ShopCards.SmallSize, Columns = 3, Spacing = 24 }).Holding(items.Select(ShopCards.Small)));

    private static Widget Shelf(string title, Widget cards) => Column(14, Section(title), cards).Named(title).With(new ShopPackSectionUI());
}
