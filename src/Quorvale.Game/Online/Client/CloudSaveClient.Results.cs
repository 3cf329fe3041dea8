namespace Quorvale.Core;

public static partial class CloudSaveClient
{
    /// <summary>How a call went. Results are classes, so that no token or recovery code is printed along with one.</summary>
    public abstract class Result
    {
        public bool Success { get; init; }

        /// <summary>One of <see cref="ErrorCodes"/>, or the server's own word where the call passes that on.</summary>
        public string Error { get; init; } = "";
    }

    public sealed class AuthResult : Result
    {
        public string Token { get; init; } = "";
        public string Username { get; init; } = "";
        public string RecoveryCode { get; init; } = "";
        public long Status { get; init; }
    }

    public sealed class DownloadResult : Result
    {
        /// <summary>A success too: the account has no cloud save yet.</summary>
        public bool NotFound { get; init; }

        public byte[] Bytes { get; init; } = [];
        public int Version { get; init; }
        public long UpdatedAtMs { get; init; }
    }

    public sealed class UploadResult : Result
    {
        public bool Conflict { get; init; }
        public int Version { get; init; }
        public int ServerVersion { get; init; }
    }

    public sealed class MessagesResult : Result
    {
        public MessageDto?[]? Messages { get; init; }
    }

    public sealed class PromoResult : Result
    {
        public int Gems { get; init; }
        public int Money { get; init; }
    }

    public sealed class LeaderboardResult : Result
    {
        public LeaderboardEntryDto?[] Top { get; init; } = [];
        public int MyRank { get; init; }
        public long MyValue { get; init; }
        public long WeekEndsAt { get; init; }
        public long EndsAt { get; init; }
        public int MyVisits { get; init; }
        public int MyLikes { get; init; }
        public RankPrizesDto?[]? Prizes { get; init; }
    }
}
