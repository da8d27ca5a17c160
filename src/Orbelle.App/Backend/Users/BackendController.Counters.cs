namespace Orbelle;

// What is counted and logged of the player's use of the game.
public sealed partial class BackendController
{
    /// <summary>Counts a login and stamps its date, here and online, where the count may differ.</summary>
    public void StartupDeviceLoginIncrement()
    {
        var user = AppManager.USER_PROFILE.user;
        user.noOfLogins++;
        user.lastLogin = AppManager.DEVICE_CONTROLLER.GetSystemDate();
        AppManager.USER_PROFILE.saveUser();

        var (logins, lastLogin) = (Mine(AppSettings.noOfLogins), Mine(AppSettings.Last_Login));
        Read(logins, stored =>
        {
            if ((stored.Exists ? stored.Integer : 0) is { } count)
            {
                Forget(Client.UpdateAsync((logins, count + 1), (lastLogin, user.lastLogin)));
            }
        });
    }

    /// <summary>Counts a click on this device, and mirrors the count online.</summary>
    public void saveClick(string click)
    {
        var preferences = Application.Current.Preferences;
        var count = preferences.GetInt(click) + 1;
        preferences.SetInt(click, count);
        preferences.Save();
        Forget(At(AppSettings.Clicks, Me, click).SetAsync(count));
    }

    public void saveGameStat(GameStateAnswers gameStateAnswers) =>
        Forget(At(AppSettings.GameStateResult, Me).Push().SetRecordAsync(gameStateAnswers));
}
