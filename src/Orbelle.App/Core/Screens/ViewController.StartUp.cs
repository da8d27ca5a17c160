namespace Orbelle;

// The screens on the way to the tab bar.
public sealed partial class ViewController
{
    public SceneObject CheckInternetConnection { get; set; } = null!;

    /// <summary>Leaves only the no-connection screen, whose retry runs <paramref name="action"/>.</summary>
    public void showCheckInternetConnection(Action action)
    {
        HideAllScreen();
        AppManager.CHECK_INTERNET_CONNECTION.action = action;
        CheckInternetConnection.Active = true;
    }

    public void hideCheckInternetConnection() => CheckInternetConnection.Active = false;

    /// <summary>The login form is a step of the registration screen.</summary>
    public void ShowLogin()
    {
        ShowRegistration();
        AppManager.REGISTRATION_CONTROLLER.ActionLogin();
    }

    public void HideLogin() => HideRegistration();
}
