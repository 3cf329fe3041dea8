using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Server;

/// <summary>Everything that an operator decides, as one JSON file holds it.</summary>
public sealed partial record ServerConfiguration
{
    public const string FileName = "server.json";

    public static ServerConfiguration Shipped => Load(Path.Combine(AppContext.BaseDirectory, FileName));

    /// <summary>The game's remote settings.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public IReadOnlyList<ShopOverride> ShopOverrides { get; init; } = [];
    public IReadOnlyList<PromoCode> PromoCodes { get; init; } = [];

    /// <summary>What a new player finds in the inbox.</summary>
    public Letter? Welcome { get; init; }

    /// <summary>For the day's first look at each cafe; "{name}" in its body stands for the cafe's owner.</summary>
    public Letter? VisitReward { get; init; }

    /// <summary>Days and the leaderboards' periods are counted from this moment.</summary>
    public required DateTimeOffset CalendarStart { get; init; }

    public required LeaderboardSet Leaderboards { get; init; }

    /// <summary>
    /// The boards count no more customers for a player than this for each minute since they last counted any, or since registering;
    /// the rest wait for later reports. As the bot plays it, the complete cafe, with all its staff at the top level and boosted and the
    /// fastest character, served at most 50 in a minute and about 30 on average (the bench gives what the staff serve alone). Guests
    /// whom the settings send faster only wait longer. This allows twice the most.
    /// </summary>
    public int CustomersPerMinute { get; init; } = 100;

    /// <summary>How often one caller may try each of: registering, logging in, resetting a password, a promo code, sending telemetry.</summary>
    public int AttemptsPerMinute { get; init; } = 30;

    /// <summary>A session ends after this long unused.</summary>
    public int SessionDays { get; init; } = 90;

    /// <summary>The IP addresses of the proxies whose word is taken for a caller's address.</summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    internal static ServerConfiguration For(string dataFolder) => Path.Combine(dataFolder, FileName) is var own && File.Exists(own) ? Load(own) : Shipped;

    private static ServerConfiguration Load(string path)
    {
        try
        {
            var configuration = JsonSerializer.Deserialize(File.ReadAllText(path), Json.Default.ServerConfiguration)
                ?? throw new JsonException("It is not a JSON object.");
            return configuration.FindFault() is { } fault ? throw new JsonException(fault) : configuration;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"Cannot read the configuration in {path}: {error.Message}");
        }
    }

    private string? FindFault()
    {
        Leaderboard[] boards = [Leaderboards.Week, Leaderboards.Season, Leaderboards.Fame];
        if (AttemptsPerMinute < 1 || SessionDays < 1 || CustomersPerMinute < 1 || boards.Any(board => board.Days < 1))
        {
            return "Attempts, customers and days must be at least 1.";
        }

        if (PromoCodes.Any(promo => promo is not { Key.Length: > 0 }) || PromoCodes.CountBy(promo => promo.Key).Any(same => same.Value > 1))
        {
            return "Every promo code needs a code of its own.";
        }

        var prizeLists = PromoCodes.Select(promo => promo.Gift).Append(Welcome).Append(VisitReward).OfType<Letter>().Select(letter => letter.Prizes)
            .Concat(boards.SelectMany(board => board.Prizes));
        return prizeLists.Any(prizes => prizes is null || prizes.Any(prize => prize is not { IsComplete: true }))
            ? "A prize is a gem or coin with an amount, or an avatar, frame, skin, character or item with an id."
            : null;
    }

    [JsonSourceGenerationOptions(
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(ServerConfiguration))]
    private sealed partial class Json : JsonSerializerContext;
}

/// <summary>Changes one item of the shop. A negative price keeps the game's own; the discount's bounds are Unix milliseconds, 0 for none.</summary>
public sealed record ShopOverride(
    string ProductId, bool Enabled = true, int GemCost = -1, int DiscountPercent = 0, long DiscountStart = 0, long DiscountEnd = 0)
{
    public IReadOnlyList<int> RewardAmounts { get; init; } = [];
}

/// <summary>Each player may redeem it once, in any letter case.</summary>
public sealed record PromoCode(string Code, Letter Gift, int? MaxUses = null, DateTimeOffset? ExpiresAt = null)
{
    internal string Key => Code.Trim().ToUpperInvariant();

    internal bool Matches(string typed) => Key == typed.Trim().ToUpperInvariant();
}

public sealed record LeaderboardSet(Leaderboard Week, Leaderboard Season, Leaderboard Fame);

/// <summary>The length of a board's period, and what its winners are sent: one list of prizes for each rank, with "{rank}" in the body filled in.</summary>
public sealed record Leaderboard(int Days, string Title, string Body, IReadOnlyList<IReadOnlyList<Prize>> Prizes);
