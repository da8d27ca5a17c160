/*
 * Starts account requests on the client and turns their outcomes into the messages that callers
 * receive. Sign-ups by any route go through SignUp, which reports both success and failure to the
 * callback. Sign-ins go through SignIn, which may also turn away an account whose address is
 * unconfirmed. Both receive a request that is already under way and leave the waiting to Ask, so
 * callbacks come in a later step.
 */
using Orbelle.Realtime;

namespace Orbelle;

// Signing up, in and out. The caller hands the account on to the ProfileController.
public sealed partial class BackendController
{
    /// <summary>
    /// Ends in a space because SignUp puts the failure's own message straight after it.
    /// </summary>
    private const string SignUpFailed = "The account could not be made. ";

    public void RegisterNewUserAnonymously(string name, Action<RegistrationMessage> _callback) =>
        SignUp(Client.Accounts.SignUpAnonymouslyAsync(), SignUpFailed, _callback);

    public void RegisterNewUserAnonymously1(string name, Action<RegistrationMessage> _callback) =>
        RegisterNewUserAnonymously(name, _callback);

    public void AddNewUser(string _email, string _password, Action<RegistrationMessage> _callback) =>
        SignUp(Client.Accounts.SignUpAsync(_email, _password), SignUpFailed, _callback);

    /// <summary>
    /// Makes the same credential request as LogInGoogle, but answers through SignUp, so the check
    /// for a confirmed address does not apply here.
    /// </summary>
    public void RegisterWithGoogle(
        string googleIdToken, string googleAccessToken, Action<RegistrationMessage> _callback) => SignUp(
        Client.Accounts.SignInWithCredentialAsync(googleIdToken, googleAccessToken),
        "CreateUserGoogle encountered an error: ",
        _callback);

    /// <summary>
    /// Where addresses must be confirmed, and unless it is silent, an unconfirmed one is refused with a popup that
    /// leads back to the login form; the callback then hears nothing.
    /// </summary>
    public void LogIn(string _login, string _password, Action<LoginMessage> _callback, bool _silentMode = false) =>
        SignIn(Client.Accounts.SignInAsync(_login, _password), _callback, _silentMode);

    public void LogInGoogle(
        string googleIdToken, string googleAccessToken, Action<LoginMessage> _callback, bool _silentMode = false) =>
        SignIn(Client.Accounts.SignInWithCredentialAsync(googleIdToken, googleAccessToken), _callback, _silentMode);

    public void LogOut() => Client.Accounts.SignOut();

    public void signOut() => LogOut();

    /// <summary>
    /// Has no callback: the outcome goes only to the log, and without a signed-in account no
    /// request is made.
    /// </summary>
    public void SetDisplayName(string displayName)
    {
        if (CURRENT_USER is null)
        {
            NLog.Error("No authenticated user found.");
            return;
        }

        Ask(
            Client.Accounts.SetDisplayNameAsync(displayName),
            _ => NLog.Log("Display name set successfully."),
            failure => NLog.Error($"Error occurred while setting display name: {failure.Message}"));
    }

    public void SendVerifcationEmail() => Ask(
        Client.Accounts.SendVerificationAsync(),
        () => NLog.Log("Email sent successfully."),
        failure => NLog.Error($"The verification e-mail was not sent: {failure.Message}"));

    /// <summary>
    /// Answers true when the address has at least one sign-in provider. A failed request also
    /// answers false, so false does not prove that the address is free; emailExist on a refused
    /// sign-up tells that.
    /// </summary>
    public void CheckEmailExistence(string email, Action<bool> action) => Ask(
        Client.Accounts.FindProvidersAsync(email),
        providers => action(providers.Count > 0),
        failure =>
        {
            NLog.Error($"Error occurred while checking email existence: {failure.Message}");
            action(false);
        });

    private static void SignUp(Task<Account> request, string failed, Action<RegistrationMessage> callback) => Ask(
        request,
        account => callback(new() { IsComplete = true, UserID = account.Id, AuthUser = account }),
        failure => callback(new()
        {
            ErrorMessage = failed + failure.Message,
            emailExist = failure.Kind == FailureKind.EmailInUse,
        }));

    private void SignIn(Task<Account> request, Action<LoginMessage> callback, bool silent)
    {
        Ask(request, Admit, failure => callback(new() { ErrorMessage = failure.Message }));

        void Admit(Account account)
        {
            // Any one of the three is enough. With UseEmailConfirm on, an unverified account gets
            // in when silent is true, and goes on to the popup when it is false.
            if (silent || account.IsEmailVerified || !AppManager.APP_SETTINGS.UseEmailConfirm)
            {
                callback(new() { IsSuccess = true, UserID = account.Id, AuthUser = account });
                return;
            }

            var view = AppManager.VIEW_CONTROLLER;
            view.ShowPopupMSG(MessageCode.EmailConfirm, view.ShowLogin);
            view.HideLoading();
            // The request has succeeded by now, so the account is signed out again; otherwise
            // CURRENT_USER could still hold the one just refused.
            LogOut();
        }
    }
}
