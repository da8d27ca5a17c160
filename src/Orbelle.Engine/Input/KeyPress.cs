namespace Orbelle.Engine;

/// <summary>
/// The keys that mean something besides text. C, V and X count only with <see cref="KeyPress.Command"/>.
/// </summary>
public enum Key
{
    None,
    Tab,
    Enter,
    Space,
    Escape,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Backspace,
    Delete,
    A,
    C,
    V,
    X,
}

/// <param name="Key">The key that went down.</param>
/// <param name="Shift">Whether Shift is held.</param>
/// <param name="Command">Whether Ctrl is held, or Command on a Mac.</param>
/// <param name="Repeat">Whether the key is repeating: that moves and edits, but never presses.</param>
public readonly record struct KeyPress(Key Key, bool Shift = false, bool Command = false, bool Repeat = false);
