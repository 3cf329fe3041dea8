namespace Quorvale.Playtest;

public static class CompleteCafe
{
    /// <summary>Writes every zone into the save, with some of the staff upgraded and a little left to spend, and starts again on it.</summary>
    public static void SkipToCompleteCafe(this HeadlessGame game)
    {
        game.FinishLoading();
        var data = game.Data;
        data.UnlockedZoneIDs.AddRange([.. Progression.Zones.Keys.Except(data.UnlockedZoneIDs)]);
        data.UnlockedCharacterIDs.AddRange(Trades.All.Select(trade => trade.Id));
        (data.UpgradeIDs, data.UpgradeLevels) = ([Trades.Barista.Id, Trades.Chef.Id, Trades.Waiter.Id], [5, 2, 1]);
        (data.Money, data.Gems, data.IsTutorialCompleted, data.UnlockedJuiceSlots) = (1500, 28, true, JuiceMachine.MaxSlots);

        // The next run is then one in which the special offer stays shut.
        data.AppOpenCount = 1;
        game.Restart();
    }
}
