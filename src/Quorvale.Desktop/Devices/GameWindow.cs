/*
 * Owns the SDL window and its OpenGL 3.3 core context, and links both to the App. Open and
 * OpenHidden start SDL's video first and then construct the window, throwing CannotStartException
 * if either fails. In each frame DeliverEvents comes first: it updates the app's screen size and
 * passes on the waiting input, and Show then draws at that size and swaps buffers. Dispose shuts
 * down SDL as a whole, so anything else that uses SDL, such as SoundDevice, must be disposed
 * before it.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>The native window, with its OpenGL context and its events.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quorvale Cafe";
    public const int SmallestSide = 240;

    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private bool _isTyping;
    /// <summary>
    /// Null until the first Show, so that the swap interval is set then whichever way the app wants
    /// it.
    /// </summary>
    private bool? _syncsToDisplay;

    private GameWindow((int Width, int Height) size, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        _window = SDL_CreateWindow(Title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            // The error is read before the window is destroyed, as later SDL calls may overwrite
            // it.
            var reason = $"OpenGL 3.3 is not available: {SDL_GetError()}";

            // Or it would stand empty behind the message that says so.
            SDL_DestroyWindow(_window);
            throw new CannotStartException(reason);
        }

        SDL_SetWindowMinimumSize(_window, SmallestSide, SmallestSide);
        // Function addresses are looked up through SDL, which needs the context that was made
        // current on creation.
        Renderer = new GlRenderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public GlRenderer Renderer { get; }

    /// <summary>Opens the window in the given size, or else in portrait, fitted to the display.</summary>
    public static GameWindow Open((int Width, int Height)? size)
    {
        StartVideo(linuxDrivers: "x11");
        SDL_Rect display;
        // A usable height of 1000 gives a window of 506 by 900; if the display cannot be queried,
        // it is 540 by 960.
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? (int)(display.h * ShareOfDisplay) : 960;
        return new GameWindow(size ?? (height * 9 / 16, height), SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    /// <summary>A window that nobody sees, for the sake of its renderer.</summary>
    public static GameWindow OpenHidden()
    {
        // The drivers are tried in order, so on Linux a hidden window can open even without a
        // display server.
        StartVideo(linuxDrivers: "x11,offscreen");
        return new GameWindow((SmallestSide, SmallestSide), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void Dispose()
    {
        // The context goes before the window it was made for, and SDL itself goes last.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// With null for the event, SDL leaves it in the queue, where DeliverEvents finds it. Less than
    /// a millisecond is cut to zero and returns at once.
    /// </summary>
    internal static void WaitForEvents(TimeSpan atMost) => SDL_WaitEventTimeout(null, (int)atMost.TotalMilliseconds);

    internal static void Sleep(TimeSpan time)
    {
        // A negative time must not reach the cast, which could turn it into an enormous delay.
        if (time > TimeSpan.Zero) SDL_DelayNS((ulong)time.TotalNanoseconds);
    }

    public void DeliverEvents(App app)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        // Set before the events are handled, because MovePointer flips y with this height. At
        // least 1 each way, so that no size is zero.
        app.ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));

        SDL_Event next;
        while (SDL_PollEvent(&next)) Deliver(next, app);

        // Reads as _isTyping == (a field has focus): SDL's text input is switched only when the
        // two differ.
        if (_isTyping == app.Ui.FocusedField is not null) return;
        _isTyping = !_isTyping;
        _ = _isTyping ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
    }

    public void Show(App app)
    {
        if (_syncsToDisplay != app.VerticalSync) SDL_GL_SetSwapInterval(app.VerticalSync ? 1 : 0);
        _syncsToDisplay = app.VerticalSync;
        Renderer.Submit(app.Graphics.Draw(), app.ScreenSize);
        Renderer.CopyToWindow();
        SDL_GL_SwapWindow(_window);
    }

    private static void StartVideo(string linuxDrivers)
    {
        // Trying Wayland where there is none prints complaints of its own. The environment still overrides this.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, linuxDrivers);
        // Hints have to be set before SDL_Init to affect how the video starts. The signal hint
        // leaves Ctrl+C to the runtime, and the click-through one lets the click that focuses the
        // window count as a click too.
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new CannotStartException($"There is no display to open a window on: {SDL_GetError()}");
    }

    private void Deliver(in SDL_Event happened, App app)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                app.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                app.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                app.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(happened.motion.x, happened.motion.y, app);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Moves the pointer first, so that the press or release lands where the button
                // event happened.
                MovePointer(happened.button.x, happened.button.y, app);
                if (happened.button.down) app.Input.PressPointer();
                else app.Input.ReleasePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                app.Input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                app.Input.PressKey(Keys.At(happened.key.scancode));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                app.Input.ReleaseKey(Keys.At(happened.key.scancode));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                app.Input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    private void MovePointer(float x, float y, App app)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        // SDL counts from the top in window units, the app from the bottom in pixels. At density 2
        // and a screen height of 1200, (100, 50) becomes (200, 1100).
        app.Input.MovePointer(new Vector2(x * density, app.ScreenSize.Y - y * density));
    }
}
