using System.Net;

namespace Quorvale.Server;

/// <summary>Every body is read whole before its endpoint runs, so a slow or broken upload holds no lock and changes nothing.</summary>
internal static class RequestBodies
{
    public const int Kilobyte = 1024;

    /// <summary>A refused body up to this size is still read and dropped, so that its sender gets the 413 rather than a broken connection.</summary>
    public const int LargestDrained = 16 * Kilobyte * Kilobyte;

    private const int UsualLimit = 4 * Kilobyte;

    public static RouteHandlerBuilder WithBodyLimit(this RouteHandlerBuilder endpoint, int bytes) => endpoint.WithMetadata(new Limit(bytes));

    /// <summary>The body of an upload, which may not be empty.</summary>
    public static byte[] Bytes(this HttpRequest request) => request.Body is MemoryStream { Length: > 0 } body ? body.ToArray() : throw Refusal.Invalid();

    public static async Task Buffer(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        var limit = context.GetEndpoint()?.Metadata.GetMetadata<Limit>()?.Bytes ?? UsualLimit;
        if (request.ContentLength > limit) throw TooLarge();

        var body = new MemoryStream();
        try
        {
            var chunk = new byte[UsualLimit];
            while (await request.Body.ReadAsync(chunk) is > 0 and var count)
            {
                if (body.Length + count > limit) throw TooLarge();
                body.Write(chunk, 0, count);
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            throw Refusal.Invalid();
        }

        body.Position = 0;
        request.Body = body;

        // JSON is UTF-8 whatever the sender says; the framework would fail on a character set that it does not know.
        if (request.HasJsonContentType()) request.ContentType = "application/json";
        await next(context);
    }

    private static Refusal TooLarge() => new(HttpStatusCode.RequestEntityTooLarge, "too_large");

    private sealed record Limit(int Bytes);
}
