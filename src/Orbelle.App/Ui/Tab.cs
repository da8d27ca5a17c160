namespace Orbelle;

/// <summary>A pill that lights up while it is the chosen one of its group.</summary>
public sealed class Tab : Toggle
{
    private readonly Image? icon;

    public Tab(string text, string? icon = null)
    {
        Height = 84;
        Radius = 42;
        Grow = 1;
        var row = Add(new Row { Gap = 16, Justify = Align.Centre, Padding = (24, 0) });
        this.icon = icon is null ? null : row.Add(new Image("icons/" + icon, 44));
        Label = row.Add(new Label(text, Theme.Strong with { Size = 32 }));
        Badge = Add(new Badge());
        OnStateChanged();
    }

    public Label Label { get; }

    public Badge Badge { get; }

    /// <summary>The pill's colour while it is off.</summary>
    public SKColor Colour { get; init; } = Theme.Card;

    protected override void OnStateChanged()
    {
        Label.Colour = IsOn ? Theme.Background : Theme.SecondText.Faded(Enabled ? 1 : 0.45f);
        icon?.Tint = Label.Colour;
    }

    protected override void Draw(Painter painter) =>
        painter.Fill(Area, (IsOn ? Theme.Highlight : Colour).Touched(this), Radius);

    // The focus ring passes behind the badge, so that the count stays readable.
    protected override void DrawOver(Painter painter)
    {
        var place = Badge.SceneBounds;
        var hole = Badge.Active ? SKRect.Create(FromScene(place.Location), place.Size) : default;
        using var badge = new SKRoundRect(hole, hole.Height / 2);
        painter.Canvas.Save();
        painter.Canvas.ClipRoundRect(badge, SKClipOperation.Difference, antialias: true);
        base.DrawOver(painter);
        painter.Canvas.Restore();
    }
}
