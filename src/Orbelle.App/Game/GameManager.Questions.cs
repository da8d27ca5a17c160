namespace Orbelle;

// Preparing a game's questions and showing them one after another.
public sealed partial class GameManager
{
    /// <summary>The level for which the question screen prepares tasks.</summary>
    public int levelNumberForInterPlaceholder { get; set; }

    /// <summary>The task that the question screen prepared last.</summary>
    public TaskCreator taskCreator { get; set; } = new();

    /// <summary>The prepared set, in the form in which a duel sends it.</summary>
    public TASK_CREATER task_Creater => new() { questions = [.. taskQuestions] };

    public TaskCreator[] taskQuestions { get; set; } = [];

    /// <summary>The questions of the prepared set.</summary>
    public int totalLevelsInSelectedGame { get; set; }

    /// <summary>The levels that the game has.</summary>
    public int totalStagesInSelectedGame { get; set; }

    /// <summary>The question on the screen, from 1.</summary>
    public int currentQuestionNumber { get; private set; }

    /// <summary>When the question could first be answered.</summary>
    public double questionTime { get; set; }

    /// <summary>Everything that the questions of the level depend on.</summary>
    public LevelSetup Setup => new(levelNumberForInterPlaceholder, Age, Guide.inProcess(), Tables);

    private bool HasFixedLength => isChallange || game.mode == GAME_MODE.Q10;

    private PlayKind Kind => this switch
    {
        { isChallange: true } => PlayKind.Challenge,
        { IsStandAlone: true } => PlayKind.Solo,
        _ => PlayKind.Duel,
    };

    /// <summary>Starts a solo game of the chosen game, at the level of <see cref="game"/>.</summary>
    public void standAloneGame()
    {
        setDefault();
        currentStageNumber = game.level;
        PrepareQuestions();
        BeginPlay();
        if (autoAnswer)
        {
            WinCheckLevel(correctAnswerForTask);
        }
    }

    /// <summary>Draws a new set of questions for the chosen game and level.</summary>
    public void PrepareQuestions()
    {
        initGame(currentStageNumber);
        taskQuestions = new TaskCreator[totalLevelsInSelectedGame];
        for (var i = 0; i < taskQuestions.Length; i++)
        {
            initGame(currentStageNumber);
            taskQuestions[i] = taskCreator;
        }
    }

    /// <summary>Opens the game screen on the first question of the set, and starts the clocks.</summary>
    public void BeginPlay()
    {
        StopPlay();
        resetValues();
        resetTextObjects();
        resetObjects();
        DressGameScreen();
        IsPlaying = true;
        startGameTime = Now;
        CreateGame(currentStageNumber);
        if (!isChallange)
        {
            timeBar.StartScrollBar();
        }

        if (!IsStandAlone)
        {
            oppTimeBar.SetStep(timeBar.step);
            oppTimeBar.StartScrollBar();
        }
    }

    /// <summary>
    /// Has the game's question screen prepare one task, which it leaves in <see cref="taskCreator"/>.
    /// </summary>
    public void initGame(int levelNumber)
    {
        levelNumberForInterPlaceholder = levelNumber;
        FindPlaceholder()?.PrepareWork();
    }

    /// <summary>The task of a question, from 0. Past the end of the set it is a fresh one.</summary>
    public TaskCreator getTaskQuestion(int index)
    {
        if (index < taskQuestions.Length)
        {
            return taskQuestions[index];
        }

        initGame(levelNumberForInterPlaceholder);
        return taskCreator;
    }

    /// <summary>Shows the next question.</summary>
    public void CreateGame(int levelNumber)
    {
        levelNumberForInterPlaceholder = levelNumber;
        questionTime = Now;
        acceptAnswer = true;
        if (FindPlaceholder() is { } placeholder)
        {
            placeholder.Enabled = true;
            placeholder.StartWork();
        }

        gameScreen.txt_Level.Text = $"Level {levelNumber}";
        ShowDebugAnswer();
        if (game.mode == GAME_MODE.WrongMode)
        {
            timeBar.ResetScrollBar();
            timeBar.SetStep(SecondaryFunctions.returnNumberByEquationF(4, 0.03f, 14, 0.01f, Age));
            timeBar.StartScrollBar();
        }
    }

    public void updateCurrentQuestionNo()
    {
        currentQuestionNumber++;
        gameScreen.txt_currenLevelNumberInGame.Text =
            HasFixedLength ? $"{currentQuestionNumber}/{totalLevelsInSelectedGame}" : $"{currentQuestionNumber}";
    }

    private InterfacePlaceholder? FindPlaceholder()
    {
        var placeholder = interfacePlaceholder_Manager.Find(currentNameGameType);
        if (placeholder is null)
        {
            NLog.Error(UnknownGame);
        }

        return placeholder;
    }

    private void DressGameScreen()
    {
        ShowOnly(gameScreen);
        var area = FindPlaceholder()?.Area.Name ?? "";
        gameScreen.Dress(Kind, game.mode, canLeave: IsStandAlone && !Guide.inProcess());
        gameScreen.SetVisibilityGameScreens(area);
        ResetGameScreensAndButtons(area);
        gameScreen.txt_nameGame.Text = isChallange ? challange.subject : StringsForTasks.Shown(currentNameGameType);
    }

    /// <summary>Ends everything that a running game has under way.</summary>
    private void StopPlay()
    {
        IsPlaying = false;
        acceptAnswer = false;
        answerSequence?.Stop();
        gameScreen.starsTimeBar.StopScrollBar();
        gameScreen.gemsTimeBar.StopScrollBar();
        interfacePlaceholder_Manager.DisableAllPlaceholders();
        panelTraining.Active = false;
        CloseExitQuestion();
    }
}
