using Orbelle.Realtime;

namespace Orbelle;

// The signed-in player's record, and single values of anyone's.
public sealed partial class BackendController
{
    private Reference Users => At(AppSettings.RootUserKey);

    /// <summary>Reads the signed-in player's record, and marks it with this build's number.</summary>
    /// <param name="onFailed">Called instead when the server did not answer.</param>
    /// <param name="onMissing">Called instead when the account has no record.</param>
    public void GetUserData(string _userID, Action<User> _callback, Action? onFailed = null, Action? onMissing = null)
    {
        Read(Users.Child(_userID), Deliver, _ => onFailed?.Invoke());

        void Deliver(Snapshot node)
        {
            if (node.Record<User>() is not { } user)
            {
                onMissing?.Invoke();
                return;
            }

            var build = AppManager.Instance!.CurrentGameBuildVersion;
            if (user.currentVersion != build && _userID == CURRENT_USER?.Id)
            {
                user.currentVersion = build;
                SetUserData(user);
            }

            _callback(user);
        }
    }

    /// <summary>
    /// Makes the record the signed-in player's: in memory and the preferences at once, then online. It shows the
    /// account's id and the public code that the server gave it, the only ones that the server lets it show.
    /// </summary>
    public void SetUserData(User _user, Action<SetUserDataMessage>? _callback = null)
    {
        _user.UserID = CURRENT_USER?.Id ?? _user.UserID;
        _user.ID = CURRENT_USER?.Code ?? _user.ID;
        var profile = AppManager.USER_PROFILE;
        profile.user = _user;
        profile.BACKEND_USER = CURRENT_USER;
        profile.saveUser();

        // Field by field, since the node also holds what the record does not: the totals, the school and the heartbeat.
        // The bought avatars are left out: each purchase adds its own (BuyAvatar), and this copy of the list may be
        // older than a purchase on another device, which it would replace.
        var fields = StoredRecords.ToNode(_user).Children
            .RemoveRange([AppSettings.UserActivityKey, nameof(User.avatars)]);
        Confirm(
            Client.UpdateAsync(fields.Select(field => (Mine(field.Key), field.Value))),
            () => _callback?.Invoke(new() { IsSuccess = true, UserID = _user.UserID }),
            failure => _callback?.Invoke(
                new() { ErrorMessage = $"Set User Data encountered an error: {failure.Message}" }));
    }

    public void updateUser(Action<SetUserDataMessage>? _callback) =>
        SetUserData(AppManager.USER_PROFILE.user, _callback);

    /// <summary>Sets one text, number or flag of the player's record.</summary>
    public void updateCurrentUserNode(string node, Node val) => Forget(Mine(node).SetAsync(val));

    public void saveUserValue(string vname, Node value) => updateCurrentUserNode(vname, value);

    public void setAge(int age, Action? _onComplete, Action? onFailed) => Confirm(
        Mine(nameof(User.Age)).SetAsync(age),
        () =>
        {
            updateCurrentUserNode(nameof(User.nameChangeNo), AppManager.USER_PROFILE.user.nameChangeNo + 1);
            _onComplete?.Invoke();
        },
        _ => onFailed?.Invoke());

    /// <summary>Sets the avatar in the record and on the leaderboard; each of the two writes calls back.</summary>
    public void setAvatar(string avatar, Action? _onComplete, Action? onFailed)
    {
        foreach (var row in new[] { Mine(), At(AppSettings.leaderBoardKey, Me) })
        {
            Confirm(row.Child(nameof(User.avatar)).SetAsync(avatar), _onComplete, _ => onFailed?.Invoke());
        }
    }

