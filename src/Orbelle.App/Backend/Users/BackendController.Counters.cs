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

    /// <summary>
    /// Counts a click. The server adds it to the account's count, since this device's preferences are wiped at every
    /// login and would forget the clicks of other devices.
    /// </summary>
    public void saveClick(string click) => Forget(At(AppSettings.Clicks, Me, click).SetAsync(true));

    public void saveGameStat(GameStateAnswers gameStateAnswers) =>
        Forget(At(AppSettings.GameStateResult, Me).Push().SetRecordAsync(gameStateAnswers));
}
