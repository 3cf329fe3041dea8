using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>
/// Why the game did not start, in one line on standard error. On Windows, started from the desktop, standard error goes
/// nowhere, and the same line is shown in a message box instead.
/// </summary>
public static class StartFailure
{
    public static int Tell(string reason, int exitCode)
    {
        Tell(reason, Console.Error, ParentConsole.ErrorIsRead ? null : ShowMessageBox);
        return exitCode;
    }

    /// <param name="showMessageBox">Given the line that standard error was given.</param>
    public static void Tell(string reason, TextWriter error, Action<string>? showMessageBox)
    {
        var line = $"{GameWindow.Title}: {reason.ReplaceLineEndings(" ")}";
        error.WriteLine(line);
        showMessageBox?.Invoke(line);
    }

    private static unsafe void ShowMessageBox(string line) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, line, null);
}
