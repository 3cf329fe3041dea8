/*
 * Checks how reported totals of customers served become ranks and prizes for the week and the
 * season. Players send running totals to /stats; the first report sets a mark, and later ones add
 * their increase, up to a limit that grows with the time passed. The tests move site.Now to give
 * reports room to count and to cross the end of a period. The last long test plays a real game
 * against the site, to show that the limit does not cost an honest player anything.
 */
using Quorvale.Tests;

namespace Quorvale.Server.Tests;

public sealed class LeaderboardEndpointTests
{
    [Theory, OnSqlite, OnPostgres]
    public void The_boards_rank_the_customers_served_within_their_period(Store store)
    {
        using var site = new Site(store);
        var (veteran, sara, ali) = (site.Register("veteran"), site.Register("sara"), site.Register("ali"));
        string[] Top(string period) => Board(sara, period).Rows("top", "rank", "username", "value");

        // The first 9000 only sets the mark, and dropping to 0 and climbing back must not count as
        // 9000 new customers.
        foreach (var total in new[] { 9000, 0, 9000 }) veteran.Serve(total);
        sara.Serve(0);
        ali.Serve(0);
        Assert.Empty(Top("week"));

        site.Now += TimeSpan.FromMinutes(1);
        veteran.Serve(9005);
        // Six equal reports at once may add 30 only once.
        Site.Race(6, _ => ali.Put("/stats", new { customersServed = 30 }).Ok());
        // Sara reaches the same 30 a second later, so the tie goes to Ali, who was first.
        site.Now += TimeSpan.FromSeconds(1);
        sara.Serve(30);
        Assert.Equal(["1 ali 30", "2 sara 30", "3 veteran 5"], Top("week"));
        Assert.Equal("2 30", Board(sara, "week").Fields("me.rank", "me.value"));

        // The end of a week is already the first moment of the next, so the reports below fall
        // into a new week.
        site.Now = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(Board(sara, "week")["endsAt"]));
        Assert.Equal(DateTimeOffset.Parse("2026-03-28T00:00+03:30"), site.Now);
        veteran.Serve(9045);
        Assert.Equal(["1 veteran 40"], Top("week"));
        // The veteran's season joins both weeks: 5 from 9000 to 9005 and 40 from 9005 to 9045.
        Assert.Equal(["1 veteran 45", "2 ali 30", "3 sara 30"], Top("season"));
        Assert.Equal("0", Board(sara, "week")["me.rank"]);
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_periods_prizes_reach_its_winners_exactly_once(Store store)
    {
        // Without the welcome message, prizes are the only messages the players get.
        using var site = new Site(store, shipped => shipped with { Welcome = null });
        var players = site.Register(4);
        site.Now += TimeSpan.FromMinutes(1);
        foreach (var (index, player) in players.Index())
        {
            player.Serve(0);
            // The totals 40, 39, 38 and 37 give four clear ranks, the last of them without a
            // prize.
            player.Serve(40 - index);
        }

        var week = Board(players[0], "week");
        var promised = week.List("prizes").Select(rank => rank["items"]!.ToJsonString());
        var lastMoment = site.Now = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(week["endsAt"]) - 1);
        Assert.Empty(players[0].Messages);

        site.Now += TimeSpan.FromMilliseconds(1);
        // Each player asks twice at the same moment, and neither request may pay a prize a second
        // time.
        Assert.Equal([1, 1, 1, 0, 1, 1, 1, 0], Site.Race(8, index => players[index % 4].Messages.Length));
        Assert.Equal(promised, players[..3].Select(winner => winner.Messages[0].Fields("rewards")));

        // An instance whose clock is behind still counts for the week that was paid.
        site.Now = lastMoment;
        players[3].Serve(1000);

