/*
 * Adds up events in memory, one count and one sum for each pair of name and key. Earn and Spend go
 * through Amount, which drops zero and negative amounts, and end in Event, which can also be
 * called directly. Pending shows the running totals.
 */
namespace Quorvale.Core;

/// <summary>Counts what happens in the game, by name and key.</summary>
public static class Analytics
{
    private const int MaxKinds = 150;

    private static readonly AppLocal<Dictionary<(string Name, string Key), (int Count, long Sum)>> Counters = new(() => []);

    public static IReadOnlyDictionary<(string Name, string Key), (int Count, long Sum)> Pending => Counters.Value;

    public static void Earn(string currency, string? source, long amount) => Amount(currency == "gems" ? "earn_gems" : "earn_money", source, amount);

    public static void Spend(string currency, string? reason, long amount) => Amount(currency == "gems" ? "spend_gems" : "spend_money", reason, amount);

    public static void Event(string name, string key, long sum)
    {
        // With 150 pairs held, a new pair is dropped, but known ones go on counting.
        if (!Counters.Value.TryGetValue((name, key), out var counter) && Counters.Value.Count >= MaxKinds) return;
        // The count stays at its maximum instead of wrapping round; a negative sum still counts
        // the event but adds 0.
        Counters.Value[(name, key)] = (counter.Count == int.MaxValue ? counter.Count : counter.Count + 1, counter.Sum + Math.Max(0, sum));
    }

    private static void Amount(string name, string? key, long amount)
    {
        if (amount > 0) Event(name, string.IsNullOrEmpty(key) ? "other" : key, amount);
    }
}
