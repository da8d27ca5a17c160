namespace Orbelle.Testing;

/// <summary>The way into a game, and through its questions.</summary>
public static class GameSteps
{
    /// <summary>Goes from the modes on the Play tab to a game's levels, or to its tables, by the game's name.</summary>
    public static Player ChooseGame(this Player player, string game, GAME_MODE mode = GAME_MODE.Q10) =>
        player.Click($"{mode}").Click(StringsForTasks.Shown(game));

    /// <summary>
    /// Goes from the levels or the tables to the first question. Level 1 of a table game is the twos.
    /// </summary>
    public static Player StartLevel(this Player player, int level = 1)
    {
        if (player.Sees("Start"))
        {
            return player.Click($"{level + 1}", beside: "Pick your numbers").Click("Start");
        }

        player.Click($"Level {level}");
        return player.Sees("How to play") ? player.Click("Play", beside: "How to play") : player;
    }

    /// <summary>Goes from the modes on the Play tab to the first question of a game.</summary>
    public static Player StartGame(this Player player, string game, GAME_MODE mode = GAME_MODE.Q10, int level = 1) =>
        player.ChooseGame(game, mode).StartLevel(level);

    /// <summary>Starts a solo level at once, past the screens and the locks before it.</summary>
    public static Player JumpTo(this Player player, string game, int level) => player.Do(() =>
    {
        var manager = AppManager.GAME_MANAGER;
        AppManager.VIEW_CONTROLLER.HideAllScreen();
        manager.selectGameMode();
        manager.game = new() { type = game, level = level };
        manager.SelectGameTypeHandler(game);
        manager.standAloneGame();
    });

    /// <summary>Answers the question on the screen, and waits for the next one or for the end.</summary>
    public static Player Answer(this Player player, bool right = true) => player.PressAnswer(right).AwaitNext();

    public static Player Answer(this Player player, int questions, bool right = true) =>
        Enumerable.Range(0, questions).Aggregate(player, (_, _) => player.Answer(right));

    /// <summary>Reads the question from the screen, works it out, and clicks a right or a wrong answer.</summary>
    public static Player PressAnswer(this Player player, bool right = true) =>
        player.WorkOut(right).Aggregate(player, (_, key) => player.Click(key));

    /// <summary>The keys that make a right or a wrong answer, from nothing but what the screen shows.</summary>
    public static IReadOnlyList<AnswerKey> WorkOut(this Player player, bool right = true) =>
        new QuestionReader(player).Keys(right);

    /// <summary>Waits while an answer is being shown.</summary>
    public static Player AwaitNext(this Player player)
    {
        var game = player.Read(() => AppManager.GAME_MANAGER);
        var asked = game.currentQuestionNumber;
        return player.WaitUntil(() => !game.IsPlaying || game.currentQuestionNumber != asked, 5, "the next question");
    }

    /// <summary>Waits until a result screen has counted everything and lit its stars.</summary>
    public static Player AwaitResult(this Player player) => player.WaitFor("Total points count").Wait(5);

    /// <summary>The text of the label with a name, or of the first label inside the object with that name.</summary>
    public static string Reads(this Player player, string name) =>
        player.Find<SceneObject>(name).Subtree().OfType<Label>().First().PlainText;
}
