namespace Orbelle.Engine;

/// <summary>A veil over the whole of its parent that blocks what lies under it; its children are the dialog.</summary>
public class Modal : Panel
{
    public Modal()
    {
        BlocksInput = true;
        Colour = SKColors.Black.Faded(0.6f);
    }
}
