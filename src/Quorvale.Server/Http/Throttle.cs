using System.Net;

namespace Quorvale.Server;

/// <summary>Limits how often a caller may call an endpoint in a minute. Each instance of the server counts for itself.</summary>
internal sealed class Throttle(ServerConfiguration configuration, Calendar calendar)
{
    private const long Minute = 60_000;

    private readonly Dictionary<(Endpoint? Endpoint, string Caller), (long Since, int Count)> _attempts = [];
    private readonly Lock _lock = new();
    private long _sweptAt;

    /// <summary>A caller is a player, or an address where there is no session.</summary>
    public void Count(HttpContext request)
    {
        var key = (request.GetEndpoint(), request.Features.Get<Player>()?.NameKey ?? $"{request.Connection.RemoteIpAddress}");
        var now = calendar.Now;
        lock (_lock)
        {
            if (IsOver(_sweptAt))
            {
                foreach (var (old, _) in _attempts.Where(entry => IsOver(entry.Value.Since))) _attempts.Remove(old);
                _sweptAt = now;
            }

            if (!_attempts.TryGetValue(key, out var minute) || IsOver(minute.Since)) minute = (now, 0);
            if (minute.Count >= configuration.AttemptsPerMinute) throw new Refusal(HttpStatusCode.TooManyRequests, "rate_limited");
            _attempts[key] = (minute.Since, minute.Count + 1);
        }

        bool IsOver(long since) => Math.Abs(now - since) >= Minute;
    }
}

internal static class ThrottledEndpoints
{
    public static RouteHandlerBuilder Throttled(this RouteHandlerBuilder endpoint) => endpoint.AddEndpointFilter((call, next) =>
    {
        call.HttpContext.RequestServices.GetRequiredService<Throttle>().Count(call.HttpContext);
        return next(call);
    });
}
