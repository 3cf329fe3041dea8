/*
 * Tells the server how the player is doing: the stats behind the leaderboard and the accepted
 * version of the rules. The background tick runs the online chores one after the other, and stats
 * also go out on demand, before a leaderboard is fetched and after an upload. A dirty flag shared
 * with the save handling decides whether there is anything new to send.
 */
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

public sealed partial class CloudSyncManager
{
    private const float StatsPauseSeconds = 20;
    private const int MostItems = 100;
    private const int LongestId = 64;

    private bool _backgroundBusy;
    private bool _statsDirty = true;
    /// <summary>
    /// Far enough back that the first request passes the pause: at clock 0 the gap is 1000 seconds,
    /// well over 20.
    /// </summary>
    private double _lastStatsSentAt = -1000;

    /// <summary>Sends the stats, unless they have just been sent.</summary>
    public async Task SendStatsNowAsync()
    {
        if (!IsInService || Time.RealNow - _lastStatsSentAt < StatsPauseSeconds) return;
        // Raised by hand, or SendStatsAsync would skip the call when no save was written since the
        // last one.
        _statsDirty = true;
        await SendStatsAsync();
    }

    /// <summary>Sends the stats first, so that the player's own row is up to date.</summary>
    public Task<LeaderboardResult> GetLeaderboardAsync(string metric, string period) => InSessionAsync(async () =>
    {
        _statsDirty = true;
        await SendStatsAsync();
        return await CloudSaveClient.GetLeaderboardAsync(metric, period);
    });

    private static string Clip(string value, int max) => value.Length > max ? value[..max] : value;

    private static StatsBody StatsOf(GameData data)
    {
        // One-time purchases come before skins, so the limit cuts skins first: with 90 purchases
        // and 30 skins, 10 skins are sent.
        return new StatsBody(
            data.Money,
            data.Gems,
            [.. Items("once:", data.PurchasedOnceItemIds).Concat(Items("skin:", data.UnlockedSkinIds)).Take(MostItems)],
            data.TotalMoneyEarned,
            data.TotalCustomersServed,
            data.UnlockedZoneIDs.Count,
            data.SumOfUpgradeLevels(),
            data.TotalMoneySpent,
            data.TotalPlayTimeSeconds,
            string.IsNullOrWhiteSpace(data.PlayerAvatarId) ? data.PlayerCharacterId : data.PlayerAvatarId,
            data.PlayerAvatarFrameId);

        // The prefix counts towards the limit, so "skin:" leaves 59 characters for the id.
        static IEnumerable<string> Items(string prefix, List<string> ids) =>
            ids.Where(id => !string.IsNullOrEmpty(id)).Select(id => Clip(prefix + id, LongestId));
    }

    private async Task BackgroundTickAsync()
    {
        if (!IsInService || IsBusy || _backgroundBusy) return;
        _backgroundBusy = true;
        await AttemptAsync("Background work failed", async () =>
        {
            // The steps are awaited in turn within one attempt. An exception in one therefore
            // skips those after it until the next tick.
            await RefreshMessagesAsync();
            await RetryPendingReadsAsync();
            await FlushPurchasesAsync();
            await SendStatsAsync();
            await SendRulesAcceptanceAsync();
        });
        _backgroundBusy = false;
    }

    private async Task SendStatsAsync()
    {
        // The flag is lowered before the call and not after it, so that a save written during the
        // wait can raise it again and is not overlooked.
        if (!IsLoggedIn || !_statsDirty || SaveManager.Own is not { } data) return;
        (_lastStatsSentAt, _statsDirty) = (Time.RealNow, false);
        if (!await ReportStatsAsync(StatsOf(data))) _statsDirty = true;
    }

    private async Task SendRulesAcceptanceAsync()
    {
        if (!IsLoggedIn || SaveManager.Own is not { AcceptedRulesVersion: > 0 } data) return;
        // Name and version are both in the key, so another account on this device, or a newer
        // version of the rules, is reported anew.
        var key = $"rules_reported_{Username}_{data.AcceptedRulesVersion}";
        if (App.Preferences.GetInt(key) == 1) return;

        var market = MarketHelper.Detect(StoreMarket.Unknown).ToString().ToLowerInvariant();
        // The mark is set only after the server has accepted the report. Until then a later tick
        // tries again.
        if (!await ReportRulesAsync(data.AcceptedRulesVersion, data.AcceptedRulesAtMs, GameSettings.AppVersion, market)) return;
        App.Preferences.SetInt(key, 1);
        App.Preferences.Save();
    }
}
