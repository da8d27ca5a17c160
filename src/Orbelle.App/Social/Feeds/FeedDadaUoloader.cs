namespace Orbelle;

/// <summary>The composer: writes a text, a picture or a video into the list that it belongs to.</summary>
public sealed partial class FeedDadaUoloader : Behaviour
{
    public const int LongestText = Realtime.Limits.PostText;

    private string draftOwner = "";

    public required TextInput BodyTextInput { get; init; }

    public required FeedsDataLoader feedDadaLoader { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    private static AppSettings Settings => AppManager.APP_SETTINGS;

    /// <summary>Whether this many bytes are within the game's limit, in whole megabytes, and the server's.</summary>
    public static bool CheckVideoSize(long length) =>
        length >> 20 <= Settings.MaxUploadVideoSizeMB && length <= Realtime.Limits.VideoBytes;

    public void PostSimpleText()
    {
        if (!string.IsNullOrWhiteSpace(BodyTextInput.Text))
        {
            View.ShowLoading();
            Store(new Feed { BodyTXT = BodyTextInput.Text });
        }
    }

    public void SelectPhotoFromGallery() => MediaChooser.ChooseFile(FileKind.Picture, OnImagePicked);

    public void SelectVideoFromGallery()
    {
        if (VideoFiles.HasDecoder())
        {
            MediaChooser.ChooseFile(FileKind.Video, OnVideoPicked);
        }
    }

    /// <summary>A desktop's photos and films are files, so the chooser serves for the camera too.</summary>
    public void SelectPhotoFromCamera() => SelectPhotoFromGallery();

    public void SelectVideoFromCamera() => SelectVideoFromGallery();

    public void OnImagePicked(string path)
    {
        if (path.Length > 0)
        {
            MediaChooser.LoadPicture(path, Settings.MaxAllowFeedImageQuality, picture => Preview(picture, null));
        }
    }

    public void OnVideoPicked(string path)
    {
        if (path.Length == 0)
        {
            return;
        }

        if (new FileInfo(path) is { Exists: true } file && !CheckVideoSize(file.Length))
        {
            View.ShowPopupMSG(MessageCode.MaxVideoSize);
            return;
        }

        View.ShowLoading();
        BackendController.Ask(VideoFiles.ReadAsync(path), video =>
        {
            View.HideLoading();
            if (video is null)
            {
                View.ShowError("That file is not a video");
            }
            else
            {
                Preview(video.Still, video.Bytes);
            }
        });
    }

    /// <summary>Posts a picture as it is, without the preview.</summary>
    public void PostProfileUpdate(string path) =>
        MediaChooser.LoadPicture(path, Settings.MaxAllowFeedImageQuality, picture => Send(picture, null, ""));

    /// <summary>A draft waits for its writer, but not for the next player to sign in.</summary>
    protected override void OnEnabled()
    {
        if (draftOwner != BackendController.Me)
        {
            draftOwner = BackendController.Me;
            BodyTextInput.Text = "";
        }
    }

    private static string GetDate() => AppManager.DEVICE_CONTROLLER.GetSystemDate();

    private void Preview(ChosenPicture picture, byte[]? video)
    {
        // The system's chooser may have been open for long, and the player gone elsewhere.
        if (!IsLive)
        {
            return;
        }

        View.ShowFeedPreview(new()
        {
            PreviewImage = picture.Picture,
            Decided = request =>
            {
                if (request.IsSuccess)
                {
                    Send(picture, video, request.BodyText);
                }
            },
        });
    }
}
