namespace Quorvale.Playtest;

internal static class StaffTour
{
    /// <summary>The upgrade menu with nobody hired, with everyone, and with a star on its way.</summary>
    public static void Upgrades(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        game.Hands.Click("Upgrades");
        game.Wait(0.5);
        camera.Take(game, "upgrades-nobody");

        game.Data.UnlockedZoneIDs.AddRange(Progression.Zones.Keys);
        game.Data.UnlockedCharacterIDs.AddRange(Trades.All.Select(trade => trade.Id));
        (game.Data.UpgradeIDs, game.Data.UpgradeLevels) = ([Trades.Barista.Id, Trades.Chef.Id, Trades.Waiter.Id], [5, 2, 1]);
        (game.Data.Money, game.Data.Gems, game.Data.IsTutorialCompleted) = (1500, 28, true);
        game.Restart();
        game.Wait(40);
        camera.Take(game, "hud");
        camera.TakeFromAbove(game, "staff-kitchen", new(3, 1, 19), metresAcross: 30);
        game.Hands.Click("Upgrades");
        game.Wait(0.5);
        game.Hands.Click(game.All<UpgradeItemUI>()[1].MoneyUpgradeButton!.Widget);
        game.Wait(0.45);
        camera.Take(game, "upgrades");
    }
}
