namespace Orbelle;

// The four table games, whose numbers the player picks in place of a level.
public sealed partial class GameManager
{
    /// <summary>The numbers of the table game that was started last.</summary>
    public TableChoice? Tables { get; private set; }

    private bool IsTableGame => TableGame.Find(currentNameGameType) is not null;

    /// <summary>Starts a solo game of what the toggles show; with none of them on, nothing starts.</summary>
    public void selectMultiplyHandler()
    {
        if (multiplicationSelectScreen.Selection.Choice is not var (level, tables))
        {
            return;
        }

        FillWindow();
        Click();
        Tables = tables;
        game.level = level;
        game.type = currentNameGameType;
        standAloneGame();
    }
}
