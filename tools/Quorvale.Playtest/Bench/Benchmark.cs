using System.Diagnostics;
using System.Text.Json;

namespace Quorvale.Playtest;

/// <param name="TimesRealTime">Game seconds simulated in a second, without drawing.</param>
/// <param name="BytesPerFrame">Allocated by a step and its draw list, saving aside.</param>
/// <param name="FrameOverBareDraw">A whole frame, over replaying its draw list alone.</param>
/// <param name="Crowd">The mean number of guests and workers.</param>
/// <param name="CustomersPerSecond">Served to the end, takeaway and seated, in a second of game time, by the staff alone.</param>
/// <param name="SaveFrameMs">The slowest frame while a save is made, as a median over several saves.</param>
/// <param name="UnlockFrameMs">The slowest frame while a zone is paid for and opens, and its camera tour.</param>
/// <param name="WindowFrameMs">The slowest frame while a window opens for the first time, of <paramref name="SlowestWindow"/>.</param>
/// <param name="FirstFrameMs">From the start of the process.</param>
public sealed record BenchReport(
    double TimesRealTime, double BytesPerFrame, int DrawCalls, double FrameOverBareDraw, double CostAtFourTimesCrowd, double Crowd, double FourTimesCrowd,
    double CustomersPerSecond,
    double FrameMsMedian, double FrameMsP99, double SaveFrameMs, double UnlockFrameMs, double WindowFrameMs, string SlowestWindow,
    int Triangles, long PeakMemoryMb, long FirstFrameMs, int Errors)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}

/// <summary>Measures the complete cafe with all its staff at work.</summary>
public sealed class Benchmark(HeadlessGame game, GlRenderer renderer)
{
    /// <summary>Long enough for the tables to fill, and for the runtime to optimise the code.</summary>
    private const int WarmUpSeconds = 300;

    private const int SimulatedSeconds = 180;
    private const int DrawnFrames = 900;
    private const float MetresBetweenViews = 3;
    private const int Saves = 9;

    /// <summary>Zones that nothing else follows, so that leaving them shut changes no other.</summary>
    private static readonly string[] Openings = ["takht-4", "toilet-3"];

    public static BenchReport Run()
    {
        using var process = Process.GetCurrentProcess();

        // As on a new machine, whose driver has compiled no shader yet, unless the environment says otherwise.
        NativeEnvironment.Set("MESA_SHADER_CACHE_DISABLE", "true", replaces: false);
        using var window = GameWindow.OpenHidden();
        using var game = new HeadlessGame();
        var bench = new Benchmark(game, window.Renderer);
        game.Step();
        bench.Show(bench.Draw());
        var firstFrame = DateTime.Now - process.StartTime;

        game.SkipToCompleteCafe();
        var normal = bench.Simulate();
        var (drawCalls, triangles) = bench.LookAtBusiestSpot();
        var bytes = bench.BytesPerFrame();
        var (frames, replays) = bench.TimeFrames();
        var save = bench.SaveFrameMs();
        process.Refresh();
        var peakMemory = process.PeakWorkingSet64;
        var unlock = bench.UnlockFrameMs();
        var (opening, slowestWindow) = bench.WindowFrameMs();
        game.AfterFrame = null;

        var guests = (int)Math.Ceiling(normal.Crowd) - game.All<Worker>().Count;
        game.Addition = cafe => Quadruple(cafe, guests);
        game.Restart();
        var crowded = bench.Simulate();

        Array.Sort(frames);
        game.Machine.Errors.ForEach(Console.Error.WriteLine);
        return new BenchReport(
            Math.Round(SimulatedSeconds / normal.Seconds), Math.Round(bytes), drawCalls, Math.Round(frames.Sum() / replays.Sum(), 2),
            Math.Round(crowded.Seconds / normal.Seconds, 2), Math.Round(normal.Crowd), Math.Round(crowded.Crowd), Math.Round(normal.Served / SimulatedSeconds, 3),
            Math.Round(frames[DrawnFrames / 2], 1), Math.Round(frames[DrawnFrames * 99 / 100], 1),
            Math.Round(save, 1), Math.Round(unlock, 1), Math.Round(opening, 1), slowestWindow, triangles,
            peakMemory >> 20, (long)firstFrame.TotalMilliseconds, game.Machine.Errors.Count);
    }

