/*
 * Lets the bot play one game on an in-memory machine and sums up its progress. Run copies the save
 * files in from a folder, hands the game to Play, and copies them back once the game is disposed.
 * Play watches the save data after each frame, since the bot itself reports nothing, and stops at
 * the time limit or when all priced zones are bought.
 */
using System.Text.Json;

namespace Quorvale.Playtest;

/// <param name="LongestGapSeconds">The longest time between two zones.</param>
/// <param name="Errors">Exceptions and error lines.</param>
public sealed record PlayReport(
    double Minutes, double? FirstSaleSeconds, int ZonesInFiveMinutes, int Zones, int ZonesInAll, double LongestGapSeconds, int Served, int Errors)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}

/// <summary>The bot's whole game, and what came of it.</summary>
public static class Playthrough
{
    /// <summary>Plays in memory, from and to the save in a folder if one is given.</summary>
    public static PlayReport Run(double minutes, int seed, string? dataDir, TextWriter progress)
    {
        using var folder = dataDir is null ? null : DiskFolder.Claim(dataDir);
        var machine = new HeadlessMachine();
        string[] files = [SaveFiles.Main, SaveFiles.Backup];
        foreach (var name in files.Where(name => folder?.Exists(name) == true)) machine.Files.Contents[name] = folder!.Read(name);

        PlayReport report;
        // The game is disposed before the files are copied back and the errors counted, so both
        // take in whatever its disposal still does.
        using (var game = new HeadlessGame(seed, machine)) report = Play(game, minutes, progress);

        foreach (var name in files.Where(machine.Files.Exists)) folder?.Write(name, machine.Files.Read(name), durable: true);
        machine.Errors.ForEach(progress.WriteLine);
        return report with { Errors = machine.Errors.Count };
    }

    public static PlayReport Play(HeadlessGame game, double minutes, TextWriter progress)
    {
        game.FinishLoading();
        var (time, data) = (game.App.Time, game.Data);
        var zoneIds = game.All<PricedZone>(includeInactive: true).ConvertAll(zone => zone.SaveId);
        // Two counts, as the save may list ids that are not priced zones: one is the progress
        // shown, the other the place in the list from which new ids are read.
        var (bought, listed, servedBefore) = (zoneIds.Count(data.UnlockedZoneIDs.Contains), data.UnlockedZoneIDs.Count, data.TotalCustomersServed);
        var (firstSale, lastZone, longestGap, early) = ((double?)null, (double?)null, 0.0, 0);
        game.AfterFrame += () =>
        {
            if (data.TotalCustomersServed > servedBefore) firstSale ??= time.Now;
            // Only ids added since the last frame are looked at. The first zone has none before it
            // and counts as a gap of 0, so zones at 60, 100 and 400 seconds give a longest gap of
            // 300.
            foreach (var id in data.UnlockedZoneIDs.Count > listed ? data.UnlockedZoneIDs[listed..].Intersect(zoneIds) : [])
            {
                (longestGap, lastZone) = (Math.Max(longestGap, time.Now - lastZone ?? 0), time.Now);
                if (time.Now <= 5 * 60) early++;
                progress.WriteLine(
                    $"{TimeSpan.FromSeconds(time.Now):h\\:mm\\:ss}  zone {++bought}/{zoneIds.Count}  {id,-14} served {data.TotalCustomersServed}");
            }

            listed = data.UnlockedZoneIDs.Count;
        };

        new Bot(game).PlayUntil(() => time.Now >= minutes * 60 || bought == zoneIds.Count);
        // The time from the last zone to the end of play is not counted as a gap.
        return new PlayReport(
            Math.Round(time.Now / 60, 2), firstSale is { } sale ? Math.Round(sale, 1) : null, early, bought, zoneIds.Count,
            Math.Round(longestGap, 1), data.TotalCustomersServed, game.Machine.Errors.Count);
    }
}
