namespace Orbelle;

/// <summary>How near the player is to a number of stars or gems.</summary>
public sealed class Requirement : Row
{
    private readonly ProgressBar bar;
    private readonly Label count = new("", Theme.Caption with { Colour = Theme.Text }) { Alignment = Align.Centre };

    public Requirement(string picture, SKColor colour)
    {
        Gap = 10;
        Height = 42;
        bar = new ProgressBar { Colour = colour, Height = 38 };
        Add(new Image(picture, 38));
        Add(new SceneObject { Grow = 1, Children = [bar, count] });
    }

    /// <summary>It hides when nothing is required.</summary>
    public void Show(int held, int required)
    {
        Active = required > 0;
        bar.Fill = Active ? (float)held / required : 1;
        count.Text = $"{held}/{required}";
    }
}
