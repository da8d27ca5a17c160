/*
 * Names the popup's fixed messages, numbered by their order from EmptyEmail = 0 to CallIsBisy =
 * 19, so a name inserted midway renumbers those after it.
 */
namespace Orbelle;

/// <summary>The fixed messages of <see cref="ViewController.ShowPopupMSG"/>.</summary>
public enum MessageCode
{
    EmptyEmail,
    EmptyFirstName,
    EmptyName,
    MinLengthName,
    MaxLengthName,
    EmptyLastName,
    EmptyPassword,
    PasswordNotMatch,
    EmailNotValid,
    SmallPassword,
    RegistrationSuccess,
    RegistrationSuccessWithConfirm,
    VideoProcessing,
    MaxVideoSize,
    FailedUploadFeed,
    FailedUploadImage,
    SuccessPost,
    EmailConfirm,
    DeleteFeedOwnerError,
    CallIsBisy,
}
