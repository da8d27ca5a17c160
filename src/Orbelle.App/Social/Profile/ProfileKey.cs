namespace Orbelle;

/// <summary>A large key of a profile, with a picture before its words.</summary>
public sealed class ProfileKey : KeyButton
{
    public ProfileKey(string text, Image picture, SKColor colour, Action? clicked = null)
        : base(colour, new Row
        {
            Gap = 28,
            Justify = Align.Centre,
            Children = [picture, new Label(text, Theme.Heading with { Size = 52 })],
        })
    {
        Height = 168;
        Clicked = clicked;
    }

    /// <summary>One with a white icon from "icons/".</summary>
    public ProfileKey(string text, string icon, SKColor colour, Action? clicked = null)
        : this(text, new Image("icons/" + icon, 72), colour, clicked)
    {
    }
}
