namespace Orbelle;

/// <summary>A picture and a number on a dark pill: coins, stars, gems. A clear colour leaves out the pill.</summary>
public sealed class Chip : Panel
{
    public Chip(string picture, string text = "0")
    {
        Colour = Theme.Well;
        Radius = Round;
        Height = 72;
        MinWidth = 200;
        Padding = new(Left: 16, Right: 28);
        Anchor = Anchor.Centre;
        Icon = new Image(picture, 48);
        Label = new Label(text, Theme.Strong with { Size = 34 }) { Grow = 1, Alignment = Align.Centre };
        Add(new Row { Gap = 12, Children = [Icon, Label] });
    }

    public Image Icon { get; }

    public Label Label { get; }

    /// <summary>One without the pill, whose number follows its picture: a column of a list.</summary>
    public static Chip Plain(string picture, float width)
    {
        var chip = new Chip(picture) { Colour = SKColors.Transparent, MinWidth = 0, Width = width, Padding = 0 };
        chip.Icon.Side = 42;
        chip.Label.FontSize = 30;
        chip.Label.Alignment = Align.Start;
        return chip;
    }
}
