namespace Quorvale.Engine;

public interface IHttp
{
    /// <summary>Makes one exchange, and follows no redirect. Gives none when it did not come about, or not in time.</summary>
    Task<HttpReply?> SendAsync(HttpCall call);
}

public sealed record HttpBody(byte[] Bytes, string ContentType);

/// <summary>Not a record, as a record would print its secrets wherever it is logged.</summary>
public sealed class HttpCall(string method, Uri address, TimeSpan timeout)
{
    public string Method => method;
    public Uri Address => address;
    public TimeSpan Timeout => timeout;
    public string? Authorization { get; init; }
    public HttpBody? Body { get; init; }

    public override string ToString() => $"{method} {address.AbsolutePath}";
}

/// <param name="Body">None when it was longer than <see cref="LongestBody"/>.</param>
public sealed record HttpReply(int Status, byte[]? Body)
{
    public const int LongestBody = 8 * 1024 * 1024;

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public string? Header(string name) => Headers.FirstOrDefault(header => name.Equals(header.Name, StringComparison.OrdinalIgnoreCase)).Value;
}
