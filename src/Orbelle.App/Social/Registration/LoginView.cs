/*
 * Builds the e-mail and password fields, gives them to a LoginController registered with
 * AppManager, and wires the form's two keys to it: one checks and sends the login, the other
 * leaves for registration.
 */
namespace Orbelle;

/// <summary>The login form, a step of the registration screen.</summary>
public sealed class LoginView : SceneObject
{
    public LoginView()
    {
        var form = AppManager.Register(new LoginController
        {
            EmailInput = new TextField("E-mail") { MaxLength = 100, TakesFirstFocus = true },
            PasswordInput = new TextField("Password") { MaxLength = 100, IsPassword = true },
        });
        var send = Form.Submit("Log in", "check", form.SendLogIn);
        var register = new KeyButton("I am new here", Theme.Quiet, "add-friend") { Clicked = form.OnRegistration };
        Add(new Form("art/mascot-happy", form.EmailInput, form.PasswordInput, send, register));
    }
}
