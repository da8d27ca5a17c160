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

    /// <summary>The numbers shown, in reading order.</summary>
    public IEnumerable<string> Texts => cells.Select(cell => cell.Text).Where(text => text.Length > 0);

    /// <summary>Gives each number a cell of its own. The first cell stays empty.</summary>
    public void Scatter(IReadOnlyList<(int Value, SKColor Colour)> numbers)
    {
        Array.ForEach(cells, cell => cell.Text = "");

        // One size for all, so that a short number does not look more important than a long one.
        var size = numbers.Any(number => number.Value >= 1000) ? 54 : numbers.Any(number => number.Value >= 100) ? 70 : 88;
        var places = SecondaryFunctions.CreateRandomNumbersRange(numbers.Count, 1, cells.Length - 1, differentValues: true);
        foreach (var ((value, colour), place) in numbers.Zip(places))
        {
            var cell = cells[place];
            (cell.Text, cell.Colour, cell.FontSize) = ($"{value}", colour, size);
            cell.Pop();
        }
    }
}
