using System.CommandLine;
using Quorvale.Content;
using Quorvale.Desktop;

var options = new LaunchOptions();
var parsed = options.Command.Parse(args);
if (parsed.Errors is [var wrong, ..]) return Fail($"{wrong.Message} Try --help.", exitCode: 2);

options.Command.SetAction(_ =>
{
    try
    {
        Play();
        return 0;
    }
    catch (CannotStartException error)
    {
        return Fail(error.Message, exitCode: 1);
    }
});
return parsed.Invoke();

void Play()
{
    var settings = SettingsFile.Load(parsed.GetValue(options.Settings));
    var isOffline = parsed.GetValue(options.Offline);
    if (parsed.GetValue(options.Server) is { } server) settings = settings with { Server = server.AbsoluteUri };

    using var folder = DiskFolder.Claim(parsed.GetValue(options.DataDir) ?? DiskFolder.UsualPath);
    using var log = new FileLog(folder.Path);
    using var secrets = new ProtectedFile(folder.Path, log);
    using var http = isOffline ? null : new NetworkHttp();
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
    loop.Run(app);
}

static int Fail(string reason, int exitCode)
{
    Console.Error.WriteLine($"{GameWindow.Title}: {reason.ReplaceLineEndings(" ")}");
    return exitCode;
}
