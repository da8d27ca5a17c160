namespace Orbelle;

// What is sent reaches the rows through the live listener, like anyone else's message.
public sealed partial class MessagesDataLoader
{
    /// <summary>What was written and not sent, by writer and chat, for as long as the game runs.</summary>
    private readonly Dictionary<(string Writer, string Chat), string> drafts = [];

    private (string Writer, string Chat) draft;

    public required TextInput MessageInput { get; init; }

    /// <summary>The field and the keys that send what it holds.</summary>
    public required SceneObject Composer { get; init; }

    /// <summary>Says, under the post of a player who is no friend, why it offers no composer.</summary>
    public required SceneObject FriendsOnlyLine { get; init; }

    public void OnInputChanged(string _s)
    {
        if (MessangingType == MessageType.Messanging)
        {
            Backend.UpdateTypingMessage(loadedID, _s);
        }
    }

    public void UploadMessage()
    {
        MessageInput.Focus();
        if (!string.IsNullOrWhiteSpace(MessageInput.Text))
        {
            FinalSendMessage(new() { BodyTXT = MessageInput.Text }, _currentMessageInfo);
            MessageInput.Text = "";
            OnInputChanged("");
        }
    }

    public void AddImageFromGallery() => MediaChooser.ChooseFile(FileKind.Picture, visit.Guard<string>(OnImagePicked));

    /// <summary>The system's file chooser stands in for a camera.</summary>
    public void AddImageFromCamera() => AddImageFromGallery();

    /// <summary>The picture goes to the chat that is open now, wherever the player is once it is stored.</summary>
    public void OnImagePicked(string _path)
    {
        var chat = _currentMessageInfo;
        MediaChooser.LoadPicture(
            _path, AppManager.APP_SETTINGS.MaxAllowFeedImageQuality, picture => UploadMediaMessage(picture, chat));
    }

    private static void Notify(Message message, MessageGroupInfo chat)
    {
        var title = chat.Type == MessageType.Group ? chat.ChatName : message.FullName;
        foreach (var member in chat.Users.Where(member => member != Me))
        {
            Backend.SendPushNotification(new() { UserId = member, Title = title, Body = message.Summary });
        }
    }

    private void UploadMediaMessage(ChosenPicture picture, MessageGroupInfo chat)
    {
        var sender = Me;
        View.showBackendLoadingIcon();
        Backend.UploadFile(new() { UploadBytes = picture.Jpeg, FeedType = FeedType.Image }, stored =>
        {
            View.hideBackendLoadingIcon();
            if (sender != Me)
            {
                return;
            }

            if (stored.ErrorMessage.Length > 0)
            {
                View.ShowError($"Your picture was not sent. {stored.ErrorMessage}");
                return;
            }

            if (!stored.IsSuccess)
            {
                View.ShowPopupMSG(MessageCode.FailedUploadImage);
                return;
            }

            var media = new MediaMessageDetaill
            {
                ContentURL = stored.DownloadUrl,
                ContentWidth = picture.Width,
                ContentHeight = picture.Height,
            };
            FinalSendMessage(new() { Type = ContentMessageType.IMAGE, MediaInfo = media }, chat);
        });
    }

    private void FinalSendMessage(Message _msg, MessageGroupInfo chat)
    {
        _msg.UserID = Me;
        _msg.TargetId = chat.ChatID;
        _msg.FullName = AppManager.USER_PROFILE.user.FullName is { Length: > 0 } name ? name : "Unknown";
        _msg.DateCreated = AppManager.DEVICE_CONTROLLER.GetSystemDate();
        Action<string> failed = reason => OnSendFailed(_msg, reason);
        switch (chat.Type)
        {
            case MessageType.Comments:
                Backend.UploadComments(_msg, chat.ChatID, failed);
                break;
            case MessageType.Group:
                Backend.UploadGroupMessage(_msg, chat, failed);
                break;
            default:
                Backend.UploadMessage(_msg, chat, failed);
                break;
        }

        Notify(_msg, chat);
        if (!WasReachEnd && chat.ChatID == GetTargetID())
        {
            LoadNewest();
        }
    }

    // The text comes back, in front of whatever has been written since.
    private void OnSendFailed(Message message, string reason)
    {
        var home = (message.UserID, message.TargetId);
        if (isOpen && home == draft)
        {
            MessageInput.Text = $"{message.BodyTXT} {MessageInput.Text}".Trim();
        }
        else
        {
            drafts[home] = $"{message.BodyTXT} {drafts.GetValueOrDefault(home)}".Trim();
        }

        if (message.UserID == Me)
        {
            View.ShowError($"Your message was not sent. {reason}");
        }
    }

    /// <summary>
    /// A chat always offers the composer; a post offers it to its owner and their friends, and shows neither part until
    /// that is known. An empty list invites a first message only where one can be written.
    /// </summary>
    private void OfferComposer()
    {
        ShowComposer(MessangingType == MessageType.Comments ? null : true);
        if (MessangingType == MessageType.Comments)
        {
            Backend.MayCommentOn(loadedID, visit.Guard<bool>(mayComment => ShowComposer(mayComment)));
        }
    }

    private void ShowComposer(bool? offered)
    {
        Composer.Active = offered == true;
        FriendsOnlyLine.Active = offered == false;
        NoDataPanel.Label.Text = offered == false ? "No comments yet" : "Nothing here yet. Say hello!";
    }

    private void RestoreDraft()
    {
        draft = (Me, _currentMessageInfo.ChatID);
        MessageInput.Text = drafts.GetValueOrDefault(draft, "");
    }

    private void KeepDraft() => drafts[draft] = MessageInput.Text;
}
