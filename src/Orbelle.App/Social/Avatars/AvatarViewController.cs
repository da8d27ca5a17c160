using Brisko;

namespace Orbelle;

/// <summary>Shows a player's photo, else their chosen avatar, else the default. Only the latest request is shown.</summary>
public sealed class AvatarViewController : Behaviour
{
    private int request;

    /// <summary>Crops the picture to its square.</summary>
    public required Image AvatarImage { get; init; }

    public string CurrentUserID { get; private set; } = "";

    /// <summary>Whether a photo is fetched by address, through the image cache.</summary>
    public bool CacheTexture { get; private set; } = true;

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

    public void displayLocalAvatar(string avatar) =>
        Show(Application.Current.Resources.FindPicture($"{AppSettings.AvatarsPath}/{avatar}")
            ?? AppManager.APP_SETTINGS.DefaultAvatarTexture);

    public void GetProfileImage(ImageSize size)
    {
        var (asked, backend) = (++request, AppManager.BACKEND_CONTROLLER);
        var wanted = new GetProfileImageRequest { Id = CurrentUserID, Size = size };
        if (CacheTexture || AppManager.USER_PROFILE.IsMine(CurrentUserID))
        {
            backend.GetProfileImageUrl(wanted, answer => OnProfileImageUrlGetted(asked, answer));
        }
        else
        {
            backend.GetProfileImage(wanted, answer =>
                OnPhoto(asked, answer is { IsSuccess: true, ImageBytes: { } bytes } ? Picture.Decode(bytes) : null));
        }
    }

    private void Load(string id, ImageSize size)
    {
        ClearData();
        CurrentUserID = id;
        GetProfileImage(size);
    }

    private void OnProfileImageUrlGetted(int asked, GetProfileImageCallback answer)
    {
        if (answer is { IsSuccess: true, DownloadUrl.Length: > 0 })
        {
            ImageService.Shared.DownloadOrLoadTexture(answer.DownloadUrl, photo => OnPhoto(asked, photo));
        }
        else
        {
            OnPhoto(asked, null);
        }
    }

    private void OnPhoto(int asked, Picture? photo)
    {
        if (asked != request)
        {
            return;
        }

        if (photo is not null)
        {
            Show(photo);
            return;
        }

        AppManager.BACKEND_CONTROLLER.GetUserAvatar(CurrentUserID, chosen =>
        {
            if (asked == request && chosen.IsSuccess)
            {
                displayLocalAvatar(chosen.Data);
            }
        });
    }

    private void Show(Picture picture)
    {
        request++;
        AvatarImage.Picture = picture;
    }
}
