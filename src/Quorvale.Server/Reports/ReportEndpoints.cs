/*
 * Takes in stats, purchases, rules acceptances and telemetry. Each handler first checks the whole
 * report with Require, so a malformed one is refused before anything is written. The first three
 * then work while holding the player, which keeps a repeated report from slipping in between the
 * check for known rows and the insert. Telemetry needs no account, so it takes no hold and saves
 * for itself.
 */
using System.Text.Json;

namespace Quorvale.Server;

/// <summary>What games tell the server. They repeat a report until it is answered, so a repeated one is accepted and counts once.</summary>
internal static class ReportEndpoints
{
    private const int LargestReport = 64 * RequestBodies.Kilobyte;
    private const int LongestText = 64;
    private const long TelemetryKeptFor = 90 * Calendar.Day;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPut("/stats", ReportStats).WithBodyLimit(LargestReport);
        routes.MapPost("/purchase", ReportPurchases).WithBodyLimit(LargestReport);
        routes.MapPost("/rules", ReportRules);
        routes.MapPost("/analytics", ReportTelemetry).WithBodyLimit(LargestReport).AllowAnonymous().Throttled();
    }

    private static Task ReportStats(Player me, Stats stats, Db db, Leaderboards leaderboards)
    {
        // The pattern also fails when Items is null, so the spread after it only runs on a real
        // array.
        Require(stats is { Items.Length: <= 100, TotalEarned: >= 0, CustomersServed: >= 0 } && AreShort([stats.AvatarId, stats.FrameId, .. stats.Items]));
        return db.Exclusively([me], async () =>
        {
            // The first report only sets the mark, since nobody knows when those customers came. Nor does going back to an older save earn them twice.
            var counted = me.CustomersCounted ?? stats.CustomersServed;
            // CountCustomers may grant less than asked, and the mark rises only by what it
            // granted. With a mark of 100, a report of 130 and time for 20, the mark becomes 120,
            // and the other 10 are tried again with the next report.
            if (stats.CustomersServed > counted) counted += await leaderboards.CountCustomers(me, stats.CustomersServed - counted);
            me.CustomersCounted = counted;
            me.Stats = stats;
        });
    }

    private static Task ReportPurchases(Player me, PurchaseBatch batch, Db db)
    {
        Require(batch.Events is { Length: <= 200 } && batch.Events.All(purchase =>
            purchase is { EventId.Length: > 0 } && AreShort(purchase.EventId, purchase.ItemId, purchase.Kind, purchase.Currency)));
        return db.Exclusively([me], async () =>
        {
            var ids = batch.Events.Select(purchase => purchase.EventId).ToList();
            var known = await db.Purchases.Where(old => old.PlayerId == me.Id && ids.Contains(old.EventId)).Select(old => old.EventId).ToListAsync();
            // ExceptBy also drops repeats within the batch, which would break the key of player
            // and event: a, a, b with b known adds a single a. The owner is set here because the
            // body cannot name one.
            db.Purchases.AddRange(batch.Events.ExceptBy(known, purchase => purchase.EventId).Select(purchase => purchase with { Player = me }));
        });
    }

    private static Task ReportRules(Player me, RulesAcceptance acceptance, Db db)
    {
        Require(acceptance.Version > 0 && AreShort(acceptance.AppVersion, acceptance.Market));
        return db.Exclusively([me], async () =>
        {
            // The values must come in the order of the primary key. A version accepted before
            // keeps its first record.
            if (await db.RulesAcceptances.FindAsync(me.Id, acceptance.Version) is null) db.RulesAcceptances.Add(acceptance with { Player = me });
        });
    }

    private static async Task ReportTelemetry(Counts counts, Db db, Calendar calendar)
    {
        Require(counts is { DeviceId.Length: > 0 and <= LongestText, Events: not null }
            && counts.Events.All(counter => counter is not null && AreShort(counter.Name, counter.Key)));
        var oldest = calendar.Now - TelemetryKeptFor;
        // Old batches are cleared whenever a new one arrives, so no timer is needed. This delete
        // runs at once, while the batch added below waits for SaveChangesAsync.
        await db.Telemetry.Where(batch => batch.ReceivedAt < oldest).ExecuteDeleteAsync();
        var json = JsonSerializer.Serialize(counts, JsonSerializerOptions.Web);
        db.Telemetry.Add(new TelemetryBatch { DeviceId = counts.DeviceId, ReceivedAt = calendar.Now, Json = json });
        await db.SaveChangesAsync();
    }

    /// <summary>
    /// A null text fails the pattern too, so callers need no separate null check.
    /// </summary>
    private static bool AreShort(params string[] texts) => texts.All(text => text is { Length: <= LongestText });

    private static void Require(bool isWellFormed)
    {
        if (!isWellFormed) throw Refusal.Invalid();
    }

    private sealed record PurchaseBatch(Purchase[] Events);

    private sealed record Counts(
        string DeviceId, int Sessions, int PlaySeconds, Counter[] Events, bool HasProgress, int Zones, int Upgrades, long Earned, int Served);

    private sealed record Counter(string Name, string Key, int Count, long Sum);
}
