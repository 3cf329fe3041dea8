namespace Quorvale.Server.Tests;

public sealed class LeaderboardEndpointTests
{
    [Theory, OnSqlite, OnPostgres]
    public void The_boards_rank_the_customers_served_within_their_period(Store store)
    {
        using var site = new Site(store);
        var (veteran, sara, ali) = (site.Register("veteran"), site.Register("sara"), site.Register("ali"));
        string[] Top(string period) => Board(sara, period).Rows("top", "rank", "username", "value");

        foreach (var total in new[] { 9000, 0, 9000 }) veteran.Serve(total);
        sara.Serve(0);
        ali.Serve(0);
        Assert.Empty(Top("week"));

        veteran.Serve(9005);
        Site.Race(6, _ => ali.Put("/stats", new { customersServed = 30 }).Ok());
        site.Now += TimeSpan.FromSeconds(1);
        sara.Serve(30);
        Assert.Equal(["1 ali 30", "2 sara 30", "3 veteran 5"], Top("week"));
        Assert.Equal("2 30", Board(sara, "week").Fields("me.rank", "me.value"));

        site.Now = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(Board(sara, "week")["endsAt"]));
        Assert.Equal(DateTimeOffset.Parse("2026-03-28T00:00+03:30"), site.Now);
        veteran.Serve(9045);
        Assert.Equal(["1 veteran 40"], Top("week"));
        Assert.Equal(["1 veteran 45", "2 ali 30", "3 sara 30"], Top("season"));
        Assert.Equal("0", Board(sara, "week")["me.rank"]);
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_periods_prizes_reach_its_winners_exactly_once(Store store)
    {
        using var site = new Site(store, shipped => shipped with { Welcome = null });
        var players = site.Register(4);
        foreach (var (index, player) in players.Index())
        {
            player.Serve(0);
            player.Serve(40 - index);
        }

        var promised = Board(players[0], "week").List("prizes").Select(rank => rank["items"]!.ToJsonString());
        var lastMoment = site.Now += TimeSpan.FromDays(6.5) - TimeSpan.FromMilliseconds(1);
        Assert.Empty(players[0].Messages);

        site.Now += TimeSpan.FromMilliseconds(1);
        Assert.Equal([1, 1, 1, 0, 1, 1, 1, 0], Site.Race(8, index => players[index % 4].Messages.Length));
        Assert.Equal(promised, players[..3].Select(winner => winner.Messages[0].Fields("rewards")));

        // An instance whose clock is behind still counts for the week that was paid.
        site.Now = lastMoment;
        players[3].Serve(1000);

        site.Restart();
        site.Now += TimeSpan.FromDays(85);
        Assert.Equal([2, 2, 1, 1], players.Select(player => player.Messages.Length));
        Assert.Equal(ServerConfiguration.Shipped.Leaderboards.Season.Title, players[3].Messages[0].Fields("title"));
    }

    private static Reply Board(Caller caller, string period) => caller.Get($"/leaderboard?metric=overall&period={period}");
}
