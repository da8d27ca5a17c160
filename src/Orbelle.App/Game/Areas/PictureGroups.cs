/*
 * Shows a sum as two sets of pictures, scattered over fixed grids on either side of an operator.
 * Show passes each count to Fill, which sets or clears every cell, so nothing of the previous
 * question remains. The image cells are built once and reused.
 */
namespace Orbelle;

/// <summary>Two baskets of pictures with an operator between them.</summary>
public sealed class PictureGroups : DisplayArea
{
    private readonly Grid left = Group("LeftGroup"), right = Group("RightGroup");
    private readonly Label symbol = Number(140, "Operator");

    public PictureGroups()
        : base("TwoMatrix3x4AndTextSymbolScreen")
    {
        symbol.Colour = Theme.Star;
        Add(new Row { Gap = 16, Children = [Basket(left), symbol, Basket(right)] });
    }

    public void Show(int onLeft, string operatorSymbol, int onRight, IReadOnlyList<Picture?> kinds)
    {
        symbol.Text = operatorSymbol;
        Fill(left, onLeft, kinds);
        Fill(right, onRight, kinds);
    }

    /// <summary>
    /// With both counts at zero every cell is cleared; the empty list of kinds is only drawn from
    /// for a chosen place.
    /// </summary>
    public override void Wipe() => Show(0, "", 0, []);

    private static Grid Group(string name) => new()
    {
        Name = name,
        Columns = 3,
        Gap = 8,
        Children = [.. Enumerable.Range(0, CountingPicturesLevels.CellsOnSide).Select(_ => new Image())],
    };

    private static Card Basket(Grid group) => new() { Grow = 1, Colour = Theme.Well, Padding = 16, Children = [group] };

    private static void Fill(Grid group, int count, IReadOnlyList<Picture?> kinds)
    {
        // The places are cell indexes, from 0 to the last cell.
        var places = SecondaryFunctions.CreateRandomNumbersRange(count, 0, group.Children.Count - 1, true);
        foreach (var (index, cell) in group.Children.Cast<Image>().Index())
        {
            // The kind is picked anew for each filled cell, so one basket can mix several.
            cell.Picture = places.Contains(index) ? SecondaryFunctions.Pick(kinds) : null;
            cell.Pop();
        }
    }
}
