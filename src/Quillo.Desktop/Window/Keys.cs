/*
 * Stateless lookups behind the keyboard branch of InputTranslator.Translate, which calls From
 * first and drops the event when the answer is Key.None. It asks Repeats only about an event SDL
 * marks as a repeat, so the first press of a mapped key gets through whatever Repeats says.
 */
using SDL;

namespace Quillo.Desktop;

/// <summary>SDL's key codes as the game's keys. Codes follow the layout, so a French A is Key.A.</summary>
internal static class Keys
{
    /// <summary>
    /// Letters, digits and function keys map by their distance from the start of the range: SDLK_C
    /// is 2 past SDLK_A, so it gives Key.A + 2. That holds only while Key keeps A to Z, D0 to D9
    /// and F1 to F12 consecutive and in order. Codes that share an arm, such as left and right
    /// Shift, reach the game as one key.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.D0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_LALT or SDL_Keycode.SDLK_RALT => Key.Alt,
        SDL_Keycode.SDLK_MINUS or SDL_Keycode.SDLK_KP_MINUS => Key.Minus,
        SDL_Keycode.SDLK_EQUALS or SDL_Keycode.SDLK_KP_EQUALS => Key.Equals,
        SDL_Keycode.SDLK_COMMA => Key.Comma,
        SDL_Keycode.SDLK_PERIOD => Key.Period,
        SDL_Keycode.SDLK_SLASH or SDL_Keycode.SDLK_KP_DIVIDE => Key.Slash,
        SDL_Keycode.SDLK_GRAVE => Key.Backquote,
        _ => Key.None,
    };

    /// <summary>Keys whose auto-repeat is passed on, for editing text; a held Escape must not back out of every screen.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
