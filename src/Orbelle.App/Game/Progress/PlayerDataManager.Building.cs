using System.Globalization;

namespace Orbelle;

// Building the records. The account's statistics tree holds every level's result, so a store can always be made anew.
public sealed partial class PlayerDataManager
{
    private const string InitialisedKey = "PrimaryInitializationCompleted";

    public static bool IsInitialised => Preferences.GetString(InitialisedKey) == "yes";

    /// <summary>Builds the store around the account's statistics, unless this device has one.</summary>
    public void InitPlayerData()
    {
        if (IsInitialised)
        {
            return;
        }

        AppManager.SCORE_MANAGER.init();
        RebuildRecords();
        Preferences.SetInt(SoundManager.FxKey, 1);
        Preferences.SetInt(SoundManager.MusicKey, 0);
        Preferences.SetFloat(VersionKey, Migrations[^1].Version);
        Preferences.SetString(InitialisedKey, "yes");
        Preferences.Save();
        PublishStatistics();
    }

    /// <summary>Gives up all points, stars and gems, here and online, and locks every game and level again.</summary>
    public void StartAfresh()
    {
        AppManager.SCORE_MANAGER.getNewStatistics();
        RebuildAndPublish();
    }

    /// <summary>Builds the records of the game at position <paramref name="j"/> in one play mode.</summary>
    public void calculateGamePoints(string game, int j, bool keepOldData, GAME_MODE mode)
    {
        BuildMode(game, j, mode, name => keepOldData ? Load(name) : new() { name = name });
        Preferences.Save();
    }

    /// <summary>Makes every game's and level's record say what the statistics tree says. The caller saves.</summary>
    internal void RebuildRecords()
    {
        var played = PlayedRecords();
        foreach (var (position, game) in gamesKeysY5.Index())
        {
            StoreUnlockStars(Load(Duo + game), position);
            StoreUnlockStars(Load(Solo + game), position);
            foreach (var mode in Enum.GetValues<GAME_MODE>())
            {
                BuildMode(game, position, mode, Restored);
            }
        }

        GameStatistic Restored(string name)
        {
            var record = new GameStatistic { name = name };
            played.GetValueOrDefault(name)?.CopyTo(record);
            return record;
        }
    }

    private void RebuildAndPublish()
    {
        RebuildRecords();
        AppManager.SCORE_MANAGER.updateScore();
        PublishStatistics();
    }

    /// <summary>The nodes of both trees, under the keys of the records that they mirror.</summary>
    private static Dictionary<string, MiniStatitsic> PlayedRecords()
    {
        Dictionary<string, MiniStatitsic> played = [];
        foreach (var prefix in new[] { Solo, Duo })
        {
            foreach (var game in Load(prefix).gamesStatistics)
            {
                played[prefix + game.key] = game.val;
                foreach (var level in game.val.modesStatistics.SelectMany(mode => mode.val.levelsStatistics))
                {
                    if (int.TryParse(level.key, CultureInfo.InvariantCulture, out var number))
                    {
                        played[KeyOfLevel(prefix + game.key, number)] = level.val;
                    }
                }
            }
        }

        return played;
    }

    private static void BuildMode(string game, int position, GAME_MODE mode, Func<string, GameStatistic> startFrom)
    {
        ResetSettings(KeyOfMode(mode, game));
        foreach (var prefix in new[] { Duo, Solo })
        {
            var totals = startFrom(prefix + KeyOfMode(mode, game));
            totals.maximumPoint = ProgressCurves.MostPointsOfMode(position);
            totals.requriedStars = ProgressCurves.StarsToOpenMode(position);
            Store(totals);
            for (var number = 1; number <= ProgressCurves.Levels; number++)
            {
                var level = startFrom(KeyOfLevel(totals.name, number));
                level.availability = number == 1 ? 1 : 0;
                level.requriedStars = ProgressCurves.StarsToOpenLevel(mode, number);
                Store(level);
            }
        }
    }

    private static void StoreUnlockStars(GameStatistic game, int position)
    {
        game.requriedStars = ProgressCurves.StarsToOpenGame(position);
        Store(game);
    }

    private static void PublishStatistics()
    {
        if (AppManager.USER_PROFILE._USER is not null)
        {
            AppManager.BACKEND_CONTROLLER.updateStatistic(Buckets, ALL: true);
        }
    }
}
