using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Quorvale.Server;

/// <summary>Passwords, recovery codes and tokens. Only their hashes are kept; the random ones are too long to guess, so a quick hash serves for them.</summary>
internal static class Secrets
{
    /// <summary>Without the letters and digits that are mistaken for each other when copied by hand.</summary>
    private const string RecoveryAlphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    private static readonly PasswordHasher<Player> Hasher = new();

    public static bool IsValidPassword(string password) => password.Length >= 8;
    public static void SetPassword(this Player player, string password) => player.PasswordHash = Hasher.HashPassword(player, password);

    public static bool HasPassword(this Player player, string password) =>
        Hasher.VerifyHashedPassword(player, player.PasswordHash, password) != PasswordVerificationResult.Failed;

    /// <summary>Makes a new code, which replaces the old one.</summary>
    public static string RenewRecoveryCode(this Player player)
    {
        var code = string.Join('-', Enumerable.Range(0, 4).Select(_ => RandomNumberGenerator.GetString(RecoveryAlphabet, 4)));
        player.RecoveryCodeHash = HashOfCode(code);
        return code;
    }

    public static bool HasRecoveryCode(this Player player, string code) => player.RecoveryCodeHash == HashOfCode(code);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static string HashOfCode(string code) => Hash(string.Concat(code.Where(char.IsLetterOrDigit)).ToUpperInvariant());
}
