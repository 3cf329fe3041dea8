/*
 * Shows the top of a board's current period, the caller's own standing and the prizes by rank.
 * Metric and period together pick the board; any other pair is refused. Scores are stored under
 * the end of their period, so that time selects the rows.
 */
namespace Quorvale.Server;

internal static class LeaderboardEndpoints
{
    private const int RowsShown = 50;

    public static void Map(IEndpointRouteBuilder routes) => routes.MapGet("/leaderboard", Show);

    private static async Task<object> Show(Player me, string metric, string period, Leaderboards leaderboards)
    {
        var board = (metric, period) switch
        {
            ("overall", "week") => Board.Week,
            ("overall", "season") => Board.Season,
            ("fame", "fame") => Board.Fame,
            _ => throw Refusal.Invalid(),
        };
        // Read once, so the top list and the caller's score belong to the same period even if it
        // ends between the queries.
        var endsAt = leaderboards.EndOf(board);
        var best = await leaderboards.Best(board, endsAt, RowsShown);
        var own = await leaderboards.Scores(board, endsAt).SingleOrDefaultAsync(score => score.PlayerId == me.Id);
        return new
        {
            metric,
            top = best.Select((score, index) => new
            {
                rank = index + 1,
                username = score.Player.Name,
                score.Value,
                score.Player.Stats.AvatarId,
                score.Player.Stats.FrameId,
                score.Visits,
                score.Likes,
            }),
            me = own is null ? new Standing() : new Standing(await leaderboards.RankOf(own), own.Value, own.Visits, own.Likes),
            weekEndsAt = leaderboards.EndOf(Board.Week),
            endsAt,
            prizes = leaderboards.RulesOf(board).Prizes.Select((items, index) => new { rank = index + 1, items }),
        };
    }

    /// <summary>
    /// All zeros stand for a player without a score in this period, since real ranks start at 1.
    /// </summary>
    private sealed record Standing(int Rank = 0, long Value = 0, int Visits = 0, int Likes = 0);
}
