/*
 * Fills the screen from the backend in one of two ways: LoadMyInfo, run when the own profile is
 * enabled, or LoadUserInfo, called with another player's id. Both go through Show first, which
 * sets CurrentUserID for the requests that follow. The photo is asked for separately:
 * OnProfileImageGetted puts it on the screen or, for another player without one, asks for the
 * avatar. PROFILE_IMAGE_LOADED, on the shared ProfileController, keeps LoadMyInfo from fetching
 * the own photo again.
 */
namespace Orbelle;

/// <summary>Drives a profile screen: the signed-in player's own, or another player's.</summary>
public sealed partial class UserProfileLoader : Behaviour
{
    private const ImageSize ProfileImageSize = ImageSize.Size_512;

    /// <summary>
    /// Wraps backend callbacks, and is ended when the player changes or the screen is disabled, so
    /// that a late answer does not land on someone else's profile.
    /// </summary>
    private readonly Tenure tenure = new();

    public enum ProfileType
    {
        My,
        Another,
    }

    public required ProfileType CurrentProfileType { get; init; }

    /// <summary>Crops a photo to its circle.</summary>
    public required Image ProfileImage { get; init; }

    public required Label UserNameLabel { get; init; }

    /// <summary>On the own profile.</summary>
    public Label? AgeLabel { get; init; }

    public string CurrentUserID { get; private set; } = "";

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static ProfileController Profile => AppManager.USER_PROFILE;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void LoadMyInfo() => Profile.GetUserData(user =>
    {
        Show(user.UserID);
        UserNameLabel.Text = user.FullName;
        AgeLabel?.Text = $"{user.Age} years old";
        Profile.avatar?.Picture = AppManager.AVATAR_MANAGER.getAvatar(user.avatar);
        Profile.updateProfile();
        // The avatar stands in until the photo arrives. If none does, the flag stays false and the
        // next load tries again.
        if (!Profile.PROFILE_IMAGE_LOADED)
        {
            Utility.setAvatar(ProfileImage, user.avatar);
            GetProfileImage();
        }
    });

    public void showPlayerProfile() => View.ShowUserProfile();

    public void showLeaderBoard()
    {
        AppManager.SOUND_MANAGER.PlayTabClick(0.3f);
        if (!AppManager.STEP_BY_STEP_GUID.Refuses(StepByStepGuid.STEP_LEASERBOARD_TAB_BTN))
        {
            View.showLeaderBoard();
        }
    }

    public void DisplayDefaultAvatar() => ProfileImage.Picture = Utility.getDefaultAvatar();

    /// <summary>Shows the player's photo; one who has none shows their avatar.</summary>
    public void GetProfileImage() => Backend.GetProfileImage(
        new() { Id = CurrentUserID, Size = ProfileImageSize },
        tenure.Guard<GetProfileImageCallback>(OnProfileImageGetted));

    protected override void OnEnabled()
    {
        if (CurrentProfileType == ProfileType.My)
        {
            LoadMyInfo();
        }
    }

    protected override void OnDisabled() => tenure.End();

    private void Show(string userId)
    {
        tenure.End();
        CurrentUserID = userId;
    }

    private void OnProfileImageGetted(GetProfileImageCallback answer)
    {
        if (answer.IsSuccess && Picture.Decode(answer.ImageBytes) is { } photo)
        {
            ProfileImage.Picture = photo;
            // The |= leaves the flag alone on another player's profile: true | false stays true.
            Profile.PROFILE_IMAGE_LOADED |= CurrentProfileType == ProfileType.My;
        }
        else if (CurrentProfileType == ProfileType.Another)
        {
            // The own profile needs no such request, as LoadMyInfo sets the avatar before it asks
            // for the photo.
            Backend.GetUserAvatar(
                CurrentUserID,
                tenure.Guard<CallbackGetUserData>(avatar => Utility.setAvatar(ProfileImage, avatar.Data)));
        }
    }
}
