/*
 * Handles friendships from the first request to the end. A pair shares one Friendship row: it
 * starts as a request, becomes a friendship when IsAccepted is set, and is deleted on rejection or
 * removal. Ask, Answer and Remove look it up while holding both players, so two requests about the
 * same pair cannot act on the same old state. The lists only read and take no hold.
 */
namespace Quorvale.Server;

internal static class FriendEndpoints
{
    /// <summary>The game's own text names this number.</summary>
    private const int MostFriends = 50;

    private const int MostUnansweredRequests = 20;
    private const int MostRequestsListed = 100;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/friends", ListFriends);
        routes.MapGet("/friends/requests", ListRequests);
        routes.MapPost("/friends", Ask);
        routes.MapPost("/friends/requests/{name}/accept", (Player me, string name, Db db) => Answer(db, me, name, accepted: true));
        routes.MapPost("/friends/requests/{name}/reject", (Player me, string name, Db db) => Answer(db, me, name, accepted: false));
        routes.MapDelete("/friends/{name}", Remove);
    }

    /// <summary>
    /// The id settles equal earnings, so the order stays the same between calls.
    /// </summary>
    private static async Task<object> ListFriends(Player me, Db db) =>
        new { friends = await Rows(Friendship.FriendsOf(db, me).OrderByDescending(friend => friend.Stats.TotalEarned).ThenBy(friend => friend.Id)) };

    private static async Task<object> ListRequests(Player me, Db db) => new
    {
        requests = await Rows(db.Friendships.Where(request => request.AskedId == me.Id && !request.IsAccepted)
            .OrderByDescending(request => request.AskedAt).Take(MostRequestsListed).Select(request => request.Asker)),
    };

    /// <summary>Asking someone who has already asked is accepting.</summary>
    private static async Task<object> Ask(Player me, AskBody body, Db db, Calendar calendar)
    {
        var other = await Player.Named(db, body.Username);
        if (other == me) throw Refusal.Invalid("cannot_friend_self");
        // If two players ask each other at the same moment, the second finds the first one's
        // request and accepts it, instead of adding another row.
        return await db.Exclusively([me, other], async () =>
        {
            var friendship = await Friendship.Between(db, me, other);
            if (friendship is null)
            {
                await RequireRoom(db, me, other);
                // Counts only requests the caller has sent, so those received from others use up
                // none of the allowance.
                var unanswered = await db.Friendships.CountAsync(request => request.AskerId == me.Id && !request.IsAccepted);
                if (unanswered >= MostUnansweredRequests) throw Refusal.Conflict("too_many_requests");
                db.Friendships.Add(friendship = new Friendship { Asker = me, Asked = other, AskedAt = calendar.Now });
            }
            else if (friendship.WaitsFor(me))
            {
                // Checked again on accepting, because either list may have filled up since the
                // request was made.
                await RequireRoom(db, me, other);
                friendship.IsAccepted = true;
            }

            // Asking again while one's request is open, or when already friends, enters neither
            // branch and just reports the present state.
            return new { status = friendship.IsAccepted ? "friends" : "requested" };
        });
    }

    private static async Task Answer(Db db, Player me, string name, bool accepted)
    {
        var asker = await Player.Named(db, name);
        await db.Exclusively([me, asker], async () =>
        {
            // Only the player who was asked may answer, so one's own request is reported as
            // missing here.
            if (await Friendship.Between(db, me, asker) is not { } request || !request.WaitsFor(me)) throw Refusal.NotFound("no_request");
            if (accepted)
            {
                await RequireRoom(db, me, asker);
                request.IsAccepted = true;
            }
            else
            {
                // Leaves no trace of the rejection: the asker gets back a place among the
                // unanswered requests and may ask again.
                db.Friendships.Remove(request);
            }
        });
    }

    /// <summary>Ends a friendship, or withdraws one's own request.</summary>
    private static async Task Remove(Player me, string name, Db db)
    {
        var other = await Player.Named(db, name);
        await db.Exclusively([me, other], async () =>
        {
            // A request that waits for the caller is left alone, as it has to be answered instead.
            // Finding nothing is no error, so a repeated removal succeeds.
            if (await Friendship.Between(db, me, other) is { } friendship && !friendship.WaitsFor(me)) db.Friendships.Remove(friendship);
        });
    }

    /// <summary>
    /// Must run inside the hold on both players, or the counts could be out of date when the
    /// friendship is written. At 49 friends there is room for one more; at 50 it refuses, with a
    /// code that tells whose list is full.
    /// </summary>
    private static async Task RequireRoom(Db db, Player me, Player other)
    {
        if (await Friendship.FriendsOf(db, me).CountAsync() >= MostFriends) throw Refusal.Conflict("too_many_friends");
        if (await Friendship.FriendsOf(db, other).CountAsync() >= MostFriends) throw Refusal.Conflict("other_friends_full");
    }

    /// <summary>
    /// The projection is part of the query, so only these four values are read for each player.
    /// </summary>
    private static async Task<object> Rows(IQueryable<Player> players) =>
        await players.Select(player => new { username = player.Name, player.Stats.AvatarId, player.Stats.FrameId, player.Stats.TotalEarned }).ToListAsync();

    private sealed record AskBody(string Username = "");
}
