using System.Text.Json.Serialization;

namespace Quorvale.Core;

// The names of the members are the protocol. A default is what a reply that lacks the member reads as.
public static partial class SocialClient
{
    public sealed record RewardDto(int Money = 0, int Gems = 0);

    public sealed record FriendDto(string Username = "", string AvatarId = "", string FrameId = "", long TotalEarned = 0);

    /// <summary>A cafe's card. What the player can change from the card can be set.</summary>
    public sealed record CafeInfoDto(
        string Username = "", string AvatarId = "", string FrameId = "", long TotalEarned = 0, int CustomersServed = 0, int Zones = 0, int Upgrades = 0,
        long MoneySpent = 0, bool HasPhoto = false, long PhotoAt = 0, bool HasSnapshot = false, long SnapshotAt = 0, int Visits = 0, bool IsMe = false)
    {
        public int Likes { get; set; }
        public bool LikedToday { get; set; }
        public bool IsFriend { get; set; }

        /// <summary>The caller has asked, and waits for an answer.</summary>
        public bool RequestSent { get; set; }

        public bool RequestReceived { get; set; }

        /// <summary>Only announced here. It arrives through the inbox.</summary>
        public RewardDto Reward { get; set => field = value ?? new(); } = new();
    }

    public sealed class CafeResult : CloudSaveClient.Result
    {
        public CafeInfoDto? Info { get; init; }
    }

    public sealed class FriendsResult : CloudSaveClient.Result
    {
        public FriendDto[] Friends { get; init; } = [];
    }

    public sealed class SimpleResult : CloudSaveClient.Result
    {
        public int Likes { get; init; }

        /// <summary>"friends" or "requested".</summary>
        public string Status { get; init; } = "";
    }

    private sealed record AddFriendBody(string Username);

    private sealed record FriendsReply(FriendDto?[]? Friends = null);

    private sealed record RequestsReply(FriendDto?[]? Requests = null);

    private sealed record StatusReply(string Status = "");

    private sealed record LikeReply(int Likes = 0);

    private sealed record ErrorReply(string Error = "");

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, Converters = [typeof(NullAsEmptyText)])]
    [JsonSerializable(typeof(CafeInfoDto))]
    [JsonSerializable(typeof(AddFriendBody))]
    [JsonSerializable(typeof(FriendsReply))]
    [JsonSerializable(typeof(RequestsReply))]
    [JsonSerializable(typeof(StatusReply))]
    [JsonSerializable(typeof(LikeReply))]
    [JsonSerializable(typeof(ErrorReply))]
    private sealed partial class SocialJson : JsonSerializerContext;
}
