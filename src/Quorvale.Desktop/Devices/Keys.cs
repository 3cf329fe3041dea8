/*
 * Translates SDL scancodes into the game's keys for GameWindow, by a key's position on the
 * keyboard and not by the letter printed on it.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Quorvale.Desktop;

internal static class Keys
{
    /// <summary>
    /// On a French layout the key marked Z sits where W does on an American one, and so gives
    /// Key.W. Left and right modifiers are merged, Command or Windows counts as Control, and
    /// unlisted keys become Key.None.
    /// </summary>
    public static Key At(SDL_Scancode position) => position switch
    {
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Control,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_C => Key.C,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_V => Key.V,
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_X => Key.X,
        SDL_SCANCODE_F9 => Key.F9,
        _ => Key.None,
    };
}
