/*
 * Turns an SDL key press into the engine's KeyPress by keycode and modifiers. On null the window's
 * event switch passes the press over, and any text it types arrives as a separate text event.
 */
using SDL;

namespace Orbelle.Desktop;

/// <summary>The engine's names for SDL's keys.</summary>
internal static class Keyboard
{
    /// <summary>Null for a key that means nothing but the text that it types.</summary>
    public static KeyPress? Translate(SDL_KeyboardEvent pressed)
    {
        // Windows reports AltGr as Ctrl with Alt, and that types letters.
        var command = Holds(OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)
            && !Holds(SDL_Keymod.SDL_KMOD_ALT);
        // C, V and X count only with the command modifier, so typing a plain c gives null. A
        // passes either way, and the command flag in the result tells the two apart.
        var key = pressed.key switch
        {
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C when command => Key.C,
            SDL_Keycode.SDLK_V when command => Key.V,
            SDL_Keycode.SDLK_X when command => Key.X,
            _ => Key.None,
        };
        return key == Key.None ? null : new(key, Holds(SDL_Keymod.SDL_KMOD_SHIFT), command, pressed.repeat);

        // The Ctrl, Shift, Alt and Gui masks each join a left and a right bit, so one shared bit
        // is enough; testing for equality would demand both keys.
        bool Holds(SDL_Keymod modifier) => (pressed.mod & modifier) != 0;
    }
}
