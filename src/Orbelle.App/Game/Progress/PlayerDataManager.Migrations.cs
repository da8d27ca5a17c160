namespace Orbelle;

// Bringing a store that an earlier build made up to date. A new store is current from the start.
public sealed partial class PlayerDataManager
{
    private const string VersionKey = "CurrentDBVersion";

    private (float Version, Action Run)[] Migrations =>
    [
        (0.2f, SumLevelsIntoGames),
        (0.3f, PublishUser),
        (0.4f, RefreshScore),
        (0.6f, SumGamesIntoBuckets),
        (0.7f, () => AddGames("Multiplication")),
        (0.8f, () => AddGames("Addition", "Substraction", "Division")),
    ];

    /// <summary>Runs the migrations that the store has not had yet.</summary>
    public void ExtraInit()
    {
        var due = Migrations.Where(step => Preferences.GetFloat(VersionKey) < step.Version).ToList();
        if (due.Count == 0)
        {
            return;
        }

        // Several steps publish the statistics, which must be the player's by then.
        AppManager.SCORE_MANAGER.init();
        foreach (var (version, run) in due)
        {
            run();
            Preferences.SetFloat(VersionKey, version);
            Preferences.Save();
        }

        RebuildAndPublish();
    }

    /// <summary>Replaces the main, solo and duo buckets by the sums of the games' own records.</summary>
    public void recalculateData()
    {
        GameStatistic main = new() { name = Main }, solo = new() { name = Solo }, duo = new() { name = Duo };
        foreach (var game in gamesKeysY5)
        {
            solo.Merge(Load(Solo + game));
            duo.Merge(Load(Duo + game));
        }

        main.MergePlays(solo);
        main.MergePlays(duo);
        main.totalStars = solo.totalStars;
        main.totalGems = duo.totalGems = duo.totalStars;
        Buckets.MainStatistics = main;
        Buckets.SoloStatistics = solo;
        Buckets.DuoStatistics = duo;
        AppManager.USER_PROFILE.saveUser();
    }

    private static void SumLevelsIntoGames()
    {
        foreach (var (position, game) in gamesKeysY5.Index())
        {
            var sum = new GameStatistic { name = Solo + game };
            for (var level = 1; level <= ProgressCurves.Levels; level++)
            {
                sum.Merge(Load(KeyOfLevel(sum.name, level)));
            }

            StoreUnlockStars(sum, position);
            StoreUnlockStars(Load(Duo + game), position);
        }
    }

    private static void PublishUser()
    {
        PublishStatistics();
        if (AppManager.USER_PROFILE._USER is { } user)
        {
            AppManager.BACKEND_CONTROLLER.SetUserData(user);
        }
    }

    private static void RefreshScore()
    {
        var score = AppManager.USER_PROFILE.user.score;
        score.points = Buckets.MainStatistics.totalPoints;
        score.solo = Buckets.SoloStatistics.totalStars;
        score.duo = Buckets.DuoStatistics.totalStars;
        PublishStatistics();
    }

    // Buckets with a statistics tree are younger than the records that the sums are taken from.
    private void SumGamesIntoBuckets()
    {
        if (PlayedRecords().Count == 0)
        {
            recalculateData();
        }
    }

    private void AddGames(params string[] games)
    {
        foreach (var game in games)
        {
            foreach (var mode in Enum.GetValues<GAME_MODE>())
            {
                calculateGamePoints(game, PositionOf(game), keepOldData: false, mode);
            }
        }
    }
}
