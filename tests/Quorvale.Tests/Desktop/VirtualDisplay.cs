/*
 * Starts an X server and a window manager, runs programs against them and offers the polling that
 * tests of real processes need. The constructor's order matters: the server reports its display
 * name, and everything started afterwards receives that name through Command. Windows opened by
 * the test process itself appear here only after ServeThisProcess.
 */
using System.Diagnostics;

namespace Quorvale.Tests;

/// <summary>An X server with a window manager, and the tools that stand in for a person at it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly Process _windowManager;

    public VirtualDisplay()
    {
        // With -displayfd the server picks a free display number and writes it to standard output
        // once it is ready, so reading that line both waits for it and learns the name.
        _server = Start("Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1280x1000x24");
        Name = $":{_server.StandardOutput.ReadLine()}";
        _windowManager = Start("openbox");
        Await(() => Run("wmctrl", "-m").Contains("Openbox"), "the window manager");
    }

    public string Name { get; } = "";

    /// <summary>Real processes run on real time, so here a test has to poll.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(2)) Assert.Fail($"Gave up waiting for {what}.");
        }
    }

    /// <summary>Has the windows that this process opens from now on shown here.</summary>
    public void ServeThisProcess()
    {
        // SDL reads the process's native environment, so the variables have to be set there before
        // a window is opened.
        foreach (var (name, value) in new[] { ("DISPLAY", Name), ("SDL_VIDEO_DRIVER", "x11"), ("SDL_VIDEO_X11_XINPUT2", "0") })
            NativeEnvironment.Set(name, value);
    }

    public ProcessStartInfo Command(string program, params IEnumerable<string> arguments) => new(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_X11_XINPUT2"] = "0" },
    };

    public string Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        // Reads to the end before waiting: a child with a full output pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// Splits at each space, so no single argument can contain one.
    /// </summary>
    public string Xdotool(string commands) => Run("xdotool", commands.Split(' '));

    public string AwaitGameWindow(Action? meanwhile = null)
    {
        var window = "";
        Await(
            () =>
            {
                // A window owned by this process needs its own thread to keep showing it, which
                // would otherwise be stuck in this wait.
                meanwhile?.Invoke();
                return (window = Xdotool("getactivewindow")) != "" && Xdotool($"getwindowname {window}") == "Quorvale Cafe";
            },
            "the game's window");
        return window;
    }

    public void Dispose()
    {
        // The window manager is a client of the server, so it goes first.
        foreach (var process in new[] { _windowManager, _server })
        {
            Run("kill", $"{process.Id}");
            process.WaitForExit();
            process.Dispose();
        }
    }

    private Process Start(string program, params string[] arguments) => Process.Start(Command(program, arguments))!;
}
