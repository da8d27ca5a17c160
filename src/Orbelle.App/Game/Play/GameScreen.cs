/*
 * Lays out the play screen once, then switches its pieces to suit the game. The constructor makes
 * the clocks, keys and answer pads, ties their clicks to the GameManager and stacks everything in
 * a column. Dress readies the screen for a solo game, a challenge or a duel, and
 * SetVisibilityGameScreens picks the display area by name.
 */
namespace Orbelle;

/// <summary>What the game screen is dressed for.</summary>
public enum PlayKind
{
    /// <summary>
    /// One player, with the star clock and, where leaving is allowed, the help key.
    /// </summary>
    Solo,
    /// <summary>
    /// Prizes and wide word answers take the place of the clocks, the points and the companion.
    /// </summary>
    Challenge,
    /// <summary>
    /// The opponent's bar is added, and the gem clock replaces the star clock.
    /// </summary>
    Duel,
}

/// <summary>The screen on which every game is played: the top bar, the clocks, the question and its answers.</summary>
public sealed partial class GameScreen : Backdrop
{
    private readonly Row clocks;
    private readonly QuestionStage stage;

    public GameScreen(GameManager manager)
    {
        // The three time bars come first, because the row of clocks and the opponent's bar use
        // their Owner further down.
        starsTimeBar = NewBar(manager, "Time");
        gemsTimeBar = NewBar(manager, "Duel time");
        oppTimeBar = NewBar(manager, "Opponent's time", isOpponents: true);
        // Both pads report to the same handler, and Dress leaves just one of them active.
        AnswersPanel = new(manager.ButtonSelectAnswerHandler);
        ChallangeAnswersPanel = new(manager.ButtonSelectAnswerHandler, forWords: true);
        exitGameBtn = KeyButton.Back(() => manager.BackScreenHandler(GameManager.LeaveGame));
        help = KeyButton.Icon("Game help", "help", Theme.Quiet, manager.Help);
        PlayPointsSumManager = points.Attach(new SumScoreManager(points.Label) { playSound = false });
        clocks = new Row
        {
            Height = 116,
            MaxWidth = 1560,
            Gap = 48,
            Children = [starsTimeBar.Owner, gemsTimeBar.Owner, starParentObject],
        };
        // The stage places its children by type, so the order of this list does not set the
        // layout. A child that is no pad, companion or display area gets the assignment's strip.
        stage = new QuestionStage
        {
            Grow = 1,
            Margin = new(56, 0, 56, 36),
            Children =
            [
                txt_Assignment, screen_SimpleScreen, screen_Cross, screen_Matrix3x3, screen_Matrix6x6,
                screen_Matrix6x4_Txt, screen_TwoMatrix3x4AndTextSymbolScreen, screen_MovingNumber,
                Companion, AnswersPanel, ChallangeAnswersPanel,
            ],
        };
        Add(new Column { Children = [BuildTopBar(), BuildOpponentBar(), clocks, Prizes.Offered, stage] });
        // The rows of offers and totals already stand in the column and the top bar. Prizes itself
        // is added too, as it holds the objects that carry the CoinsManager components.
        Add(Prizes);
        Add(Answer);
        answerTextEffect = AnswerTextEffect.AddTo(Prizes.Offered);
    }

    public TimeBar starsTimeBar { get; }

    public TimeBar gemsTimeBar { get; }

    public TimeBar oppTimeBar { get; }

    public StarRow starParentObject { get; } = new(60) { Name = "Stars left" };

    public Label txt_Assignment { get; } = new("", Theme.Second with { Size = 44 })
    {
        Name = "Assignment",
        Alignment = Align.Centre,
    };

    public AnswerPad AnswersPanel { get; }

    public AnswerPad ChallangeAnswersPanel { get; }

    public Companion Companion { get; } = new();

    /// <summary>The question and its answers.</summary>
    public SceneObject objectForHide => stage;

    public ChallengePrizes Prizes { get; } = new();

    public AnswerTextEffect answerTextEffect { get; }

    /// <summary>The right answer, for a developer.</summary>
    public Label Answer { get; } = new("", Theme.Caption) { Active = false, Anchor = Anchor.BottomRight, Margin = 24 };

    public SimpleScreen screen_SimpleScreen { get; } = new();

    public CrossScreen screen_Cross { get; } = new();

    public ShiningGrid screen_Matrix3x3 { get; } = new();

    public NumberGrid screen_Matrix6x6 { get; } = new("Matrix6x6", columns: 6, rows: 6);

    public NumberGrid screen_Matrix6x4_Txt { get; } = new("Matrix_6x4_Txt", columns: 6, rows: 4);

    public PictureGroups screen_TwoMatrix3x4AndTextSymbolScreen { get; } = new();

    public MovingNumberScreen screen_MovingNumber { get; } = new();

    /// <summary>
    /// Looks at the stage's own children only, so a new display area must be in the stage's list to
    /// be found.
    /// </summary>
    public IEnumerable<DisplayArea> Areas => stage.Children.OfType<DisplayArea>();

    /// <summary>Shows the display area of that name, and no other.</summary>
    public void SetVisibilityGameScreens(string screenName)
    {
        foreach (var area in Areas)
        {
            // The name must match exactly; one that no area bears hides them all.
            area.Active = area.Name == screenName;
        }
    }

    /// <summary>Shows what a game of this kind needs, as it is before its first question.</summary>
    public void Dress(PlayKind kind, GAME_MODE mode, bool canLeave)
    {
        var solo = kind == PlayKind.Solo;
        var challenge = kind == PlayKind.Challenge;
        var duel = kind == PlayKind.Duel;
        clocks.Active = points.Active = marker.Active = Companion.Active = AnswersPanel.Active = !challenge;
        caption.Active = !challenge && mode != GAME_MODE.Q10;
        Prizes.Offered.Active = Prizes.Totals.Active = ChallangeAnswersPanel.Active = challenge;
        // Both time bars stand in the row of clocks: a duel shows this one, a solo game the other.
        gemsTimeBar.Owner.Active = oppPanel.Active = duel;
        starsTimeBar.Owner.Active = solo;
        help.Active = solo && canLeave;
        exitGameBtn.Active = canLeave;
        marker.Picture = PlayMode.Of(mode).Picture;
        // The stars are inside the row of clocks, so a challenge hides them whatever the mode.
        starParentObject.Active = mode != GAME_MODE.PushMode;
        // Refills all five, as gems in a duel and as stars otherwise.
        starParentObject.RaitingStarsSetInitialValue(inGems: duel);
        Companion.Reset();
    }

    private static TimeBar NewBar(GameManager manager, string name, bool isOpponents = false)
    {
        // Attach gives back the TimeBar that is returned here, and callers place the bar itself
        // through Owner.
        var bar = new ProgressBar { Name = name, Grow = 1, Height = isOpponents ? 24 : 40 };
        return bar.Attach(new TimeBar(manager, bar) { IsOpponents = isOpponents });
    }
}
