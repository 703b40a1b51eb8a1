/*
 * Translates SDL key codes to the platform's keys in one stateless switch. A letter is placed by
 * its distance from SDLK_A, so SDLK_C gives Key.A + 2, and that needs Key to declare A to Z
 * consecutively and in order. Both Enter keys share a value, the GUI keys count as Command on
 * macOS alone, and anything unlisted gives Key.None, which callers must expect.
 */
using Marrowind.Platform.Input;
using SDL;

namespace Marrowind.Desktop.Input;

internal static class KeyCodes
{
    /// <summary>Letters go by the keyboard's layout, so that a hint's "Q" and Control + C are the keys that say so.</summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        SDL_Keycode.SDLK_RCTRL => Key.RightControl,
        SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Command,
        _ => Key.None,
    };
}
