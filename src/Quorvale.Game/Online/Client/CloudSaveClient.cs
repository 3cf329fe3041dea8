/*
 * Turns each backend call into one request and its reply into a plain result. Public methods build
 * the path and body, send them through AuthCallAsync, AuthedAsync or GetAsync, which differ in the
 * credentials they declare to Backend.SendAsync, and then judge the status and the JSON. Failures
 * come back as null, false or an Error code, a lost connection among them; only an unusable base
 * address throws. The session is read, never changed: storing a token or a save version is up to
 * the caller.
 */
using System.Globalization;
using System.Net;

namespace Quorvale.Core;

/// <summary>One operation for each endpoint of the backend. It never retries, queues or logs, and no reply makes it throw.</summary>
public static partial class CloudSaveClient
{
    private const int TimeoutSeconds = 20;

    private static OnlineJson Wire => OnlineJson.Default;

    public static Task<AuthResult> RegisterAsync(string username, string email, string password) =>
        AuthCallAsync("/register", Backend.Json(new(username, email, password), Wire.RegisterBody));

    public static Task<AuthResult> LoginAsync(string login, string password) => AuthCallAsync("/login", Backend.Json(new(login, password), Wire.LoginBody));

    public static Task<AuthResult> ResetPasswordAsync(string login, string code, string newPassword) =>
        AuthCallAsync("/recovery/reset", Backend.Json(new(login, code, newPassword), Wire.ResetBody));

    /// <summary>
    /// Null covers every failure alike: no connection, a status other than 200, an unreadable body
    /// or an empty code.
    /// </summary>
    public static async Task<string?> NewRecoveryCodeAsync() =>
        (await AuthedAsync("POST", "/recovery/new")).ReadOk(Wire.RecoveryReply) is { RecoveryCode: not "" } reply ? reply.RecoveryCode : null;

    /// <summary>None when it could not be found out.</summary>
    public static async Task<bool?> IsUsernameAvailableAsync(string username) =>
        await GetAsync($"/username-available?name={WebUtility.UrlEncode(username)}") is { Succeeded: true } raw
            ? raw.Read(Wire.AvailableReply)?.Available
            : null;

    public static async Task<MeReply?> GetMeAsync() => (await AuthedAsync("GET", "/me")).ReadOk(Wire.MeReply);

    /// <summary>
    /// The arms are tried in order. A 200 whose body was too long to be taken in has no Bytes, so
    /// it misses the first arm and ends as "unknown". A 404 is a success with NotFound set, so
    /// callers must check that before they use Bytes, which is then empty.
    /// </summary>
    public static async Task<DownloadResult> DownloadSaveAsync() => await AuthedAsync("GET", "/save") switch
    {
        { Status: 200, Bytes: { } bytes } raw => new()
        {
            Success = true,
            Bytes = bytes,
            Version = Number<int>(raw.Header("X-Save-Version")),
            UpdatedAtMs = Number<long>(raw.Header("X-Save-Updated-At")),
        },
        { Status: 404 } => new() { Success = true, NotFound = true },
        var raw => new() { Error = raw.ErrorCode(401) },
    };

    /// <summary>
    /// Callers should look at Conflict before Error: after a 409, Success is false and Error stays
    /// empty.
    /// </summary>
    public static async Task<UploadResult> UploadSaveAsync(byte[] bytes, int baseVersion)
    {
        var raw = await AuthedAsync("PUT", $"/save?baseVersion={baseVersion}", new HttpBody(bytes, "application/octet-stream"));
        if (raw.Status == 409) return new() { Conflict = true, ServerVersion = raw.Read(Wire.ErrorReply)?.ServerVersion ?? 0 };
        // A 200 with a body that is not the expected JSON, such as a web page, is no success
        // either; it gives "unknown", and the new version stays untold.
        return raw.ReadOk(Wire.UploadReply) is { } reply ? new() { Success = true, Version = reply.Version } : new() { Error = raw.ErrorCode(401, 413) };
    }

    public static Task<bool> ReportStatsAsync(StatsBody stats) => ReportAsync("PUT", "/stats", Backend.Json(stats, Wire.StatsBody));

    public static Task<bool> ReportRulesAsync(int version, long acceptedAtMs, string? appVersion, string? market) =>
        ReportAsync("POST", "/rules", Backend.Json(new(version, acceptedAtMs, appVersion, market), Wire.RulesBody));

    public static Task<bool> ReportPurchasesAsync(IReadOnlyList<PurchaseEventBody> events) =>
        ReportAsync("POST", "/purchase", Backend.Json(new(events), Wire.PurchaseBatchBody));

    public static async Task<MessagesResult> GetMessagesAsync()
    {
        var raw = await AuthedAsync("GET", "/messages");
        return raw.ReadOk(Wire.MessagesReply) is { } reply ? new() { Success = true, Messages = reply.Messages } : new() { Error = raw.ErrorCode(401) };
    }

