/*
 * Serves a player's inbox and turns promo codes into messages in it. Listing first has ended
 * leaderboard periods paid, so the prizes can be in the same answer. The read and claim routes
 * share Mark, which only records times. Redeem stores a Redemption and sends the gift through
 * Inbox.Send, both under one exclusive hold.
 */
namespace Quorvale.Server;

/// <summary>
/// One row per code and player, so a player can use a code once while others can still use it.
/// </summary>
[PrimaryKey(nameof(Code), nameof(PlayerId))]
internal sealed class Redemption
{
    public required string Code { get; init; }
    public int PlayerId { get; init; }
    public Player Player { get; init; } = null!;
}

internal static class InboxEndpoints
{
    private const int LongestList = 100;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/messages", List);
        routes.MapPost("/messages/{id:int}/read", (Player me, int id, Db db, Calendar calendar) => Mark(me, id, db, calendar.Now, claimed: false));
        routes.MapPost("/messages/{id:int}/claim", (Player me, int id, Db db, Calendar calendar) => Mark(me, id, db, calendar.Now, claimed: true));
        routes.MapPost("/promo/redeem", Redeem).Throttled();
    }

    /// <summary>Newest first. When there are too many, those that still wait for the player are the last to be left out.</summary>
    private static async Task<object> List(Player me, Db db, Leaderboards leaderboards)
    {
        // Must come before the query, which would otherwise miss prizes from a period that has
        // just ended.
        await leaderboards.PayEndedPeriods();
        var messages = await db.Messages
            .Where(message => message.PlayerId == me.Id)
            .OrderBy(message => (message.Rewards == "" ? message.ReadAt : message.ClaimedAt) != 0)
            .ThenByDescending(message => message.Id)
            .Take(LongestList)
            .ToListAsync();
        // The query puts waiting messages first only to decide which survive the cut, so the order
        // by id is restored here. Of 120 messages with 3 old ones waiting, the answer holds those
        // 3 and the 97 newest others.
        return new { messages = messages.OrderByDescending(message => message.Id) };
    }

    /// <summary>Marking again changes nothing, because the game repeats a mark whose answer it lost.</summary>
    private static Task Mark(Player me, int id, Db db, long now, bool claimed) => db.Exclusively([me], async () =>
    {
        // Matching the player as well makes someone else's message look the same as one that does
        // not exist.
        var message = await db.Messages.SingleOrDefaultAsync(message => message.Id == id && message.PlayerId == me.Id) ?? throw Refusal.NotFound("no_message");
        if (claimed && message.Rewards == "") throw Refusal.Invalid("no_reward");
        if (claimed && message.ClaimedAt == 0) message.ClaimedAt = now;
        // Runs for a claim too, so claiming an unread message also marks it read.
        if (message.ReadAt == 0) message.ReadAt = now;
    });

    private static async Task<object> Redeem(Player me, PromoBody body, Db db, Inbox inbox, Calendar calendar, ServerConfiguration configuration)
    {
        var promo = configuration.PromoCodes.FirstOrDefault(promo => promo.Matches(body.Code)) ?? throw Refusal.Invalid("invalid_code");
        var code = promo.Key;
        // Held by code and not by player, because MaxUses counts the uses of all players: two of
        // them must not both take the last one.
        await db.Exclusively([$"promo {code}"], async () =>
        {
            var uses = db.Redemptions.Where(use => use.Code == code);
            if (await uses.AnyAsync(use => use.PlayerId == me.Id)) throw Refusal.Invalid("already_used");
            // Without an expiry the comparison with null is false, so the code stays valid.
            if (calendar.Now > promo.ExpiresAt?.ToUnixTimeMilliseconds()) throw Refusal.Invalid("code_expired");
            if (promo.MaxUses is { } limit && await uses.CountAsync() >= limit) throw Refusal.Invalid("code_exhausted");
            db.Redemptions.Add(new Redemption { Code = code, Player = me });
            inbox.Send(me, promo.Gift);
        });
        return new { ok = true, error = "", gems = promo.Gift.Gems, money = promo.Gift.Money };
    }

    private sealed record PromoBody(string Code = "");
}
