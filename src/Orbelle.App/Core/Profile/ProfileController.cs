using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Holds the signed-in player: their account, and the record that the whole game reads and changes.</summary>
public sealed partial class ProfileController
{
    private const string UserKey = "user";

    private string fullName = "";

    // The stored copy of the record, which serves only until the server's own has come.
    private User? standIn;

    public Account? BACKEND_USER { get; set; }

    /// <summary>The player's record; null until one was loaded or stored, and after logout.</summary>
    public User? _USER { get; set; }

    /// <summary>The player's record, or an empty one that belongs to nobody.</summary>
    public User user
    {
        get => _USER ?? new();
        set => _USER = value;
    }

    public string UID { get; set; } = "";

    public int age
    {
        get => user.Age;
        set => user.Age = value;
    }

    public bool PROFILE_IMAGE_LOADED { get; set; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static Preferences Preferences => Application.Current.Preferences;

    private string AccountId => BACKEND_USER?.Id ?? "";

    /// <summary>The copy of a record that this profile holds, whoever's it is.</summary>
    public static User? StoredUser() =>
        RecordJson.TryRead<User>(Preferences.GetString(UserKey), out var stored) ? stored : null;

    public bool IsMine(string userId) => BACKEND_USER is { } account && account.Id == userId;

    public bool IsLogined() => BACKEND_USER is not null;

    /// <summary>Answers the record from memory, or else from the server; the stored copy stays if that fails.</summary>
    /// <param name="onFailed">Called instead when the server did not answer.</param>
    /// <param name="onMissing">Called instead when the account has no record.</param>
    public void GetUserData(Action<User> _callback, Action? onFailed = null, Action? onMissing = null)
    {
        var id = Backend.CURRENT_USER?.Id ?? AccountId;
        if (_USER is { } known && known != standIn && (id.Length == 0 || known.UserID == id))
        {
            UID = known.UserID;
            _callback(known);
            return;
        }

        var stored = StoredUser();
        _USER = standIn = stored?.UserID == id ? stored : null;
        UID = user.UserID;
        Backend.GetUserData(id, Adopt, onFailed, onMissing);

        void Adopt(User record)
        {
            if (Backend.CURRENT_USER?.Id == id)
            {
                _USER = record;
                UID = record.UserID;
                saveUser();
                _callback(record);
            }
        }
    }

    public void GetUserFullName(Action<string> _callback)
    {
        if (_USER?.FullName is { Length: > 0 } current)
        {
            _callback(current);
        }
        else if (fullName.Length > 0)
        {
            _callback(fullName);
        }
        else
        {
            Backend.GetUserFullName(AccountId, name => _callback(fullName = name));
        }
    }

    public void GetUserFullName(Action<User> _callback) => GetUserData(_callback);

    /// <summary>
    /// Gives the signed-in account's id. The record's `ID` on the server is the public code, a different thing, so
    /// the account itself answers when nothing is cached.
    /// </summary>
    public void GetUserID(Action<string> _callback)
    {
        if (UID.Length == 0)
        {
            UID = AccountId;
        }

        _callback(UID);
    }

    /// <summary>Stores the record's copy in the preferences.</summary>
    public void saveUser()
    {
        if (_USER is not null)
        {
            Preferences.SetString(UserKey, RecordJson.Write(_USER));
            Preferences.Save();
        }
    }

    /// <summary>Stores a statistics record under its name.</summary>
    public void updateStatistic(GameStatistic gameStatistic)
    {
        Preferences.SetString(gameStatistic.name, RecordJson.Write(gameStatistic));
        Preferences.Save();
    }

    /// <summary>Forgets the player, so that the next one meets nothing of theirs.</summary>
    public void ClearUser()
    {
        BACKEND_USER = null;
        _USER = null;
        standIn = null;
        UID = "";
        fullName = "";
        PROFILE_IMAGE_LOADED = false;
        AppManager.SCORE_MANAGER.ForgetAccount();
        AppManager.AVATAR_MANAGER.ForgetAccount();
        Backend.ClearDeviceToken();
    }
}
