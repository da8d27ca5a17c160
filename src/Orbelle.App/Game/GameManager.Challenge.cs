/*
 * Starts, scores and records a player's own set of questions. StartChallange checks the set,
 * resets the state, raises isChallange and begins play; the shared answer, result and exit code
 * then branches on that flag. A right answer leads to CollectPrizes and a wrong one to
 * ShowRightAnswer. When the game ends, finishGame calls SavePlayedChallenge before it works out
 * the result.
 */
namespace Orbelle;

// Playing a set of questions that a player wrote. It has prizes in place of points, and no time bar.
public sealed partial class GameManager
{
    public bool isChallange { get; private set; }

    public Challange challange { get; private set; } = new();

    /// <summary>The key that carries the right answer.</summary>
    public AnswerKey? correctAnswerBtn { get; private set; }

    public void StartChallange(Challange challange)
    {
        // The icon goes before the check, so that a refused challenge does not leave it on the
        // screen.
        View.HideLoadingIcon();
        // TrueForAll is true for an empty list, so the empty set needs its own test.
        if (challange.questions.Count == 0 || !challange.questions.TrueForAll(CanBeAsked))
        {
            View.ShowError(challange.questions.Count == 0
                ? "This challenge has no questions yet."
                : "This challenge cannot be played: one of its questions is missing an answer.");
            return;
        }

        View.HideNavigationGroup();
        View.HideNavigationPanel();
        View.showGameSelection();
        // Runs before the fields below are assigned, so that the reset cannot wipe the new
        // challenge.
        setDefault();
        AppManager.AD_CONTROLLER.RequestBannerAd();
        // The play time alone picks the mode: 60 gives TimeMode, while 0 or less gives Q10.
        game = new() { mode = challange.playTime > 0 ? GAME_MODE.TimeMode : GAME_MODE.Q10 };
        this.challange = challange;
        isChallange = true;
        currentNameGameType = ChallengeName;
        currentStageNumber = 1;
        initGame(currentStageNumber);
        BeginPlay();
    }

    /// <summary>Labels the challenge's keys, and remembers the last one that carries the right answer.</summary>
    public void SetChallangeButtonsText(
        string value_1, string value_2, string value_3, string value_4, string correctAnswer = "")
    {
        var pad = gameScreen.ChallangeAnswersPanel;
        pad.Offer(value_1, value_2, value_3, value_4);
        // Keys are compared without regard to capitals or outer spaces. When none matches, the key
        // remembered before stays.
        correctAnswerBtn = pad.Keys.LastOrDefault(key => IsSameAnswer(key.Text, correctAnswer)) ?? correctAnswerBtn;
    }

    /// <summary>Leaves a challenge for the list that it was found in.</summary>
    public void exitChallange()
    {
        ReturnToTab(AppManager.NAVIGATION.ShowPlayRequests);
        AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.QuestionsChallange();
        AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.onSearchChallange();
    }

    /// <summary>
    /// Only the first AnswerPad.Options answers count, as many as the test demands. A question
    /// fails if it has fewer, if one of them is blank, or if its right answer comes only after
    /// them.
    /// </summary>
    private static bool CanBeAsked(Question question)
    {
        var options = question.Answers.Take(AnswerPad.Options).Select(option => option.answer).ToList();
        return options.Count(option => !string.IsNullOrWhiteSpace(option)) == AnswerPad.Options
            && options.Exists(option => IsSameAnswer(option, question.correctAnswer));
    }

    private void CollectPrizes(Question question)
    {
        // A negative prize counts as 0, so a question can't take anything away: coins of -5 leave
        // the points as they were. Coins are kept in numberOfPoints, and SavePlayedChallenge reads
        // them back from there.
        playerDataManager.numberOfPoints += Math.Max(0, question.coins);
        playerDataManager.numberOfGems += Math.Max(0, question.gems);
        playerDataManager.numberOfStarts += Math.Max(0, question.stars);
        gameScreen.Prizes.Collect(question);
    }

    private IEnumerable<Wait> ShowRightAnswer()
    {
        correctAnswerBtn?.ShowAsRight();
        gameScreen.answerTextEffect.ShowAnswerText(correctAnswerBtn?.Text ?? "");
        // Looks twice a second whether the effect has ended, so the game may go on up to half a
        // second after it.
        while (gameScreen.answerTextEffect.start)
        {
            yield return Wait.Seconds(0.5);
        }
    }

    private void SavePlayedChallenge(double seconds)
    {
        var store = playerDataManager;
        // ResultOf reads its stars from currentScoreLevel, so this must come first for the result
        // to show the stars won and not the lives left.
        store.currentScoreLevel = store.numberOfStarts;
        Backend.savePlayedChallange(challange, new()
        {
            userID = Player?.UserID ?? "",
            userName = Player?.FullName ?? "",
            avatar = Player?.avatar ?? "",
            correctAnswered = store.numberCorrectAnswersForWholeLevel,
            wrongAnswered = store.numberWrongAnswersForWholeLevel,
            time = (int)seconds,
            stars = store.numberOfStarts,
            coins = store.numberOfPoints,
            gems = store.numberOfGems,
            ownerID = challange.userID,
        });
    }
}
