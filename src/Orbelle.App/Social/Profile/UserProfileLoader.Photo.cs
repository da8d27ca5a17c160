/*
 * Takes a picture file from the chooser, loads it and uploads it in three sizes, one after
 * another. A successful answer starts the next size; the first failure ends the run with a
 * message, and a full run fetches the photo back for the screen.
 */
namespace Orbelle;

// A new profile photo, stored once in each size that the game shows.
public sealed partial class UserProfileLoader
{
    /// <summary>
    /// The first entry is also the size the file is loaded at; the later ones are made from that
    /// picture, so the order matters.
    /// </summary>
    private static readonly ImageSize[] SizesToUpload = [ImageSize.Size_512, ImageSize.Size_256, ImageSize.Size_128];

    public void SelectPhotoFromGallery() => MediaChooser.ChooseFile(FileKind.Picture, OnImagePicked);

    /// <summary>A desktop's photos are files, so the chooser serves for the camera too.</summary>
    public void SelectPhotoFromCamera() => MediaChooser.ChooseFile(FileKind.Picture, OnImageTaken);

    public void OnImagePicked(string _path)
    {
        if (_path.Length > 0)
        {
            MediaChooser.LoadPicture(_path, SizesToUpload[0], photo => UploadAvatar(photo, 0));
        }
    }

    public void OnImageTaken(string _path) => OnImagePicked(_path);

    private void UploadAvatar(ChosenPicture photo, int next)
    {
        if (next == SizesToUpload.Length)
        {
            View.HideLoading();
            Profile.PROFILE_IMAGE_LOADED = false;
            GetProfileImage();
            return;
        }

        View.ShowLoading();
        var size = SizesToUpload[next];
        // Step 0 sends the JPEG that came with the loaded photo; steps 1 and 2 encode the picture
        // again for their own size.
        var jpeg = next == 0 ? photo.Jpeg : photo.Picture.ToJpeg(AppManager.APP_SETTINGS.UploadImageQuality, (int)size);
        Backend.UploadAvatar(new() { ImageBytes = jpeg, OwnerId = CurrentUserID, Size = size }, answer =>
        {
            if (answer.IsSuccess)
            {
                UploadAvatar(photo, next + 1);
            }
            else
            {
                View.HideLoading();
                View.ShowPopupMSG(MessageCode.FailedUploadImage);
            }
        });
    }
}
