/*
 * Registers a player from a name and an age and carries the new account into the app. CheckName
 * leads to the age panel, SendRegistration shows the overlay and calls the server after a pause,
 * and OnRegistrationComplete either shows the error or passes on to OnLoginComplete. That method
 * builds the User from the answer and from the wizard's userType, stores it, joins the school and
 * opens the tabs. The stack of panels and the chosen school are shared with the wizard's steps.
 */
namespace Orbelle;

/// <summary>Signs a child up with a name and an age. The login form and the school wizard are steps of it.</summary>
public sealed partial class RegistrationController : Behaviour
{
    private const float PauseSeconds = 5;

    public TextInput FirstNameInput { get; set; } = null!;

    public AgePicker age { get; set; } = null!;

    public Button registerBtn { get; set; } = null!;

    /// <summary>Covers the screen from the press of <see cref="registerBtn"/> until the server has answered.</summary>
    public required SceneObject WaitingOverlay { get; init; }

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    public void CheckName()
    {
        if (!CheckError())
        {
            Enter(AgePanel);
        }
    }

    public void SendRegistration()
    {
        // The name is checked again because this step does not rely on CheckName having been the
        // way here.
        if (CheckError())
        {
            return;
        }

        // The trimmed name is written back to the field and also kept in a local, which the
        // delayed call and its answer use, so they do not read the field again.
        var name = FirstNameInput.Text = FirstNameInput.Text.Trim();
        ShowWaiting(true);
        AppManager.Instance!.After(
            PauseSeconds,
            () => Backend.RegisterNewUserAnonymously(name, result => OnRegistrationComplete(result, name)));
    }

    /// <summary>Answers the dialog that offers to send the verification mail again.</summary>
    public void verifyEmail(PopupMessagesEnum action)
    {
        // NO is the answer that sends the mail again. The dialog then reopens with this same
        // method as its handler, so the player can ask repeatedly; another answer does nothing.
        if (action == PopupMessagesEnum.NO)
        {
            Backend.SendVerifcationEmail();
            AppManager.POPUP_MESSAGE.showMessage(
                AppSettings.EmailVerification,
                AppSettings.EmailVerificationSentMessage,
                "DONE",
                AppSettings.ResentEmailVerification,
                verifyEmail);
        }
    }

    /// <summary>Goes on to the tab bar with the account that is signed in.</summary>
    public void AutoAnynymosLogin()
    {
        AppManager.LOGIN_CONTROLLER.AutoAnynymosLogin();
        AppManager.OpenTabs(AppManager.NAVIGATION.ShowUserProfile);
        AppManager.Instance!.OnLoginSuccess();
        AppManager.Instance.Welcome();
    }

    /// <summary>Leaves nothing that one player typed for the next to see.</summary>
    public void ClearFields()
    {
        // Walks the whole subtree, so a TextInput added to any step is cleared without being named
        // here.
        foreach (var input in Owner.Subtree().OfType<TextInput>())
        {
            input.Text = "";
        }

        // Minus one stands for no age, which ShowWaiting also tests before it enables the button.
        age.Selected = -1;
        registerBtn.Enabled = false;
    }

    private bool CheckError() => PlayerName.Refuses(FirstNameInput.Text);

    private void ShowWaiting(bool waiting)
    {
        WaitingOverlay.Active = View.BackendLoadingObject.Active = waiting;
        // After a failed attempt the button comes back only if an age is still selected, so the
        // player can try again.
        registerBtn.Enabled = !waiting && age.Selected >= 0;
    }

    private void OnRegistrationComplete(RegistrationMessage _msg, string name)
    {
        ShowWaiting(false);
        if (_msg.IsComplete)
        {
            OnLoginComplete(_msg, name);
        }
        else
        {
            View.ShowError(_msg.ErrorMessage);
        }
    }

    private void OnLoginComplete(RegistrationMessage _msg, string name)
    {
        // Comes first, because the lines below fill in the new player's data.
        AppManager.ForgetPlayer();
        AppManager.USER_PROFILE.BACKEND_USER = _msg.AuthUser;
        var user = new User
        {
            userType = userType,
            UserID = _msg.UserID,
            DataRegistration = AppManager.DEVICE_CONTROLLER.GetSystemDate(),
            ID = _msg.AuthUser?.Code ?? "",
            Age = age.Age,
        };
        user.Rename(name);
        Backend.SetUserData(user, OnSetUserDataComplete);
        // Reads the school and isNewSchool that the wizard left, so it must run before anything
        // calls setDeafult.
        JoinSchool(user);
        AppManager.Instance!.initData();
        AutoAnynymosLogin();
    }

    private void OnSetUserDataComplete(SetUserDataMessage _msg)
    {
        if (!_msg.IsSuccess)
        {
            // OnLoginComplete goes on without waiting for this answer, so a failure here shows an
            // error but does not stop the login.
            View.ShowError(_msg.ErrorMessage);
        }
        else if (AppManager.APP_SETTINGS.UseEmailConfirm && Backend.CURRENT_USER is { IsAnonymous: false })
        {
            View.ShowPopupMSG(MessageCode.RegistrationSuccessWithConfirm);
            Backend.SendVerifcationEmail();
        }
    }
}
