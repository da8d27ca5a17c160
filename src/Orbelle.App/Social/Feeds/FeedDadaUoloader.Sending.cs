/*
 * Stores a post in a chain of callbacks: the video if there is one, then the picture, then the
 * post itself. Each step starts only when the one before has succeeded, and a failure at any step
 * goes to Fail, which stops the chain. The loading state shown by Send is hidden once, by Fail or
 * by the success branch of Store.
 */
namespace Orbelle;

// The files of a post are stored first, and then the post that names them.
public sealed partial class FeedDadaUoloader
{
    private void Send(ChosenPicture picture, byte[]? video, string text)
    {
        View.ShowLoading();
        var post = new Feed
        {
            Type = video is null ? FeedType.Image : FeedType.Video,
            BodyTXT = text,
            MediaWidth = picture.Width,
            MeidaHeight = picture.Height,
        };
        if (video is null)
        {
            SendPicture();
            return;
        }

        // A video post needs both files, and its picture also supplies the media size set above.
        UploadFile(post, FeedType.Video, video, address =>
        {
            // Only the last part of the address is kept, so an address ending in /clips/a.mp4
            // gives a.mp4; Store puts the upload folder in front of it again.
            post.VideoFileName = Path.GetFileName(address);
            SendPicture();
        });

        void SendPicture() => UploadFile(post, FeedType.Image, picture.Jpeg, address =>
        {
            post.ImageURL = address;
            Store(post);
        });
    }

    private void UploadFile(Feed post, FeedType type, byte[] bytes, Action<string> stored) =>
        Backend.UploadFile(new() { FeedType = type, UploadBytes = bytes }, answer =>
        {
            if (answer.IsSuccess)
            {
                stored(answer.DownloadUrl);
            }
            else
            {
                Fail(post, answer.ErrorMessage);
            }
        });

    private void Store(Feed post)
    {
        post.OwnerID = BackendController.Me;
        post.ToUserID = feedDadaLoader.GetUserID();
        // Dated after the uploads, so a slow video does not make the post look older.
        post.DateCreated = GetDate();
        Backend.AddNewPost(post, answer =>
        {
            if (!answer.IsSuccess)
            {
                Fail(post, answer.ErrorMessage);
                return;
            }

            if (post.Type == FeedType.Video)
            {
                // Waits for the stored post, because the second argument is the path of that
                // post's VideoURL, built from its key.
                Backend.UploadAndCompressVideo(
                    AppSettings.FeedUploadVideoPath + post.VideoFileName,
                    $"{AppSettings.AllPostsKey}/{post.Key}/{nameof(Feed.VideoURL)}");
            }

            BodyTextInput.Text = "";
            View.HideLoading();
            View.ShowPopupMSG(MessageCode.SuccessPost);
            feedDadaLoader.Reload();
        });
    }

    /// <summary>A refusal says why; any other failure is worth another try.</summary>
    private void Fail(Feed post, string reason = "")
    {
        // A comment typed in the preview is not lost with its picture.
        if (BodyTextInput.Text.Length == 0)
        {
            // Text typed since sending began wins; the post's own returns only to an empty field.
            BodyTextInput.Text = post.BodyTXT;
        }

        View.HideLoading();
        if (reason.Length > 0)
        {
            View.ShowError(reason);
        }
        else
        {
            View.ShowPopupMSG(MessageCode.FailedUploadFeed);
        }
    }
}
