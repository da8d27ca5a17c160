using Brisko;

namespace Orbelle;

/// <summary>One message in its bubble, with its sender's avatar and name.</summary>
public sealed class MessageViewController : Behaviour
{
    private const float MaxContentWidth = 600;
    private const float MaxContentHeight = 600;
    private const float MinContentSide = 48;

    private readonly Tenure tenure = new();

    public required Bubble BubleImage { get; init; }

    /// <summary>The picture's place, grey until the picture has come.</summary>
    public required Panel ContentRect { get; init; }

    public required Image ContentImage { get; init; }

    public required LinkLabel BodyText { get; init; }

    public required Label UserNameText { get; init; }

    public required Label DateText { get; init; }

    public required AvatarView AvatarView { get; init; }

    /// <summary>Shown where the player may take the message back, as a comment's writer or its wall's owner.</summary>
    public required KeyButton RemoveBtn { get; init; }

    public Message CurrentMessage { get; private set; } = new();

    private Action<Message>? removal;

    public bool isMine() => AppManager.USER_PROFILE.IsMine(CurrentMessage.UserID);

    /// <param name="remove">Takes the message back; null where the player may not.</param>
    public void LoadMedia(Message _msg, Action<Message>? remove = null)
    {
        tenure.End();
        CurrentMessage = _msg;
        removal = remove;
        RemoveBtn.Active = remove is not null;
        UserNameText.Text = _msg.FullName;
        DateText.Text = _msg.DateCreated;
        BodyText.Active = _msg.Type == ContentMessageType.TEXT;
        BodyText.Text = _msg.BodyTXT;
        ContentRect.Active = _msg.Type == ContentMessageType.IMAGE;
        ShowPicture(null);
        if (ContentRect.Active)
        {
            LoadContent(_msg);
        }

        LoadGraphics();
        GetProfileImage();
    }

    public void OnRemove() => removal?.Invoke(CurrentMessage);

    protected override void OnDisabled()
    {
        tenure.End();
        removal = null;
        CurrentMessage = new();
        AvatarView.Controller.ClearData();
        ShowPicture(null);
    }

    // The sizes are the sender's word, so the place is bounded whatever they say.
    private void LoadContent(Message message)
    {
        var media = message.MediaInfo;
        var (width, height) = (Math.Max(1f, media.ContentWidth), Math.Max(1f, media.ContentHeight));
        var scale = Math.Min(1, Math.Min(MaxContentWidth / width, MaxContentHeight / height));
        ContentRect.Width = Math.Max(MinContentSide, width * scale);
        ContentRect.Height = Math.Max(MinContentSide, height * scale);
        if (media.ContentURL.Length > 0)
        {
            ImageService.Shared.DownloadOrLoadTexture(media.ContentURL, tenure.Guard<Picture?>(ShowPicture));
        }
    }

    private void ShowPicture(Picture? picture)
    {
        ContentImage.Picture?.Release();
        ContentImage.Picture = picture;
    }

    private void LoadGraphics() => BubleImage.IsOwn = isMine();

    private void GetProfileImage()
    {
        if (AvatarView.Controller.CurrentUserID != CurrentMessage.UserID)
        {
            AvatarView.Controller.LoadAvatar(CurrentMessage.UserID);
        }
    }
}
