using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;

namespace Quorvale.Server;

/// <summary>
/// The server inside another program, for this machine only. Its port is taken at once and the rest starts on another thread,
/// so <see cref="Address"/> can be used straight away: early requests wait in the socket's queue.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Lazy<Task<WebApplication?>> _running;
    private int _isDisposed;

    /// <param name="port">By default a free one.</param>
    /// <param name="waitsForStart">Only take the port, and leave the rest until <see cref="Start"/>.</param>
    public LoopbackServer(BackendOptions options, int port = 0, bool waitsForStart = false)
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        _socket.Listen();
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        _running = new(() => Task.Run(() => Run(options)));
        if (!waitsForStart) Start();
    }

    public int Port { get; }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    public void Start() => _ = _running.Value;

    /// <summary>Blocks until requests are answered.</summary>
    public LoopbackServer WaitUntilReady() => _running.Value.Result is null ? throw new InvalidOperationException("The server could not start.") : this;

    /// <summary>Blocks until the server has stopped and let go of its database.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 0) Task.Run(Stop).Wait();
    }

    private async Task<WebApplication?> Run(BackendOptions options)
    {
        try
        {
            return await Backend.Start(options, host => host
                .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => _socket)
                .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, Port)));
        }
        catch (Exception error)
        {
            // With the port closed, callers fail at once instead of waiting for their time-out.
            _socket.Dispose();
            options.ReportError($"The server could not start: {error.Message}");
            return null;
        }
    }

    private async Task Stop()
    {
        if (_running.IsValueCreated && await _running.Value is { } app)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }

        _socket.Dispose();
    }
}
