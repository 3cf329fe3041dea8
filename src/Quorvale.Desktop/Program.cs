/*
 * Parses the command line, then builds the game's services, runs the loop and turns a failed start
 * into an exit code: 2 for wrong arguments, 1 for CannotStartException. Play layers the settings,
 * with the command line over the file, and opens the data folder before the log, secrets and
 * backend that live in it. Its using declarations are disposed in reverse order, so sound and app
 * go before the window, and the folder goes last.
 */
using System.CommandLine;
using System.Net.Sockets;
using Quorvale.Content;
using Quorvale.Desktop;
using Quorvale.Server;

ParentConsole.Attach();
var options = new LaunchOptions();
var parsed = options.Command.Parse(args);
if (parsed.Errors is [var wrong, ..]) return StartFailure.Tell($"{wrong.Message} Try --help.", exitCode: 2);

options.Command.SetAction(_ =>
{
    try
    {
        Play();
        return 0;
    }
    catch (CannotStartException error)
    {
        return StartFailure.Tell(error.Message, exitCode: 1);
    }
});
return parsed.Invoke();

void Play()
{
    var settings = SettingsFile.Load(parsed.GetValue(options.Settings));
    var isOffline = parsed.GetValue(options.Offline);
    // Has to precede the choice of backend below, since a server named here or in the settings
    // keeps the built-in one from being created.
    if (parsed.GetValue(options.Server) is { } server) settings = settings with { Server = server.AbsoluteUri };

    using var folder = DiskFolder.Claim(parsed.GetValue(options.DataDir) ?? DiskFolder.UsualPath);
    using var log = new FileLog(folder.Path);
    using var secrets = new ProtectedFile(folder.Path, log);
    using var http = isOffline ? null : new NetworkHttp();
    using var builtIn = isOffline || !string.IsNullOrWhiteSpace(settings.Server) ? null : HostBackend(folder, log);
    // The address is known before Start is called, so the app can be given it while the backend
    // still waits for the first frame.
    if (builtIn is not null) settings = settings with { Server = builtIn.Address };

    using var window = GameWindow.Open(parsed.GetValue(options.Size));
    using var loop = new GameLoop(window);
    using var app = CafeGame.Start(settings, Random.Shared.Next(), new Host
    {
        Clock = new SystemClock(),
        Files = folder,
        Workers = TaskScheduler.Default,
        Log = log,
        Shell = new DesktopShell(),
        Secrets = secrets,
        Http = http,
        Datagrams = isOffline ? null : new UdpDatagrams(),
    });
    using var sound = SoundDevice.TryOpen(app.Audio);

    // Starting the backend is a second or two of work, which the first frame should not have to share the processor with.
    loop.Run(app, afterFirstFrame: () => builtIn?.Start());
}

static LoopbackServer? HostBackend(DiskFolder folder, FileLog log)
{
    try
    {
        var backend = new LoopbackServer(new BackendOptions { DataFolder = folder.Path, ReportError = Report }, waitsForStart: true);
        log.Write(LogLevel.Info, $"[Server] Listening on {backend.Address}");
        return backend;
    }
    catch (SocketException error)
    {
        Report($"The server could not start: {error.Message}");
        // A socket failure is only logged: with null the settings keep their blank server and the
        // game starts all the same.
        return null;
    }

    void Report(string error) => log.Write(LogLevel.Error, $"[Server] {error}");
}
