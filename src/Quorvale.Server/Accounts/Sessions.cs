/*
 * Keeps players logged in by bearer tokens. Begin hands out a random token and stores only its
 * hash; Authenticate later passes the token from the request's header to Resume, which looks up
 * the hash and yields the player. Authenticate leaves that player in the request's features, where
 * later steps such as Throttle find it.
 */
using Microsoft.AspNetCore.Authorization;

namespace Quorvale.Server;

[PrimaryKey(nameof(TokenHash))]
internal sealed class Session
{
    public required string TokenHash { get; init; }
    public int PlayerId { get; init; }
    public Player Player { get; init; } = null!;
    /// <summary>
    /// Unix milliseconds. Resume renews it only once it is over half a day (43,200,000 ms) old, so
    /// a session may end up to that much sooner after its last use than SessionDays says.
    /// </summary>
    public long UsedAt { get; init; }
}

internal sealed class Sessions(Db db, Calendar calendar, ServerConfiguration configuration)
{
    private const string Scheme = "Bearer ";

    private long OldestLiving => calendar.Now - configuration.SessionDays * Calendar.Day;

    /// <summary>The middleware by which every endpoint needs a session unless it says otherwise.</summary>
    public static async Task Authenticate(HttpContext context, RequestDelegate next)
    {
        // A request that matched no route passes without a session, and so gets the usual 404
        // instead of a 401.
        if (context.GetEndpoint() is RouteEndpoint endpoint && endpoint.Metadata.GetMetadata<IAllowAnonymous>() is null)
        {
            var header = context.Request.Headers.Authorization.ToString();
            var sessions = context.RequestServices.GetRequiredService<Sessions>();
            var player = header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? await sessions.Resume(header[Scheme.Length..]) : null;
            context.Features.Set(player ?? throw Refusal.Unauthorized("unauthorized"));
        }

        await next(context);
    }

    /// <summary>Returns the new session's token.</summary>
    public async Task<string> Begin(Player player)
    {
        var oldest = OldestLiving;
        await db.Sessions.Where(session => session.PlayerId == player.Id && session.UsedAt < oldest).ExecuteDeleteAsync();
        var token = Secrets.NewToken();
        // Only added to the context: the token works once the caller has saved, whereas the
        // deletion above runs at once.
        db.Sessions.Add(new Session { TokenHash = Secrets.Hash(token), Player = player, UsedAt = calendar.Now });
        return token;
    }

    public Task EndAll(Player player) => db.Sessions.Where(session => session.PlayerId == player.Id).ExecuteDeleteAsync();

    private async Task<Player?> Resume(string token)
    {
        var (hash, now) = (Secrets.Hash(token), calendar.Now);
        var matching = db.Sessions.Where(session => session.TokenHash == hash);
        if (await matching.Include(session => session.Player).SingleOrDefaultAsync() is not { } found || found.UsedAt < OldestLiving) return null;

        // Noted only now and then, so that reading requests do not write.
        if (now - found.UsedAt > Calendar.Day / 2) await matching.ExecuteUpdateAsync(set => set.SetProperty(session => session.UsedAt, now));
        return found.Player;
    }
}
