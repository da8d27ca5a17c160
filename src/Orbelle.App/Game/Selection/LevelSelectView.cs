/*
 * Holds two ready-made lists of level keys and shows one at a time. ShowStars and ShowProgress
 * each pass their own list and way of showing a key to Fill, which switches the lists, hides
 * surplus keys, dresses the rest and picks the one to focus. Keys are reused from game to game, so
 * Fill has to set afresh whatever depends on the game.
 */
namespace Orbelle;

/// <summary>The levels of the chosen game, in one of two lists: by stars, or by right answers.</summary>
public sealed class LevelSelectView : SelectionPage
{
    /// <summary>
    /// The number of keys made for each list. Fill pairs keys with data, so entries beyond this
    /// many would have no key and be passed over.
    /// </summary>
    private const int MostLevels = 20;

    private readonly Grid levelsList;
    private readonly Grid pushModeLevelList;

    public LevelSelectView(GameManager manager)
        : base("", () => manager.BackScreenHandler(GameManager.ToGames))
    {
        levelsList = List(level => new StarLevelKey(level));
        pushModeLevelList = List(level => new ProgressLevelKey(level));
        levelsList.Children[0].Guides(
            StepByStepGuid.STEP_GAME_SINGLE_LEVEL_SELECT, StepByStepGuid.STEP_GAME_MULTI_LEVEL_SELECT_2);
        Body.Add(new Column
        {
            Gap = Theme.Gap,
            MaxHeight = 1100,
            Children =
            [
                new Row { Gap = 48, Height = 48, Children = [txt_Description, gameModeTextTitle] },
                levelsList,
                pushModeLevelList,
            ],
        });

        Grid List(Func<int, LevelKey> makeKey)
        {
            var list = new Grid { Columns = 5, Gap = Theme.Gap, Grow = 1 };
            foreach (var level in Enumerable.Range(1, MostLevels))
            {
                // Each turn of the loop has its own level, so each handler keeps the number of its
                // key.
                list.Add(makeKey(level)).Clicked = () => manager.selectLevelHandler(level);
            }

            return list;
        }
    }

    public Label txt_Description { get; } = new("", Theme.Second) { Grow = 1 };

    public Label gameModeTextTitle { get; } = new("", Theme.Body with { Colour = Theme.Star });

    public void ShowStars(IReadOnlyList<Score.GameResultData> levels, bool inGems) =>
        Fill<StarLevelKey>(levelsList, levels, (key, data) => key.Show(data, inGems));

    public void ShowProgress(IReadOnlyList<Score.GameResultData> levels, bool allOpen) =>
        Fill<ProgressLevelKey>(pushModeLevelList, levels, (key, data) => key.Show(data, allOpen));

    private static void SetVisibleLevelsList(Grid list, int numberOfLevels)
    {
        foreach (var key in list.Children.Cast<LevelKey>())
        {
            // Levels count from 1, so with 12 entries the keys 1 to 12 show and 13 to 20 are
            // hidden.
            key.Active = key.Level <= numberOfLevels;
        }
    }

    private void Fill<T>(Grid list, IReadOnlyList<Score.GameResultData> levels, Action<T, Score.GameResultData> show)
        where T : LevelKey
    {
        levelsList.Active = list == levelsList;
        pushModeLevelList.Active = list == pushModeLevelList;
        SetVisibleLevelsList(list, levels.Count);
        var keys = list.Children.Cast<T>().ToList();
        // Pairing goes by position: the first entry belongs to level 1. Hidden keys get no data
        // and keep what they last showed, which is why the search below also asks for Active.
        foreach (var (key, data) in keys.Zip(levels))
        {
            show(key, data);
        }

        // The keyboard starts where the player has got to.
        var next = keys.Find(key => key.Active && key.IsNew) ?? keys[0];
        // If levels 1 to 4 have been won and 5 is open but not won, 5 takes the focus. With no new
        // level it is the first key. The others are set to false to clear an earlier choice.
        keys.ForEach(key => key.TakesFirstFocus = key == next);
    }
}
