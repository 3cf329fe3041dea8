/*
 * Runs one LoopbackServer over a temporary data folder and passes itself in as the clock, so
 * server time moves only when a caller sets UtcNow. A game joins by starting with settings that
 * went through Serving and then passing through Register, which throws if the account is refused.
 */
using Quorvale.Server;

namespace Quorvale.Playtest;

/// <summary>The real server for several headless games, on a calendar that stands still until it is moved.</summary>
public sealed class Town : TimeProvider, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-");
    private readonly LoopbackServer _server;

    public Town() => _server = new LoopbackServer(new BackendOptions { DataFolder = _folder.FullName, Clock = this });

    public DateTime UtcNow { get; set; } = new HeadlessMachine().UtcNow;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public GameSettings Serving(GameSettings settings) => settings with { Server = _server.Address };

    public T Register<T>(T game, string name) where T : HeadlessGame
    {
        game.FinishLoading();
        var result = game.Finish(() => CloudSyncManager.Instance!.RegisterAsync(name, $"{name}@example.com", "a long password"));
        return result.Success ? game : throw new InvalidOperationException($"{name} could not register: {result.Error}");
    }

    public void Dispose()
    {
        // The server goes first, because its data lies in the folder that is deleted next.
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