    /// <summary>A message that the server does not know counts as settled.</summary>
    public static async Task<bool> MarkMessageReadAsync(int messageId) => (await AuthedAsync("POST", $"/messages/{messageId}/read")).Status is 200 or 404;

    /// <summary>A claim that the server refuses or does not know counts as settled.</summary>
    public static async Task<bool> ClaimMessageAsync(int messageId) => (await AuthedAsync("POST", $"/messages/{messageId}/claim")).Status is 200 or 400 or 404;

    /// <summary>
    /// Null means no usable answer, an empty array an answer without values. RemoteConfig relies on
    /// the difference: it keeps its old values after the first and drops them after the second.
    /// </summary>
    public static async Task<ConfigEntryDto?[]?> GetConfigAsync() =>
        (await GetAsync("/settings")).ReadOk(Wire.ConfigReply) is { } reply ? reply.Values ?? [] : null;

    public static async Task<LeaderboardResult> GetLeaderboardAsync(string metric, string period)
    {
        var raw = await AuthedAsync("GET", $"/leaderboard?metric={WebUtility.UrlEncode(metric)}&period={WebUtility.UrlEncode(period)}");
        if (raw.ReadOk(Wire.LeaderboardReply) is not { } reply) return new() { Error = raw.ErrorCode(401, 429) };

        // Without an entry for the player, the rank and the other figures read as 0.
        var me = reply.Me ?? new();
        // EndsAt falls back to WeekEndsAt: a reply with only weekEndsAt = 1000 gives 1000 for
        // both.
        return new()
        {
            Success = true,
            Top = reply.Top ?? [],
            MyRank = me.Rank,
            MyValue = me.Value,
            MyVisits = me.Visits,
            MyLikes = me.Likes,
            WeekEndsAt = reply.WeekEndsAt,
            EndsAt = reply.EndsAt > 0 ? reply.EndsAt : reply.WeekEndsAt,
            Prizes = reply.Prizes,
        };
    }

    public static async Task<PromoResult> RedeemPromoAsync(string code)
    {
        var raw = await AuthedAsync("POST", "/promo/redeem", Backend.Json(new(code), Wire.PromoBody));
        // The server's own word goes before a code made from the status, since it says more: a 429
        // with the error "x" gives "x", and one without a body gives "rate_limited". An Ok with
        // another status than 200 falls through to these arms.
        return raw.Read(Wire.PromoReply) switch
        {
            { Ok: true } reply when raw.Status == 200 => new() { Success = true, Gems = reply.Gems, Money = reply.Money },
            { Error: not "" } reply => new() { Error = reply.Error },
            _ => new() { Error = raw.ErrorCode(401, 429) },
        };
    }

    /// <summary>
    /// Shared by registering, logging in and resetting. Any 2xx will do, but only with a token: a
    /// 201 without token or error gives "unknown". Status goes along in each case and is 0 when
    /// there was no connection.
    /// </summary>
    private static async Task<AuthResult> AuthCallAsync(string path, HttpBody body)
    {
        var raw = await Backend.SendAsync("POST", path, Credentials.Password, TimeoutSeconds, body);
        return raw.Read(Wire.AuthReply) switch
        {
            { Token: not "" } reply when raw.Status is >= 200 and < 300 =>
                new() { Success = true, Token = reply.Token, Username = reply.Username, RecoveryCode = reply.RecoveryCode, Status = raw.Status },
            { Error: not "" } reply => new() { Error = reply.Error, Status = raw.Status },
            _ => new() { Error = raw.ErrorCode(429), Status = raw.Status },
        };
    }

    /// <summary>
    /// Only 200 counts, so even a 204 reads as false. The reason for a failure is lost here, and
    /// sending again is left to the caller.
    /// </summary>
    private static async Task<bool> ReportAsync(string method, string path, HttpBody body) => (await AuthedAsync(method, path, body)).Status == 200;

    private static Task<RawResponse> AuthedAsync(string method, string path, HttpBody? body = null) =>
        Backend.SendAsync(method, path, Credentials.Session, TimeoutSeconds, body);

    /// <summary>
    /// Carries no credentials, so it needs no session and is not held back when the backend's
    /// address is plain http.
    /// </summary>
    private static Task<RawResponse> GetAsync(string path) => Backend.SendAsync("GET", path, Credentials.None, TimeoutSeconds);

    /// <summary>
    /// A missing, malformed or overflowing header reads as 0: "12" gives 12, but "3000000000" read
    /// as an int gives 0.
    /// </summary>
    private static T Number<T>(string? header) where T : struct, INumber<T> =>
        T.TryParse(header, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : default;
}
