/*
 * Runs the built game as separate processes on a virtual display and judges it from outside: by
 * exit code, standard error, log, window and the files it leaves. Each test has its own data
 * folder, which the games it starts share, and Dispose ends those games before deleting the
 * folder. Start launches a process, StartAndAwaitLoad also waits for its window and log, and
 * StoredGame reads the save back through a headless game. A few tests exercise the start-up
 * message, log and settings classes directly, without a process.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quorvale.Tests;

/// <summary>The game's own executable, started as a player starts it.</summary>
public sealed class ProcessTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvale-").FullName;
    private readonly List<Process> _games = [];
    /// <summary>
    /// Passed to each game that Start launches. The backend test replaces it with a settings
    /// option, as the built-in server has to run there.
    /// </summary>
    private string _networkOption = "--offline";

    private string SavePath => Path.Combine(_folder, SaveFiles.Main);
    private string LogPath => Path.Combine(_folder, "game.log");

    [Theory]
    [InlineData("--fly", "", "", "--fly")]
    [InlineData("--size=12x", "", "", "WxH")]
    [InlineData("--server=ftp://host", "", "", "http")]
    [InlineData("--settings=missing.json", "", "", "missing.json")]
    [InlineData("--size=300x400", "DISPLAY", "", "no display")]
    [InlineData("--size=300x400", "SDL_VIDEO_DRIVER", "dummy", "OpenGL")]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string option, string variable, string value, string said)
    {
        // A row without a variable leaves the environment alone. The DISPLAY row sets it to an
        // empty value, overriding the one that the virtual display supplies.
        var game = Start(option, variable == "" ? [] : [(variable, value)]);

        // ReadToEnd returns once the process has closed its error stream, so the whole output is
        // there to be counted as one line.
        Assert.Contains(said, Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.NotEqual(0, ExitCodeOf(game));
    }

    /// <summary>
    /// The reasons include line breaks of both kinds, which must be folded into the single line
    /// that goes to the error stream and the message box alike.
    /// </summary>
    [Theory]
    [InlineData("--size takes WxH, each from 240 to 8192, such as 540x960. Try --help.")]
    [InlineData("OpenGL 3.3 is not available: Could not create GL context:\r\nThe operation completed successfully.\r\n")]
    [InlineData("Cannot read the settings in C:\\Cafe\\missing.json: Could not find file\n'C:\\Cafe\\missing.json'.")]
    public void Where_standard_error_goes_nowhere_the_message_box_shows_the_same_one_line(string reason)
    {
        using var error = new StringWriter();
        var shown = new List<string>();

        StartFailure.Tell(reason, error, shown.Add);

        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal([line], shown);
        Assert.StartsWith($"{GameWindow.Title}: ", line);
    }

    [Fact]
    public void The_game_opens_in_portrait_plays_music_keeps_its_folder_to_itself_and_saves_on_minimising_and_on_a_signal()
    {
        var capture = Path.Combine(_folder, "sound.raw");
        // SDL's disk driver writes the sound to a file instead of a device, so the test can see
        // whether anything was played.
        var game = StartAndAwaitLoad(out var window, "--offline", ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", capture));
        Assert.Contains("Geometry: 506x900", display.Xdotool($"getwindowgeometry {window}"));
        // Silence is written as zeros, so any other value means that music has begun.
        VirtualDisplay.Await(() => MemoryMarshal.Cast<byte, int>(File.ReadAllBytes(capture)).ContainsAnyExcept(0), "music");

        // The second game gets the same data folder while the first still runs, and has to refuse
        // it.
        var second = Start("--offline");
        Assert.Contains("already running", second.StandardError.ReadToEnd());
        Assert.NotEqual(0, ExitCodeOf(second));

        VirtualDisplay.Await(() => File.Exists(SavePath), "the first save");
        // With the file gone, its return can only come from a new save.
        File.Delete(SavePath);
        display.Xdotool($"windowminimize {window}");
        VirtualDisplay.Await(() => File.Exists(SavePath), "the save on pausing");

        File.Delete(SavePath);
        display.Run("kill", "-TERM", $"{game.Id}");
        // The tuple is evaluated from left to right, so the game has ended before its save is
        // read.
        Assert.Equal((0, Progression.StartingMoney), (ExitCodeOf(game), StoredGame().Money));
        Assert.DoesNotContain(" ERROR ", File.ReadAllText(LogPath));
        Assert.DoesNotContain("[Server]", File.ReadAllText(LogPath));
    }

    /// <summary>
    /// Registers in the first run and uses the same token in the second. The two processes share
    /// only the folder, so the session must have been stored there.
    /// </summary>
    [Fact]
    public async Task The_built_in_backend_keeps_a_session_from_run_to_run_and_leaves_signals_to_the_game()
    {
        var overlay = Path.Combine(_folder, "overlay.json");
        File.WriteAllText(overlay, """{ "TimeServers": [] }""");
        _networkOption = $"--settings={overlay}";
        // The address is on this machine, so a proxy set in the environment must not get in
        // between.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        await Play(async address =>
        {
            var reply = await http.PostAsJsonAsync($"{address}/register", new { username = "sara", email = "sara@cafe.example", password = "saffron-and-tea" });
            http.DefaultRequestHeaders.Authorization = new("Bearer", (string?)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["token"]);
        });
        await Play(async address => Assert.Contains("sara@cafe.example", await http.GetStringAsync($"{address}/me")));

        async Task Play(Func<string, Task> meanwhile)
        {
            // Without this, the second run would find the first run's load message and address in
            // the log and go on too early.
            File.Delete(LogPath);
            var game = StartAndAwaitLoad(out _, "--size=270x480");
            await meanwhile(Regex.Match(File.ReadAllText(LogPath), @"http://127\.0\.0\.1:\d+").Value);
            display.Run("kill", "-TERM", $"{game.Id}");
            Assert.Equal(0, ExitCodeOf(game));
            Assert.DoesNotContain(" ERROR ", File.ReadAllText(LogPath));
        }
    }

    /// <summary>
    /// Kills the game at the eighth temporary file it creates, while a payment is under way.
    /// Whatever save is left must still add up: money lost from the purse has to appear as paid
    /// into the zone.
    /// </summary>
    [Fact]
    public void A_game_that_is_killed_while_it_saves_loses_no_money()
    {
        const int Fortune = 5000;
        var start = TestCafe.MachineWith(TestCafe.Save(Fortune));
        foreach (var (name, bytes) in start.Files.Contents) File.WriteAllBytes(Path.Combine(_folder, name), bytes);

        var game = StartAndAwaitLoad(out _, "--size=270x480");
        // Watches only the temporary name that saves are written under, and starts after loading,
        // so that the count covers the saves of this run.
        using var watcher = new FileSystemWatcher(_folder, SaveFiles.Temporary) { EnableRaisingEvents = true };
        var writes = 0;
        watcher.Created += (_, _) =>
        {
            if (++writes == 8) game.Kill();
        };

        // Short steps towards the first zone, with time between them for it to begin taking money.
        VirtualDisplay.Await(
            () => game.HasExited || display.Xdotool("keydown w keydown d sleep 0.12 keyup w keyup d sleep 0.6") is null, "the saves of a payment");

        var stored = StoredGame();
        // An opened zone has taken its full price; otherwise the remainder says what is still
        // owed. With a price of 30 and a remainder of 12, 18 has been paid and 4982 must be left.
        var paid = stored.UnlockedZoneIDs.Contains("tea") ? Progression.Zones["tea"].Price : Progression.Zones["tea"].Price - stored.RemainderOf("tea");
        Assert.True(paid > 0);
        Assert.Equal(Fortune, stored.Money + paid);
    }

    [Fact]
    public void The_log_stays_within_its_size()
    {
        // The inner block disposes the log before its files are measured.
        using (var log = new FileLog(_folder, maxBytes: 2000))
        {
            for (var line = 0; line < 500; line++) log.Write(LogLevel.Info, $"line {line}");
        }

        // The upper bound allows two files of 2000 bytes and a little over. The lower one shows
        // that the limit was reached at all.
        Assert.InRange(Directory.GetFiles(_folder).Sum(file => new FileInfo(file).Length), 2000, 4200);
        Assert.Contains("line 499", string.Concat(Directory.GetFiles(_folder).Select(File.ReadAllText)));
    }

    [Fact]
    public void A_settings_file_merges_objects_and_replaces_lists()
    {
        var overlay = Path.Combine(_folder, "overlay.json");
        File.WriteAllText(overlay, """{ "TimeServers": [], "SaveKey": { "Iterations": 7 } }""");

        var settings = SettingsFile.Load(overlay);

        Assert.Empty(settings.TimeServers);
        // Only Iterations was given, so the rest of SaveKey must keep its shipped values, while
        // the empty list above replaces the shipped one entirely.
        Assert.Equal(SettingsFile.Load().SaveKey with { Iterations = 7 }, settings.SaveKey);
    }

    public void Dispose()
    {
        foreach (var game in _games)
        {
            // Games must be gone before the folder is deleted, since a running one could still
            // write to it. Killing one that has already ended does nothing.
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }

        Directory.Delete(_folder, recursive: true);
    }

    private static int ExitCodeOf(Process process)
    {
        VirtualDisplay.Await(() => process.HasExited, "the game to end");
        return process.ExitCode;
    }

    private Process Start(string option, params (string Name, string Value)[] environment)
    {
        // A test may pass the network option itself, as with --offline; Distinct keeps it from
        // appearing twice.
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "QuorvaleCafe.dll"), $"--data-dir={_folder}", _networkOption, option];
        var command = display.Command("dotnet", arguments.Distinct());
        foreach (var (name, value) in environment) command.Environment[name] = value;
        // Listed at once, so that Dispose ends the game even if the test fails right after.
        _games.Add(Process.Start(command)!);
        return _games[^1];
    }

    private Process StartAndAwaitLoad(out string window, string option, params (string, string)[] environment)
    {
        var game = Start(option, environment);
        window = display.AwaitGameWindow();
        // The log names one of two outcomes: a save was loaded, or there was none and a new game
        // began.
        VirtualDisplay.Await(() => File.Exists(LogPath) && File.ReadAllText(LogPath) is var log
            && (log.Contains("Game Loaded") || log.Contains("new GameData")), "the load");
        return game;
    }

    /// <summary>What the next start would load from the folder.</summary>
    private GameData StoredGame()
    {
        var machine = new HeadlessMachine();
        // The pattern takes in the main save and its variants whose names begin the same, so the
        // loader has the same choice as in a real start.
        foreach (var file in Directory.GetFiles(_folder, SaveFiles.Main + "*")) machine.Files.Contents[Path.GetFileName(file)] = File.ReadAllBytes(file);
        using var cafe = TestCafe.Launch(machine, SettingsFile.Load());
        cafe.Await(() => SaveManager.Loaded is not null);
        // A save that cannot be read would make the loader begin a new game, whose numbers could
        // pass for stored ones.
        Assert.DoesNotContain(machine.Warnings, warning => warning.Contains("new GameData"));
        return cafe.Data;
    }
}
