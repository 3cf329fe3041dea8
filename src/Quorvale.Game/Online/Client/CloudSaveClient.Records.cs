/*
 * Defines the JSON shapes that the online services exchange with the backend or keep on the
 * device, and the serializer context that reads and writes them. Requests are built from the Body
 * records through Backend.Json; replies are read into the Reply records, from which
 * CloudSaveClient makes its results. Public records appear in what the client takes or returns,
 * while the internal ones stay behind it. A type passed to Backend or JsonSerializer through
 * OnlineJson must be registered there. Its naming policy turns a member such as RecoveryCode into
 * "recoveryCode".
 */
using System.Text.Json.Serialization;

namespace Quorvale.Core;

/// <param name="Type">One of gem, coin, avatar, frame, skin, character and item.</param>
/// <param name="CharacterId">For an item, the character that wears it.</param>
public sealed record PrizeDto(string Type = "", int Amount = 0, string Id = "", string CharacterId = "");

/// <summary>
/// Both the list and its elements may be null in a reply, so a reader has to check each of them.
/// </summary>
public sealed record RankPrizesDto(int Rank = 0, PrizeDto?[]? Items = null);

// The names and the order of the members are the protocol. A default is what a reply that lacks the member reads as.
public static partial class CloudSaveClient
{
    /// <summary>
    /// Has no defaults, so a caller must supply every figure; it is only sent, by ReportStatsAsync.
    /// </summary>
    public sealed record StatsBody(
        int Money, int Gems, string[] Items, long TotalEarned, int CustomersServed, int Zones, int Upgrades, long MoneySpent, long PlayTimeSeconds,
        string AvatarId, string FrameId);

    public sealed record PurchaseEventBody(string EventId = "", string ItemId = "", string Kind = "", int Price = 0, string Currency = "", long At = 0);

    public sealed record MeReply(string Username = "", string Email = "");

    /// <summary>
    /// Value is text whatever it stands for; RemoteConfig parses it when a reader asks for a number
    /// or a flag.
    /// </summary>
    public sealed record ConfigEntryDto(string Key = "", string Type = "", string Value = "");

    public sealed record LeaderboardEntryDto(
        int Rank = 0, string Username = "", long Value = 0, string AvatarId = "", string FrameId = "", int Visits = 0, int Likes = 0);

    /// <param name="Rewards">A list of prizes, as JSON.</param>
    public sealed record MessageDto(int Id = 0, string Title = "", string Body = "", int Gems = 0, int Money = 0, string Rewards = "", long CreatedAt = 0)
    {
        /// <summary>0 until it is read.</summary>
        public long ReadAt { get; set; }

        /// <summary>0 until its reward is claimed.</summary>
        public long ClaimedAt { get; set; }
    }

    internal sealed record RegisterBody(string Username, string Email, string Password);

    internal sealed record LoginBody(string Login, string Password);

    internal sealed record ResetBody(string Login, string Code, string NewPassword);

    internal sealed record PurchaseBatchBody(IReadOnlyList<PurchaseEventBody> Events);

    /// <summary>
    /// The two nullable texts go out as "" when they are null, because NullAsEmptyText writes nulls
    /// too.
    /// </summary>
    internal sealed record RulesBody(int Version, long AcceptedAt, string? AppVersion, string? Market);

    internal sealed record PromoBody(string Code);

    /// <summary>
    /// Serves success and refusal alike: AuthCallAsync looks for a Token first and for an Error
    /// after that. An empty text means that the reply had none, whether the member was missing or
    /// null.
    /// </summary>
    internal sealed record AuthReply(string Token = "", string Username = "", string Error = "", string RecoveryCode = "");

    internal sealed record RecoveryReply(string RecoveryCode = "");

    internal sealed record AvailableReply(bool Available = false);

    /// <summary>
    /// Read from a 409 to an upload, where ServerVersion tells which version the server holds; 0
    /// means that it was not given.
    /// </summary>
    internal sealed record ErrorReply(string Error = "", int ServerVersion = 0);

    internal sealed record UploadReply(int Version = 0, long UpdatedAt = 0);

    /// <summary>
    /// Null is a reply without a list and differs from an empty list; GetMessagesAsync passes it on
    /// as it is, still as a success.
    /// </summary>
    internal sealed record MessagesReply(MessageDto?[]? Messages = null);

    /// <summary>
    /// Ok alone does not make a success: RedeemPromoAsync also wants status 200.
    /// </summary>
    internal sealed record PromoReply(bool Ok = false, string Error = "", int Gems = 0, int Money = 0);

    /// <summary>
    /// A reply without Values still counts as an answer, which GetConfigAsync turns into an empty
    /// list.
    /// </summary>
    internal sealed record ConfigReply(int Version = 0, ConfigEntryDto?[]? Values = null);

    internal sealed record LeaderboardMeDto(int Rank = 0, long Value = 0, int Visits = 0, int Likes = 0);

    /// <summary>
    /// Me may be missing, and EndsAt may be 0; GetLeaderboardAsync fills in for both.
    /// </summary>
    internal sealed record LeaderboardReply(
        string Metric = "", LeaderboardEntryDto?[]? Top = null, LeaderboardMeDto? Me = null,
        long WeekEndsAt = 0, long EndsAt = 0, RankPrizesDto?[]? Prizes = null);
}

/// <summary>Everything that the online services send, receive or keep as JSON.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, Converters = [typeof(NullAsEmptyText)])]
[JsonSerializable(typeof(CloudSaveClient.RegisterBody))]
[JsonSerializable(typeof(CloudSaveClient.LoginBody))]
[JsonSerializable(typeof(CloudSaveClient.ResetBody))]
[JsonSerializable(typeof(CloudSaveClient.StatsBody))]
[JsonSerializable(typeof(CloudSaveClient.PurchaseBatchBody))]
[JsonSerializable(typeof(CloudSaveClient.RulesBody))]
[JsonSerializable(typeof(CloudSaveClient.PromoBody))]
[JsonSerializable(typeof(CloudSaveClient.AuthReply))]
[JsonSerializable(typeof(CloudSaveClient.RecoveryReply))]
[JsonSerializable(typeof(CloudSaveClient.AvailableReply))]
[JsonSerializable(typeof(CloudSaveClient.ErrorReply))]
[JsonSerializable(typeof(CloudSaveClient.UploadReply))]
[JsonSerializable(typeof(CloudSaveClient.MeReply))]
[JsonSerializable(typeof(CloudSaveClient.MessagesReply))]
[JsonSerializable(typeof(CloudSaveClient.PromoReply))]
[JsonSerializable(typeof(CloudSaveClient.ConfigReply))]
[JsonSerializable(typeof(CloudSaveClient.LeaderboardReply))]
[JsonSerializable(typeof(PrizeDto[]))]
[JsonSerializable(typeof(CloudSyncManager.PurchaseQueue))]
[JsonSerializable(typeof(RemoteConfig.Cache))]
[JsonSerializable(typeof(RemoteConfigManager.ConfigDto))]
[JsonSerializable(typeof(Analytics.Batch))]
[JsonSerializable(typeof(Analytics.Saved))]
internal sealed partial class OnlineJson : JsonSerializerContext;
