/*
 * Builds the web application, prepares its database and starts it, returning it running. A request
 * passes the forwarded headers, if proxies are configured, then Refusal.Answer, routing,
 * Sessions.Authenticate and RequestBodies.Buffer before it reaches an endpoint. That order
 * matters, since each step relies on what an earlier one has set or will catch.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Hosting;

namespace Quorvale.Server;

/// <summary>Puts the server together. It reads no environment and catches no signal: both belong to whoever hosts it.</summary>
internal static class Backend
{
    public static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    public static async Task<WebApplication> Start(BackendOptions options, Action<IWebHostBuilder> listen)
    {
        var configuration = options.Configuration ?? ServerConfiguration.For(options.DataFolder);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        listen(builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = RequestBodies.LargestDrained));
        // ThrowOnBadRequest turns a failed binding into an exception that Refusal.Answer can word.
        // Storage is registered through a factory because the container disposes what it creates
        // itself, not instances handed to it. Db is scoped, so the services of one request share
        // its changes and transaction.
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .Configure<RouteHandlerOptions>(handlers => handlers.ThrowOnBadRequest = true)
            .ConfigureHttpJsonOptions(json => json.SerializerOptions.Converters.Add(new StorableText()))
            .AddSingleton(configuration)
            .AddSingleton(new Calendar(options.Clock, configuration.CalendarStart))
            .AddSingleton<Throttle>()
            .AddSingleton(_ => new Storage(options))
            .AddScoped(services => services.GetRequiredService<Storage>().Open())
            .AddScoped<Sessions>()
            .AddScoped<Inbox>()
            .AddScoped<Leaderboards>();

        var app = builder.Build();
        try
        {
            // Comes first, so that Throttle later counts by the caller's address and not the
            // proxy's.
            TrustProxies(app, configuration.TrustedProxies);
            app.Use((context, next) => Refusal.Answer(context, next, options.ReportError));
            // Has to precede the next two steps, which read the chosen endpoint's metadata:
            // whether it is anonymous, and its body limit.
            app.UseRouting();
            app.Use(Sessions.Authenticate);
            app.Use(RequestBodies.Buffer);
            MapEndpoints(app);

            // The tables must exist before the first request is served.
            await app.Services.GetRequiredService<Storage>().CreateIfMissing();
            await app.StartAsync();
            return app;
        }
        catch
        {
            // Disposing the application also disposes Storage, if it was created, so a failed
            // start leaves no pooled connections behind.
            await app.DisposeAsync();
            throw;
        }
    }

    private static void MapEndpoints(IEndpointRouteBuilder routes)
    {
        AccountEndpoints.Map(routes);
        SaveEndpoints.Map(routes);
        InboxEndpoints.Map(routes);
        ReportEndpoints.Map(routes);
        ConfigEndpoints.Map(routes);
        CafeEndpoints.Map(routes);
        FriendEndpoints.Map(routes);
        LeaderboardEndpoints.Map(routes);
    }

    /// <summary>Behind a proxy every player would share its address, and so one allowance of logins.</summary>
    private static void TrustProxies(WebApplication app, IReadOnlyList<string> proxies)
    {
        if (proxies.Count == 0) return;
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        // The defaults accept loopback addresses; once cleared, only the listed proxies are
        // believed.
        forwarding.KnownIPNetworks.Clear();
        forwarding.KnownProxies.Clear();
        // An entry that is not an IP address throws here and so stops the start.
        foreach (var proxy in proxies) forwarding.KnownProxies.Add(IPAddress.Parse(proxy));
        app.UseForwardedHeaders(forwarding);
    }

    /// <summary>
    /// Takes the place of hosting's default console lifetime, which would stop the server on
    /// Ctrl+C.
    /// </summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
