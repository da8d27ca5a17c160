/*
 * Plays duels between two simulated players over one test server, from the invitation to the
 * result and the clearing of the duel's record. A duel runs through Invite, AcceptInvitation,
 * Answer and AwaitResult, and the tests interrupt that path with lost connections, closed
 * programs, a stopped server or damaged records. Others give question sets straight to
 * DuelChecks.ReadQuestions, which returns null for a set it refuses. GemsAndWins reads the stored
 * score and OpponentsPlace the progress shown on screen, so saved and displayed state are checked
 * separately.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class DuelTests : IDisposable
{
    private const string NoNews = "No news from your opponent. You can leave and keep what you won.";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_children_meet_race_through_the_same_questions_and_keep_their_gems()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        maya.Befriend(theo).Invite(theo).Expect("Waiting for opponent", "Maya", "Theo");
        Assert.Equal("1", theo.Find<Tab>("Play tab").Badge.Label.Text);
        Assert.True(theo.Find<Tab>("Invitations").Badge.Active);

        theo.Click("Invitations").Expect("Maya", "Calculation (level 1)").Click("Accept");
        // Accepting uses up the request; if it stayed, the same invitation could be accepted
        // again.
        Assert.False(world.Server.Get(maya.RequestTo(theo)).Exists);
        for (var question = 1; question <= 8; question++)
        {
            // Maya answers first in each round, and Settle lets her progress arrive before Theo's
            // screen is read. After her first answer he must see 2/10.
            Assert.Equal(Question(maya), Question(theo));
            maya.Answer();
            world.Settle();
            Assert.Equal($"{question + 1}/10", OpponentsPlace(theo));
            // Theo misses questions 1 and 2, so he ends with eight right against Maya's ten and
            // there is a clear winner.
            theo.Answer(right: question > 2);
        }

        maya.Answer(2).Expect("Waiting for opponent");
        theo.Answer(2).AwaitResult();
        // Each player's own figures must appear as the opponent's on the other screen, so the rows
        // are compared crosswise.
        foreach (var row in new[] { "correct", "wrong", "points", "total time", "seconds each" })
        {
            Assert.Equal(maya.Reads($"Own {row}"), theo.Reads($"Opponent's {row}"));
            Assert.Equal(theo.Reads($"Own {row}"), maya.Reads($"Opponent's {row}"));
        }

        // Ten right answers earn 5 gems and eight earn 3. The loser keeps gems too, but gets no
        // win.
        Assert.Equal((5, 1), GemsAndWins(maya));
        Assert.Equal((3, 0), GemsAndWins(theo));
        maya.Expect("Winner", "Good luck").Click("Back").Expect("Theo", "Friends tab");
        maya.Click("Profile tab");
        var figures = maya.Find<Card>("Duo").Subtree().OfType<Label>().Select(label => label.Text);
        Assert.Equal(["Duo", "5", "Gems"], figures.Take(3));
        theo.Click("Back");
        // The record of the duel goes once both have left, which the return match below relies on
        // to start afresh.
        Assert.False(world.Server.Get(maya.DuelWith(theo)).Exists);

        // And back the other way, with nothing left over from the first.
        theo.Invite(maya);
        maya.AcceptInvitation().Answer(10);
        theo.Answer(10).AwaitResult().Expect("DRAW");
    }

    [Fact]
    public void All_thirteen_games_start_on_the_same_question_for_players_of_different_ages()
    {
        // Questions are drawn for a level and an age, so sets drawn separately for 6 and 13 would
        // differ. Equal ones show that a single set is shared.
        var (host, guest) = (world.NewPlayer("Maya", age: 6), world.NewPlayer("Theo", age: 13));
        world.MakeFriends(host.UserId(), guest.UserId());
        var games = GameTasks.All.Select(game => game.Name).Except(TableGame.All.Select(game => game.Name)).ToList();
        Assert.Equal(13, games.Count);
        foreach (var game in games)
        {
            host.Invite(guest, game);
            guest.AcceptInvitation();
            Assert.Equal(Questions(guest), Questions(host));
            foreach (var player in new[] { host, guest })
            {
                Assert.Equal("1/10", player.Expect(game, "Opponent").Reads("Question number"));
            }

            if (game != "Flashing numbers")
            {
                var store = host.Answer().Read(() => AppManager.GAME_MANAGER.playerDataManager);
                Assert.Equal(1, store.numberCorrectAnswersForWholeLevel);
            }

            // Both must leave before the next game of the loop can be offered.
            host.Do(() => AppManager.GAME_MANAGER.ExitGame());
            guest.Do(() => AppManager.GAME_MANAGER.ExitGame());
        }

        static string Questions(Player player) =>
            player.Read(() => TASK_CREATER.toJson(AppManager.GAME_MANAGER.task_Creater));
    }

    [Fact]
    public void Every_set_that_a_guest_can_draw_is_accepted_by_a_host_of_another_age()
    {
        using var application = new BareApplication();
        var games = GameTasks.All.Where(game => TableGame.All.All(table => table.Name != game.Name));
        // Runs each duel game at four guest ages. The host's age is 19 less the guest's, so a set
        // drawn for a child of 4 is read by a player of 15, and the other way round.
        foreach (var (game, age) in games.SelectMany(_ => new[] { 4, 6, 9, 15 }, (game, age) => (game, age)))
        {
            // The number of levels is asked for each age, since it comes from the game's setup for
            // that age.
            for (var level = 1; level <= game.Level(new(1, age)).totalStagesInGame; level++)
            {
                var drawn = Enumerable.Range(0, 10).Select(_ => game.CreateTask(new(level, age)));
                var set = new TASK_CREATER { questions = [.. drawn] };
                // The set takes the form in which it is stored, so a value lost or changed in
                // writing would show up here as well.
                var stored = new Realtime.Snapshot("questions", StoredRecords.ToNode(set));
                var read = DuelChecks.ReadQuestions(stored, game.Name, new(level, 19 - age));
                Assert.True(read is not null, $"{game.Name} {level}, age {age}");
            }
        }
    }

    [Fact]
    public void A_set_that_calls_a_wrong_answer_right_is_refused_in_every_game_that_believes_it()
    {
        using var application = new BareApplication();
        var setup = new LevelSetup(2, 9);
        var games = GameTasks.All.Where(game => TableGame.All.All(table => table.Name != game.Name));
        // Equation is left out because it accepts any numbers that make it true and does not
        // depend on an answer named as right.
        foreach (var game in games.Where(game => game.Name != "Equation"))
        {
            var drawn = Enumerable.Range(0, 10).Select(_ => game.CreateTask(setup)).ToArray();
            // Only the fifth of ten questions is spoilt, so one bad question must be enough to
            // refuse the whole set.
            drawn[4].correctResult += 1;
            Assert.True(Read(game.Name, drawn) is null, game.Name);
        }

        // "? x 0 = 0" takes any number, so the 3 on offer as wrong would be right too.
        var anything = Read("Choose a number", [.. Enumerable.Range(0, 10).Select(_ => new TaskCreator
        {
            firstOperand = 2, currentOperatorCode = 3, operandIndexForHide = 1, incorrectAnswers = [3, 4, 5],
        })]);
        Assert.Null(anything);

        // Writes the questions as a stored set and reads them back under the game's name, giving
        // null when the set is refused.
        TaskCreator[]? Read(string game, TaskCreator[] questions) => DuelChecks.ReadQuestions(
            new("questions", StoredRecords.ToNode(new TASK_CREATER { questions = [.. questions] })), game, setup);
    }

    [Fact]
    public void A_stranger_whose_questions_call_a_wrong_answer_right_ends_the_duel_with_a_message()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        // Theo never starts a duel. The test uses his client to write what an opponent would:
        // first the matchmaking entry, then the questions under both user ids, which Maya's
        // waiting program picks up.
        maya.JoinQueue();
        // "2 + 3 = ?", with 6 called right and 5 offered as wrong.
        var set = new TASK_CREATER
        {
            questions = [.. Enumerable.Range(0, 10).Select(_ => new TaskCreator
            {
                firstOperand = 2, secondOperand = 3, currentOperatorCode = 1, correctResult = 6,
                incorrectAnswers = [5, 7, 8],
            })],
        };
        theo.Do(() => Application.Current.Watch(theo.Client.At("matchmaking", theo.UserId()).SetAsync("placeholder")));
        var questions = theo.Client.At("friendsgames", theo.UserId() + maya.UserId(), "questions");
        theo.Do(() => Application.Current.Watch(questions.SetAsync(StoredRecords.ToNode(set))));
        maya.WaitFor("The questions of this duel could not be read.", 1);
    }

    [Fact]
    public void A_player_whose_opponent_vanishes_gives_up_waiting_and_keeps_the_gems_without_a_win()
    {
        var (host, guest) = world.NewFriends();
        // Counted before the duel and compared at the end, so a listener left behind by the
        // abandoned duel would be noticed.
        var listeners = host.Client.ListenerCount;
        host.Invite(guest);
        guest.AcceptInvitation().Answer(3).Quit();

        // The notice must be absent when the wait begins and appear within 20 seconds.
        host.Answer(10).Expect("Waiting for opponent").ExpectNo(NoNews).WaitFor(NoNews, 20);
        // The guest answered three of ten before quitting, hence 0.3.
        Assert.Equal(0.3f, host.Find<ProgressBar>("Opponent's progress").Fill);
        host.Press(Key.Escape).AwaitResult().ExpectNo("Repeat");
        // Ten right answers still pay 5 gems, but without the opponent's result no win is counted.
        Assert.Equal((5, 0), GemsAndWins(host));
        host.Click("Back").Click("Play tab");
        Assert.Equal(listeners, host.Client.ListenerCount);
    }

    [Fact]
    public void A_player_who_closes_the_program_while_waiting_keeps_the_gems()
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation().Quit();
        // Resume comes while the host is still waiting, so the gems must have been stored without
        // a result screen.
        Assert.Equal((5, 0), GemsAndWins(host.Answer(10).Resume()));
    }

    [Fact]
    public void A_connection_lost_in_the_middle_catches_up_when_it_is_back()
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation().Answer(2);

        guest.IsOnline = false;
        guest.Answer(4);
        host.Answer(10);
        // The host saw two answers before the line broke, so the guest appears at question 3; the
        // guest has heard nothing of the host's ten.
        Assert.Equal(("3/10", "1/10"), (OpponentsPlace(host), OpponentsPlace(guest)));

        guest.IsOnline = true;
        // The four answers given offline now arrive: six in all, which puts the guest at question
        // 7.
        Assert.Equal(("7/10", "9/10"), (OpponentsPlace(host), OpponentsPlace(guest)));
        guest.Answer(4).AwaitResult().Expect("DRAW");
        Assert.Equal("10", host.Reads("Opponent's correct"));
    }

    /// <summary>
    /// With 10 the guest's answers are finished before the connection goes; with 4 the duel is
    /// still open, and the host has to close the wait to get away.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(4)]
    public void A_result_waits_for_a_player_who_is_offline_until_the_other_has_left_and_asked_again(int answered)
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation().Answer(answered).IsOnline = false;
        host.Answer(10, right: false);
        if (answered < 10)
        {
            host.Click("Close");
        }

        // The host invites twice while the guest is offline. Neither invitation may wipe out the
        // old duel, which the guest has yet to finish and win.
        host.Click("Back").Invite(guest).Click("Close").Invite(guest, "Equation");

        guest.IsOnline = true;
        guest.Answer(10 - answered).AwaitResult().Expect("Winner").Click("Back");
        Assert.Equal((5, 1), GemsAndWins(guest));
        guest.AcceptInvitation();
        // The last invitation is the one that counts: both start Equation at question 1, with no
        // progress carried over.
        Assert.Equal(("1/10", "1/10"), (OpponentsPlace(host.Expect("Equation")), OpponentsPlace(guest)));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void A_guest_who_closed_the_program_mid_duel_starts_the_next_one_at_the_first_accept(int answered)
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation().Answer(answered).Quit();
        host.Answer(10);
        if (answered < 10)
        {
            host.Click("Close");
        }

        host.AwaitResult().Click("Back").Invite(guest);
        // Starting the same profile again brings back the guest who quit. The unfinished duel must
        // not block the new one, so a single accept has to be enough.
        guest = world.Start(guest.Profile).SkipWelcome().AcceptInvitation();
        guest.ExpectNo("The duel could not be started. Please try again.");
        Assert.Equal(("1/10", "1/10"), (OpponentsPlace(host.Expect("Opponent")), OpponentsPlace(guest)));
        guest.Answer(10);
        host.Answer(10).AwaitResult().Expect("DRAW");
    }

    [Fact]
    public void A_player_who_leaves_with_a_result_takes_the_questions_along_and_the_other_still_hears_it()
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation().Answer(10).Click("Close").Click("Back");
        // The questions go with the guest, who is the first to leave, but the rest of the record
        // must stay until the host has read the result.
        Assert.False(world.Server.Get($"{host.DuelWith(guest)}/questions").Exists);

        host.Answer(10).AwaitResult().Expect("DRAW").Click("Back");
        Assert.False(world.Server.Get(host.DuelWith(guest)).Exists);
        // Clearing up in two steps must not make the guest's program send requests that the server
        // turns down.
        Assert.DoesNotContain(
            guest.Log.Lines, line => line.Text.StartsWith("A request failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_duel_outlasts_a_restart_of_the_server()
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation().Answer(5);

        // With the server down both players finish their questions, so every remaining answer and
        // both results have to be delivered after the restart.
        world.Server.Stop();
        host.Answer(10);
        guest.Answer(5).Expect("Waiting for opponent");
        world.Server.Start();
        host.WaitFor("DRAW");
        guest.WaitFor("DRAW");
    }

    [Fact]
    public void A_duel_in_which_nobody_answers_ends_by_the_clock()
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        // The first Escape must not leave the running duel, as the opponent is still shown after
        // it; the second one closes the result and returns to the friends.
        guest.AcceptInvitation().Press(Key.Escape).Expect("Opponent").WaitFor("DRAW", 300).Press(Key.Escape);
        host.WaitFor("DRAW");
        guest.Expect("Friends tab");
    }

    [Fact]
    public void A_guest_earns_no_gems_on_a_level_that_they_have_not_opened()
    {
        var (host, guest) = world.NewFriends();
        // The request is written straight to the server, because the level must be one that the
        // guest has not reached.
        world.Server.Set(host.RequestTo(guest), RecordJson.Write(new GAME { type = "Calculation", level = 7 }));
        guest.AcceptInvitation().Expect("Level 7").Answer(10).Click("Close");
        Assert.Equal((0, 0), GemsAndWins(guest));
    }

    /// <summary>
    /// A bare string, a set with one question instead of ten, and ten entries that hold only a
    /// single field.
    /// </summary>
    [Theory]
    [InlineData("\"nonsense\"")]
    [InlineData("""{"questions":[{"firstOperand":1}]}""")]
    [InlineData("""{"questions":[{"r":1},{"r":1},{"r":1},{"r":1},{"r":1},{"r":1},{"r":1},{"r":1},{"r":1},{"r":1}]}""")]
    public void Questions_that_cannot_be_read_end_the_duel_with_a_message(string set)
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        world.Server.Set($"{host.DuelWith(guest)}/questions", set);
        host.WaitFor("The questions of this duel could not be read.", 1).Click("OK").Expect("Theo", "Friends tab");
    }

    /// <summary>
    /// After three answers OK leads back to the friends; after all ten the player still gets the
    /// result screen. The count 2147483647 is the largest int, so adding the one wrong answer would
    /// overflow to a negative sum, and 1e38 still fits a float although no duel lasts that long.
    /// </summary>
    [Theory]
    [InlineData(3, "\"nonsense\"", "Friends tab")]
    [InlineData(10, "\"nonsense\"", "Result")]
    [InlineData(10, """{"stars":6}""", "Result")]
    [InlineData(10, """{"correctAns":2147483647,"wrongAns":1}""", "Result")]
    [InlineData(10, """{"totalTime":1e38}""", "Result")]
    public void A_result_that_cannot_be_read_ends_the_duel_with_a_message(int answered, string result, string screen)
    {
        var (host, guest) = world.NewFriends();
        host.Invite(guest);
        guest.AcceptInvitation();
        host.Answer(answered);
        // Written in the guest's name, where the host's program looks for the opponent's result.
        world.Server.Set($"{host.DuelWith(guest)}/GameEnd/{guest.UserId()}", result);
        host.WaitFor("The other player's result could not be read.", 1).Click("OK").Expect(screen);
    }

    private static string Question(Player player) => player.Read(() => AppManager.GAME_MANAGER.currentQuestion);

    private static string OpponentsPlace(Player player) =>
        player.Read(() => AppManager.GAME_MANAGER.gameScreen.text_oppCurrentQuestionNo.Text);

    /// <summary>
    /// Reads the score stored on the server, not the one on screen, so it also works after a
    /// restart and proves that the gems were saved.
    /// </summary>
    private (int Gems, int Wins) GemsAndWins(Player player)
    {
        var score = RecordJson.Read<Score>(world.Server.Get($"Users/{player.UserId()}/score").Json);
        return (score.duo, score.duo_vec);
    }
}
