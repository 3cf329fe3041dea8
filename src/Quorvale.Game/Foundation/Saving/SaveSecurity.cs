using System.Security.Cryptography;
using System.Text;

namespace Quorvale.Core;

/// <summary>Seals the save's text: a random vector, its AES-256-CBC ciphertext, and an HMAC-SHA256 over both.</summary>
public static class SaveSecurity
{
    private const int IvLen = 16;
    private const int HmacLen = 32;
    private const int KeyLen = 32;
    private const int SmallestContainer = IvLen + 16 + HmacLen;

    private static readonly AppLocal<Lazy<Task<Keys>>> Derivation = new(() => new(() => App.Current.RunOnWorker(DeriveKeys)));

    /// <summary>Starts the slow key derivation, once, and gives the task that everyone awaits.</summary>
    public static Task InitializeAsync() => Derivation.Value.Value;

    public static byte[] Encrypt(string? plainJson)
    {
        var keys = EnsureInitialized();
        var vector = RandomNumberGenerator.GetBytes(IvLen);
        using var aes = Aes.Create();
        aes.Key = keys.Aes;
        byte[] body = [.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plainJson ?? ""), vector)];
        return [.. body, .. HMACSHA256.HashData(keys.Hmac, body)];
    }

    /// <summary>The text, or none when the bytes are not a container that was sealed with this game's keys.</summary>
    public static string? Decrypt(byte[]? data)
    {
        var keys = EnsureInitialized();
        if (data is not { Length: >= SmallestContainer }) return null;

        var body = data.AsSpan(..^HmacLen);
        if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(keys.Hmac, body), data.AsSpan(^HmacLen))) return null;

        using var aes = Aes.Create();
        aes.Key = keys.Aes;
        return Decode(aes.DecryptCbc(body[IvLen..], body[..IvLen]));
    }

    /// <summary>One sealed file in 128 looks like this too, so ask only after <see cref="Decrypt"/> has declined.</summary>
    public static bool LooksLikePlaintextJson(byte[]? data) => WithoutByteOrderMark(data) is [(byte)'{' or (byte)'[', ..];

    internal static string Decode(ReadOnlySpan<byte> utf8) => Encoding.UTF8.GetString(WithoutByteOrderMark(utf8));

    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) => bytes is [0xEF, 0xBB, 0xBF, .. var rest] ? rest : bytes;

    private static Keys DeriveKeys()
    {
        var (seed, salt, iterations) = GameSettings.Current.SaveKey;
        var bytes = Rfc2898DeriveBytes.Pbkdf2(seed, Encoding.UTF8.GetBytes(salt), iterations, HashAlgorithmName.SHA256, 2 * KeyLen);
        return new Keys(bytes[..KeyLen], bytes[KeyLen..]);
    }

    private static Keys EnsureInitialized() => Derivation.Value is { IsValueCreated: true, Value: { IsCompletedSuccessfully: true } derived }
        ? derived.Result
        : throw new InvalidOperationException("SaveSecurity.InitializeAsync() must complete before using save encryption.");

    private sealed record Keys(byte[] Aes, byte[] Hmac);
}
