/*
 * Maps an SDL scancode to the engine's key through a single stateless switch, so the result
 * depends on the argument alone and unlisted scancodes come out as Key.None.
 */
using Driftling.Engine;
using SDL;

namespace Driftling.Desktop.Window;

/// <summary>Turns the window system's key positions into the game's keys; positions, so any layout works.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The three range arms add the scancode's offset to the first key of the run, so Key must
    /// declare A to Z, Digit1 to Digit9 and F1 to F12 consecutively in that order; SDL_SCANCODE_C
    /// lies 2 past A and gives Key.A + 2. Zero needs its own arm because SDL numbers it after 9,
    /// not before 1. Where two scancodes share an arm, such as Return and keypad Enter, the caller
    /// can't tell them apart.
    /// </summary>
    public static Key FromScancode(SDL_Scancode code) => code switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (code - SDL_Scancode.SDL_SCANCODE_A),
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_Scancode.SDL_SCANCODE_1),
        SDL_Scancode.SDL_SCANCODE_0 => Key.Digit0,
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1),
        SDL_Scancode.SDL_SCANCODE_ESCAPE or SDL_Scancode.SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_HOME or SDL_Scancode.SDL_SCANCODE_AC_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_Scancode.SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_Scancode.SDL_SCANCODE_MENU or SDL_Scancode.SDL_SCANCODE_APPLICATION => Key.Menu,
        SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
