using System.ComponentModel.DataAnnotations.Schema;
using System.Text.RegularExpressions;

namespace Quorvale.Server;

[Index(nameof(NameKey), IsUnique = true), Index(nameof(EmailKey), IsUnique = true)]
internal sealed partial class Player
{
    public int Id { get; init; }
    public required string Name { get; init; }
    public required string Email { get; init; }

    /// <summary>The name and the address in lower case, by which they are unique and are looked up.</summary>
    public required string NameKey { get; init; }
    public required string EmailKey { get; init; }

    public string PasswordHash { get; set; } = "";
    public string RecoveryCodeHash { get; set; } = "";
    public long RegisteredAt { get; init; }

    /// <summary>As last reported.</summary>
    public Stats Stats { get; set; } = new();

    /// <summary>
    /// The reported total up to which customers have been counted on the boards; none before the first report. What a report holds
    /// beyond it that could not be counted yet waits for the next. The column keeps the name that it had when all was counted at once.
    /// </summary>
    [Column("MostCustomersServed")]
    public int? CustomersCounted { get; set; }

    public int Visits { get; set; }
    public int Likes { get; set; }

    public static string KeyOf(string nameOrEmail) => nameOrEmail.Trim().ToLowerInvariant();
    public static bool IsValidName(string name) => NamePattern().IsMatch(name);
    public static bool IsValidEmail(string email) => email.Length <= 254 && EmailPattern().IsMatch(email);

    public static async Task<Player?> Find(Db db, string name)
    {
        var key = KeyOf(name);
        return IsValidName(name) ? await db.Players.SingleOrDefaultAsync(player => player.NameKey == key) : null;
    }

    public static async Task<Player> Named(Db db, string name) => await Find(db, name) ?? throw Refusal.NotFound("user_not_found");

    /// <summary>An endpoint's parameter of this type is the player whose session sent the request.</summary>
    public static ValueTask<Player?> BindAsync(HttpContext context) => new(context.Features.Get<Player>());

    [GeneratedRegex(@"\A[A-Za-z0-9_]{3,20}\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"\A[^\s@]+@[^\s@]+\.[^\s@]+\z")]
    private static partial Regex EmailPattern();
}
