namespace Orbelle;

/// <summary>
/// The rules of the table screen: times tables combine, and a size of number excludes everything else.
/// </summary>
public sealed class TableSelection
{
    /// <summary>The digits of the two operands, in the order of their levels.</summary>
    public static readonly IReadOnlyList<(int First, int Second)> Sizes =
        [(1, 1), (1, 2), (2, 2), (1, 3), (2, 3), (3, 3), (1, 4), (2, 4)];

    public const int FirstSizeLevel = 13;

    public required IReadOnlyList<TableToggle> MultiplyNumbersTable { get; init; }

    public required IReadOnlyList<TableToggle> MultiplyTypeTable { get; init; }

    public required Button multiplySelectBtn { get; init; }

    /// <summary>
    /// What the toggles show, or null while all are off. Of several tables the highest gives the level.
    /// </summary>
    public (int Level, TableChoice Numbers)? Choice
    {
        get
        {
            var chosen = All.Where(toggle => toggle.IsOn).ToList();
            List<int> tables = [.. chosen.SelectMany(toggle => toggle.Numbers.TimesTables ?? [])];
            return chosen is [.., var last] ? (last.Level, last.Numbers with { TimesTables = tables }) : null;
        }
    }

    private IEnumerable<TableToggle> All => MultiplyNumbersTable.Concat(MultiplyTypeTable);

    public void selectMultiplyNumber(TableToggle number) => Switched(number, MultiplyTypeTable);

    public void selectMultiplyType(TableToggle number) => Switched(number, All);

    public bool Offers(int level) => All.Any(toggle => toggle.Level == level);

    /// <summary>Whether one toggle alone is on: the choice is then its level, and no mix of tables.</summary>
    public bool IsOneLevel => All.Count(toggle => toggle.IsOn) == 1;

    /// <summary>Switches on the toggle of that level and no other; with no level, none.</summary>
    public void ChooseLevel(int? level)
    {
        foreach (var toggle in All)
        {
            toggle.IsOn = toggle.Level == level;
        }

        multiplySelectBtn.Enabled = Choice is not null;
    }

    private void Switched(TableToggle switched, IEnumerable<TableToggle> excluded)
    {
        AppManager.SOUND_MANAGER.PlayTabClick(0.1f);
        foreach (var toggle in excluded.Where(toggle => switched.IsOn && toggle != switched))
        {
            toggle.IsOn = false;
        }

        multiplySelectBtn.Enabled = Choice is not null;
    }
}
