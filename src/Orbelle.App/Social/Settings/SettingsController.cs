namespace Orbelle;

/// <summary>The settings screen's logout.</summary>
public sealed class SettingsController : Behaviour
{
    /// <summary>Says who is playing.</summary>
    public required Label AccountLabel { get; init; }

    /// <summary>Logs out, but first warns a player whose account has no password to come back with.</summary>
    public void Logout()
    {
        if (AppManager.BACKEND_CONTROLLER.CURRENT_USER is not { IsAnonymous: true })
        {
            Leave();
            return;
        }

        AppManager.POPUP_MESSAGE.Confirm(
            "Log out?",
            "This account has no password, so it cannot be entered again. Your stars and friends will be gone.",
            Leave);
    }

    protected override void OnEnabled() => AccountLabel.Text =
        AppManager.BACKEND_CONTROLLER.CURRENT_USER?.Email ?? AppManager.USER_PROFILE.user.FullName;

    private static void Leave()
    {
        AppManager.CloseTabs();
        AppManager.ForgetPlayer();
        AppManager.BACKEND_CONTROLLER.LogOut();
        AppManager.VIEW_CONTROLLER.ShowRegistration();
    }
}
