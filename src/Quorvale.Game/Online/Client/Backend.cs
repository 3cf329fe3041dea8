using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvale.Core;

/// <summary>What a request carries that nobody else may see.</summary>
public enum Credentials
{
    None,

    /// <summary>In its body.</summary>
    Password,

    /// <summary>In the bearer header.</summary>
    Session,
}

/// <summary>The error codes that the clients make themselves.</summary>
public static class ErrorCodes
{
    public const string Network = "network";
    public const string Unauthorized = "unauthorized";
    public const string RateLimited = "rate_limited";
    public const string ServerDown = "server_down";
    public const string TooLarge = "too_large";
    public const string Unknown = "unknown";
}

/// <summary>What all clients of the backend have in common: addresses, bodies, the bearer header and lenient reading.</summary>
public static class Backend
{
    public static bool IsConfigured => CloudSaveClient.BaseUrl != "" && App.Current.Host.Http is not null;

    /// <summary>The device's clock in Unix milliseconds, the form that every time has on the wire.</summary>
    public static long NowMs => new DateTimeOffset(App.Current.Host.Clock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>Without a backend, or with one that credentials could reach only in the clear, it reads as a failed connection.</summary>
    /// <exception cref="UriFormatException">The base address is unusable.</exception>
    public static async Task<RawResponse> SendAsync(string method, string path, Credentials credentials, int timeoutSeconds, HttpBody? body = null)
    {
        if (!IsConfigured) return new RawResponse(null);
        var address = URLOpener.AsWebLink(CloudSaveClient.BaseUrl + path) ?? throw new UriFormatException("The backend's address is not an http or https one.");
        if (credentials != Credentials.None && address is not ({ Scheme: "https" } or { IsLoopback: true })) return new RawResponse(null);

        return new RawResponse(await App.Current.Host.Http!.SendAsync(new HttpCall(method, address, TimeSpan.FromSeconds(timeoutSeconds))
        {
            Authorization = credentials == Credentials.Session ? $"Bearer {CloudSaveClient.Token}" : null,
            Body = body,
        }));
    }

    public static HttpBody Json<T>(T record, JsonTypeInfo<T> type) => new(JsonSerializer.SerializeToUtf8Bytes(record, type), "application/json");

    /// <summary>Text that is not the record, for whatever reason, is as good as no text.</summary>
    public static T? ParseOrNull<T>(string? text, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, type);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>What came of a request.</summary>
public sealed class RawResponse(HttpReply? reply)
{
    public bool NetworkError => reply is null;

    /// <summary>0 after a connection failure.</summary>
    public int Status => reply?.Status ?? 0;

    /// <summary>None after a connection failure, and when the reply was too long to be taken in.</summary>
    public byte[]? Bytes => reply?.Body;

    public string Body => Encoding.UTF8.GetString(Bytes ?? []);

    /// <summary>The exchange came about, and its status is not an error.</summary>
    public bool Succeeded => Status is > 0 and < 400;

    public string? Header(string name) => reply?.Header(name);

    public T? Read<T>(JsonTypeInfo<T> type) where T : class => Backend.ParseOrNull(Body, type);

    /// <summary>The same, but only from a reply with status 200.</summary>
    public T? ReadOk<T>(JsonTypeInfo<T> type) where T : class => Status == 200 ? Read(type) : null;

    /// <summary>The code of a failure. Of 401, 413 and 429, a call names the ones that it tells apart.</summary>
    public string ErrorCode(params ReadOnlySpan<int> toldApart) => Status switch
    {
        0 => ErrorCodes.Network,
        >= 500 => ErrorCodes.ServerDown,
        401 when toldApart.Contains(401) => ErrorCodes.Unauthorized,
        413 when toldApart.Contains(413) => ErrorCodes.TooLarge,
        429 when toldApart.Contains(429) => ErrorCodes.RateLimited,
        _ => ErrorCodes.Unknown,
    };
}

/// <summary>On the wire there is no null text: it is read, and written, as empty.</summary>
public sealed class NullAsEmptyText : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
}