    /// <summary>
    /// Adds a bought avatar to the player's record, in the one write that stores the statistics that paid for it. The
    /// server refuses the write, payment and all, when another device has bought the avatar first.
    /// </summary>
    /// <param name="refused">Hears the statistics as stored, when the server has refused the purchase.</param>
    /// <param name="notBought">
    /// Hears why the purchase was not stored for any other reason, such as a full allowance, which bought nothing.
    /// </param>
    public void BuyAvatar(Avatar bought, STATISTIC paid, Action<STATISTIC> refused, Action<string> notBought)
    {
        var user = AppManager.USER_PROFILE.user;
        user.avatars = [.. user.avatars.OfType<Avatar>(), bought];
        var entry = Mine(nameof(User.avatars), $"{bought.id}");
        PublishStatistic(paid, ALL: false, [(entry, StoredRecords.ToNode(bought))], failure =>
        {
            if (failure.Kind == FailureKind.Refused)
            {
                Read(Mine(AppSettings.Statistic), stored =>
                {
                    if (stored.Record<STATISTIC>() is { } statistic)
                    {
                        refused(statistic);
                    }
                });
            }
            else if (failure.Kind is not (FailureKind.Unreachable or FailureKind.SignedOut))
            {
                user.avatars = [.. user.avatars.Where(avatar => avatar?.id != bought.id)];
                notBought(failure.Message);
            }
        });
    }

    /// <summary>Reports the avatars that the account has bought on any device, now and after every purchase.</summary>
    public IDisposable ListenToAvatars(Action<Avatar?[]> heard) =>
        Mine(nameof(User.avatars)).OnValue(node => heard([.. node.Records<Avatar>()]));

    /// <summary>Reports the avatar that the account wears, chosen on any device, now and after every change.</summary>
    public IDisposable ListenToWornAvatar(Action<string> heard) =>
        Mine(nameof(User.avatar)).OnValue(node => heard(node.Value.Text ?? ""));

    // None of the reads below calls back for a value that is absent.
    public void GetUserFullName(string _userID, Action<string> _callback, Action? onFailed = null) =>
        ReadUserValue(_userID, AppSettings.UserFullNameKey, _callback, _ => onFailed?.Invoke());

    public void GetUserID(string _userID, Action<string> _callback) =>
        ReadUserValue(_userID, AppSettings.ID, _callback);

    /// <summary>Calls back only with a time: neither for an absent value nor for an empty one.</summary>
    public void GetActivity(string _userID, Action<string> _callback) =>
        ReadUserValue(_userID, AppSettings.ActivityKey, activity =>
        {
            if (activity.Length > 0)
            {
                _callback(activity);
            }
        });

    public void GetUserAvatar(string _userID, Action<CallbackGetUserData> _callback) => ReadUserValue(
        _userID,
        nameof(User.avatar),
        avatar => _callback(new() { IsSuccess = true, Data = avatar }),
        failure => _callback(new() { ErrorMessage = failure.Message }));

    /// <summary>Another player's game figures; nothing calls back for one who has none.</summary>
    public void GetUserScore(string _userID, Action<Score> _callback) =>
        ReadExisting(Users.Child(_userID, AppSettings.Score), node =>
        {
            if (node.Record<Score>() is { } score)
            {
                _callback(score);
            }
        });

    public void GetUserLastActivity(string _userID, Action<CallbackGetUserActivity> _callback) => ReadUserValue(
        _userID,
        AppSettings.UserActivityKey,
        time => _callback(new() { IsSuccess = true, Data = time }),
        failure => _callback(new()
        {
            ErrorMessage = failure.Message,
            IsWithheld = failure.Kind == FailureKind.Refused,
        }));

    /// <summary>A listed player's record; null when it is missing or unreadable.</summary>
    private async Task<User?> FetchUser(string userId) => ReadUser(await Users.Child(userId).GetAsync());

    /// <summary>
    /// A player's record, with the id of the account that it lies under: what a record says of its own id is not
    /// believed, since the game opens a profile and adds to a group by that id.
    /// </summary>
    private static User? ReadUser(Snapshot record)
    {
        var user = record.Record<User>();
        user?.UserID = record.Key;
        return user;
    }

    private void ReadUserValue(
        string userId, string key, Action<string> answered, Action<RealtimeException>? failed = null) =>
        ReadExisting(Users.Child(userId, key), value => answered(value.Text ?? ""), failed);
}
