using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Owns the player's statistics, and publishes them with the leaderboard row after every change.</summary>
public sealed class ScoreManager
{
    public const string NotSavedTitle = "Not saved on the server";
    public const string KeptHere = "Your points and stars are kept on this computer and will be sent again.";

    private const string StatisticsKey = "statistics";

    /// <summary>Set from the moment that the statistics go out until the server has stored them.</summary>
    private const string UnsentKey = "statisticsUnsent";

    private IDisposable? following;

    public STATISTIC statistics { get; private set; } = new();

    private static Preferences Preferences => Application.Current.Preferences;

    /// <summary>
    /// Whether this device's latest statistics may not be stored: they were refused, or the game closed before the
    /// server answered. Older stored figures then never replace them.
    /// </summary>
    public static bool IsUnsent => Preferences.GetInt(UnsentKey) == 1;

    /// <summary>
    /// Takes up the statistics of the signed-in player's record. Only an account without any starts from this device's,
    /// or from nothing, and a device whose own were not stored keeps them and sends them again.
    /// </summary>
    public void init()
    {
        var stored = Preferences.GetString(StatisticsKey);
        if (AppManager.USER_PROFILE.user.Statistic is not { } own
            || (IsUnsent && RecordJson.TryRead<STATISTIC>(stored, out _)))
        {
            statistics = RecordJson.TryRead<STATISTIC>(stored, out var local) ? local : new();
            updateScore();
            return;
        }

        statistics = own;
        if (PlayerDataManager.IsInitialised && stored != RecordJson.Write(own))
        {
            // The account has played elsewhere, so this device's levels no longer say which stars were earned.
            new PlayerDataManager().RebuildRecords();
        }

        Store();
    }

    /// <summary>
    /// Keeps up with what the account earns on other devices. The statistics are published whole, so the next result
    /// here would otherwise erase it.
    /// </summary>
    public void FollowAccount()
    {
        following?.Dispose();
        following = AppManager.BACKEND_CONTROLLER.ListenToStatistic(TakeUp);
    }

    /// <summary>Lets go of the signed-in player's statistics.</summary>
    public void ForgetAccount()
    {
        following?.Dispose();
        following = null;
        statistics = new();
    }

    public void updateScore() => Publish(statistic => AppManager.BACKEND_CONTROLLER.updateStatistic(statistic));

    /// <summary>Marks the statistics as on their way; only the answer that they were stored clears it.</summary>
    public void Sending()
    {
        Preferences.SetInt(UnsentKey, 1);
        Preferences.Save();
    }

    /// <summary>
    /// Hears how a write of the statistics ended, in the order of the writes. A refusal by a rule leaves the stored
    /// figures standing, as when another device bought the same avatar first; any other keeps this device's. A write
    /// that could not reach the server, or its own account, waits in the outbox, and nobody is told.
    /// </summary>
    /// <param name="quietly">Whether the caller tells the player instead.</param>
    public void Stored(RealtimeException? failure, bool quietly)
    {
        if (failure is null || failure.Kind == FailureKind.Refused)
        {
            Preferences.DeleteKey(UnsentKey);
            Preferences.Save();
        }
        else if (failure.Kind is not (FailureKind.Unreachable or FailureKind.SignedOut) && !quietly)
        {
            AppManager.POPUP_MESSAGE.showMessage(NotSavedTitle, $"{failure.Message} {KeptHere}");
        }
    }

    /// <summary>
    /// Pays for an avatar in the write that adds it to the account. The server refuses both when the account has it
    /// already, from another device, and the stored statistics then replace this device's: while its write was on
    /// its way it did not hear the other device's payment, which giving back the price here would undo.
    /// </summary>
    /// <param name="notBought">Hears why the server stored no purchase; the price has been given back.</param>
    public void BuyAvatar(Avatar avatar, Action<string>? notBought = null)
    {
        var main = statistics.MainStatistics;
        main.totalPoints -= avatar.price;
        AppManager.USER_PROFILE.updateStatistic(main);
        Publish(paid => AppManager.BACKEND_CONTROLLER.BuyAvatar(avatar, paid, Refused, reason =>
        {
            // The statistics go again with the next change; the row, whose own write went through, goes now.
            statistics.MainStatistics.totalPoints += avatar.price;
            AppManager.USER_PROFILE.updateStatistic(statistics.MainStatistics);
            if (AppManager.USER_PROFILE._USER is { } user)
            {
                PublishRow(user);
            }

            Store();
            notBought?.Invoke(reason);
        }));
    }

