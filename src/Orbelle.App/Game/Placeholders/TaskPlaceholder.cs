namespace Orbelle;

/// <summary>The question screen of a game whose questions are generated.</summary>
public abstract class TaskPlaceholder(GameManager manager, string gameName) : InterfacePlaceholder(manager, gameName)
{
    private readonly GameTasks tasks = GameTasks.Find(gameName)!;

    protected virtual ResponseDataType Response => ResponseDataType.integerType;

    protected virtual int Presses => 1;

    public override void PrepareWork()
    {
        ReadLevel();
        gameManager.taskCreator = tasks.CreateTask(gameManager.Setup);
    }

    public override void StartWork()
    {
        var level = ReadLevel();
        Assign(gameManager.txtResourceForGame.Find(GameName)!.Assignment);
        gameManager.updateCurrentQuestionNo();
        gameManager.currentQuestion = Ask(gameManager.getTaskQuestion(gameManager.currentQuestionNumber - 1), level);
    }

    protected static string Symbol(int code) => SecondaryFunctions.TranslateOperatorCodeToOperatorString(code);

    protected static string[] Shuffled(IEnumerable<int> values) =>
        Array.ConvertAll(SecondaryFunctions.MixingIntArray([.. values]), value => $"{value}");

    /// <summary>Shows the task and offers its answers; gives the question as the answer log records it.</summary>
    protected abstract string Ask(TaskCreator task, GameLevel level);

    /// <summary>Writes a question on the one-line area, and gives it back.</summary>
    protected string Write(string question)
    {
        Screen.screen_SimpleScreen.Show(question);
        return question;
    }

    /// <summary>Offers the right number among the task's wrong ones.</summary>
    protected void OfferNumbers(TaskCreator task, int? right = null) =>
        Offer(right ?? task.correctResult, Shuffled([right ?? task.correctResult, .. task.incorrectAnswers]));

    /// <param name="right">The right number, or the code of the right operators.</param>
    /// <param name="labels">Left, right, up and down.</param>
    protected void Offer(int right, string[] labels)
    {
        gameManager.correctAnswerForTask = right;
        gameManager.stringAnswers = labels;
        gameManager.SetButtonsText(labels[0], labels[1], labels[2], labels[3]);
    }

    /// <summary>Has the answer log record the options in this form, rather than as the keys show them.</summary>
    protected void LogOptions<T>(IEnumerable<T> options) =>
        gameManager.stringAnswers = [.. options.Select(option => $"{option}")];

    private GameLevel ReadLevel()
    {
        var level = tasks.Level(gameManager.Setup);
        gameManager.totalLevelsInSelectedGame = level.totalLevelsInGame;
        gameManager.totalStagesInSelectedGame = level.totalStagesInGame;
        gameManager.currentResponseDataType = Response;
        gameManager.numberOfCorrectAnswers = Presses;
        gameManager.timeBar.SetStep(level.stepTimer);
        return level;
    }
}
