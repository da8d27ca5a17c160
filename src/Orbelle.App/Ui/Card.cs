namespace Orbelle;

/// <summary>A rounded surface that groups what belongs together; also a row of a list.</summary>
public class Card : Panel
{
    public Card()
    {
        Colour = Theme.Card;
        Radius = Theme.Radius;
        Padding = (32, 20);
    }
}

/// <summary>
/// A card that is pressed as a whole, such as a row that opens something. It may hold keys of its own.
/// </summary>
public class CardButton : Button
{
    public CardButton()
    {
        Radius = Theme.Radius;
        Padding = (32, 20);
    }

    public SKColor Colour { get; set => Redraw(ref field, value); } = Theme.Card;

    protected override void Draw(Painter painter) => painter.Fill(Area, Colour.Touched(this), Radius);
}
