using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The best rows of a leaderboard, the very best last.</summary>
public sealed class ScoreCallBack
{
    public List<Score> scores = [];
    public bool IsSuccess;
}

// The player's statistics, the leaderboards and the avatar catalogue.
public sealed partial class BackendController
{
    private const int LeaderBoardRows = 50;

    private int unconfirmedStatistics;

    public void updateScore(Score score)
    {
        var row = StoredRecords.ToNode(score);
        Forget(Client.UpdateAsync((At(AppSettings.leaderBoardKey, Me), row), (Mine(AppSettings.Score), row)));
    }

    /// <summary>Stores the statistics and the points, with the stars after a solo game or else the gems.</summary>
    /// <param name="ALL">Stores both stars and gems.</param>
    public void updateStatistic(STATISTIC statistic, bool ALL = false) => PublishStatistic(statistic, ALL, [], null);

    /// <summary>The score manager hears how each write ends, and tells the player unless the caller does.</summary>
    /// <param name="with">Further values of the same write.</param>
    /// <param name="failed">Hears that the server has refused the write, and why.</param>
    private void PublishStatistic(
        STATISTIC statistic, bool ALL, (Reference, Node)[] with, Action<RealtimeException>? failed)
    {
        var solo = PlayerDataManager.IsSolo;
        unconfirmedStatistics++;
        AppManager.SCORE_MANAGER.Sending();
        Ask(
            Client.UpdateAsync(
            [
                (Mine(AppSettings.Statistic), StoredRecords.ToNode(statistic)),
                .. Totals(Me, statistic, stars: ALL || solo, gems: ALL || !solo),
                .. with,
            ]),
            () =>
            {
                Ended("Succeed");
                AppManager.SCORE_MANAGER.Stored(null, quietly: true);
            },
            failure =>
            {
                Ended("Fault");
                AppManager.SCORE_MANAGER.Stored(failure, quietly: failed is not null);
                failed?.Invoke(failure);
            });
        AppManager.USER_PROFILE.saveUser();

        void Ended(string outcome)
        {
            unconfirmedStatistics--;
            NLog.Log(outcome);
        }
    }

    /// <summary>Reports the player's statistics as stored, except while newer ones are on their way there.</summary>
    public IDisposable ListenToStatistic(Action<STATISTIC> heard) => Mine(AppSettings.Statistic).OnValue(node =>
    {
        if (unconfirmedStatistics == 0 && node.Record<STATISTIC>() is { } statistic)
        {
            heard(statistic);
        }
    });

    public void updateUserStatistics(User? user = null) => Forget(Client.UpdateAsync(
        Totals((user ?? AppManager.USER_PROFILE.user).UserID, AppManager.SCORE_MANAGER.statistics, true, true)));

    public void updateMainPoints() => Forget(
        Mine(AppSettings.Statistic, nameof(STATISTIC.MainStatistics), nameof(GameStatistic.totalPoints))
            .SetAsync(AppManager.SCORE_MANAGER.getTotalPoints()));

    public void leaderBoard(Action<ScoreCallBack> _userQuery, bool duo) => Read(
        At(AppSettings.leaderBoardKey).OrderByChild(duo ? AppSettings.duoKey : AppSettings.soloKey)
            .Last(LeaderBoardRows),
        rows => _userQuery(new() { IsSuccess = true, scores = rows.Records<Score>((row, key) => row.ID = key) }),
        _ => _userQuery(new()));

    /// <summary>The catalogue by id; nobody hears of a failure.</summary>
    public void GetAvatars(Action<Avatars> _callback) => Read(
        At(AppSettings.AvatarsKey).OrderByChild(nameof(Avatar.id)),
        catalogue => _callback(new() { avatars = catalogue.Records<Avatar>() }));

    /// <summary>For operators: gives every record of the older shape a leaderboard row, under its code.</summary>
    public void updateOldUsersScores() => Read(Users, users =>
    {
        // Today's records have statistics too, but under other names, and would get a row of noughts.
        var older = users.Children
            .Where(user => user[AppSettings.Statistic][nameof(STATISTICS.SingleStatistics)].Exists);
        foreach (var user in older.Select(user => user.Record<OldUser>()).OfType<OldUser>())
        {
            Forget(At(AppSettings.leaderBoardKey, user.ID).SetRecordAsync(user.ToScore()));
        }
    });

    private IEnumerable<(Reference, Node)> Totals(string userId, STATISTIC statistic, bool stars, bool gems)
    {
        var user = Users.Child(userId);
        yield return (user.Child(AppSettings.Points), statistic.MainStatistics.totalPoints);
        if (stars)
        {
            yield return (user.Child(AppSettings.Stars), statistic.SoloStatistics.totalStars);
        }

        if (gems)
        {
            yield return (user.Child(AppSettings.Gems), statistic.DuoStatistics.totalStars);
        }
    }
}
