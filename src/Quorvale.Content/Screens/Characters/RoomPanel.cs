/*
 * Lays out the controls over the character room: a back button, and a bottom sheet with the name,
 * the trait and either the purchase offer or the tabs. Build creates the parts and hands them to
 * CharacterRoomUI, which gets the offer and the tabs as separate roots. Tabs ties five buttons to
 * two pages through a CustomizationTabController and picks the starting tab whenever the room
 * opens. Sheet is the frame, which the congratulations popup uses too.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>What lies over the character room: the way back, and the sheet at the bottom with its tabs.</summary>
internal static class RoomPanel
{
    /// <summary>
    /// Shared by both pages, so the sheet keeps its height when the tab changes.
    /// </summary>
    private const float PageHeight = 400;

    private static readonly Sprite BackArrow = new(100, 100, painter => painter.Path("M46 22L18 50L46 78M22 50H82", Brush.Line(White, 17)));

    public static Widget Build(CharacterRoomController room)
    {
        var header = Row(
            20,
            Heading("", 68, out var name, align: TextAlign.Right).Flexible(),
            Button("انتخاب", Icons.Check, out var select, out var selectText).Sized(380, 104)).Wide();
        var trait = Paragraph("", out var traitText, 34, TextAlign.Right).Sized(0, 108).Wide();
        var price = Row(20, Heading("خرید", 58, on: Green), Picture(Icons.Gem, 84), Heading("", 64, out var priceText, on: Green));
        var locked = Column(
            14,
            Plate(Green, 40, 12).Named("BuyCharacter").At(Anchor.Center).Sized(600, 150).Holding(price.At(Anchor.Center, y: 6)),
            Paragraph("پس از خرید می‌توانی لباسش را عوض کنی و ارتقایش بدهی.", 32, TextAlign.Center));
        // The buy button is attached to the first child of the locked column, the green plate, so
        // that plate has to stay first.
        var (tabs, buy) = (Tabs(room), locked.Children[0].Attach(new Button()));

        var panel = Group(
            "Room",
            Sheet(Column(0, header, trait), locked, tabs),
            RoundButton("Back", BackArrow, Red, 116, out var back).Docked(Anchor.TopLeft, 32, -34)).Filling();
        back.OnClick.Add(room.BackToMainMenu);
        return panel.With(new Modal(), new CharacterRoomUI
        {
            RoomController = room,
            RoomCanvasGroup = panel,
            LockedControlsRoot = locked,
            UnlockedTabsRoot = tabs,
            BuyButton = buy,
            BuyButtonText = priceText,
            SelectButton = select,
            SelectButtonText = selectText,
            CharacterNameText = name,
            TraitText = traitText,
        });
    }

    /// <summary>A window's frame at the bottom of the screen, as tall as what it holds.</summary>
    public static Widget Sheet(params IEnumerable<Widget> rows)
    {
        // The paper is the first child, so it lies behind the rows, and it ignores the layout, so
        // it stretches over the sheet instead of taking a place in the column.
        var paper = Patch(Paper, 44).Filling(16, 16, 16, 32);
        // The given height is 0 because FitsHeight lets the rows decide it. The offset keeps the
        // sheet above the banner.
        var sheet = Plate(Brown, 58, 16).Named("Sheet").Docked(Anchor.Bottom, y: SystemScreens.BannerHeight + 8).Sized(1016, 0);
        (paper.IgnoresLayout, sheet.FitsHeight) = (true, true);
        // The empty "Lip" has no height, but as a last row it adds one more spacing of 14 at the
        // bottom.
        return sheet.With(new StackLayout { Spacing = 14, Padding = new(52, 40) }).Holding([paper, .. rows, new Widget("Lip").Sized(0, 0)]);
    }

    private static Widget Tabs(CharacterRoomController room)
    {
        var (items, upgrades) = (ItemsPage(room), UpgradesPage());
        var controller =
            new CustomizationTabController { CustomizationPanel = items, UpgradePanel = upgrades, CustomizationUI = items.Get<CustomizationUI>()! };
        // The position is the meaning: the first four indices go to OpenCategory as they are, and
        // the last one opens the upgrades. Reordering or inserting a tab changes which category it
        // opens.
        Button[] tabs = [Tab("کلاه"), Tab("مو"), Tab("لباس"), Tab("زیور"), Tab("ارتقا")];
        foreach (var (index, tab) in tabs.Index()) tab.OnClick.Add(() => Open(index));

        // The items page forgets its category whenever it appears, so it cannot be the one that waits behind a locked character.
        var bar = Patch(Sand, 34).At(Anchor.Center).Sized(0, 96).Wide().Holding(Row(6, tabs.Select(tab => tab.Widget)).Filling(8));
        // The bar is active in the scene only when the tabs are showing. Then the first category
        // opens; otherwise index 4, the upgrades, is chosen. The roots must therefore be switched
        // before OnRoomOpened is raised.
        room.OnRoomOpened.Add(() => Open(bar.IsActiveInScene ? 0 : tabs.Length - 1));
        return Column(16, bar, items, upgrades).With(controller);

        void Open(int index)
        {
            // Runs over every tab, so the one that was open before is switched off as well.
            foreach (var tab in tabs) Highlight(tab, tab == tabs[index]);
            if (index == tabs.Length - 1) controller.OpenUpgrades();
            else controller.OpenCategory(index);
        }
    }

    /// <summary>
    /// The caption exists twice: plain, and again on a green plate that covers it. The plate must
    /// stay the last child, since Highlight shows or hides whatever comes last.
    /// </summary>
    private static Button Tab(string caption) =>
        Group(caption, Heading(caption, 40), Plate(Green, 28, 8).Holding(Heading(caption, 40, on: Green).At(Anchor.Center, y: 4)))
            .Sized(0, 80).Flexible().Attach(new Button());

    private static void Highlight(Button tab, bool isOpen) => tab.Node.Children[^1].IsActive = isOpen;

    private static Widget ItemsPage(CharacterRoomController room)
    {
        var cells = Row(14).Docked(Anchor.Top);
        return Group("Items", cells, Button("خرید", Icons.Gem, out var buy, out var buyText).Docked(Anchor.Bottom).Sized(440, 96))
            .Sized(0, PageHeight).Wide()
            .With(new CustomizationUI
            {
                RoomController = room,
                ItemsParent = cells,
                ItemPrefab = CharacterTiles.Cell,
                ItemBuyButton = buy,
                ItemBuyLabel = buyText,
            });
    }

    private static Widget UpgradesPage()
    {
        var rows = Column(16);
        // Starts hidden, so that the items page alone is visible until a tab is opened.
        return Group("Upgrades", rows).Sized(0, PageHeight).Wide().Hidden()
            .With(new UpgradeUI { RowsParent = rows, RowPrefab = CharacterTiles.UpgradeRow });
    }
}
