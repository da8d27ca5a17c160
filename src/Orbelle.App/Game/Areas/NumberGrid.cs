namespace Orbelle;

/// <summary>Numbers scattered over the cells of a grid.</summary>
public sealed class NumberGrid : DisplayArea
{
    private readonly (Panel Counter, SumLabel Label)[] cells;

    public NumberGrid(string name, int columns, int rows)
        : base(name)
    {
        // The darkest ground, on which red is as easy to read as the other colours.
        Colour = Theme.Well;
        var grid = Add(new Grid { Columns = columns, Gap = 12 });
        cells = new (Panel, SumLabel)[columns * rows];
        for (var i = 0; i < cells.Length; i++)
        {
            var counter = grid.Add(new Panel { Radius = Round, Padding = (10, 8) });
            cells[i] = (counter, counter.Add(Number(124)));
        }
    }

    /// <summary>The colour to look for, drawn round the grid for a child who cannot read its name.</summary>
    public SKColor Frame { get; set => Redraw(ref field, value); }

    /// <summary>The numbers shown, in reading order.</summary>
    public IEnumerable<string> Texts => cells.Select(cell => cell.Label.Text).Where(text => text.Length > 0);

    /// <summary>Gives each number a cell of its own. The first cell stays empty.</summary>
    public void Scatter(IReadOnlyList<(int Value, SKColor Ink, SKColor Ground)> numbers)
    {
        Wipe();

        // One size for all, so that a short number does not look more important than a long one.
        var longest = $"{numbers.Max(number => (int?)number.Value)}";
        var places = SecondaryFunctions.CreateRandomNumbersRange(numbers.Count, 1, cells.Length - 1, true);
        foreach (var ((value, ink, ground), place) in numbers.Zip(places))
        {
            var (counter, label) = cells[place];
            label.Text = $"{value}";
            label.RoomFor = longest;
            label.Colour = ink;
            counter.Colour = ground;
            counter.Pop();
        }
    }

    public override void Wipe()
    {
        base.Wipe();
        Array.ForEach(cells, cell => cell.Counter.Colour = SKColors.Transparent);
    }

    protected override void DrawOver(Painter painter) =>
        painter.Outline(SKRect.Inflate(Area, -5, -5), Frame, Radius - 5, stroke: 10);
}