        site.Restart();
        site.Now += TimeSpan.FromDays(85);
        // The late 1000 puts the fourth player on top of the season, ahead of the first two, so
        // these three get a season prize. The third keeps only the weekly one, and the fourth gets
        // none for the week already paid.
        Assert.Equal([2, 2, 1, 1], players.Select(player => player.Messages.Length));
        Assert.Equal(ServerConfiguration.Shipped.Leaderboards.Season.Title, players[3].Messages[0].Fields("title"));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_report_adds_no_more_customers_than_the_busiest_cafe_serves_in_the_time_since_the_last_that_counted(Store store)
    {
        using var site = new Site(store);
        var registered = site.Now;

        // Each player's reports: seconds after registering, the total, and how many times it is sent at that moment.
        (string Name, (double Seconds, int Served, int Times)[] Reports)[] players =
        [
            ("forger", [(0, 0, 1), (1, 2_000_000_000, 1)]),
            ("flood", [(0, 0, 1), (60, 2_000_000_000, 8)]),
            ("sleeper", [(0, 0, 1), (86_400, 2_000_000_000, 1)]),

            // An honest fifty a minute, whose third report the network held back until just before the fourth.
            ("held_back", [(0, 0, 1), (120, 100, 1), (359.5, 200, 1), (360, 300, 1), (480, 400, 1)]),
        ];
        var callers = players.ToDictionary(player => player.Name, player => site.Register(player.Name));
        // The players share one clock, so their reports are merged in order of time.
        foreach (var (name, (seconds, served, times)) in players.SelectMany(player => player.Reports, (player, report) => (player.Name, report))
            .OrderBy(report => report.Item2.Seconds))
        {
            site.Now = registered + TimeSpan.FromSeconds(seconds);
            Site.Race(times, _ => callers[name].Put("/stats", new { customersServed = served }).Ok());
        }

        // The limit works out at 100 a minute: 144000 for a day, 100 for a minute, 1 for a second.
        // The 300 sent half a second after the 200 has no room to count, but it must not move the
        // mark either. At 480 seconds there is then room for 200 more, which makes 400.
        string[] counted = ["1 sleeper 144000", "2 held_back 400", "3 flood 100", "4 forger 1"];
        Assert.All(["week", "season"], period => Assert.Equal(counted, Board(callers["forger"], period).Rows("top", "rank", "username", "value")));
        // The cafe page shows the total as it was reported; the limit applies to the boards only.
        Assert.Equal("2000000000", callers["flood"].Get("/cafe/forger")["customersServed"]);
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_player_at_the_games_fastest_pace_who_keeps_looking_at_the_boards_has_every_customer_counted(Store store)
    {
        // Guests come as fast as the game lets the settings send them.
        Dictionary<string, string> guests = new() { ["spawn_interval_mult"] = "0.2", ["dinein_min_spawn_delay"] = "2", ["dinein_max_spawn_delay"] = "2" };
        // ToDictionary throws on a repeated key, so the shipped settings must not contain these
        // three.
        using var site = new Site(store, shipped => shipped with { Settings = shipped.Settings.Concat(guests).ToDictionary() });
        var machine = new HeadlessMachine();
        using var game = new HeadlessGame(machine: machine, settings: TestCafe.TestSettings with { Server = $"http://127.0.0.1:{site.Port}" });
        // The server's clock follows the game's, so both see the same time between reports.
        game.AfterFrame = () => site.Now = machine.UtcNow;
        game.SkipToCompleteCafe();
        AtFullSpeed(game.Data);
        // The changes were made to the saved data, and the check below makes sure that the
        // restarted game plays with them.
        game.Restart();
        Assert.True(game.Player.MoveSpeed > Characters.Genie.BaseStats.MoveSpeed);
        game.Register("swift");

        // The first report only sets the mark.
        var (bot, watcher) = (new Bot(game), site.Register("watcher"));
        int[] Reported() => [.. machine.Http.Calls.FindAll(call => $"{call}" == "PUT /stats").Select(call => (int)call.Json()["customersServed"]!)];
        // The first report adds nothing, so the last total minus the first is what the boards
        // should reach.
        int ServedSinceMark() => Reported()[^1] - Reported()[0];
        string[] Standing() => [.. new[] { "week", "season" }.SelectMany(period => Board(watcher, period).Rows("top", "username", "value"))];
        for (var look = 0; look < 240; look++)
        {
            bot.PlayFor(seconds: 1);
            game.OpenLeaderboards();
            game.Tap("Close");
            // While play goes on the boards may lag behind the reports, but they must not show
            // more than was served.
            Assert.All(Standing(), row => Assert.True(int.Parse(row.Split(' ')[1]) <= ServedSinceMark(), row));
        }

        // What could not be counted at once is counted once the game has been put away for a while.
        game.App.SetPaused(true);
        game.Wait(60);
        game.App.SetPaused(false);
        game.OpenLeaderboards();
        // Makes sure that the game was busy enough for the comparison to mean something.
        Assert.True(ServedSinceMark() > 200, $"{ServedSinceMark()}");
        Assert.Equal(Enumerable.Repeat($"swift {ServedSinceMark()}", 2), Standing());
    }

    /// <summary>Every worker and the fastest character at the top level, and every boost at its best for good.</summary>
    private static void AtFullSpeed(GameData data)
    {
        Staffing.AtLevel(Trade.Steps)(data);
        data.ActiveBoosts.AddRange(
        [
            new() { Type = ShopItemType.WorkerSpeedBoost, Multiplier = 1.5f, IsPermanent = true },
            new() { Type = ShopItemType.WorkerCapacityBoost, Amount = 2, IsPermanent = true },
            new() { Type = ShopItemType.PlayerSpeedBoost, Multiplier = Mounts.FlyingCarpet.SpeedMultiplier, IsPermanent = true },
            new() { Type = ShopItemType.PlayerCapacityBoost, Amount = 4, IsPermanent = true },
        ]);
        var genie = Characters.Genie;
        // The record may be new, so its id is set along with the unlocking.
        var state = data.PlayerCharacters.FindOrAddRecord(record => record.CharacterId == genie.CharacterId);
        (state.CharacterId, state.IsUnlocked) = (genie.CharacterId, true);
        state.UpgradeIds = [.. genie.UpgradeDefinitions.Select(track => track.UpgradeId)];
        // Matches UpgradeIds by position, so both lists are built from the same definitions; the
        // number of levels in a track is its top level.
        state.UpgradeLevels = [.. genie.UpgradeDefinitions.Select(track => track.Levels.Count)];
        data.PlayerCharacterId = data.EquippedPlayerCharacterId = genie.CharacterId;
    }

    private static Reply Board(Caller caller, string period) => caller.Get($"/leaderboard?metric=overall&period={period}");
}
