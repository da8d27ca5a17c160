namespace Orbelle;

/// <summary>What stands in the place of an empty list: the mascot and a line. It starts hidden.</summary>
public class EmptyState : Column
{
    public EmptyState(string text, string picture = "art/mascot-sleeping")
    {
        Active = false;
        Gap = Theme.Gap;
        Anchor = Anchor.Centre;
        Add(new Image(picture, 260));
        Label = Add(new Label(text, Theme.Second with { Size = 40 }) { Wraps = true, Alignment = Align.Centre });
    }

    public Label Label { get; }

    /// <summary>Offers a way on, under the line.</summary>
    public KeyButton AddKey(string text, string icon) =>
        Add(new KeyButton(text, Theme.Green, icon) { Anchor = Anchor.Centre });
}
