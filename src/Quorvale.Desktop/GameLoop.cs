/*
 * Steps and shows the app once per frame on the calling thread until the app asks to quit or a
 * caught signal sets the shared flag. A running frame delivers events, steps, shows, then sleeps
 * off what is left of its time. A paused one only resumes awaited work and waits for events.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvale.Core;

namespace Quorvale.Desktop;

/// <summary>Runs an app in a window until either is told to quit.</summary>
internal sealed class GameLoop : IDisposable
{
    /// <summary>After a stall the game falls behind the wall clock, rather than leap.</summary>
    private const float LongestFrame = 0.1f;

    private static readonly TimeSpan PausedTick = TimeSpan.FromMilliseconds(100);

    private readonly GameWindow _window;
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// Volatile because the signal handler sets it on another thread while the loop reads it.
    /// </summary>
    private volatile bool _isSignalled;

    public GameLoop(GameWindow window)
    {
        _window = window;
        _signals = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGHUP)];
    }

    public void Run(App app, Action? afterFirstFrame)
    {
        app.Graphics.Device = _window.Renderer;
        var lastFrame = Stopwatch.GetTimestamp();
        while (!app.IsQuitRequested && !_isSignalled)
        {
            var frameStart = Stopwatch.GetTimestamp();
            _window.DeliverEvents(app);
            if (app.IsPaused)
            {
                app.ResumeAwaitedWork();
                GameWindow.WaitForEvents(PausedTick);
            }
            else
            {
                // Measured from frame start to frame start, so the last sleep counts; a stall of
                // 2.5 s still steps only 0.1 s.
                app.Step(Math.Min((float)Stopwatch.GetElapsedTime(lastFrame, frameStart).TotalSeconds, LongestFrame));
                _window.Renderer.IsLoadingShown = LoadingManager.Instance is { IsLoading: true };
                _window.Show(app);
                afterFirstFrame?.Invoke();
                afterFirstFrame = null;
                GameWindow.Sleep(TimeSpan.FromSeconds(1.0 / app.TargetFrameRate) - Stopwatch.GetElapsedTime(frameStart));
            }

            // Also moved on while paused, so the first step afterwards does not cover the whole
            // pause.
            lastFrame = frameStart;
        }
    }

    public void Dispose()
    {
        foreach (var signal in _signals) signal.Dispose();
    }

    /// <summary>
    /// Cancelling the signal's default action keeps the process alive, so Run can return and its
    /// caller can clean up.
    /// </summary>
    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context => context.Cancel = _isSignalled = true);
}
