namespace Orbelle;

/// <summary>Signs in with an e-mail address and a password, and remembers them for the next start.</summary>
public sealed class LoginController
{
    public event Action? OnLoginEvent;

    /// <summary>Raised while the player is still signed in. Whoever holds anything of theirs lets go of it.</summary>
    public event Action? OnLogoutEvent;

    public required TextInput EmailInput { get; init; }

    public required TextInput PasswordInput { get; init; }

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void SendLogIn()
    {
        if (!CheckError())
        {
            OnLogin(EmailInput.Text.Trim(), PasswordInput.Text.Trim());
        }
    }

    /// <summary>
    /// Whether the form is refused; the player is then told the first reason. The texts are judged as they are sent,
    /// without the blanks around them, so that blanks never make up a password that is too short.
    /// </summary>
    public bool CheckError()
    {
        var settings = AppManager.APP_SETTINGS;
        MessageCode? refusal = (EmailInput.Text.Trim(), PasswordInput.Text.Trim()) switch
        {
            ("", _) => MessageCode.EmptyEmail,
            (_, "") => MessageCode.EmptyPassword,
            (var mail, _) when !mail.Contains(settings.EmailValidationCharacter, StringComparison.Ordinal) =>
                MessageCode.EmailNotValid,
            (_, var password) when password.Length < settings.MinAllowPasswordCharacters => MessageCode.SmallPassword,
            _ => null,
        };
        if (refusal is { } code)
        {
            View.ShowPopupMSG(code);
        }

        return refusal is not null;
    }

    public void OnLogin(string _mail, string _password)
    {
        View.ShowLoading();
        AppManager.BACKEND_CONTROLLER.LogIn(_mail, _password, result => OnLoginSuccess(result, _mail, _password));
    }

    public void AutoLogin(string _mail, string _password) => OnLogin(_mail, _password);

    public void OnRegistration()
    {
        View.HideLogin();
        View.ShowRegistration();
    }

    public void AutoAnynymosLogin() =>
        AppManager.USER_PROFILE.BACKEND_USER = AppManager.BACKEND_CONTROLLER.CURRENT_USER;

    public void saveUser() => AppManager.USER_PROFILE.saveUser();

    public void OnSignOut() => OnLogoutEvent?.Invoke();

    private void OnLoginSuccess(LoginMessage _msg, string mail, string password)
    {
        if (!_msg.IsSuccess)
        {
            View.HideLoading();
            View.ShowLogin();
            EmailInput.Text = mail;
            View.ShowError(_msg.ErrorMessage);
            return;
        }

        var wasTyped = EmailInput.IsShown;
        AppManager.Instance!.LoadPlayer(() =>
        {
            if (wasTyped)
            {
                Remember(mail, password);
            }

            AppManager.OpenTabs(AppManager.NAVIGATION.ShowPlayRequests);
            OnLoginEvent?.Invoke();
            AppManager.Instance.enableRewards();
        });
    }

    private static void Remember(string mail, string password)
    {
        Application.Current.Credentials.Set(AppSettings.PasswordSaveKey, password);
        Application.Current.Preferences.SetString(AppSettings.LoginSaveKey, mail);
        Application.Current.Preferences.Save();
    }
}
