namespace Quorvale.Server;

internal sealed class Leaderboards(Db db, Inbox inbox, Calendar calendar, ServerConfiguration configuration)
{
    public Leaderboard RulesOf(Board board) => board switch
    {
        Board.Week => configuration.Leaderboards.Week,
        Board.Season => configuration.Leaderboards.Season,
        _ => configuration.Leaderboards.Fame,
    };

    public long EndOf(Board board) => calendar.EndOfPeriod(RulesOf(board).Days);

    public IQueryable<Score> Scores(Board board, long endsAt) => db.Scores.Where(score => score.EndsAt == endsAt && score.Board == board);

    public Task<List<Score>> Best(Board board, long endsAt, int count) => Scores(board, endsAt).Include(score => score.Player)
        .OrderByDescending(score => score.Value).ThenBy(score => score.ReachedAt).ThenBy(score => score.PlayerId).Take(count).ToListAsync();

    public async Task<int> RankOf(Score own) => 1 + await Scores(own.Board, own.EndsAt).CountAsync(other => other.Value > own.Value
        || other.Value == own.Value && (other.ReachedAt < own.ReachedAt || other.ReachedAt == own.ReachedAt && other.PlayerId < own.PlayerId));

    /// <summary>
    /// Counts as many of the customers as one game could have served since the player's were last counted, and tells how many that
    /// was. The caller holds the player exclusively.
    /// </summary>
    public async Task<int> CountCustomers(Player player, int customers)
    {
        var minutes = Math.Max(0, calendar.Now - await LastCounted(player)) / (double)Calendar.Minute;
        var counted = (int)Math.Min(customers, minutes * configuration.CustomersPerMinute);
        if (counted == 0) return 0;
        await Add(Board.Week, player, counted);
        await Add(Board.Season, player, counted);
        return counted;
    }

    /// <inheritdoc cref="CountCustomers"/>
    public Task CountFame(Player player, int visits = 0, int likes = 0) => Add(Board.Fame, player, visits + likes, visits, likes);

    /// <summary>Run whenever anyone opens an inbox, so it needs no timer and catches up on periods that ended while the server was off.</summary>
    public async Task PayEndedPeriods()
    {
        var now = calendar.Now;
        var ended = await db.Scores.Where(score => score.EndsAt <= now).Select(score => new { score.EndsAt, score.Board })
            .Distinct().OrderBy(period => period.EndsAt).ToListAsync();
        foreach (var period in ended) await db.Exclusively(["payouts"], () => Pay(period.Board, period.EndsAt));
    }

    private async Task Pay(Board board, long endsAt)
    {
        // The record of the payout also stops a second one for scores that an instance with a slower clock adds afterwards.
        if (await db.Payouts.FindAsync(endsAt, board) is null)
        {
            db.Payouts.Add(new Payout { EndsAt = endsAt, Board = board });
            var rules = RulesOf(board);
            foreach (var (index, winner) in (await Best(board, endsAt, rules.Prizes.Count)).Index())
            {
                inbox.Send(winner.Player, new Letter(rules.Title, rules.Body, rules.Prizes[index]).Filling("{rank}", $"{index + 1}"));
            }
        }

        await Scores(board, endsAt).ExecuteDeleteAsync();
    }

    /// <summary>
    /// When the player's score last rose on a board of customers. Before it has risen in the current periods, nothing was counted
    /// since the earlier of their starts, nor before registering.
    /// </summary>
    private async Task<long> LastCounted(Player player)
    {
        Board[] boards = [Board.Week, Board.Season];
        List<long> reached = [];
        foreach (var board in boards)
        {
            reached.AddRange(await Scores(board, EndOf(board)).Where(score => score.PlayerId == player.Id).Select(score => score.ReachedAt).ToListAsync());
        }

        return reached.Count > 0 ? reached.Max() : Math.Max(player.RegisteredAt, boards.Min(board => EndOf(board) - RulesOf(board).Days * Calendar.Day));
    }

    private async Task Add(Board board, Player player, int value, int visits = 0, int likes = 0)
    {
        var (endsAt, now) = (EndOf(board), calendar.Now);
        var raised = await Scores(board, endsAt).Where(score => score.PlayerId == player.Id).ExecuteUpdateAsync(set => set
            .SetProperty(score => score.Value, score => score.Value + value)
            .SetProperty(score => score.Visits, score => score.Visits + visits)
            .SetProperty(score => score.Likes, score => score.Likes + likes)
            .SetProperty(score => score.ReachedAt, now));
        if (raised > 0) return;
        db.Scores.Add(new Score { EndsAt = endsAt, Board = board, Player = player, Value = value, Visits = visits, Likes = likes, ReachedAt = now });
    }
}
