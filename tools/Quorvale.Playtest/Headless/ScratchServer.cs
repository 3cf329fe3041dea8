using Quorvale.Server;

namespace Quorvale.Playtest;

/// <summary>The real backend on loopback, with a database that is thrown away afterwards.</summary>
public sealed class ScratchServer : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-server-");
    private readonly BackendOptions _options;
    private LoopbackServer _server;

    public ScratchServer(ServerConfiguration? configuration = null, TimeProvider? clock = null)
    {
        _options = new BackendOptions
        {
            DataFolder = _folder.FullName,
            Configuration = (configuration ?? ServerConfiguration.Shipped) with { AttemptsPerMinute = 10_000 },
            Clock = clock ?? TimeProvider.System,
        };
        _server = new LoopbackServer(_options).WaitUntilReady();
    }

    public string Address => _server.Address;

    public void Stop() => _server.Dispose();

    /// <summary>Starts again after <see cref="Stop"/>, at the same address and on the same database.</summary>
    public void Resume() => _server = new LoopbackServer(_options, _server.Port).WaitUntilReady();

    public void Dispose()
    {
        Stop();
        _folder.Delete(recursive: true);
    }
}

/// <summary>A server's calendar that starts where the headless machines' do, and stands still until it is moved.</summary>
public sealed class StillCalendar : TimeProvider
{
    public DateTime UtcNow { get; set; } = new HeadlessMachine().UtcNow;

    public override DateTimeOffset GetUtcNow() => UtcNow;
}
