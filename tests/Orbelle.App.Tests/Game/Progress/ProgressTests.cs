/*
 * Checks the record of stars, points, gems and open levels that PlayerDataManager keeps, and how
 * it travels between devices, the server and older stores. Tests add results through RecordGame or
 * the SetPoints methods, then compare Level, read through the store, with Row, read from the
 * server's leaderboard. The store field belongs to no player: it works on the data of the player
 * whose Read or Do runs it, so one instance serves two devices. Resume and Restart return the
 * Player to go on with, so the variable is reassigned.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ProgressTests : IDisposable
{
    private const string Game = "Calculation";
    private const string Email = "maya@example.org";

    private readonly World world = new();
    private readonly PlayerDataManager store = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_store_opens_games_and_levels_along_its_curves()
    {
        var maya = world.NewPlayer("Maya");
        IEnumerable<int> Needs(string mode) => Enumerable.Range(1, 20).Select(level =>
            maya.Read(() => store.getStatistic($"PC_{mode}_{Game}.Level_{level}", false)!.requriedStars));

        // Level 1 asks for -1 stars, which a new player already exceeds, while level 2 asks for 1
        // and starts out shut. In PushMode the need is the level squared, from 1 up to 400.
        Assert.Equal([-1, 1, 4, 6, 9, 13, 17, 21, 25, 30, 35, 40, 46, 52, 59, 65, 72, 79, 87, 95], Needs("Q10"));
        Assert.Equal(Enumerable.Range(1, 20).Select(level => level * level), Needs("PushMode"));
        maya.Do(() =>
        {
            var games = PlayerDataManager.gamesKeysY5;
            Assert.Equal([0, -48, 14, 81], games.Take(4).Select(game => store.getGameOpenedData(game)[1]));
            Assert.Equal(["Counting pictures", Game], games.Where(store.IsGameOpened));
            Assert.Equal([3000, 3196, 0], new[] { games[0], Game, "Chess" }.Select(store.getGameMaximumPoints));
        });
        Assert.Equal((1, 0), (Level(maya, 1).availableLevelInt, Level(maya, 2).availableLevelInt));
    }

    [Fact]
    public void Only_a_better_result_earns_stars_while_points_and_plays_always_add_up()
    {
        var maya = world.NewPlayer("Maya")
            .RecordGame(Game, 1, stars: 3, correct: 7, best: 2.5)
            .RecordGame("Counting pictures", 1, stars: 0, correct: 0, points: 0, best: double.MaxValue)
            .RecordGame(Game, 1, stars: 5, correct: 6, best: 1.5)
            .RecordGame(Game, 1, stars: 4, correct: 9, best: 4);

        // Each figure keeps its own best, 5 stars from one play and 9 right answers from another,
        // while the three plays add 100 points each.
        Assert.True(Level(maya, 1) is { totalLevelStars: 5, levelCorrectAnswers: 9, TotalStart: 5, TotalPoints: 300 });
        // Five stars are enough for level 3, which needs 4, but not for level 4, which needs 6.
        Assert.Equal((1, 0), (Level(maya, 3).availableLevelInt, Level(maya, 4).availableLevelInt));
        var solo = maya.Read(store.getPCStatistics);
        Assert.True(solo is { noOfPlayes: 4, totalPlayTime: 120, correctAnswers: 9, bestQuestionTime: 1.5f });
        Assert.Equal([2, 0, 1, 0, 0, 0], solo.totalStarsByStars);
        Assert.Equal(["Q10_Counting pictures", "Q10_Calculation"], solo.gamesStatistics.Select(game => game.key));
        // The double.MaxValue of a game without a right answer is kept as 0, and that 0 did not
        // replace the overall best of 1.5.
        Assert.Equal(0, solo.gamesStatistics[0].val.bestQuestionTime);

        maya.Do(() => AppManager.SCORE_MANAGER.RemovePoints(120));
        Assert.True(Row(maya) is { name: "Maya", solo: 5, points: 180, solo_plays: 4, bestSoloTime: 1.5f });
        Assert.Equal(180, world.Server.Get($"Users/{maya.UserId()}/Points").Number);
        Assert.Equal(5, world.Server.Get($"Users/{maya.UserId()}/Stars").Number);
    }

    [Fact]
    public void A_duel_earns_gems_and_one_without_stars_leaves_its_level_alone()
    {
        var maya = world.NewPlayer("Maya").Do(() =>
        {
            AppManager.GAME_MANAGER.IsStandAlone = false;
            store.SetPointsPerLevel(Game, 1, 4, 2, 30, 8, 100, 10, win: 1);
            // With noStar the 5 stars count neither for the level nor as gems, but the 50 points
            // are still added.
            store.SetPointsPerLevel(Game, 1, 5, 2, 30, 8, 50, 10, win: 0, noStar: true);
        });

        Assert.True(Level(maya, 1) is { totalLevelStars: 4, TotalPoints: 150 });
        Assert.Equal(4, maya.Read(() => AppManager.SCORE_MANAGER.getTotalGems()));
        Assert.True(Row(maya) is { duo: 4, duo_vec: 1, duo_plays: 2, solo: 0 });
        Assert.Equal(4, world.Server.Get($"Users/{maya.UserId()}/Gems").Number);
    }

    [Fact]
    public void A_challenge_keeps_its_best_result_and_pays_every_time()
    {
        var challenge = new Challange { subject = "Time", description = "The calendar" };
        var maya = world.NewPlayer("Maya")
            .Do(() => store.SetPointsChallange(challenge, 3, 40, 1, 2, 30, 4, 6))
            .Do(() => store.SetPointsChallange(challenge, 2, 30, 0, 3, 30, 3, 6));

        var best = maya.Read(() => store.getStatistic(challenge.challangeID, false));
        // The weaker second result leaves these best figures alone, yet the leaderboard row gets
        // 40 + 30 = 70 points.
        Assert.True(best is { totalPoints: 40, totalStars: 3, totalGems: 1, correctAnswers: 4, noOfPlayes: 2 });
        Assert.True(Row(maya) is { points: 70, challangePoints: 70, challange_plays: 2, solo: 0 });
    }

    [Fact]
    public void Stars_follow_an_account_between_devices_and_are_never_earned_twice()
    {
        var home = SignUp().RecordGame(Game, 1, stars: 4);

        var away = world.Start("away").LogIn(Email).SkipWelcome();
        Assert.True(Level(away, 1) is { totalLevelStars: 4, _TotalStarsPerGame: 4, TotalStart: 4 });
        away.RecordGame(Game, 1, stars: 5).RecordGame(Game, 2, stars: 3).Quit();

        // Resume brings in what the other device earned, so level 2 already has its 3 stars.
        // Playing it again adds 100 points, the fourth such sum, but no star: 5 + 3 = 8.
        home = home.Resume().RecordGame(Game, 2, stars: 3);
        Assert.True(Level(home, 1) is { totalLevelStars: 5, TotalStart: 8, TotalPoints: 400 });
        Assert.Equal(8, Row(home).solo);
    }

    [Fact]
    public void An_account_that_has_played_every_level_still_fits_on_the_server()
    {
        SignUp().Do(() =>
        {
            foreach (var bucket in new[] { store.getPCStatistics(), store.getOnLineStatistics() })
            {
                bucket.gamesStatistics =
                [
                    .. from mode in Enum.GetNames<GAME_MODE>()
                       from game in PlayerDataManager.gamesKeysY5
                       select Mastered(mode, game),
                ];
            }

            AppManager.SCORE_MANAGER.updateScore();
        });

        // Reading level 20 on a second device shows that the server took the record and gave it
        // back.
        Assert.Equal(5, Level(world.Start("away").LogIn(Email), 20).totalLevelStars);

        static StatisticsByKey Mastered(string mode, string game)
        {
            // Records nest as game, mode, level. Six-digit points and a time with many decimals
            // make each entry long when written as text.
            var levels = Enumerable.Range(1, 20).Select(level => new MinStatistics
            {
                key = $"{level}",
                val = new() { totalStars = 5, totalPoints = 123456, bestQuestionTime = 1.2345678f },
            });
            MinStatistics played = new() { key = mode, val = new() { levelsStatistics = [.. levels] } };
            return new() { key = $"{mode}_{game}", val = new() { modesStatistics = [played] } };
        }
    }

    [Fact]
    public void Two_devices_that_are_open_at_once_build_on_each_others_results()
    {
        var (home, away) = (SignUp(), world.Start("away").LogIn(Email).SkipWelcome());

        away.RecordGame(Game, 1, stars: 5);
        home.RecordGame(Game, 2, stars: 3).RecordGame(Game, 1, stars: 5);

        Assert.True(Row(home) is { solo: 8, points: 300 });
        // The other device shows the new totals without a restart: three games at 100 points, and
        // no stars for the repeated level.
        Assert.Equal(("300", "8", "0"), away.Wallet());
    }

    [Fact]
    public void Lost_duels_do_not_add_up_to_a_best_result_when_the_store_is_rebuilt()
    {
        var maya = SignUp().Do(() =>
        {
            AppManager.GAME_MANAGER.IsStandAlone = false;
            store.SetPointsPerLevel(Game, 1, 4, 2, 30, 6, 100, 10, win: 1);
            store.SetPointsPerLevel(Game, 1, 5, 2, 30, 9, 50, 10, win: 0, noStar: true);
            store.SetPointsPerLevel(Game, 1, 5, 2, 30, 9, 50, 10, win: 0, noStar: true);
        });

        // Logging in again rebuilds the store from the server's copy. The lost duels, with 9 right
        // answers each, must not replace the 6 of the won one or add up to 18.
        maya.LogOut().LogIn(Email).Do(() => AppManager.GAME_MANAGER.IsStandAlone = false);

        Assert.True(Level(maya, 1) is { totalLevelStars: 4, levelCorrectAnswers: 6 });
    }

    /// <summary>
    /// With PC in front, the second description spells PC_Q10_Calculation.Level_1, the key of a
    /// level record, which the challenge must leave alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Q10_Calculation.Level_1")]
    public void A_forged_challenge_reaches_no_other_record_and_cannot_overflow_the_points(string description)
    {
        var question = SampleChallenges.Ask("Do you trust me?", "Always", "Never", "Maybe", "Later");
        (question.coins, question.stars) = (int.MaxValue, 5);
        Challange forged = new() { subject = "PC", description = description, isPublic = true, questions = [question] };
        world.Server.Set("Challanges/isPublic/sam", $$"""{"name":"Sam","_":{{RecordJson.Write(forged)}}}""");

        var maya = world.NewPlayer("Maya").Earn(100).OpenChallenges().Click("Sam").Choose("Always").AwaitResult();

        Assert.True(Level(maya, 1) is { totalLevelStars: 0, TotalStart: 0 });
        // Adding int.MaxValue to the 100 earned first would overflow an int; the question pays
        // 3000 instead, which makes 3100.
        Assert.Equal(3100, Row(maya).points);
    }

    [Fact]
    public void A_result_earned_offline_survives_a_restart_and_starting_afresh_gives_it_up()
    {
        var maya = world.NewPlayer("Maya");
        maya.IsOnline = false;
        maya = maya.RecordGame(Game, 1, stars: 4).Resume();
        Assert.Equal((4, 4), (Level(maya, 1).totalLevelStars, Row(maya).solo));

        // Stars still held by the server could come back with Resume, so the zeros cover its copy
        // too.
        maya = maya.Do(store.StartAfresh).Resume();
        Assert.True(Level(maya, 1) is { totalLevelStars: 0, TotalStart: 0, TotalPoints: 0 });
        Assert.Equal((0, 0), (Level(maya, 2).availableLevelInt, Row(maya).solo));
    }

    [Fact]
    public void A_store_from_before_the_play_modes_is_summed_into_the_buckets_once()
    {
        var maya = world.NewPlayer("Maya");
        var preferences = maya.Application.Preferences;
        // Without a version the store is taken for an old one, whose level keys name no mode.
        preferences.DeleteKey("CurrentDBVersion");
        preferences.SetString("PC_Equation.Level_1", """{"totalStars":5,"noOfPlayes":2,"bestQuestionTime":3}""");
        preferences.SetString("PC_Equation.Level_2", """{"totalStars":3,"noOfPlayes":1,"bestQuestionTime":0}""");

        // Resuming twice in a row would double the sums if the old records were added each time.
        maya = maya.Resume().Resume().RecordGame(Game, 1, stars: 1, best: 9).Resume();

        // 5 + 3 + 1 stars and 2 + 1 + 1 plays. The best time is 3, since 0 means none and 9 is
        // slower.
        Assert.True(maya.Read(store.getPCStatistics) is { totalStars: 9, noOfPlayes: 4, bestQuestionTime: 3 });
        Assert.Equal(0.8f, maya.Application.Preferences.GetFloat("CurrentDBVersion"));
    }

    [Fact]
    public void Migrating_an_old_store_keeps_what_the_account_has_earned_since()
    {
        var maya = world.NewPlayer("Maya").RecordGame("Division", 1, stars: 4);
        maya.Application.Preferences.DeleteKey("CurrentDBVersion");

        maya = maya.Resume().RecordGame("Division", 1, stars: 5);

        // The 4 stars from before and the 5 after belong to the same level, so 5 count, not 9.
        Assert.True(Row(maya) is { solo: 5, points: 200 });
    }

    /// <summary>
    /// 90061 seconds are 86400 + 3600 + 60 + 1. Each part ends in a space and zero parts are left
    /// out, but a time of zero is a bare 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(59, "59s ")]
    [InlineData(3600, "1h ")]
    [InlineData(90061, "1d 1h 1m 1s ")]
    public void A_play_time_names_only_the_parts_that_it_has(int seconds, string text) =>
        Assert.Equal(text, ProfileController.convertTimeToString(seconds));

    [Fact]
    public void The_reward_curves_run_from_their_first_value_to_their_last()
    {
        using var application = new BareApplication();

        Assert.InRange(RewardGenerator.GenerateRewards(10)[^1].coins, 2999, 3001);
        Assert.Equal(new(3000, 25, 10), RewardGenerator.GenerateRewards1(3)[^1]);
        Assert.Equal([new(10, 1, 0), new(3000, 600, 600)], RewardGenerator.GenerateRewards2(2));
        Assert.Equal(new(3000, 25, 10), RewardGenerator.GenerateRewards3(50)[^1]);
        // A negative count gives an empty result instead of an exception.
        Assert.Empty(RewardGenerator.GenerateRewards(-1));
    }

    /// <summary>
    /// Signs up with an e-mail address, so that a second device can open the same account with
    /// LogIn(Email).
    /// </summary>
    private Player SignUp() =>
        world.Start("home").FillAdminForm("Maya Lin", Email).Click("Sign up").WaitFor("Skip").SkipWelcome();

    private Score.GameResultData Level(Player player, int level) => player.Read(() => store.GetGamesData(Game, level));

    private Score Row(Player player) => RecordJson.Read<Score>(world.Server.Get($"Leaderboard/{player.UserId()}").Json);
}
