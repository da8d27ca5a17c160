namespace Orbelle;

/// <summary>A red count on the corner of its parent. It starts hidden.</summary>
public sealed class Badge : Panel
{
    public Badge()
    {
        Name = "Badge";
        Active = false;
        Colour = Theme.Wrong;
        Radius = Round;
        Height = MinWidth = 42;
        Padding = (11, 0);
        Floats = true;
        Anchor = Anchor.TopRight;
        Offset = new(10, -10);
        Label = Add(new Label("", Theme.Strong with { Size = 28 }) { Alignment = Align.Centre });
    }

    public Label Label { get; }

    public long Count { get; private set; }

    /// <summary>Shows a count above 0, and hides for any other.</summary>
    public void Show(long count)
    {
        Count = count;
        Label.Text = count > 99 ? "99+" : $"{count}";
        Active = count > 0;
    }
}
