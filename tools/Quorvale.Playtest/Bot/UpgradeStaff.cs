/*
 * Buys at most one upgrade for each change in the number of unlocked zones, choosing the cheapest
 * level within budget and clicking through the menu to get it.
 */
namespace Quorvale.Playtest;

/// <summary>Between two zones, buys a worker's next level in the upgrade menu, if that is cheap beside the zone that is being saved up for.</summary>
internal sealed class UpgradeStaff(HeadlessGame game, BuyZones buying) : IErrand
{
    private const float ShareOfNextZone = 0.5f;

    private int _zonesAtLastUpgrade;

    public bool TryRun()
    {
        if (game.Data.UnlockedZoneIDs.Count == _zonesAtLastUpgrade) return false;
        var keeper = UpgradeManager.Instance!;
        // With 300 in hand and 400 still to pay on the next zone, the budget is 200. With no next
        // zone, only the money in hand limits it.
        var budget = Math.Min(game.Money, buying.NextZone?.RemainingCost * ShareOfNextZone ?? float.MaxValue);
        var trade = Trades.All
            .Where(trade => keeper.IsCharacterUnlocked(trade.Id) && keeper.GetNextLevelCost(trade.Id) is > 0 and var cost && cost <= budget)
            .MinBy(trade => keeper.GetNextLevelCost(trade.Id));
        if (trade is null || game.FindWidget("Upgrades") is not { } button) return false;

        game.Hands.Click(button);
        game.Wait(0.4);
        if (game.FindWidget("UpgradeMenu") is not { } menu) return false;
        game.Hands.Click(menu.GetAllInChildren<UpgradeItemUI>().Single(row => row.TitleText!.Text == trade.Title).MoneyUpgradeButton!.Widget);
        // Noted only after the purchase click, so a turn that ended early for want of a button or
        // menu is tried again.
        _zonesAtLastUpgrade = game.Data.UnlockedZoneIDs.Count;
        game.Wait(0.9);
        game.Hands.Click((Widget)menu.Find("Close")!);
        return true;
    }
}
