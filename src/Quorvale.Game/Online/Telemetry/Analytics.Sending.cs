/*
 * Delivers the counted events to the server in one batch and identifies the device by a stored
 * random id. A flush takes the counts out of the shared tally before it waits for the server, so
 * that events counted meanwhile start afresh. If delivery fails, the batch is merged back in, and
 * either way the tally is then written to disk.
 */
namespace Quorvale.Core;

public static partial class Analytics
{
    private const string PrefDevice = "analytics_device_id";
    private const int TimeoutSeconds = 15;

    /// <summary>Random, made on first use, and not tied to the account.</summary>
    public static string DeviceId
    {
        get
        {
            var preferences = App.Current.Preferences;
            if (preferences.GetString(PrefDevice) == "") preferences.SetString(PrefDevice, $"{Guid.NewGuid():N}");
            preferences.Save();
            return preferences.GetString(PrefDevice);
        }
    }

    /// <summary>Sends what has been counted. If that does not arrive, it is added to whatever has been counted meanwhile.</summary>
    public static async Task FlushAsync()
    {
        var tally = Unsent.Value;
        // Only whole seconds are taken: of 12.7 the batch gets 12, and 0.7 stays in the tally.
        // Events() builds a new array, so clearing the counters below does not empty the batch.
        var (sessions, seconds, events) = (tally.Sessions, (int)tally.PlaySeconds, tally.Events());
        if (tally.IsSending || !Enabled || !Backend.IsConfigured || (sessions, seconds, events) is (0, 0, [])) return;

        (tally.IsSending, tally.Sessions) = (true, 0);
        tally.PlaySeconds -= seconds;
        tally.Counters.Clear();
        // Must come after the subtraction above. Otherwise a failed send would add the same
        // amounts a second time.
        if (!await DeliverAsync(WithProgress(new Batch(DeviceId, sessions, seconds, events))))
        {
            tally.Sessions += sessions;
            tally.PlaySeconds += seconds;
            foreach (var counter in events) tally.Add(counter.Name, counter.Key, counter.Count, counter.Sum);
        }

        // No finally is needed for a failed request, as DeliverAsync turns its exceptions into
        // false.
        tally.IsSending = false;
        SaveToDisk();
    }

    /// <summary>
    /// Without an own save the batch goes out with HasProgress false, which tells its zeros from
    /// those of a player who has just begun.
    /// </summary>
    private static Batch WithProgress(Batch batch) => SaveManager.Own is not { } data ? batch : batch with
    {
        HasProgress = true,
        Zones = data.UnlockedZoneIDs.Count,
        Upgrades = data.SumOfUpgradeLevels(),
        Earned = Math.Max(0, data.TotalMoneyEarned),
        Served = Math.Max(0, data.TotalCustomersServed),
    };

    private static async Task<bool> DeliverAsync(Batch batch)
    {
        try
        {
            // What the server calls malformed would be no better the second time.
            var raw = await Backend.SendAsync("POST", "/analytics", Credentials.None, TimeoutSeconds, Backend.Json(batch, OnlineJson.Default.Batch));
            // True means that the counts can be forgotten. A 503, for example, gives false, and
            // they go back into the tally.
            return raw.Status is (>= 200 and < 300) or 400;
        }
        catch (Exception error)
        {
            Log.Warning($"[Analytics] {error.Message}");
            return false;
        }
    }

    internal sealed record Batch(
        string DeviceId, int Sessions, int PlaySeconds, EventDto[] Events, bool HasProgress = false,
        int Zones = 0, int Upgrades = 0, long Earned = 0, int Served = 0);
}
