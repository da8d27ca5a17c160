namespace Orbelle;

/// <summary>The card on which a game shows its question.</summary>
public abstract class DisplayArea : Card
{
    protected DisplayArea(string name)
    {
        Name = name;
        Radius = 48;
        Padding = 28;
    }

    /// <summary>Whether it needs height as well as width.</summary>
    public virtual bool IsGrid => true;

    /// <summary>Takes the question off it.</summary>
    public virtual void Wipe()
    {
        foreach (var label in Subtree().OfType<Label>())
        {
            label.Text = "";
        }
    }

    protected static SumLabel Number(float size, string name = "") =>
        new(Theme.Display with { Size = size }) { Name = name };
}
