/*
 * Handles the administrator's part of signing up. checkSchoolAdminInfo judges the form and enables
 * signUpButton when FirstAdminFault finds nothing; SignUp then sends the address and password, and
 * SignUpComplete shows the outcome. SignUp does not judge the form again, so it relies on the
 * button being disabled. The controls start as null and must be set before these methods run.
 */
using Orbelle.Realtime;

namespace Orbelle;

// A school's administrator signs up with an e-mail address and a password.
public sealed partial class RegistrationController
{
    /// <summary>The fewest letters of an administrator's name.</summary>
    public const int ShortestAdminText = 6;

    public TextInput adminName { get; set; } = null!;

    public TextInput EmailInput { get; set; } = null!;

    public TextInput password { get; set; } = null!;

    public TextInput ConfirmPasswordInput { get; set; } = null!;

    public Button signUpButton { get; set; } = null!;

    public SceneObject emailExists { get; set; } = null!;

    /// <summary>Says what still keeps <see cref="signUpButton"/> disabled.</summary>
    public Label AdminHint { get; set; } = null!;

    public void checkSchoolAdminInfo()
    {
        AdminHint.Text = FirstAdminFault();
        signUpButton.Enabled = AdminHint.Text.Length == 0;
        // The notice is about the address sent last, so a fresh check of the form takes it away.
        emailExists.Active = false;
    }

    public void SignUp()
    {
        ShowWaiting(true);
        Backend.AddNewUser(EmailInput.Text.Trim(), password.Text.Trim(), SignUpComplete);
    }

    /// <summary>Empty when the form can be sent.</summary>
    private string FirstAdminFault()
    {
        // Inner blanks count but outer ones do not: "Jo Lee" has 6 and passes, " Anna " has 4 and
        // is refused.
        if (adminName.Text.Trim().Length < ShortestAdminText)
        {
            return $"Your name needs {ShortestAdminText} letters or more.";
        }

        if (adminName.Text.Trim().Length > PlayerName.Longest)
        {
            return $"Your name may have {PlayerName.Longest} letters at most.";
        }

        if (!SecondaryFunctions.IsValidEmail(EmailInput.Text.Trim()))
        {
            return "Type your whole e-mail address.";
        }

        // Judged without the outer blanks, as SignUp sends it.
        if (PasswordRule.FaultOf(password.Text.Trim()) is { } fault)
        {
            return fault;
        }

        return ConfirmPasswordInput.Text == password.Text ? "" : "Type the same password twice.";
    }

    private void SignUpComplete(RegistrationMessage registrationMessage)
    {
        ShowWaiting(false);
        emailExists.Active = registrationMessage.emailExist;
        if (registrationMessage.IsComplete)
        {
            Backend.SetDisplayName(adminName.Text.Trim());
            OnRegistrationComplete(registrationMessage, adminName.Text.Trim());
        }
        else if (!registrationMessage.emailExist)
        {
            // A taken address has its own notice, emailExists, so only other failures open a
            // popup.
            AppManager.POPUP_MESSAGE.showMessage("Sign-up error", registrationMessage.ErrorMessage);
        }
    }
}
