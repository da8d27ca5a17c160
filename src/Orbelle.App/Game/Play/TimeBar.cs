namespace Orbelle;

/// <summary>
/// The bar that drains while a game is played. The player's own takes stars as it gets low and ends the game when it
/// is empty; the opponent's is only a clock.
/// </summary>
public sealed class TimeBar(GameManager gameManager, ProgressBar bar) : Behaviour
{
    private const float Empty = 0.001f;

    // How the bar speeds up in every frame of the modes without an end: with the level, and with the right answers.
    private const float pushModeToRemovEveryStep = 1.5e-8f, divder = 2.5f;
    private const float CorectpushModeToRemovEveryStep = 3.5e-6f, correctAnswerdivder = 0.5f;

    private const int FramesForRightAnswer = 65, FramesForWrongAnswer = 100;

    /// <summary>While the fill is inside a band, a player who has that band's number of stars loses one.</summary>
    private static readonly (float Above, float Below, int Stars)[] Bands =
        [(0.3f, 0.4f, 5), (0.2f, 0.3f, 4), (0.1f, 0.2f, 3), (0, 0.1f, 2)];

    private float currentValueBar;
    private float lstTimeRemoved;

    public bool IsOpponents { get; init; }

    /// <summary>The share of the whole bar that drains in a second.</summary>
    public float step { get; private set; } = 0.006f;

    /// <summary>Whether it is running.</summary>
    public bool startTimer { get; private set; }

    /// <summary>The fill, from 1 down to 0.</summary>
    public float size
    {
        get => bar.Fill;
        set
        {
            bar.Fill = value;
            bar.Colour = value switch
            {
                _ when IsOpponents => Theme.Pink,
                > 0.4f => Theme.Right,
                > 0.15f => Theme.Star,
                _ => Theme.Orange,
            };
        }
    }

    public bool IsEmpty => size < Empty;

    private GAME_MODE Mode => gameManager.game.mode;

    private PlayerDataManager Store => gameManager.playerDataManager;

    public void ResetScrollBar()
    {
        size = 1;
        currentValueBar = 0;
    }

    public void StartScrollBar()
    {
        if (currentValueBar > 0)
        {
            size = currentValueBar;
            currentValueBar = 0;
        }

        startTimer = true;
    }

    public void StopScrollBar() => startTimer = false;

    public void PauseBar()
    {
        startTimer = false;
        currentValueBar = size;
    }

    public void PauseOff()
    {
        size = currentValueBar;
        startTimer = true;
    }

    /// <summary>A running bar keeps its pace.</summary>
    public void SetStep(float stepValue) => step = startTimer ? step : stepValue;

    public float GetStep() => step;

    public void extraTime() => Push(FramesForRightAnswer);

    public void removeTime() => Push(-FramesForWrongAnswer);

    public void TakeOfStar()
    {
        if (!IsOpponents && Mode is not (GAME_MODE.TimeMode or GAME_MODE.WrongMode))
        {
            gameManager.RaitingStarsMinusOne();
        }
    }

    public void timesUp()
    {
        if (!IsOpponents && Mode != GAME_MODE.WrongMode)
        {
            Store.currentScoreLevel = Mode == GAME_MODE.Q10 ? 0 : Store.currentScoreLevel;
            gameManager.gameScreen.starParentObject.Show(0, inGems: !gameManager.IsStandAlone);
        }
    }

    public void FinishGame() => gameManager.finishGame();

    protected override void OnStep()
    {
        if (!startTimer || gameManager.IsPaused)
        {
            return;
        }

        if (Mode is GAME_MODE.PushMode or GAME_MODE.WrongMode)
        {
            step += (pushModeToRemovEveryStep * ((gameManager.currentStageNumber + 1) / divder))
                + (CorectpushModeToRemovEveryStep * (Store.numberCorrectAnswersForWholeLevel / correctAnswerdivder));
        }

        lstTimeRemoved = Application.StepSeconds * step;
        size -= lstTimeRemoved;
        foreach (var band in Bands)
        {
            if (size > band.Above && size < band.Below && Store.currentScoreLevel == band.Stars)
            {
                TakeOfStar();
            }
        }

        if (IsEmpty && !IsOpponents)
        {
            timesUp();
            FinishGame();
        }
    }

    protected override void OnDisabled() => StopScrollBar();

    private void Push(int frames)
    {
        if (Mode == GAME_MODE.PushMode)
        {
            size += lstTimeRemoved * frames;
        }
    }
}
