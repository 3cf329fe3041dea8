/*
 * Stores one row per friendship, keyed by asker and asked in that order, and answers who is
 * friends with whom. A pair can be stored either way round, so the queries look at both columns.
 */
namespace Quorvale.Server;

/// <summary>A request for friendship and, once accepted, the friendship itself. Two players have one between them at most.</summary>
[PrimaryKey(nameof(AskerId), nameof(AskedId))]
internal sealed class Friendship
{
    public int AskerId { get; init; }
    public Player Asker { get; init; } = null!;
    public int AskedId { get; init; }
    public Player Asked { get; init; } = null!;
    public long AskedAt { get; init; }
    public bool IsAccepted { get; set; }

    /// <summary>
    /// Gives null when neither has asked the other, and throws if rows exist in both directions.
    /// </summary>
    public static Task<Friendship?> Between(Db db, Player one, Player other) => db.Friendships.SingleOrDefaultAsync(friendship =>
        friendship.AskerId == one.Id && friendship.AskedId == other.Id || friendship.AskerId == other.Id && friendship.AskedId == one.Id);

    public static IQueryable<Player> FriendsOf(Db db, Player player)
    {
        var accepted = db.Friendships.Where(friendship => friendship.IsAccepted);
        // Takes the other player's id from each accepted row. It stays a query, so the database
        // does the whole lookup at once.
        var ids = accepted.Where(friendship => friendship.AskerId == player.Id).Select(friendship => friendship.AskedId)
            .Concat(accepted.Where(friendship => friendship.AskedId == player.Id).Select(friendship => friendship.AskerId));
        return db.Players.Where(friend => ids.Contains(friend.Id));
    }

    /// <summary>
    /// True only for the player who was asked; the asker has nothing to answer.
    /// </summary>
    public bool WaitsFor(Player player) => !IsAccepted && AskedId == player.Id;
}
