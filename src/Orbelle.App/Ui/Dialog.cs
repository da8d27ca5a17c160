namespace Orbelle;

/// <summary>
/// A card that pops up over the veiled screen. What is added to its <see cref="Body"/> forms a column.
/// </summary>
public class Dialog : Modal
{
    private readonly Card card;

    public Dialog(float width = 1000)
    {
        Colour = Theme.Well.Darker(0.4f).Faded(0.78f);
        Body = new Column { Gap = 32 };
        card = Add(new Card
        {
            Width = width,
            Anchor = Anchor.Centre,
            Margin = 32,
            Padding = 56,
            Radius = 48,
            Children = [Body],
        });
    }

    public Column Body { get; }

    /// <summary>A centred title for a dialog's body.</summary>
    public static Label Heading(string text = "") => new(text, Theme.Title) { Alignment = Align.Centre };

    /// <summary>A centred paragraph for a dialog's body.</summary>
    public static Label Paragraph(string text = "") =>
        new(text, Theme.Second with { Size = 40 }) { Wraps = true, Alignment = Align.Centre };

    /// <summary>The only key of a dialog that just tells something. Escape presses it too.</summary>
    public static KeyButton OkKey(Action? clicked = null) => new("OK", Theme.Green, "check")
    {
        MinWidth = 320,
        Shortcut = Key.Escape,
        TakesFirstFocus = true,
        Clicked = clicked,
    };

    /// <summary>Keys side by side in the middle, for the foot of a dialog or a form.</summary>
    public static Row Keys(params SceneObject[] keys) =>
        new() { Gap = Theme.Gap, Justify = Align.Centre, Height = 106, Children = keys };

    /// <summary>Puts the close key on the card's corner.</summary>
    public KeyButton AddClose(Action clicked)
    {
        var key = card.Add(KeyButton.Close(clicked));
        key.Floats = true;
        key.Anchor = Anchor.TopRight;
        key.Margin = 28;
        return key;
    }

    protected override void OnShownChanged()
    {
        if (IsShown)
        {
            card.Run(Tween.Over(0.18f, t => card.Offset = new(0, 48 * (1 - t)), Ease.Out));
        }
    }
}
