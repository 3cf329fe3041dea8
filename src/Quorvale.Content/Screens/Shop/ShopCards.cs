/*
 * Builds the shop's cards from item data, in a small upright shape and a wide banner. Small and
 * Wide each lay out their own face, then hand it to Card, which adds the price button, old price,
 * seal and sold stamp, and binds the whole to a ShopItemUI. Titles, prices and tags are left blank
 * for that component to fill. Colours, icons and names of rewards come from RewardIcons.Database.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The two shapes of card in the shop.</summary>
public static class ShopCards
{
    public static readonly Vector2 SmallSize = new(288, 400);

    private static readonly Vector2 WideSize = new(912, 384);

    /// <summary>A picture, a name and a price; three to a row.</summary>
    public static Widget Small(ShopItemData item)
    {
        // The first reward decides the background colour, so an item needs at least one; an empty
        // list throws here.
        var showcase = Showcase(RewardIcons.Database.GetBackgroundColor(item.Rewards[0].Type), 260, 216).Docked(Anchor.Top, y: -14)
            .Holding(Picture(null, item.Subtitle == "" ? 196 : 172, out var icon).At(Anchor.Center, y: item.Subtitle == "" ? 0 : 16));
        if (item.Subtitle != "")
        {
            // The strip is 42 high and sits 7 above the showcase's lower edge, which is why the
            // picture shrinks from 196 to 172 and moves up by 16 when a strip is drawn.
            showcase.Add(Patch(Ink.Faded(0.62f), 20).Docked(Anchor.Bottom, y: 7).Sized(236, 42))
                .Add(Heading(item.Subtitle, 27, on: Ink).Filling(10, 0, 10, 0));
        }

        var face = Plate(Sand, 36, 12).Holding(
            Patch(Hex(0xFFFAF2), 32).Filling(4, 4, 4, 16), showcase, Heading("", 38, out var title).At(Anchor.Bottom, y: 138).Sized(250, 56));
        return Card(item, SmallSize, face, title, icon, buyAt: new(0, 65), sealSize: 124, slot: null);
    }

    /// <summary>A banner with what a pack holds. Its characters stand on it alive.</summary>
    public static Widget Wide(ShopItemData item, Color color, CharacterPreviewCycler stage)
    {
        var hasCharacters = item.CharacterIds.Count > 0;
        // One slot object is used twice: it is attached to the widget that shows the characters,
        // and Card passes it to the ShopItemUI.
        var slot = new ShopPackCharacterSlot { Cycler = stage };
        // A bundle gets a tile per reward, leaving out characters because they stand on the banner
        // themselves. Other items get one broad tile with the subtitle as wrapped text.
        var contents = item.IsBundle
            ? Row(12, item.Rewards.Where(reward => reward.Type != ShopItemType.Character).Select(Tile))
            : Tile().Sized(520, 190).Holding(
                new Widget("Words").Filling(22).With(new Label { Font = Bold, FontSize = 36, Text = item.Subtitle, Wraps = true }));

        var face = Plate(color, 36, 14).Filling(0, 0, 0, 22).Holding(
            Showcase(color, WideSize.X, WideSize.Y - 36, focus: 0.82f).Docked(Anchor.Top),
            Picture(null, hasCharacters ? 170 : 250, out var icon).At(Anchor.Right, hasCharacters ? -96 : -168, hasCharacters ? -14 : 34),
            new Widget("Characters").At(Anchor.Right, -216, 26).Sized(320, 320).With(new RawImage(), slot),
            Heading("", 54, out var title, on: color).Docked(Anchor.TopRight, -350, -20),
            contents.Docked(Anchor.BottomRight, -346, 50));
        return Card(item, WideSize, face, title, icon, buyAt: new(288, 44), sealSize: 150, slot);
    }

    private static Widget Card(
        ShopItemData item, Vector2 size, Widget face, Label title, Image icon, Vector2 buyAt, float sealSize, ShopPackCharacterSlot? slot)
    {
        var button = PriceButton(Icons.Gem, out var buy, out var price).At(Anchor.Bottom, buyAt.X, buyAt.Y);
        // PriceButton is made with a gem, which must not show beside a price in real money.
        button.Find("Picture")!.IsActive = !item.IsRealMoney;
        var oldPrice = OldPrice(out var oldPriceText).At(Anchor.TopLeft, 30, 6);
        // The offset grows with the seal, so that it sticks out alike on both shapes: a seal of
        // 150 moves 45 right and 42 up from the card's corner.
        var seal = Seal(sealSize, out var tag).At(Anchor.TopLeft, sealSize * 0.3f, -sealSize * 0.28f);
        // Only the wide card, 912 against 288, gets the larger lettering.
        var sold = Stamp("", size.X > SmallSize.X ? 72 : 44);

        // The card's own height collapses when it is sold, so what is drawn keeps its size inside it.
        var body = Group("Face", face, button.Holding(oldPrice), seal, sold).Docked(Anchor.Top).Sized(size.X, size.Y);
        return Group(item.ProductId, body).Sized(size.X, size.Y).With(new ShopItemUI
        {
            ItemData = item,
            TitleText = title,
            IconImage = icon,
            PriceText = price,
            OldPriceText = oldPriceText,
            TagText = tag,
            TagContainer = seal,
            BuyButton = buy,
            SoldLabel = sold,
            CharacterSlot = slot,
        });
    }

    /// <summary>
    /// The label is created inside the call and returned through the out parameter. The thin tilted
    /// patch is the line that strikes the old price through.
    /// </summary>
    private static Widget OldPrice(out Label price) => Patch(Saffron, 16).Named("OldPrice").At(Anchor.Center).Sized(84, 46)
        .With(price = new Label { Font = Black, FontSize = 36, Color = Ink })
        .Holding(Patch(Pomegranate, 2).At(Anchor.Center).Sized(74, 4).Tilted(16));

    private static Widget Tile() => Patch(Dusk.Faded(0.22f), 26).At(Anchor.Center);

    /// <summary>
    /// Gems and coins show their amount with grouped digits; other rewards show their name, as the
    /// amount alone would not tell what they are.
    /// </summary>
    private static Widget Tile(RewardElement reward) => Tile().Sized(166, 190).Holding(
        Picture(RewardIcons.Database.IconOf(reward), 124).At(Anchor.Center, y: 22),
        Heading(reward.Type is ShopItemType.Gem or ShopItemType.Coin ? ShopItems.Grouped(reward.Amount) : RewardIcons.Database.NameOf(reward), 32, on: Ink)
            .At(Anchor.Bottom, y: 32).Sized(150, 44));
}
