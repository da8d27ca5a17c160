/*
 * Keeps nine numbered tiles and restyles them all on each call, so the values given replace the
 * earlier selection entirely.
 */
namespace Orbelle;

/// <summary>The numbers from 1 to 9 on tiles, a few of which shine.</summary>
public sealed class ShiningGrid : DisplayArea
{
    private const float Dimmed = 0.5f;

    private readonly List<(Card Tile, Label Label)> cells = [];

    public ShiningGrid()
        : base("Matrix3x3")
    {
        var grid = Add(new Grid { Columns = 3, Gap = 20 });
        for (var value = 1; value <= 9; value++)
        {
            var label = Number(110);
            label.Text = $"{value}";
            cells.Add((grid.Add(new Card { Children = [label] }), label));
        }
    }

    /// <summary>
    /// Leaves out the base method, which would blank the labels: their numbers are written only in
    /// the constructor.
    /// </summary>
    public override void Wipe() => SetScreenMatrix3x3Values([]);

    public void SetScreenMatrix3x3Values(int[] values)
    {
        foreach (var (index, (tile, label)) in cells.Index())
        {
            // Index 0 holds the number 1, so the values 2 and 5 light the tiles at indexes 1 and
            // 4.
            var shines = values.Contains(index + 1);
            tile.Opacity = shines ? 1 : Dimmed;
            tile.Colour = shines ? Theme.Star : Theme.Well;
            label.Colour = shines ? Theme.Background : Theme.SecondText;
            if (shines)
            {
                tile.Pop(0.8f);
            }
        }
    }
}
