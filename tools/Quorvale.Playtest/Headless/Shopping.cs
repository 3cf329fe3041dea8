namespace Quorvale.Playtest;

/// <summary>Getting about the shop, for tours and tests.</summary>
public static class Shopping
{
    public static void OpenShop(this HeadlessGame game)
    {
        game.Hands.Click("AddGems");
        game.Wait(0.4);
    }

    public static ShopItemUI Card(this HeadlessGame game, ShopItemData item) =>
        game.All<ShopItemUI>(includeInactive: true).Single(card => card.ItemData == item);

    /// <summary>Brings a card as near the middle of the list as it goes.</summary>
    public static ShopItemUI ScrollTo(this HeadlessGame game, ShopItemData item)
    {
        var card = game.Card(item);
        var list = card.Node.GetInParents<ScrollView>()!;
        list.ScrollTo(list.Position - list.Widget.FromScreen(((Widget)card.Node).ScreenRect.Center).Y);
        return card;
    }

    public static void Buy(this HeadlessGame game, ShopItemData item) => game.Hands.Click(game.ScrollTo(item).BuyButton.Widget);

    /// <summary>Lets the cards of a reveal pass, and answers "continue" to each character.</summary>
    public static void SitThroughReveal(this HeadlessGame game)
    {
        var reveal = game.The<PackOpeningUI>();
        while (game.WaitUntil(() => reveal.ContinueButton.IsRunning || !reveal.Root.IsActive) && reveal.Root.IsActive)
            game.Hands.Click(reveal.ContinueButton.Widget);
    }

    /// <summary>Puts a reward on the spot that is nearest the player.</summary>
    public static RewardZone Drop(this HeadlessGame game, RewardDefinition reward)
    {
        var spawner = game.The<RewardZoneSpawner>();
        var spot = spawner.SpawnPoints.Where(spot => spot.Children.Count == 0).MinBy(spot => Vector3.Distance(spot.Position, game.Player.Node.Position))!;
        spawner.Spawn(spot, reward);
        return spot.GetInChildren<RewardZone>()!;
    }

    /// <summary>Starts the game again as if the backend had last sent these changes to the shop's items.</summary>
    public static void RestartWithOverrides(this HeadlessGame game, params string[] items)
    {
        game.App.Preferences.SetString("rc_json", $$"""{"version":1,"items":[{{string.Join(',', items)}}]}""");
        game.Restart();
    }
}
