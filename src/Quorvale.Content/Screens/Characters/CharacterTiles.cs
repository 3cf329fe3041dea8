/*
 * Makes the repeated pieces of the character screens, with empty texts and pictures for their
 * components to fill. Card and Cell share Tile, which builds one layout at two sizes and returns
 * its changeable parts as TileWidgets. UpgradeRow is a list row of its own, with five stars and a
 * price button.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The cards, cells and rows that the character screens make as they need them.</summary>
internal static class CharacterTiles
{
    public static readonly Vector2 CardSize = new(444, 452);

    private static readonly Color[] Backdrops = [Turquoise, Hex(0xFFC850), Hex(0x9CD468), Hex(0x78B4F0), Hex(0xB488E4), Hex(0xFF9CB8)];

    /// <summary>The next card of a list, in the next colour.</summary>
    public static CharacterCardUI Card(Node list)
    {
        // Destroyed cards may still be among the children, so they are skipped and a rebuilt list
        // starts again at the first colour. With 7 live cards, 7 % 6 = 1 picks the second. A new
        // card has to join the list before the next is made, or both get the same colour.
        var backdrop = Backdrops[list.Children.Count(card => !card.IsDestroyed) % Backdrops.Length];
        return Tile(CardSize, backdrop, scale: 1.4f, out var widgets).Attach(new CharacterCardUI(widgets));
    }

    public static CustomizationItemUI Cell() => Tile(new(217, 288), Hex(0x9CDCD0), scale: 0.9f, out var widgets).Attach(new CustomizationItemUI(widgets));

    public static CharacterUpgradeRowUI UpgradeRow()
    {
        // The component receives the images found in this row as its stars, so any other Image
        // placed in it would be counted as one.
        var stars = Row(4, Enumerable.Range(0, 5).Select(_ => Picture(Icons.Rating, 44)));
        return ListRow(
            Heading("", 38, out var title, align: TextAlign.Right).Flexible(),
            Patch(Sand.Lighter(0.5f), 26).At(Anchor.Center).Sized(136, 64).Holding(Heading("", 38, out var stat).Filling(8, 0, 8, 0)),
            stars,
            PriceButton(Icons.Cash, out var button, out var cost).Sized(220, 84)).Attach(new CharacterUpgradeRowUI
            {
                TitleText = title,
                CurrentStatText = stat,
                CostText = cost,
                UpgradeButton = button,
                Stars = stars.GetAllInChildren<Image>(),
                FilledColor = Saffron,
                EmptyColor = Sand,
            });
    }

    private static Widget Tile(Vector2 size, Color backdrop, float scale, out TileWidgets widgets)
    {
        // What remains for the picture once the margins and the name line (56 * scale) are taken
        // off. A card of 444 x 452 at 1.4 leaves 416 x 337.6. The icon is fitted to the shorter
        // side, less 16.
        var picture = new Vector2(size.X - 28, size.Y - 36 - 56 * scale);
        var price = Patch(Ink.Faded(0.85f), 26 * scale).Docked(Anchor.BottomLeft, 6, 6).Sized(118 * scale, 52 * scale)
            .Holding(Row(6, Picture(Icons.Gem, 42 * scale), Heading("", 34 * scale, out var priceText, on: Ink)));
        // Price and padlock share one group, so showing or hiding it switches both together.
        var locked = Group("Locked", price, Picture(Icons.Circle, 50 * scale, Brown).Docked(Anchor.TopRight, -6, -6)
            .Holding(Picture(Icons.Padlock, 36 * scale))).Filling();
        var worn = Tick(58 * scale).Named("Equipped").Docked(Anchor.TopRight, -4, -4);
        var tile = Plate(Sand, 36, 12).At(Anchor.Center).Sized(size.X, size.Y).Holding(
            Patch(White, 32).Filling(4, 4, 4, 16),
            Showcase(backdrop, picture.X, picture.Y).Docked(Anchor.Top, y: -14)
                .Holding(Picture(null, Math.Min(picture.X, picture.Y) - 16, out var icon), locked, worn),
            Heading("", 34 * scale, out var name).Docked(Anchor.Bottom, y: 18).Sized(picture.X, 56 * scale));
        widgets = new TileWidgets(tile.Attach(new Button()), icon, name, priceText, locked, worn);
        return tile;
    }
}
