/*
 * Opens and closes the one popup window and supplies the texts for it. ShowError and ShowPopupMSG
 * both build a PopupMessage and end in ShowPopupMessage, which wakes the window and hands it over;
 * ShowPopupMSG first has Describe turn its code into a title and a text. The callback travels
 * inside the message, so nothing about an open popup is kept here.
 */
namespace Orbelle;

// The popup for errors and successes, and its fixed messages.
public sealed partial class ViewController
{
    /// <summary>
    /// PopupObject must carry a PopupController: the null-forgiving mark checks nothing, and
    /// without one the call fails after the popup has been activated.
    /// </summary>
    public void ShowPopupMessage(PopupMessage msg)
    {
        PopupObject.Active = true;
        PopupObject.Get<PopupController>()!.ShowMessage(msg);
    }

    public void HidePopupMessage() => PopupObject.Active = false;

    /// <summary>The popup for something that went wrong.</summary>
    public void ShowError(string message, Action? callback = null) =>
        ShowPopupMessage(new() { Title = "Error", Message = message, Callback = callback });

    /// <summary>Shows a fixed message; <paramref name="callback"/> runs when the player closes it.</summary>
    public void ShowPopupMSG(MessageCode code, Action? callback = null)
    {
        var (title, message) = Describe(code, AppManager.APP_SETTINGS);
        // Only the fallback arm of Describe gives an empty title, so this catches a code that has
        // no text. The popup is opened all the same and the callback goes with it.
        if (title.Length == 0)
        {
            NLog.Warn("NOTHING");
        }

        ShowPopupMessage(new() { Title = title, Message = message, Callback = callback });
    }

    /// <summary>
    /// Two texts take their number from the settings: with MinAllowPasswordCharacters at 6 the
    /// message says "Use 6 characters or more". The 3 and 15 of the name messages are part of the
    /// text and follow no setting. A new arm needs a title that is not empty, or ShowPopupMSG takes
    /// it for an unknown code.
    /// </summary>
    private static (string Title, string Message) Describe(MessageCode code, AppSettings settings) => code switch
    {
        MessageCode.EmptyEmail => ("Error", "Email is empty"),
        MessageCode.EmptyFirstName => ("Error", "First name is empty"),
        MessageCode.EmptyName => ("Error", "Name is empty"),
        MessageCode.MinLengthName => ("Error", "Minimum 3 letters allowed"),
        MessageCode.MaxLengthName => ("Error", "Maximum 15 letters allowed"),
        MessageCode.EmptyLastName => ("Error", "Last name is empty"),
        MessageCode.EmptyPassword => ("Error", "Password is empty"),
        MessageCode.PasswordNotMatch => ("Error", "Passwords do not match"),
        MessageCode.EmailNotValid => ("Error", "Email is not valid"),
        MessageCode.SmallPassword =>
            ("Error", $"Password is too short. Use {settings.MinAllowPasswordCharacters} characters or more"),
        MessageCode.RegistrationSuccess => ("Success", "You are registered!"),
        MessageCode.RegistrationSuccessWithConfirm =>
            ("Success", "You are registered! Please confirm your email address"),
        MessageCode.VideoProcessing => ("Error", "The video is being processed..."),
        MessageCode.MaxVideoSize => ("Error", $"The largest size allowed is {settings.MaxUploadVideoSizeMB} MB"),
        MessageCode.FailedUploadFeed => ("Error", "The post could not be uploaded. Try again"),
        MessageCode.FailedUploadImage => ("Error", "The picture could not be uploaded. Try again"),
        MessageCode.SuccessPost => ("Success", "Your post was added"),
        MessageCode.EmailConfirm => ("Error", "Please confirm your email address"),
        MessageCode.DeleteFeedOwnerError => ("Error", "You are not the owner of this post"),
        MessageCode.CallIsBisy => ("Line is busy", "The player cannot talk now"),
        _ => ("", ""),
    };
}
