/*
 * Offers every game as a key, in two grids: the table games in ExtTable and the rest in IconTable.
 * All the keys are made in the constructor, and pressing one passes the game's name to the
 * manager. Places in IconTable carry meaning, as the first and second keys are picked out by
 * index.
 */
namespace Orbelle;

/// <summary>The games, in the order in which they unlock, and under them the four table games.</summary>
public sealed class GameSelectView : SelectionPage
{
    private readonly Grid grid = new() { Gap = Theme.Gap, Grow = 1 };

    public GameSelectView(GameManager manager)
        : base("Choose a game", manager.mainMenuManager.backToGameModeScreen)
    {
        // Except keeps the order of GameTasks.All, on which the indexes into IconTable rest.
        var games = GameTasks.All.Select(game => game.Name).Except(TableGame.All.Select(game => game.Name));

        // "Calculation", which everyone sees, comes second and takes the first colour.
        IconTable = [.. games.Select((game, index) => grid.Add(new GameKey(game, Theme.KeyColour(index + 4))))];
        foreach (var key in IconTable)
        {
            key.Clicked = () => manager.SelectGameTypeHandler(key.Game);
        }

        // Index 1 is right only while "Calculation" stays second among the games that are left.
        IconTable[1].Guides(StepByStepGuid.STEP_GAME_SINGLE_TYPE_SELECT, StepByStepGuid.STEP_GAME_MULTI_LEVEL_SELECT)
            .TakesFirstFocus = true;
        foreach (var game in TableGame.All)
        {
            ExtTable.Add(TableKey(game)).Clicked = () => manager.SelectGameTypeHandler(game.Name);
        }

        Body.Add(new Column { Gap = 40, MaxHeight = 1100, Children = [grid, ExtTable] });
    }

    public IReadOnlyList<GameKey> IconTable { get; }

    public Grid ExtTable { get; } = new() { Columns = 4, Gap = Theme.Gap, Height = 124 };

    /// <summary>
    /// The first key is hidden, not removed, so the other indexes hold. The grid has one column
    /// fewer while it is away.
    /// </summary>
    public void OfferCountingPictures(bool offered)
    {
        IconTable[0].Active = offered;
        grid.Columns = offered ? 5 : 4;
    }

    private static KeyButton TableKey(TableGame game) => new(Theme.Quiet, new Row
    {
        Gap = 28,
        Padding = (40, 0),
        Children =
        [
            new Image($"icons/{game.Icon}", 52) { Tint = Theme.Star },
            new Label(StringsForTasks.Shown(game.Name), Theme.Strong),
        ],
    });
}
