using System.Text.Json;
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

// Reports wait in the preferences, so that they outlast a restart.
public sealed partial class CloudSyncManager
{
    private const string PrefPurchaseQueue = "cloud_purchase_queue";
    private const int LongestQueue = 200;
    private const int BatchSize = 20;

    private bool _flushingPurchases;

    /// <summary>What is bought while nobody is logged in is never reported.</summary>
    public void ReportPurchase(string? itemId, string? kind, int price, string? currency)
    {
        if (!IsLoggedIn || string.IsNullOrEmpty(itemId)) return;
        var report = new PurchaseEventBody(
            $"{Guid.NewGuid():N}",
            Clip(itemId, LongestId),
            Clip(string.IsNullOrEmpty(kind) ? "item" : kind, 24),
            Math.Max(0, price),
            Clip(string.IsNullOrEmpty(currency) ? "unknown" : currency, 16),
            Backend.NowMs);
        SavePurchaseQueue(LoadPurchaseQueue().Append(report).TakeLast(LongestQueue));
        _ = FlushPurchasesAsync();
    }

    private async Task FlushPurchasesAsync()
    {
        if (_flushingPurchases) return;
        _flushingPurchases = true;
        await AttemptAsync("Sending purchases failed", async () =>
        {
            // The queue is read anew after each batch, as it may have changed while that was on its way.
            while (IsLoggedIn && LoadPurchaseQueue().Take(BatchSize).ToList() is [_, ..] batch && await ReportPurchasesAsync(batch) && IsLoggedIn)
                SavePurchaseQueue(LoadPurchaseQueue().Except(batch));
        });
        _flushingPurchases = false;
    }

    /// <summary>Another account's reports count as none.</summary>
    private IEnumerable<PurchaseEventBody> LoadPurchaseQueue() =>
        Backend.ParseOrNull(App.Preferences.GetString(PrefPurchaseQueue), OnlineJson.Default.PurchaseQueue) is { Events: { } events } queue
            && queue.Owner == Username
            ? events.OfType<PurchaseEventBody>()
            : [];

    private void SavePurchaseQueue(IEnumerable<PurchaseEventBody> events)
    {
        App.Preferences.SetString(PrefPurchaseQueue, JsonSerializer.Serialize(new PurchaseQueue(Username, [.. events]), OnlineJson.Default.PurchaseQueue));
        App.Preferences.Save();
    }

    internal sealed record PurchaseQueue(string Owner = "", PurchaseEventBody?[]? Events = null);
}
