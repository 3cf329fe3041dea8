using System.Buffers.Binary;

namespace Quorvale.Core;

/// <summary>One question to a time server.</summary>
public static class Ntp
{
    private const int Port = 123;
    private const int MessageLength = 48;
    private const byte ClientVersion3 = 0x1B;

    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The time that a server gives, or none.</summary>
    public static async Task<DateTime?> QueryAsync(IDatagrams network, string server, TimeSpan timeout)
    {
        if (!Uri.TryCreate($"ntp://{server}", UriKind.Absolute, out var address)) return null;
        var request = new byte[MessageLength];
        request[0] = ClientVersion3;
        return Read(await network.ExchangeAsync(address.IdnHost, address.IsDefaultPort ? Port : address.Port, request, timeout));
    }

    public static DateTime? Read(byte[]? reply)
    {
        if (reply is not { Length: >= MessageLength }) return null;

        // Stratum 0 is a refusal, and a server that does not know the time sends zeros.
        var (stratum, timestamp) = (reply[1], BinaryPrimitives.ReadUInt64BigEndian(reply.AsSpan(40)));
        if (stratum == 0 || timestamp == 0) return null;

        // The seconds wrap round in 2036. Small values are from after that, not from before 1968.
        var (seconds, fraction) = ((long)(timestamp >> 32), (long)(uint)timestamp);
        if (seconds < 1L << 31) seconds += 1L << 32;
        return NtpEpoch + TimeSpan.FromMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
