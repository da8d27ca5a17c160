namespace Orbelle;

/// <summary>A picture beside a column of fields and keys, in the middle of a page.</summary>
public sealed class Form : Row
{
    public Form(string picture, params SceneObject[] lines)
    {
        Anchor = Anchor.Centre;
        Gap = 96;
        Margin = new(Bottom: 60);
        Add(new Image(picture, 440));
        Add(new Column { Width = 860, Gap = 28, Anchor = Anchor.Centre, Children = lines });
    }

    /// <summary>The key that sends a form, which Enter presses from any of its fields.</summary>
    public static KeyButton Submit(string text, string icon, Action? clicked = null) =>
        new(text, Theme.Green, icon) { Height = 120, Shortcut = Key.Enter, Clicked = clicked };

    public static Label Hint(string text) => new(text, Theme.Second) { Wraps = true };
}
