namespace Orbelle;

// What the three roads to the tab bar share: registration, login and an account that is still signed in.
public sealed partial class AppManager
{
    private const string ClearedKey = "DataClearedFirstTime";

    /// <summary>Removes everything of the last player from this profile, the remembered login too.</summary>
    public static void ForgetPlayer()
    {
        Preferences.DeleteAllBut(IsSeenUpdate);
        Preferences.Save();
        Application.Current.Credentials.Delete(AppSettings.PasswordSaveKey);
        USER_PROFILE.ClearUser();
    }

    /// <summary>Hides every screen and stops all that runs for the player. What is stored stays.</summary>
    public static void CloseTabs()
    {
        NAVIGATION.RemoveListeners();
        VIEW_CONTROLLER.HideAllScreen();
        DEVICE_CONTROLLER.StopOnlineChecker();
        BACKEND_CONTROLLER.RemoveDeviceTokens();
        BACKEND_CONTROLLER.RemovePushNotificationEvents();
        LOGIN_CONTROLLER.OnSignOut();
    }

    /// <summary>Leaves the opening screens for a tab, which brings the tab bar with it.</summary>
    public static void OpenTabs(Action? showTab)
    {
        VIEW_CONTROLLER.HideRegistration();
        VIEW_CONTROLLER.HideLoading();
        showTab?.Invoke();
        DEVICE_CONTROLLER.StartOnlineChecker();
        BACKEND_CONTROLLER.InitPushNotificationEvents();
        Instance!.AddCallListener();
    }

    /// <summary>Reads the signed-in account's record and prepares the local data from it.</summary>
    public void LoadPlayer(Action loaded)
    {
        var account = BACKEND_CONTROLLER.CURRENT_USER;

        // A login that ended without a logout leaves its player's progress behind, which the next must not inherit.
        if (ProfileController.StoredUser() is { } last && last.UserID != account?.Id)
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
        AVATAR_MANAGER.FollowAccount();
        AVATAR_MANAGER.initAvatars(null);
    }

    public void initPrefs()
    {
        if (Preferences.GetString(ClearedKey, "no") == "no")
        {
            Preferences.DeleteAllBut(key => key == AppSettings.LoginSaveKey || IsSeenUpdate(key));
            Preferences.SetString(ClearedKey, "yes");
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
        if (StepByStepGuid.IsDue || startTutorial)
        {
            STEP_BY_STEP_GUID.startTutorial();
        }
        else
        {
            enableRewards();
        }
    }

    // A server that no longer knows the login refuses every write, so playing on would save nothing.
    private void OnAccountChanged()
    {
        if (BACKEND_CONTROLLER.CURRENT_USER is null && USER_PROFILE.IsLogined())
        {
            CloseTabs();
            USER_PROFILE.ClearUser();
            CheckLogin();
            showToast("The server has signed you out", 3);
        }
    }
}