    public STATISTIC GetStatistic() => statistics;

    public int getTotalPoints() => statistics.MainStatistics.totalPoints;

    /// <summary>The solo games' stars, which open games and levels and are stored as the account's stars.</summary>
    public int getTotalStars() => statistics.SoloStatistics.totalStars;

    /// <summary>A duel's stars are called gems.</summary>
    public int getTotalGems() => statistics.DuoStatistics.totalStars;

    /// <summary>The caller checks the balance.</summary>
    public void RemovePoints(int point) => AddPoints(-point);

    public void AddPoints(int point) => Change(statistics.MainStatistics, bucket => bucket.totalPoints += point);

    public void AddStars(int star) => Change(statistics.SoloStatistics, bucket => bucket.totalStars += star);

    public void AddGems(int gems) => Change(statistics.DuoStatistics, bucket => bucket.totalStars += gems);

    /// <summary>Starts from nothing in memory; nothing is stored or published yet.</summary>
    public STATISTIC getNewStatistics() => statistics = new();

    /// <summary>
    /// Takes up the stored statistics, and puts right the leaderboard's row, whose own write went through with the price
    /// paid.
    /// </summary>
    private void Refused(STATISTIC stored)
    {
        TakeUp(stored);
        if (AppManager.USER_PROFILE._USER is { } user)
        {
            PublishRow(user);
        }
    }

    private void TakeUp(STATISTIC online)
    {
        if (!IsUnsent && RecordJson.Write(online) != RecordJson.Write(statistics))
        {
            AppManager.USER_PROFILE.user.Statistic = online;
            AppManager.USER_PROFILE.saveUser();
            init();
        }
    }

    private void Change(GameStatistic bucket, Action<GameStatistic> change)
    {
        change(bucket);
        AppManager.USER_PROFILE.updateStatistic(bucket);
        updateScore();
    }

    private void Publish(Action<STATISTIC> publishStatistics)
    {
        if (AppManager.USER_PROFILE._USER is { } user)
        {
            PublishRow(user);
            publishStatistics(statistics);
        }

        Store();
    }

    private void PublishRow(User user)
    {
        user.score = RowOf(user);
        user.Statistic = statistics;
        AppManager.BACKEND_CONTROLLER.updateScore(user.score);
    }

    private void Store()
    {
        Preferences.SetString(StatisticsKey, RecordJson.Write(statistics));
        Preferences.Save();
    }

    private Score RowOf(User user) => new()
    {
        name = user.FullName,
        avatar = user.avatar,
        points = statistics.MainStatistics.totalPoints,
        playes = statistics.MainStatistics.noOfPlayes,
        totalPlayTime = statistics.MainStatistics.totalPlayTime,
        solo = statistics.SoloStatistics.totalStars,
        solo_plays = statistics.SoloStatistics.noOfPlayes,
        bestSoloTime = statistics.SoloStatistics.bestQuestionTime,
        duo = statistics.DuoStatistics.totalStars,
        duo_plays = statistics.DuoStatistics.noOfPlayes,
        duo_vec = statistics.DuoStatistics.totalWins,
        bestDuoTime = statistics.DuoStatistics.bestQuestionTime,
        challangePoints = statistics.ChallangeStatistics.totalPoints,
        challange_plays = statistics.ChallangeStatistics.noOfPlayes,
        bestChallange = statistics.ChallangeStatistics.bestQuestionTime,
    };
}
