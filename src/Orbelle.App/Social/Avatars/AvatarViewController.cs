/*
 * Fills one image with a player's picture, showing the default at once and replacing it as answers
 * arrive. A load asks for the photo by address or as bytes; both ways end in OnPhoto, which asks
 * for the chosen avatar when there is no photo. The callbacks are guarded by one tenure, which is
 * ended by a new request and by showing any picture.
 */
using Brisko;

namespace Orbelle;

/// <summary>Shows a player's photo, else their chosen avatar, else the default.</summary>
public sealed class AvatarViewController : Behaviour
{
    private readonly Tenure tenure = new();

    /// <summary>Crops the picture to its square.</summary>
    public required Image AvatarImage { get; init; }

    public string CurrentUserID { get; private set; } = "";

    /// <summary>Whether a photo is fetched by address, through the image cache.</summary>
    public bool CacheTexture { get; private set; } = true;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    public void SetCacheTexture(bool value) => CacheTexture = value;

    public void LoadAvatar(string _id) => Load(_id, ImageSize.Size_256);

    public void LoadBigAvatar(string _id) => Load(_id, ImageSize.Size_512);

    public void ClearData()
    {
        DisplayDefaultAvatar();
        CurrentUserID = "";
    }

    public void DisplayDefaultAvatar() => Show(AppManager.APP_SETTINGS.DefaultAvatarTexture);

    public void DisplayGroupChatAvatar() => Show(AppManager.APP_SETTINGS.DefaultGroupChatTexture);

    public void displayLocalAvatar(string avatar) => Show(AppManager.AVATAR_MANAGER.getAvatar(avatar));

    public void GetProfileImage(ImageSize size)
    {
        tenure.End();
        var wanted = new GetProfileImageRequest { Id = CurrentUserID, Size = size };
        // The player's own photo goes by address even when CacheTexture is off.
        if (CacheTexture || AppManager.USER_PROFILE.IsMine(CurrentUserID))
        {
            Backend.GetProfileImageUrl(wanted, tenure.Guard<GetProfileImageCallback>(OnProfileImageUrlGetted));
        }
        else
        {
            Backend.GetProfileImage(wanted, tenure.Guard<GetProfileImageCallback>(OnProfileImageGetted));
        }
    }

    /// <summary>
    /// ClearData has to run first because it empties CurrentUserID, which GetProfileImage then
    /// reads for its request.
    /// </summary>
    private void Load(string id, ImageSize size)
    {
        ClearData();
        CurrentUserID = id;
        GetProfileImage(size);
    }

    private void OnProfileImageGetted(GetProfileImageCallback answer) =>
        OnPhoto(answer is { IsSuccess: true, ImageBytes: { } bytes } ? Picture.Decode(bytes) : null);

    private void OnProfileImageUrlGetted(GetProfileImageCallback answer)
    {
        if (answer is { IsSuccess: true, DownloadUrl.Length: > 0 })
        {
            ImageService.Shared.DownloadOrLoadTexture(answer.DownloadUrl, tenure.Guard<Picture?>(OnPhoto));
        }
        else
        {
            OnPhoto(null);
        }
    }

    private void OnPhoto(Picture? photo)
    {
        if (photo is null)
        {
            // An avatar name without a picture still ends well, as getAvatar then gives the
            // default one.
            Backend.GetUserAvatar(
                CurrentUserID, tenure.Guard<CallbackGetUserData>(chosen => displayLocalAvatar(chosen.Data)));
        }
        else
        {
            Show(photo);
        }
    }

    /// <summary>
    /// Ending the tenure first keeps a late answer for an earlier player from replacing this
    /// picture.
    /// </summary>
    private void Show(Picture picture)
    {
        tenure.End();
        AvatarImage.Picture = picture;
    }
}
