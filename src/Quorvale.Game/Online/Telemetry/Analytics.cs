/*
 * Adds up game events in a tally in memory, with a count and a sum for each pair of name and key.
 * Earnings, spending and session starts all pass through Event, which cleans the key and does
 * nothing while analytics are switched off. The tally is read back from the preferences, saved
 * there on request, and emptied by the flush that sends it. Limits on key length and on the number
 * of pairs keep it small.
 */
using System.Text.Json;

namespace Quorvale.Core;

/// <summary>Counts what happens in the game, by name and key, and sends the counts in batches. It keeps no log of single events.</summary>
public static partial class Analytics
{
    private const int MaxKinds = 150;
    private const int LongestKey = 48;
    private const string KeyLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789._:-";
    private const string PrefPending = "analytics_pending_v1";

    private static readonly AppLocal<Tally> Unsent = new(Load);

    public static bool Enabled => RemoteConfig.GetBool("analytics_enabled", true);
    public static IReadOnlyDictionary<(string Name, string Key), (int Count, long Sum)> Pending => Unsent.Value.Counters;

    /// <summary>
    /// Whatever is not "gems" is counted as money.
    /// </summary>
    public static void Earn(string currency, string? source, long amount) => Amount(currency == "gems" ? "earn_gems" : "earn_money", source, amount);

    public static void Spend(string currency, string? reason, long amount) => Amount(currency == "gems" ? "spend_gems" : "spend_money", reason, amount);

    public static void Event(string? name, string? key, long sum = 0)
    {
        if (Enabled && !string.IsNullOrEmpty(name)) Unsent.Value.Add(name, Clean(key ?? ""), 1, Math.Max(0, sum));
    }

    public static void StartSession()
    {
        Unsent.Value.Sessions++;
        var clock = App.Current.Host.Clock;
        // The hour is the player's local one, in two digits: 22:30 UTC at an offset of two hours
        // gives "00". That makes at most 24 keys.
        Event("session_hour", $"{TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.TimeZone).Hour:00}");
    }

    /// <summary>A long frame is a pause or a hitch, and not play.</summary>
    public static void AddPlayTime(float seconds)
    {
        if (seconds is > 0 and < 5) Unsent.Value.PlaySeconds += seconds;
    }

    public static void SaveToDisk()
    {
        var tally = Unsent.Value;
        // The fraction of a second is left out of the saved copy but stays in memory. Saving
        // clears nothing, so it can be repeated at will.
        App.Current.Preferences.SetString(
            PrefPending, JsonSerializer.Serialize(new Saved(tally.Sessions, (int)tally.PlaySeconds, tally.Events()), OnlineJson.Default.Saved));
        App.Current.Preferences.Save();
    }

    private static void Amount(string name, string? key, long amount)
    {
        // On a visit the wallet is the other cafe's.
        if (amount > 0 && SaveManager.Instance is not { IsVisitMode: true }) Event(name, string.IsNullOrEmpty(key) ? "other" : key, amount);
    }

    private static string Clean(string key)
    {
        if (key.Length <= LongestKey && !key.AsSpan().ContainsAnyExcept(KeyLetters)) return key;
        // Cut to 48 characters, with an underscore for each letter outside the set: "Café latte"
        // becomes "Caf__latte". Keys that differ only in such letters share a counter.
        return string.Concat(key.Take(LongestKey).Select(letter => KeyLetters.Contains(letter) ? letter : '_'));
    }

    private static Tally Load()
    {
        // Saved text that cannot be parsed gives an empty tally.
        var saved = Backend.ParseOrNull(App.Current.Preferences.GetString(PrefPending), OnlineJson.Default.Saved) ?? new();
        var tally = new Tally { Sessions = saved.Sessions, PlaySeconds = saved.PlaySeconds };
        foreach (var counter in saved.Events ?? [])
        {
            // Null and nameless entries are skipped. Should a pair occur twice, the later entry
            // replaces the earlier one and is not added to it.
            if (counter is { Name: not "" }) tally.Counters[(counter.Name, counter.Key)] = (counter.Count, counter.Sum);
        }

        return tally;
    }

    internal sealed record EventDto(string Name = "", string Key = "", int Count = 0, long Sum = 0);

    internal sealed record Saved(int Sessions = 0, int PlaySeconds = 0, EventDto?[]? Events = null);

    private sealed class Tally
    {
        public Dictionary<(string Name, string Key), (int Count, long Sum)> Counters { get; } = [];
        public int Sessions { get; set; }
        /// <summary>
        /// Kept with its fraction, since single frames of some 0.016 seconds would each round down
        /// to nothing.
        /// </summary>
        public double PlaySeconds { get; set; }
        public bool IsSending { get; set; }

        public void Add(string name, string key, int count, long sum)
        {
            // A known pair is still counted when the tally is full, but a new one is dropped once
            // there are 150. This also holds for counts that return after a failed send. The count
            // is added up as a long and stops at the largest int, where it would otherwise wrap to
            // a negative number.
            if (Counters.TryGetValue((name, key), out var counter) || Counters.Count < MaxKinds)
                Counters[(name, key)] = (int.CreateSaturating((long)counter.Count + count), counter.Sum + sum);
        }

        public EventDto[] Events() => [.. Counters.Select(counter => new EventDto(counter.Key.Name, counter.Key.Key, counter.Value.Count, counter.Value.Sum))];
    }
}
