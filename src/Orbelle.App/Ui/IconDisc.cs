namespace Orbelle;

/// <summary>A white icon from "icons/" on a coloured disc.</summary>
public sealed class IconDisc : Panel
{
    public IconDisc(string icon, SKColor colour, float side, float iconSide)
    {
        Side = side;
        Radius = Round;
        Colour = colour;
        Add(new Image("icons/" + icon, iconSide));
    }
}
