namespace Orbelle;

/// <summary>A game on the game screen. One that is not unlocked yet is dim, but can be played all the same.</summary>
public sealed class GameKey : KeyButton
{
    private readonly SKColor ownColour;
    private readonly SceneObject sign;
    private readonly Label caption;

    public GameKey(string game, SKColor colour)
        : base(colour, new Column { Justify = Align.Centre, Padding = (16, 0) })
    {
        Game = game;
        Name = $"Icon_{game}";
        ownColour = colour;
        sign = Face.Children[0].Add(GameSign.For(game, 76));
        caption = Face.Children[0].Add(new Label(game, Theme.Strong with { Size = 32 }) { Alignment = Align.Centre });
    }

    public string Game { get; }

    public bool IsUnlocked
    {
        get;
        set
        {
            field = value;
            Colour = value ? ownColour : Theme.Card;
            sign.Opacity = value ? 1 : 0.4f;
            caption.Colour = value ? Theme.Text : Theme.SecondText;
        }
    }
}
