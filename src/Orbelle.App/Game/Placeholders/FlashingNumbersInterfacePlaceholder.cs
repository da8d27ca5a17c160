namespace Orbelle;

/// <summary>Flashes numbers one after another. The time bar and the answers wait until the last has gone.</summary>
public sealed class FlashingNumbersInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Flashing numbers")
{
    private const double FirstNumberSeconds = 0.9;
    private const double timeLimitInterval = 0.7;

    private Routine? sequence;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        StopWork();
        gameManager.acceptAnswer = false;
        gameManager.SetButtonsText("", "", "", "");
        sequence = Run(Flash(task, ((FlashingNumbersLevels)level).displayTimeSec));
        return string.Join(" + ", task.operands);
    }

    // In every frame, because a game starts its bar only after it has shown the question.
    protected override void OnStep()
    {
        if (sequence is { IsRunning: true })
        {
            gameManager.timeBar.PauseBar();
        }
    }

    private IEnumerable<Wait> Flash(TaskCreator task, double timeLimit)
    {
        foreach (var (index, value) in task.operands.Index())
        {
            var isCutShort = index == 0 && timeLimit >= FirstNumberSeconds;
            Write($"{value}");
            yield return Wait.For(InView(isCutShort ? FirstNumberSeconds : timeLimit));
            Write("");
            if (index < task.operands.Length - 1)
            {
                yield return isCutShort ? Wait.Frame : Wait.For(InView(timeLimitInterval));
            }
        }

        Screen.screen_SimpleScreen.ShowThinking();
        OfferNumbers(task);
        gameManager.acceptAnswer = true;
        gameManager.questionTime = Application.Current.Time;
        gameManager.timeBar.StartScrollBar();
    }

    /// <summary>Waits so long, not counting the time under the help.</summary>
    private IEnumerable<Wait> InView(double seconds)
    {
        var stepsLeft = Math.Round(seconds * Application.StepsPerSecond);
        while (stepsLeft > 0)
        {
            yield return Wait.Frame;
            stepsLeft -= gameManager.IsPaused ? 0 : 1;
        }
    }
}
