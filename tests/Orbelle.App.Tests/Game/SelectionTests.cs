/*
 * Walks a player from choosing a game, level or tables into play and out again, by mouse and by
 * keyboard. Each test starts with a new player in its own world and checks what is open, what is
 * kept and what is shown. Progress made in one step decides what the next may open, so the order
 * of the clicks matters.
 */
using Orbelle.Testing;
using SkiaSharp;

namespace Orbelle.Tests;

public sealed class SelectionTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Stars_open_levels_and_light_up_games_and_are_kept_per_mode()
    {
        var player = world.NewPlayer("Maya").ChooseGame("Calculation").Click("Level 3").Wait(1);
        player.Expect("You have 0 stars\nYou need 4 more stars to unlock this level").ExpectNo("How to play");

        // Ten right answers earn 5 stars, and nine right with one wrong earn 4. The three levels
        // therefore give 5 + 5 + 4 = 14.
        player.StartLevel(1).Answer(10).Click("Next level").Answer(10)
            .Click("Next level").Answer(9).Answer(right: false);
        // The stars are read from the resumed player, so they must have been stored and not only
        // held by the running game.
        player = player.Resume().ChooseGame("Calculation");

        var points = player.Reads("Wallet points");
        player.Expect($"You have {points} points and 14 stars in this mode");
        var levels = player.All<StarLevelKey>();
        Assert.Equal([5, 5, 4, 0], levels.Take(4).Select(key => key.Stars.Lit));
        Assert.Equal(6, levels.Count(key => !key.IsLocked));
        // Tab and Enter must land on Level 4, the first level still without stars.
        player.Press(Key.Tab, Key.Enter).Expect("Level 4").Press(Key.Escape).Click("YES");
        var unlocked = player.Click("Back").All<GameKey>().Where(key => key.IsUnlocked);
        Assert.Equal(["Calculation", "Choose a symbol"], unlocked.Select(key => key.Game));
        levels = player.Click("Back").ChooseGame("Calculation", GAME_MODE.TimeMode).All<StarLevelKey>();
        // The 14 stars belong to the other mode, so here just one level is open.
        Assert.Single(levels, key => !key.IsLocked);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void Counting_pictures_is_for_six_year_olds(int age, bool offered) =>
        Assert.Equal(offered, world.NewPlayer("Maya", age).Click("Q10").Sees("Counting pictures"));

    [Fact]
    public void Tables_combine_and_a_size_excludes_everything_else()
    {
        var player = world.NewPlayer("Maya").ChooseGame("Multiplication");
        var manager = player.Read(() => AppManager.GAME_MANAGER);
        Assert.False(player.Find<Button>("Start").Enabled);

        // A table and two sizes are clicked in turn, and only the last may stay on.
        player.Click("5").Click("Size 11").Click("Size 23");
        Assert.Equal("Size 23", player.All<TableToggle>().Single(toggle => toggle.IsOn).Name);
        player.Click("Start").Expect("Level 17");
        Assert.Equal((100, 1000), (manager.Tables!.MaxFirstOperand, manager.Tables.MaxSecondOperand));

        // Choosing a table switches the size off, while a second table joins the first. The level
        // follows the highest table, not the last click: 7 gives Level 6.
        player.Press(Key.Escape).Click("YES").Click("Size 11").Click("7").Click("3").Click("Start").Expect("Level 6");
        player.Answer(10).Click("Repeat").Expect("Level 6");
        // Both tables must still occur after Repeat, so the mix is kept for the new round.
        Assert.Equal([3, 7], manager.taskQuestions.Select(task => task.secondOperand).Distinct().Order());
    }

    [Fact]
    public void Help_comes_once_by_itself_and_then_on_request()
    {
        var player = world.NewPlayer("Maya").ChooseGame("Calculation");
        // Closing the help with Escape starts no game, and it comes again at the next click on the
        // level.
        player.Click("Level 1").Expect("How to play").Press(Key.Escape).Expect("Play tab").Click("Level 1");
        player.Click("Sound").Click("Play", beside: "How to play").Answer(2);
        // The default asked for is 1, so a 0 can only come from the click on Sound having been
        // stored.
        Assert.Equal(0, player.Application.Preferences.GetInt("fxEnable", 1));

        // Two answers were given, so closing the help must lead back to the third question.
        player.Click("Game help").Press(Key.Left, Key.Escape).Expect("3/10");
        player.Click("Game help").Click("Start again").Expect("1/10").ExpectNo("How to play");
    }

    [Fact]
    public void The_keyboard_alone_leads_into_a_game_and_out_again_and_nothing_is_recorded()
    {
        // Tab is pressed once only, so each later page must itself put the focus on a key that
        // leads on.
        var player = world.NewPlayer("Maya").Press(Key.Tab, Key.Enter, Key.Enter, Key.Enter, Key.Enter).Expect("1/10");

        // The second Escape closes the question about leaving, and the game goes on.
        player.Press(Key.Escape).Expect("Are you sure you want to exit the game?").Press(Key.Escape).PressAnswer();
        player.Press(Key.Escape).Wait(1).Expect("Level 1", "Play tab").Press(Key.Escape, Key.Escape).Expect("Q10");

        Assert.Equal("0", player.Reads("Wallet points"));
        Assert.False(world.Server.Get($"GameStateResult/{player.UserId()}").Exists);
    }

    [Theory]
    [InlineData("Random duel", "A duel is ten questions")]
    [InlineData("Solo", "Let's play!")]
    public void The_numbers_in_the_header_leave_its_heading_readable(string road, string heading)
    {
        var player = world.NewPlayer("Maya").Click(road).Expect(heading);

        var label = player.Find<Label>(heading);
        // The label may be wider than its words, so the rectangle takes the measured size of the
        // text instead of the label's bounds.
        var title = SKRect.Create(label.SceneBounds.Location, player.Read(() => label.Measure(label.SceneBounds.Width)));
        Assert.All(player.All<NumberFriends>(), friends => Assert.False(friends.SceneBounds.IntersectsWith(title)));
    }
}
