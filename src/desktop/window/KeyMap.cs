/*
 * Translates SDL key codes into the engine's keys, giving null for any code not listed.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Gemlace.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// The three ranges are mapped by offset, so Key must keep its letters, digits and function
    /// keys consecutive and in SDL's order: SDLK_C lies 2 past SDLK_A and becomes Key.A + 2. Left
    /// and right modifiers share one key, as do Return and the keypad's Enter.
    /// </summary>
    public static Key? Find(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_GRAVE => Key.BackQuote,
        SDLK_MINUS => Key.Minus,
        SDLK_EQUALS => Key.Equals,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LGUI or SDLK_RGUI => Key.Command,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => null,
    };
}
