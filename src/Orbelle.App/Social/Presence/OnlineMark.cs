namespace Orbelle;

/// <summary>The green dot on the corner of an online player's avatar. It starts hidden.</summary>
public sealed class OnlineMark : Panel
{
    public OnlineMark()
    {
        Name = "Online mark";
        Active = false;
        Floats = true;
        Anchor = Anchor.BottomRight;
        Side = 36;
        Padding = 6;
        Radius = Round;
        Colour = Theme.Card;
        Add(new Panel { Radius = Round, Colour = Theme.Right });
    }
}
