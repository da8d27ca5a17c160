namespace Orbelle;

/// <summary>Numbers scattered over the cells of a grid.</summary>
public sealed class NumberGrid : DisplayArea
{
    private readonly Label[] cells;

    public NumberGrid(string name, int columns, int rows)
        : base(name)
    {
        // The darkest ground, on which red is as easy to read as the other colours.
        Colour = Theme.Well;
        cells = [.. Enumerable.Range(0, columns * rows).Select(_ => Number(80))];
        Add(new Grid { Columns = columns, Gap = 20, Children = cells });
    }

    /// <summary>The colour to look for, drawn round the grid for a child who cannot read its name.</summary>
    public SKColor Frame { get; set => Redraw(ref field, value); }

    /// <summary>The numbers shown, in reading order.</summary>
    public IEnumerable<string> Texts => cells.Select(cell => cell.Text).Where(text => text.Length > 0);

    /// <summary>Gives each number a cell of its own. The first cell stays empty.</summary>
    public void Scatter(IReadOnlyList<(int Value, SKColor Colour)> numbers)
    {
        Array.ForEach(cells, cell => cell.Text = "");

        // One size for all, so that a short number does not look more important than a long one.
        var size = numbers.Max(number => (int?)number.Value) switch { >= 1000 => 54, >= 100 => 70, _ => 88 };
        var places = SecondaryFunctions.CreateRandomNumbersRange(numbers.Count, 1, cells.Length - 1, true);
        foreach (var ((value, colour), place) in numbers.Zip(places))
        {
            var cell = cells[place];
            (cell.Text, cell.Colour, cell.FontSize) = ($"{value}", colour, size);
            cell.Pop();
        }
    }

    protected override void DrawOver(Painter painter) =>
        painter.Outline(SKRect.Inflate(Area, -5, -5), Frame, Radius - 5, stroke: 10);
}
