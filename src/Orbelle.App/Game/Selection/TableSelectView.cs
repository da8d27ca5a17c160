/*
 * Lays out the toggles for the numbers of a table game and leaves the rules between them to
 * Selection. The constructor makes the toggles and the Start key, hands them to Selection, and
 * then groups them on the page. Prepare must run for each game, since the title and the size texts
 * depend on it.
 */
namespace Orbelle;

/// <summary>Where the numbers of a table game are chosen.</summary>
public sealed class TableSelectView : SelectionPage
{
    private const int LowestTable = 2, HighestTable = 12;

    public TableSelectView(GameManager manager)
        : base("", manager.mainMenuManager.backToGameTypeScreen)
    {
        // Selection comes before the layout, which takes both its lists and its methods as
        // handlers.
        Selection = new()
        {
            MultiplyNumbersTable = [.. Enumerable.Range(LowestTable, HighestTable - LowestTable + 1).Select(TableOf)],
            MultiplyTypeTable = [.. TableSelection.Sizes.Select(SizeOf)],
            multiplySelectBtn = new KeyButton("Start", Theme.Green, "play")
            {
                Width = 520,
                Height = 126,
                Clicked = manager.selectMultiplyHandler,
            },
        };
        Body.Add(new Column
        {
            Gap = 32,
            MaxHeight = 1000,
            Children =
            [
                new Row
                {
                    Grow = 1,
                    Gap = 72,
                    Children =
                    [
                        Group("Pick your numbers", 4, Selection.MultiplyNumbersTable, Selection.selectMultiplyNumber),
                        Group("Or pick a size", 2, Selection.MultiplyTypeTable, Selection.selectMultiplyType),
                    ],
                },
                Selection.multiplySelectBtn,
            ],
        });
    }

    public TableSelection Selection { get; }

    /// <summary>Dresses the screen for a game, with nothing chosen.</summary>
    public void Prepare(GameTexts texts, GAME_MODE mode)
    {
        // The name must be that of a table game. For any other, Find gives null and this line
        // throws.
        var symbol = TableGame.Find(texts.Name)!.Symbol;
        foreach (var (toggle, size) in Selection.MultiplyTypeTable.Zip(TableSelection.Sizes))
        {
            // The toggles were made from Sizes in the same order, so each meets its own size. For
            // (1, 2) in multiplication the text is "1 digit × 2 digits".
            toggle.Label.Text = $"{Digits(size.First)} {symbol} {Digits(size.Second)}";
        }

        Title.Text = StringsForTasks.Shown(texts.Name);
        Dress(mode, canLeave: true);
        // Switches off what was chosen for the last game, which also disables Start.
        Selection.ChooseLevel(null);

        static string Digits(int count) => count == 1 ? "1 digit" : $"{count} digits";
    }

    /// <summary>
    /// Tables 2 to 12 stand for levels 1 to 11.
    /// </summary>
    private static TableToggle TableOf(int table) =>
        new($"{table}", table - 1, TableChoice.ForLevel(table - 1), 76) { TakesFirstFocus = table == LowestTable };

    /// <summary>
    /// Size levels follow the order of Sizes from 13 on: (1, 2) at index 1 becomes level 14, with
    /// the powers 10 and 100. Reordering Sizes would change what a level means.
    /// </summary>
    private static TableToggle SizeOf((int First, int Second) digits, int index) => new(
        $"Size {digits.First}{digits.Second}",
        TableSelection.FirstSizeLevel + index,
        new((int)Math.Pow(10, digits.First), (int)Math.Pow(10, digits.Second)),
        36);

    private static Column Group(
        string heading, int columns, IReadOnlyList<TableToggle> toggles, Action<TableToggle> switched)
    {
        foreach (var toggle in toggles)
        {
            // The handler needs to know which toggle was switched, so each one passes itself.
            toggle.Changed = _ => switched(toggle);
        }

        var grid = new Grid { Grow = 1, Columns = columns, Gap = 20, Children = toggles };
        return new() { Grow = 1, Gap = 20, Children = [new Label(heading, Theme.Second), grid] };
    }
}
