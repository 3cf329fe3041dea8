using System.Net.Http.Headers;

namespace Quorvale.Desktop;

public sealed class NetworkHttp : IHttp, IDisposable
{
    private readonly Lazy<HttpClient> _remote = new(() => Client(usesProxy: true));

    // Loopback is trusted with secrets in the clear, so what is meant for it must not take the way through a proxy.
    private readonly Lazy<HttpClient> _local = new(() => Client(usesProxy: false));

    /// <summary>On a pool thread from the start: setting up the first connection would cost the caller several frames.</summary>
    public Task<HttpReply?> SendAsync(HttpCall call) => Task.Run(() => ExchangeAsync(call));

    public void Dispose()
    {
        foreach (var client in new[] { _remote, _local }.Where(client => client.IsValueCreated)) client.Value.Dispose();
    }

    private static HttpClient Client(bool usesProxy) => new(new SocketsHttpHandler
    {
        UseProxy = usesProxy,
        UseCookies = false,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(10),
    });

    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, CancellationToken deadline)
    {
        try
        {
            await content.LoadIntoBufferAsync(HttpReply.LongestBody, deadline);
            return await content.ReadAsByteArrayAsync(deadline);
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return null;
        }
    }

    private async Task<HttpReply?> ExchangeAsync(HttpCall call)
    {
        using var deadline = new CancellationTokenSource(call.Timeout);
        using var request = new HttpRequestMessage(HttpMethod.Parse(call.Method), call.Address);
        if (call.Body is { } body)
            request.Content = new ByteArrayContent(body.Bytes) { Headers = { ContentType = new MediaTypeHeaderValue(body.ContentType) } };

        // The token came from the server, and a line break in it would begin a header of the server's choosing.
        if (call.Authorization is { } value) request.Headers.TryAddWithoutValidation("Authorization", value.ReplaceLineEndings(""));
        try
        {
            using var response = await (call.Address.IsLoopback ? _local : _remote)
                .Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            return new HttpReply((int)response.StatusCode, await ReadBoundedAsync(response.Content, deadline.Token))
            {
                Headers = [.. response.Headers.NonValidated.Select(header => (header.Key, header.Value.ToString()))],
            };
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return null;
        }
    }
}