    /// <summary>Three more crews, and three more lines of guests along the street. They all share the one cafe's seats.</summary>
    private static void Quadruple(CafeScene cafe, int guests)
    {
        for (var line = 0; line < 3; line++)
        {
            Staff.Crew(cafe);
            cafe.Root.Attach(new DineInCustomerSpawner
            {
                NormalCustomerDatas = Diners.Customers,
                SpawnPoint = cafe.Root.Add("Arrival", Placing.Spot(-33, -3 - line)),
                ExitPoint = cafe.DineIn.Spawner.ExitPoint,
                WaitingLineStart = cafe.Root.Add("LineStart", Placing.Spot(12, -3 - line)),
                WaitingLineOffset = cafe.DineIn.Spawner.WaitingLineOffset,
                MaxWaitingCustomers = guests,
                MinSpawnDelay = 2,
                MaxSpawnDelay = 3,
            });
        }
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private (double Seconds, double Crowd, double Served) Simulate()
    {
        game.Wait(WarmUpSeconds);
        var (milliseconds, crowd, servedBefore) = (0.0, 0.0, game.Data.TotalCustomersServed);
        for (var second = 0; second < SimulatedSeconds; second++)
        {
            milliseconds += Milliseconds(() => game.Wait(1));
            crowd += game.All<NavAgent>().Count;
        }

        return (milliseconds / 1000, crowd / SimulatedSeconds, game.Data.TotalCustomersServed - servedBefore);
    }

    /// <summary>Leaves the camera where a frame takes the most draw calls.</summary>
    private (int DrawCalls, int Triangles) LookAtBusiestSpot()
    {
        var camera = game.App.Graphics.MainCamera!.Node;
        camera.Get<CameraFollow>()!.IsEnabled = false;
        var offset = camera.Position - game.Player.Node.Position;

        // The first frame also makes the shadows and the icons.
        Show(Draw());
        var busiest = (DrawCalls: 0, Triangles: 0, Place: camera.Position);
        for (var x = Rooms.Walkable.Min.X; x <= Rooms.Walkable.Max.X; x += MetresBetweenViews)
        {
            for (var z = Rooms.Walkable.Min.Y; z <= Rooms.Walkable.Max.Y; z += MetresBetweenViews)
            {
                camera.Position = Placing.Spot(x, z) + offset;
                game.Step();
                Show(Draw());
                if (renderer.DrawCalls > busiest.DrawCalls) busiest = (renderer.DrawCalls, renderer.Triangles, camera.Position);
            }
        }

        camera.Position = busiest.Place;
        return (busiest.DrawCalls, busiest.Triangles);
    }

    private double BytesPerFrame()
    {
        const int Frames = (int)(SimulatedSeconds / HeadlessGame.FrameSeconds);

        // Behind a write that never ends, no further save is begun.
        game.Machine.Workers.AreStalled = true;
        SaveManager.RequestSave();
        game.Wait(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            Draw();
        }

        game.Machine.Workers.AreStalled = false;
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }

    private (double[] Frames, double[] Replays) TimeFrames()
    {
        var (frames, replays, list) = (new double[DrawnFrames], new double[DrawnFrames], Draw());
        for (var frame = 0; frame < DrawnFrames; frame++)
        {
            frames[frame] = Milliseconds(() =>
            {
                game.Step();
                Show(list = Draw());
            });
            replays[frame] = Milliseconds(() => Show(list));
        }

        return (frames, replays);
    }

    private double SaveFrameMs()
    {
        var slowest = new double[Saves];
        game.AfterFrame = () => Show(Draw());
        for (var save = 0; save < Saves; save++)
        {
            game.Wait(1);
            slowest[save] = SlowestFrame(() =>
            {
                SaveManager.RequestSave();
                game.Wait(0.5);
            });
        }

        Array.Sort(slowest);
        return slowest[Saves / 2];
    }

    /// <summary>Pays for each of the zones left shut, from a wallet that holds enough, while the camera follows the player.</summary>
    private double UnlockFrameMs()
    {
        game.Data.UnlockedZoneIDs.RemoveAll(Openings.Contains);
        game.Data.Money = 100_000;
        game.Restart();
        game.Wait(2);
        var slowest = 0.0;
        foreach (var id in Openings)
        {
            var zone = game.Zone(id);
            game.Hands.WalkTo(zone.Node.Position);
            slowest = Math.Max(slowest, SlowestFrame(() =>
            {
                if (!game.WaitUntil(() => zone.IsUnlocked)) throw new InvalidOperationException($"The zone {id} never opened.");
                game.Wait(3);
            }));
        }

        return slowest;
    }

    /// <summary>Opens each window from the buttons at the edges and the side menu, and closes it again. Each one's figure goes to standard error.</summary>
    private (double Milliseconds, string Name) WindowFrameMs()
    {
        var slowest = (Milliseconds: 0.0, Name: "");
        var menu = game.The<SideMenuController>();
        List<string> buttons = ["Settings", "AddGems", .. game.Widget("Shortcuts").Children.Select(button => button.Name)];
        List<string> entries = [.. menu.VerticalMenuPanel.Children.Where(entry => entry.IsActive).Select(entry => entry.Name)];
        foreach (var name in buttons.Append("Menu").Concat(entries))
        {
            var isEntry = entries.Contains(name);
            menu = game.The<SideMenuController>();
            if (isEntry && !menu.IsMenuOpen) game.Hands.Click("Menu");
            game.Wait(0.5);
            var button = game.Widget(name);
            var milliseconds = SlowestFrame(() =>
            {
                game.Hands.Click(button);
                game.Wait(1);
            });
            Console.Error.WriteLine($"The slowest frame as {name} first opens: {milliseconds:F1} ms");
            if (milliseconds > slowest.Milliseconds) slowest = (milliseconds, name);
            if (name == "Menu") continue;
            if (menu.IsMenuOpen) menu.ToggleMenu();
            if (game.FindWidget("Close") is { } close) game.Hands.Click(close);
            else game.Restart();
            game.Wait(0.5);
        }

        return slowest;
    }

    /// <summary>
    /// Draws every frame while something plays out, and gives the slowest, from the end of one frame to the end of the next. The workers'
    /// share is left out, as in a window they have threads of their own.
    /// </summary>
    private double SlowestFrame(Action play)
    {
        var (workers, slowest, drawing) = (game.Machine.Workers, 0.0, game.AfterFrame);
        var last = Stopwatch.GetTimestamp();
        workers.AreStalled = true;
        game.AfterFrame = () =>
        {
            Show(Draw());
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(last).TotalMilliseconds);
            workers.AreStalled = false;
            workers.RunWaiting();
            workers.AreStalled = true;
            last = Stopwatch.GetTimestamp();
        };
        play();
        (game.AfterFrame, workers.AreStalled) = (drawing, false);
        return slowest;
    }

    private DrawList Draw()
    {
        game.App.Graphics.Device = renderer;
        return game.App.Graphics.Draw();
    }

    private void Show(DrawList list)
    {
        renderer.Submit(list, game.App.ScreenSize);
        renderer.Finish();
    }
}
