namespace Orbelle;

// What the three roads to the tab bar share: registration, login and an account that is still signed in.
public sealed partial class AppManager
{
    private const string ClearedKey = "DataClearedFirstTime";

    /// <summary>Removes everything of the last player from this profile, the remembered login too.</summary>
    public static void ForgetPlayer()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        Application.Current.Credentials.Delete(AppSettings.PasswordSaveKey);
        USER_PROFILE.ClearUser();
    }

    /// <summary>Leaves the opening screens for a tab and the tab bar.</summary>
    public static void OpenTabs(Action showTab)
    {
        VIEW_CONTROLLER.HideRegistration();
        VIEW_CONTROLLER.HideLoading();
        showTab();
        VIEW_CONTROLLER.ShowNavigationPanel();
        DEVICE_CONTROLLER.StartOnlineChecker();
        BACKEND_CONTROLLER.InitPushNotificationEvents();
        Instance!.AddCallListener();
    }

    /// <summary>Reads the signed-in account's record and prepares the local data from it.</summary>
    public void LoadPlayer(Action loaded)
    {
        var account = BACKEND_CONTROLLER.CURRENT_USER;

        // A login that ended without a logout leaves its player's progress behind, which the next must not inherit.
        if (RecordJson.TryRead<User>(Preferences.GetString("user"), out var last) && last.UserID != account?.Id)
        {
            ForgetPlayer();
        }

        USER_PROFILE.BACKEND_USER = account;
        USER_PROFILE.GetUserData(
            _ =>
            {
                initData();
                loaded();
            },
            Offline(retry: () => LoadPlayer(loaded)),
            onMissing: () =>
            {
                ForgetPlayer();
                BACKEND_CONTROLLER.LogOut();
                VIEW_CONTROLLER.HideAllScreen();
                VIEW_CONTROLLER.ShowRegistration();
                VIEW_CONTROLLER.ShowError("This account was not found. Please register again.");
            });
    }

    public void initData()
    {
        initPrefs();
        SCORE_MANAGER.FollowAccount();
        AVATAR_MANAGER.initAvatars(null);
    }

    public void initPrefs()
    {
        if (Preferences.GetString(ClearedKey, "no") == "no")
        {
            var login = Preferences.GetString(AppSettings.LoginSaveKey);
            Preferences.DeleteAll();
            Preferences.SetString(ClearedKey, "yes");
            if (login.Length > 0)
            {
                Preferences.SetString(AppSettings.LoginSaveKey, login);
            }

            USER_PROFILE.saveUser();
        }

        SCORE_MANAGER.init();
        if (!PlayerDataManager.IsInitialised)
        {
            new PlayerDataManager().InitPlayerData();
        }
        else
        {
            new PlayerDataManager().ExtraInit();
        }
    }

    /// <summary>Starts the tutorial if it is due, and otherwise offers the day's reward.</summary>
    public void Welcome()
    {
        if (StepByStepGuid.IsDue)
        {
            STEP_BY_STEP_GUID.startTutorial();
        }
        else
        {
            enableRewards();
        }
    }
}
