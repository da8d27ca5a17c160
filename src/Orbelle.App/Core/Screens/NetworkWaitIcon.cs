namespace Orbelle;

/// <summary>The small sign that an answer of the server is awaited. It blocks nothing.</summary>
public sealed class NetworkWaitIcon : Panel
{
    public NetworkWaitIcon()
    {
        Colour = Theme.Well;
        Radius = Round;
        Side = 96;
        Anchor = Anchor.BottomRight;
        Margin = new(Right: 32, Bottom: Theme.TabBarHeight + 24);
        Add(new Spinner(56));
    }
}
