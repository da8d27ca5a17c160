/*
 * Lays out four number cards as a cross around an operator and refills the same labels for each
 * question. The order of the numbers array, up, left, right, down, is shared by the grid's layout
 * and by the values given to Show, so all three must change together.
 */
namespace Orbelle;

/// <summary>Four numbers around an operator.</summary>
public sealed class CrossScreen : DisplayArea
{
    private readonly SumLabel[] numbers =
        [.. new[] { "UP_TXT", "LEFT_TXT", "RIGHT_TXT", "DOWN_TXT" }.Select(name => Number(124, name))];
    private readonly Label centre = Number(150, "CENTRE_TXT");

    public CrossScreen()
        : base("Cross")
    {
        centre.Colour = Theme.Star;
        // Nine cells in rows of three; the empty objects hold the corners open.
        Add(new Grid
        {
            Columns = 3,
            Gap = 16,
            Children = [new(), Arm(0), new(), Arm(1), centre, Arm(2), new(), Arm(3), new()],
        });
    }

    /// <param name="values">The numbers above, to the left, to the right and below.</param>
    /// <param name="symbol">The operator.</param>
    public void Show(int[] values, string symbol)
    {
        centre.Text = symbol;
        foreach (var (label, value) in numbers.Zip(values))
        {
            label.Text = $"{value}";
            // Room for the largest value in each label: with 7, 12, 105 and 30, all four get room
            // for "105".
            label.RoomFor = $"{values.Max()}";
            label.Pop();
        }
    }

    private Card Arm(int index) =>
        new() { Colour = Theme.Well, Radius = 48, Padding = (20, 8), Children = [numbers[index]] };
}
