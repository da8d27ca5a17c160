namespace Orbelle;

// From the first frame to the first screen: the server, the version gate, then the login check. Every request ends
// within ten seconds, and one that fails leads to the no-connection screen, whose retry makes it again.
public sealed partial class AppManager
{
    private const string DeviceIdName = "DeviceId";

    private static Preferences Preferences => Application.Current.Preferences;

    public static bool isOffLine() => BACKEND_CONTROLLER is { Client.State: Realtime.ConnectionState.Offline };

    public void Init()
    {
        NLog.Log("Init........");
        BACKEND_CONTROLLER.InitBackend(OnBackendReady, Offline(retry: Init));
    }

    public void CheckLogin()
    {
        if (Preferences.GetString(AppSettings.LoginSaveKey).Length > 0)
        {
            AutoLogin();
        }
        else if (BACKEND_CONTROLLER.CURRENT_USER is not null)
        {
            AutoAnynymosLogin();
        }
        else
        {
            VIEW_CONTROLLER.HideLoading();
            VIEW_CONTROLLER.ShowRegistration();
        }
    }

    public void AutoLogin() => LOGIN_CONTROLLER.AutoLogin(
        Preferences.GetString(AppSettings.LoginSaveKey),
        Application.Current.Credentials.Get(AppSettings.PasswordSaveKey) ?? "");

    /// <summary>Carries on with the account that is still signed in.</summary>
    public void AutoAnynymosLogin() => LoadPlayer(() =>
    {
        OpenTabs(startedWithInternet ? NAVIGATION.ShowPlayRequests : null);
        BACKEND_CONTROLLER.StartupDeviceLoginIncrement();
        OnLoginSuccess();
        SOUND_MANAGER.PlaySound(SOUND_MANAGER.GameStart, 0.5f);
        Welcome();
    });

    public void OnLoginSuccess() => DAILY_REWARDS.Enabled = true;

    public void OnLogoutSuccess()
    {
        DAILY_REWARDS.Enabled = false;
        DAILY_REWARDS.Close();
        NAME_EDITOR.close();
        POPUP_MESSAGE.Close();
        STEP_BY_STEP_GUID.Stop();
        RemoveCallListener();
    }

    /// <summary>Offers the day's reward. Without a reading of the server's time it takes one first.</summary>
    public void enableRewards(CallbackGetServerTimestamp? timeStamp = null)
    {
        if (timeStamp is null)
        {
            BACKEND_CONTROLLER.GetServerTimestamp(enableRewards);
        }
        else if (timeStamp.IsSuccess)
        {
            DAILY_REWARDS.Offer();
        }
    }

    public void AddListeners()
    {
        LOGIN_CONTROLLER.OnLoginEvent += OnLoginSuccess;
        LOGIN_CONTROLLER.OnLogoutEvent += OnLogoutSuccess;
        BACKEND_CONTROLLER.Client.Accounts.Changed += OnAccountChanged;
    }

    public void RemoveListeners()
    {
        LOGIN_CONTROLLER.OnLoginEvent -= OnLoginSuccess;
        LOGIN_CONTROLLER.OnLogoutEvent -= OnLogoutSuccess;
        BACKEND_CONTROLLER.Client.Accounts.Changed -= OnAccountChanged;
    }

    protected override void OnStarted()
    {
        deviceID = KeepDeviceId();
        AddListeners();
        Init();
    }

    protected override void OnDestroyed()
    {
        RemoveListeners();
        RemoveCallListener();
    }

    private void OnBackendReady()
    {
        if (SignOutBefor)
        {
            ForgetPlayer();
            BACKEND_CONTROLLER.LogOut();
        }

        checkVersion();
    }

    private static Action Offline(Action retry) => () => VIEW_CONTROLLER.showCheckInternetConnection(retry);

    // Kept with the credentials, where no wipe of the preferences reaches it.
    private static string KeepDeviceId()
    {
        var credentials = Application.Current.Credentials;
        if (credentials.Get(DeviceIdName) is not { } id)
        {
            id = Guid.NewGuid().ToString("N");
            credentials.Set(DeviceIdName, id);
        }

        return id;
    }
}
