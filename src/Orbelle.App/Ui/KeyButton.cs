namespace Orbelle;

/// <summary>
/// The chunky key with a darker lip that sinks when pressed. Its <see cref="Face"/> holds what is on it.
/// </summary>
public class KeyButton : Button
{
    private const float Lip = 10;

    /// <summary>A key with a face of the caller's own.</summary>
    public KeyButton(SKColor colour, SceneObject content)
    {
        Colour = colour;
        Radius = Theme.Radius;
        Face = Add(new SceneObject { Margin = new(Bottom: Lip), Children = [content] });
    }

    /// <summary>A key with words, and before them a white icon from "icons/".</summary>
    public KeyButton(string text, SKColor colour, string? icon = null)
        : this(colour, new Row { Gap = 18, Justify = Align.Centre, Padding = (36, 0) })
    {
        Height = Theme.Target + Lip;
        MinWidth = 220;
        var row = Face.Children[0];
        if (icon is not null)
        {
            row.Add(new Image("icons/" + icon, 46));
        }

        Label = row.Add(new Label(text, Theme.Strong with { Size = 40 }));
    }

    public SceneObject Face { get; }

    /// <summary>The words of a key that was made with some.</summary>
    public Label? Label { get; }

    public SKColor Colour { get; set => Redraw(ref field, value); }

    /// <summary>A square key with only an icon; <paramref name="name"/> says what it does.</summary>
    public static KeyButton Icon(string name, string icon, SKColor colour, Action? clicked = null) =>
        new(colour, new Image("icons/" + icon, 48))
        {
            Name = name,
            Side = Theme.Target,
            Radius = 28,
            Clicked = clicked,
        };

    /// <summary>The way back from a screen, which Escape presses too.</summary>
    public static KeyButton Back(Action clicked) => Exit("Back", "back", clicked);

    /// <summary>The way out of a dialog, which Escape presses too.</summary>
    public static KeyButton Close(Action clicked) => Exit("Close", "close", clicked);

    protected override void OnStateChanged()
    {
        Face.Offset = new(0, IsPressed ? Lip - 3 : 0);
        Face.Opacity = Enabled ? 1 : 0.45f;
    }

    protected override void Draw(Painter painter)
    {
        var colour = Enabled ? Colour.Touched(this) : Colour.Mix(Theme.Card, 0.8f);
        var face = SKRect.Create(0, Face.Offset.Y, Area.Width, Area.Height - Lip);
        painter.Fill(Area with { Top = Math.Max(face.Top, face.Bottom - (2 * Radius)) }, colour.Darker(0.25f), Radius);
        painter.Fill(face, colour, Radius);
    }

    private static KeyButton Exit(string name, string icon, Action clicked)
    {
        var key = Icon(name, icon, Theme.Quiet, clicked);
        key.Shortcut = Key.Escape;
        return key;
    }
}
