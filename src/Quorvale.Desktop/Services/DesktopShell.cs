/*
 * Answers clipboard and link requests through SDL and clock requests from the system, turning a
 * null clipboard into an empty string and a failed link into a logged warning.
 */
using static SDL.SDL3;

namespace Quorvale.Desktop;

internal sealed class DesktopShell : IShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri)) Log.Warning($"[DesktopShell] Could not open {link}: {SDL_GetError()}");
    }
}

internal sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
