using System.Diagnostics;
using System.Text.Json;

namespace Quorvale.Playtest;

/// <param name="TimesRealTime">Game seconds simulated in a second, without drawing.</param>
/// <param name="BytesPerFrame">Allocated by a step and its draw list, saving aside.</param>
/// <param name="FrameOverBareDraw">A whole frame, over replaying its draw list alone.</param>
/// <param name="Crowd">The mean number of guests and workers.</param>
/// <param name="FirstFrameMs">From the start of the process.</param>
public sealed record BenchReport(
    double TimesRealTime, double BytesPerFrame, int DrawCalls, double FrameOverBareDraw, double CostAtFourTimesCrowd, double Crowd, double FourTimesCrowd,
    double FrameMsMedian, double FrameMsP99, int Triangles, long PeakMemoryMb, long FirstFrameMs, int Errors)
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

    public static BenchReport Run()
    {
        using var process = Process.GetCurrentProcess();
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
        process.Refresh();
        var peakMemory = process.PeakWorkingSet64;

        var guests = (int)Math.Ceiling(normal.Crowd) - game.All<Worker>().Count;
        game.Addition = cafe => Quadruple(cafe, guests);
        game.Restart();
        var crowded = bench.Simulate();

        Array.Sort(frames);
        game.Machine.Errors.ForEach(Console.Error.WriteLine);
        return new BenchReport(
            Math.Round(SimulatedSeconds / normal.Seconds), Math.Round(bytes), drawCalls, Math.Round(frames.Sum() / replays.Sum(), 2),
            Math.Round(crowded.Seconds / normal.Seconds, 2), Math.Round(normal.Crowd), Math.Round(crowded.Crowd),
            Math.Round(frames[DrawnFrames / 2], 1), Math.Round(frames[DrawnFrames * 99 / 100], 1), triangles,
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

    private (double Seconds, double Crowd) Simulate()
    {
        game.Wait(WarmUpSeconds);
        var (milliseconds, crowd) = (0.0, 0.0);
        for (var second = 0; second < SimulatedSeconds; second++)
        {
            milliseconds += Milliseconds(() => game.Wait(1));
            crowd += game.All<NavAgent>().Count;
        }

        return (milliseconds / 1000, crowd / SimulatedSeconds);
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
