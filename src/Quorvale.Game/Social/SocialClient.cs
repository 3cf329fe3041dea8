using System.Net;
using System.Text;

namespace Quorvale.Core;

/// <summary>The backend's endpoints for friends, cafe cards, likes, snapshots and photos. Only status 200 is a success.</summary>
public static partial class SocialClient
{
    private const int TimeoutSeconds = 25;

    private static readonly RawResponse NoSuchPlayer = new(new HttpReply(404, """{"error":"user_not_found"}"""u8.ToArray()));

    private static SocialJson Wire => SocialJson.Default;

    public static Task<bool> UploadPhotoAsync(byte[]? jpeg) => UploadAsync("/cafe/photo", jpeg, "image/jpeg");

    public static Task<bool> UploadSnapshotAsync(string? json) =>
        UploadAsync("/cafe/snapshot", Encoding.UTF8.GetBytes(json ?? ""), "application/octet-stream");

    public static async Task<string?> GetSnapshotAsync(string username) =>
        await CallAboutAsync("GET", "/cafe/", username, "/snapshot") is { Status: 200, Bytes.Length: > 0 } raw ? raw.Body : null;

    /// <summary>The caller releases the texture.</summary>
    public static async Task<Texture?> GetPhotoAsync(string username) =>
        await CallAboutAsync("GET", "/cafe/", username, "/photo") is { Status: 200, Bytes: { Length: > 0 } file } ? Photo.Decode(file) : null;

    public static async Task<CafeResult> GetCafeAsync(string username) => await CallAboutAsync("GET", "/cafe/", username) switch
    {
        var raw when !IsOk(raw) => new() { Error = ErrorOf(raw) },
        var raw => raw.Read(Wire.CafeInfoDto) is { } info ? new() { Success = true, Info = info } : new() { Error = ErrorCodes.Unknown },
    };

    public static async Task<SimpleResult> LikeAsync(string username) => await CallAboutAsync("POST", "/cafe/", username, "/like") switch
    {
        var raw when IsOk(raw) => new() { Success = true, Likes = raw.Read(Wire.LikeReply)?.Likes ?? 0 },
        var raw => ResultOf(raw),
    };

    public static Task<FriendsResult> GetFriendsAsync() => ListAsync("/friends", raw => raw.Read(Wire.FriendsReply)?.Friends);

    public static Task<FriendsResult> GetRequestsAsync() => ListAsync("/friends/requests", raw => raw.Read(Wire.RequestsReply)?.Requests);

    /// <summary>Asks for friendship, or accepts it when the other has asked already.</summary>
    public static async Task<SimpleResult> AddFriendAsync(string username)
    {
        var raw = await CallAsync("POST", "/friends", Backend.Json(new(username), Wire.AddFriendBody));
        return ResultOf(raw, raw.Read(Wire.StatusReply) is { Status: not "" } reply ? reply.Status : "requested");
    }

    public static async Task<SimpleResult> AcceptRequestAsync(string username) =>
        ResultOf(await CallAboutAsync("POST", "/friends/requests/", username, "/accept"), "friends");

    public static async Task<SimpleResult> RejectRequestAsync(string username) =>
        ResultOf(await CallAboutAsync("POST", "/friends/requests/", username, "/reject"));

    /// <summary>Ends a friendship, or withdraws one's own request.</summary>
    public static async Task<SimpleResult> RemoveFriendAsync(string username) => ResultOf(await CallAboutAsync("DELETE", "/friends/", username));

    private static Task<RawResponse> CallAsync(string method, string path, HttpBody? body = null) =>
        Backend.SendAsync(method, path, Credentials.Session, TimeoutSeconds, body);

    /// <summary>A call with a name in its path. Dots are never escaped, so a name of nothing else would lead to another endpoint.</summary>
    private static Task<RawResponse> CallAboutAsync(string method, string before, string username, string after = "") =>
        username.Trim('.') == "" ? Task.FromResult(NoSuchPlayer) : CallAsync(method, before + WebUtility.UrlEncode(username) + after);

    private static async Task<bool> UploadAsync(string path, byte[]? bytes, string contentType) =>
        bytes is { Length: > 0 } && CloudSaveClient.HasToken && IsOk(await CallAsync("PUT", path, new HttpBody(bytes, contentType)));

    private static async Task<FriendsResult> ListAsync(string path, Func<RawResponse, FriendDto?[]?> read)
    {
        var raw = await CallAsync("GET", path);
        return IsOk(raw) ? new() { Success = true, Friends = [.. read(raw)?.OfType<FriendDto>() ?? []] } : new() { Error = ErrorOf(raw) };
    }

    private static SimpleResult ResultOf(RawResponse raw, string status = "") =>
        IsOk(raw) ? new() { Success = true, Status = status } : new() { Error = ErrorOf(raw) };

    private static bool IsOk(RawResponse raw) => raw is { Status: 200, Bytes: not null };

    /// <summary>A reply that was too long to take in counts as a broken connection.</summary>
    private static string ErrorOf(RawResponse raw) =>
        raw.Bytes is null ? ErrorCodes.Network
        : raw.Status is not (401 or 429) && raw.Read(Wire.ErrorReply) is { Error: not "" } reply ? reply.Error
        : raw.ErrorCode(401, 429);
}
