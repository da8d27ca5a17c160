/*
 * Plays single questions through the real screens and then compares what the player sees with the
 * counters of the game manager. Tests that need a known question use Ask, which replaces the drawn
 * questions of a level 1 game with ten of the same; the others start a game normally and let the
 * player work out the answer. Waits are counted in the application's seconds, so the checks on
 * clocks and flashing numbers depend on the exact order of presses and waits.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class AnswerTests : IDisposable
{
    private readonly World world = new();
    private readonly Player player;

    public AnswerTests() => player = world.NewPlayer("Maya");

    /// <summary>
    /// Fetched through the player at each use, so a test gets the manager of this player's
    /// application and never keeps an old one.
    /// </summary>
    private GameManager Manager => player.Read(() => AppManager.GAME_MANAGER);

    private PlayerDataManager Counters => Manager.playerDataManager;

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_arrow_key_answers_at_once_and_only_once()
    {
        var key = player.StartGame("Calculation").WorkOut().Single();
        var arrow = Enum.Parse<Key>(key.Name);

        // The press and both colours share one Read, with no wait between them, which is what
        // proves that the answer is judged at once.
        var colours = player.Read(() =>
        {
            player.Application.Input.KeyDown(new(arrow));
            return (key.Colour, Manager.gameScreen.gameScreen_TopBar.Colour);
        });
        // These extra presses fall before the next question and must change nothing: one answer is
        // recorded and the points stay at 16.
        player.Press(arrow, Key.Left, Key.Up).AwaitNext().Wait(0.3);

        Assert.Equal((Theme.Right, Theme.Right), colours);
        Assert.Equal(["2/10", "16"], [player.Reads("Question number"), player.Reads("Points so far")]);
        Assert.Single(Manager.gameStateAnswers.questionsAndAnswers);
    }

    /// <summary>
    /// 7 ÷ 2 would pass as 3 if the remainder were dropped, and 5 ÷ 0 must count as wrong instead
    /// of raising a fault.
    /// </summary>
    [Theory]
    [InlineData(Operation.Times, 12, "3", "4", true)]
    [InlineData(Operation.Times, 12, "6", "2", true)]
    [InlineData(Operation.Plus, 6, "3", "3", true)]
    [InlineData(Operation.Divide, 3, "6", "2", true)]
    [InlineData(Operation.Divide, 3, "7", "2", false)]
    [InlineData(Operation.Divide, 0, "5", "0", false)]
    public void An_equation_takes_any_numbers_that_make_it_true(int code, int result, string a, string b, bool right)
    {
        int[] offered = [int.Parse(a), int.Parse(b), 98, 99];
        Ask("Equation", new() { currentOperatorCode = code, correctResult = result, Answers = offered });
        var symbol = SecondaryFunctions.TranslateOperatorCodeToOperatorString(code);

        player.Click(a).Expect($"{a} {symbol} [ ] = {result}").Click(b).Expect($"{a} {symbol} {b} = {result}");

        // A right answer leaves the level score at 5, and a wrong one takes it to 4.
        Assert.Equal(right ? (1, 5) : (0, 4), (Counters.numberCorrectAnswersForWholeLevel, Counters.currentScoreLevel));
    }

    /// <summary>
    /// In each row the rival gives the same result: 2 x 2 and 2 + 2 are both 4, 4 - 2 and 4 ÷ 2 are
    /// both 2. Offering it would put two right answers on the screen.
    /// </summary>
    [Theory]
    [InlineData(2, Operation.Times, 2, "+")]
    [InlineData(2, Operation.Plus, 2, "x")]
    [InlineData(4, Operation.Minus, 2, "÷")]
    [InlineData(4, Operation.Divide, 2, "-")]
    [InlineData(5, Operation.Divide, 1, "x")]
    public void A_second_symbol_that_fits_is_never_offered(int first, int code, int second, string rival)
    {
        var result = new Operation(first, code, second).Result;
        Ask("Choose a symbol", new()
        {
            firstOperand = first,
            currentOperatorCode = code,
            secondOperand = second,
            correctResult = result,
        });

        for (var question = 0; question < 10; question++)
        {
            player.ExpectNo(rival).Answer();
        }

        Assert.Equal(10, Manager.onLineGame.correctAns);
    }

    [Fact]
    public void A_fault_while_judging_is_reported_and_the_player_can_go_on()
    {
        var key = player.StartGame("Choose 2 symbols").WorkOut().Single();
        var code = Manager.correctAnswerForTask;
        // Breaks the judging on purpose. The key was worked out beforehand, and the code is put
        // back below so that the same question can still be answered.
        Manager.correctAnswerForTask = 0;

        Assert.Throws<JourneyException>(() => player.Click(key));

        Manager.correctAnswerForTask = code;
        player.Answer().Expect("2/10");
    }

    [Fact]
    public void Flashing_numbers_hold_the_clock_and_the_keys_and_stop_when_the_game_is_left()
    {
        Ask("Flashing numbers", new() { operands = [17, 23, 31], correctResult = 71, incorrectAnswers = [1, 2, 3] });
        var each = new FlashingNumbersLevels(new(1, 8)).displayTimeSec;

        // The arrow is pressed while 17 is showing and must not count as an answer. The last wait
        // ends in the gap between two numbers, where neither 23 nor 31 is visible.
        player.Expect("17").Press(Key.Left).Wait(0.9).Expect("23").Wait(each + 0.3).ExpectNo("23", "31");
        Assert.Equal(1, player.Find<ProgressBar>("Time").Fill, 0.001);
        player.Wait(0.5).Expect("31").WaitFor("71").Click("71").AwaitNext().Expect("17");
        // The best time is nearly zero because the clock starts with the answers, not with the
        // first flashing number.
        Assert.InRange(Manager.bestTime, 0, 0.1);

        // Leaves in the middle of the second question's numbers. Ten seconds would be enough for a
        // sequence still running to open the keys and start the clock.
        player.Press(Key.Escape).Wait(10).Expect("Level 1");
        Assert.False(Manager.acceptAnswer || Manager.timeBar.startTimer);
    }

    [Fact]
    public void The_help_holds_the_flashing_numbers_and_the_clock()
    {
        Ask("Flashing numbers", new() { operands = [17, 23], correctResult = 40, incorrectAnswers = [1, 2, 3] });

        player.Click("Game help").Wait(30).Press(Key.Escape).Expect("17").WaitFor("40");
        // By now the answers are on screen, so this second visit to the help tests the clock,
        // where the first tested the numbers.
        player.Click("Game help").Wait(200).Press(Key.Escape);
        Assert.Equal(1, player.Find<ProgressBar>("Time").Fill, 0.005);

        Assert.InRange(player.Wait(10).Find<ProgressBar>("Time").Fill, 0.5, 0.95);
    }

    [Fact]
    public void The_companion_counts_right_answers_in_a_row_within_one_game()
    {
        // Three right answers in all, but the wrong one in between breaks the row, so nothing is
        // announced.
        player.StartGame("Calculation").Answer(2).Answer(right: false).Answer().ExpectNo("3 in a row!");
        player.Answer(2).Expect("3 in a row!").Answer();

        // The row stood at four, so one more right answer would make five if starting again did
        // not clear it.
        player.Click("Game help").Click("Start again").Answer().ExpectNo("5 in a row!");
    }

    [Fact]
    public void Moving_numbers_keep_moving_inside_their_area_when_the_window_changes()
    {
        var area = player.Resize(1024, 1280).StartGame("Moving numbers").Wait(5).All<MovingNumberScreen>().Single();
        player.Resize(1280, 720);

        for (var look = 0; look < 40; look++)
        {
            // ToList fixes the positions now. Without it the query would run again after the wait
            // and compare the new offsets with themselves.
            var before = area.Children.Select(bubble => bubble.Offset).ToList();
            player.Wait(0.25 + Application.StepSeconds);
            Assert.All(area.Children, bubble => Assert.True(area.SceneBounds.Contains(bubble.SceneBounds)));
            Assert.NotEqual(before, area.Children.Select(bubble => bubble.Offset));
        }
    }

    [Fact]
    public void The_developers_switch_plays_every_level_by_itself()
    {
        Manager.autoAnswer = true;

        player.StartGame("Three numbers");

        // 17 levels at 5 stars each make 85.
        Assert.Equal(17 * 5, player.Read(() => AppManager.SCORE_MANAGER.getTotalStars()));
    }

    /// <summary>Starts a game whose ten questions are all this one.</summary>
    private void Ask(string game, TaskCreator task) => player.JumpTo(game, 1).Do(() =>
    {
        // The questions must be replaced before BeginPlay, so that play opens on this task and not
        // on a drawn one.
        Manager.taskQuestions = [.. Enumerable.Repeat(task, 10)];
        Manager.BeginPlay();
    });
}
