/*
 * Draws a toggle whose label, tick and background all follow IsOn, and carries the level and
 * numbers that it stands for.
 */
namespace Orbelle;

/// <summary>A choice of a table game: one times table, or a size for each operand. Each stands for a level.</summary>
public sealed class TableToggle : Toggle
{
    private readonly Image tick = new("icons/check", 36) { Anchor = Anchor.TopRight, Margin = 14 };

    public TableToggle(string name, int level, TableChoice numbers, float textSize)
    {
        Name = name;
        Level = level;
        Numbers = numbers;
        Radius = Theme.Radius;
        Label = Add(new Label(name, Theme.Title with { Size = textSize })
        {
            Alignment = Align.Centre,
            Margin = (20, 0),
        });
        Add(tick);
        // Gives the new label and tick their first look, without waiting for a change of state.
        OnStateChanged();
    }

    public int Level { get; }

    public TableChoice Numbers { get; }

    /// <summary>
    /// Open to the table screen, which rewrites the text of the size toggles for each game. Name
    /// stays as it was.
    /// </summary>
    public Label Label { get; }

    protected override void OnStateChanged()
    {
        Label.Colour = IsOn ? Theme.Background : Theme.Text;
        // The tick is made transparent, not inactive, so only its opacity changes with the state.
        tick.Opacity = IsOn ? 1 : 0;
        tick.Tint = Theme.Background;
    }

    protected override void Draw(Painter painter) =>
        painter.Fill(Area, (IsOn ? Theme.Star : Theme.Card).Touched(this), Radius);
}
