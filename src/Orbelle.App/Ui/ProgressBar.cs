namespace Orbelle;

/// <summary>A bright pill that fills a dark one from the left.</summary>
public sealed class ProgressBar : SceneObject
{
    public ProgressBar() => Height = 40;

    /// <summary>From 0, empty, to 1, full.</summary>
    public float Fill { get; set => Redraw(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public SKColor Colour { get; set => Redraw(ref field, value); } = Theme.Right;

    protected override void Draw(Painter painter)
    {
        var width = Area.Width * Fill;
        var height = Math.Min(Area.Height, width);
        painter.Fill(Area, Theme.Well, Panel.Round);
        painter.Fill(SKRect.Create(0, Area.MidY - (height / 2), width, height), Colour, Panel.Round);
    }
}
