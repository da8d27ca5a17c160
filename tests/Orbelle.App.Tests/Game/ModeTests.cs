/*
 * Checks, mode by mode, what costs stars, what moves the time bar and what ends a game. The
 * constructor makes one player per test. Manager, StarsLeft and TimeLeft ask that player's app
 * anew at each use, so a value needed for a comparison must be saved before the next press.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ModeTests : IDisposable
{
    private readonly World world = new();
    private readonly Player player;

    /// <summary>
    /// Made here because a field initializer cannot use another instance field such as world.
    /// </summary>
    public ModeTests() => player = world.NewPlayer("Maya");

    private GameManager Manager => player.Read(() => AppManager.GAME_MANAGER);

    private int StarsLeft => player.Find<StarRow>("Stars left").Lit;

    private float TimeLeft => player.Find<ProgressBar>("Time").Fill;

    public void Dispose() => world.Dispose();

    [Fact]
    public void In_ten_questions_dawdling_costs_the_stars_that_mistakes_have_left()
    {
        player.StartGame("Calculation").Answer(2, right: false);

        // Three stars are safe until the bar is down to a fifth.
        Assert.Equal([3, 2, 1], new[] { 78, 3, 10 }.Select(seconds => player.Wait(seconds).Read(() => StarsLeft)));

        // Finding the next level locked is no mistake of the player's.
        List<string> heard = [];
        // Attached after the two mistakes, so their own sound is not in the list.
        player.Application.Mixer.Started += (clip, _) => heard.Add(clip.Name);
        player.AwaitResult().Expect("Good try,", "10/2").ExpectNo("Next level");
        Assert.DoesNotContain(nameof(SoundManager.sound_incorrectAnswer), heard);
        Assert.Equal((0, "99"), (player.Find<StarRow>("Stars won").Lit, player.Reads("Total time count")));
    }

    [Fact]
    public void Against_the_clock_questions_go_on_until_time_is_up_and_only_mistakes_cost_stars()
    {
        player.StartGame("Calculation", GAME_MODE.TimeMode).Answer(11).Answer(right: false);
        // 11 right and 1 wrong make 12 answers, so question 13 is up; the one mistake leaves 4 of
        // 5 stars.
        Assert.Equal("13", player.Reads("Question number"));

        player.Wait(90).AwaitResult();

        Assert.Equal((4, "12"), (player.Find<StarRow>("Stars won").Lit, player.Reads("Questions answered")));
    }

    [Fact]
    public void In_push_mode_answers_move_a_bar_that_gets_faster()
    {
        player.StartGame("Calculation", GAME_MODE.PushMode).ExpectNo("Stars left").Wait(10);

        var before = TimeLeft;
        player.PressAnswer();
        // A right answer lifts the bar by about 0.0105 of its length, and a mistake lowers it by
        // about 0.0173.
        Assert.Equal(0.0105, TimeLeft - before, 0.0006);
        before = player.AwaitNext().Read(() => TimeLeft);
        player.PressAnswer(right: false);
        Assert.Equal(-0.0173, TimeLeft - before, 0.0006);

        player.AwaitNext().Answer(10).WaitFor("Result", seconds: 30);
        // The first right answer and the ten here make 11; the mistake is not among them.
        Assert.Equal((11, 0), (Manager.onLineGame.correctAns, Manager.onLineGame.stars));

        // A click that was on its way to an answer must not start the next game.
        player.ExpectNo("Repeat", "Back").WaitFor("Repeat", seconds: 1);
        player.Click("Repeat").Expect("Time").ExpectNo("Stars left");
    }

    [Fact]
    public void A_game_of_lives_ends_at_the_fifth_mistake_or_when_one_question_takes_too_long()
    {
        player.StartGame("Calculation", GAME_MODE.WrongMode).Wait(20).Answer();
        Assert.Equal(1, TimeLeft, 0.01);

        player.Answer(3).Answer(4, right: false).ExpectNo("Result").Answer(right: false).Expect("Result");

        player.Click("Next level").Expect("Level 2").WaitFor("Result", seconds: 55);
        Assert.Equal((0, 0), (Manager.onLineGame.questionsAns, Manager.onLineGame.stars));
        player.WaitFor("Back").Click("Back").Expect("4/9");
        // Level 2 was lost without a single answer, so level 3 stays shut.
        Assert.Equal([true, true, false], player.All<ProgressLevelKey>().Take(3).Select(key => key.Enabled));
    }

    [Fact]
    public void A_game_that_runs_out_during_an_answer_or_under_the_exit_question_ends_once()
    {
        // With the bar nearly empty, time runs out while the tenth answer is being handled, which
        // gives the game two reasons to end.
        player.StartGame("Calculation").Answer(9).Do(() => Manager.timeBar.size = 0.003f).PressAnswer().AwaitResult();
        player.Click("Repeat").Press(Key.Escape).Expect("Exit game").Do(() => Manager.timeBar.size = 0);

        player.ExpectNo("Exit game").Expect("Result");
        // Two games were played; ending one of them twice would make this 3.
        Assert.Equal(2, player.Read(() => AppManager.SCORE_MANAGER.statistics.MainStatistics.noOfPlayes));
        Assert.Equal(2, world.Server.Get($"GameStateResult/{player.UserId()}").Children.Count);
    }
}
