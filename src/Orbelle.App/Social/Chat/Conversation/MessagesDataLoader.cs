namespace Orbelle;

/// <summary>The conversation screen: the messages of two players or of a group, or the comments of a post.</summary>
public sealed partial class MessagesDataLoader : Behaviour
{
    private const double TypingSeconds = 3;

    private readonly Tenure visit = new();
    private MessageGroupInfo _currentMessageInfo = new();

    /// <summary>The other player, the id of the group, or the key of the post.</summary>
    private string loadedID = "";

    private bool isOpen;
    private bool SkipFirstTyping;

    public required Label UsernameLabel { get; init; }

    public required Label ActivityLabel { get; init; }

    public required AvatarView Avatar { get; init; }

    public required OnlineStatusController OnlineController { get; init; }

    public required SceneObject TypingAnimation { get; init; }

    public MessageType MessangingType => _currentMessageInfo.Type;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    private static string Me => BackendController.Me;

    /// <summary>The other member of a conversation of two; empty for any other chat.</summary>
    public static string GetTargetUserId(MessageGroupInfo? _currentMessageInfo) => _currentMessageInfo switch
    {
        { Type: MessageType.Messanging, Users: [var first, var second, ..] } => first == Me ? second : first,
        _ => "",
    };

    /// <summary>The id that the chat is stored under.</summary>
    public string GetTargetID() =>
        MessangingType == MessageType.Messanging ? Backend.GetUserMessageKey(Me, loadedID) : loadedID;

    /// <summary>Opens a chat in the place of the one that is open. The screen must be shown.</summary>
    public void LoadMessageGroup(MessageGroupInfo _chatInfo)
    {
        Close();
        _currentMessageInfo = _chatInfo;
        isOpen = true;
        loadedID = MessangingType == MessageType.Messanging ? GetTargetUserId(_chatInfo) : _chatInfo.ChatID;
        ShowHeader();
        FindWall();
        OfferComposer();
        RestoreDraft();
        ClearUnread();
        LoadNewest();
    }

    protected override void OnDisabled() => Close();

    private void ShowHeader()
    {
        UsernameLabel.Text = "";
        ActivityLabel.Text = "";
        Avatar.Active = MessangingType != MessageType.Comments;
        Avatar.OnlineMark.Active = false;
        GroupMenuBtn.Active = MessangingType == MessageType.Group;
        CallMenuBtn.Active = false;
        ShowTyping(false);
        switch (MessangingType)
        {
            case MessageType.Comments:
                UsernameLabel.Text = "Comments";
                break;
            case MessageType.Messanging:
                Avatar.Controller.LoadAvatar(loadedID);
                Backend.GetUserFullName(loadedID, visit.Guard<string>(name => UsernameLabel.Text = name));
                OnlineController.SetUpdateAction(OnOnlineStatusUpdated);
                FollowFriendship();
                break;
            default:
                Avatar.Controller.DisplayGroupChatAvatar();
                OnNewMembersAdded(_currentMessageInfo);
                break;
        }
    }

    /// <summary>
    /// Only a friend is called or seen online, and a chat of two may outlast the friendship that began it: the header
    /// follows the friendship while the chat is open.
    /// </summary>
    private void FollowFriendship() => visit.Hold(Backend.GetFriendReferece(loadedID).OnValue(friend =>
    {
        CallMenuBtn.Active = friend.Exists && AppManager.APP_SETTINGS._EnableVideoAudioCalls;
        CallWindow.Active &= friend.Exists;
        OnlineController.SetUser(friend.Exists ? loadedID : "");
        if (friend.Exists)
        {
            OnlineController.StartCheck();
            return;
        }

        ActivityLabel.Text = "";
        Avatar.OnlineMark.Active = false;
        ShowTyping(TypingAnimation.Active);
    }));

    private void OnOnlineStatusUpdated()
    {
        ActivityLabel.Text = OnlineController.GetStringLastActivity();
        Avatar.OnlineMark.Active = OnlineController.IsOnline();
        ShowTyping(TypingAnimation.Active);
    }

    private void OnNewMembersAdded(MessageGroupInfo _newGroupInfo)
    {
        _currentMessageInfo = _newGroupInfo;
        UsernameLabel.Text = _newGroupInfo.ChatName;
        ActivityLabel.Text = Counting.Of(_newGroupInfo.Users.Count, "member");
        ShowTyping(false);
    }

    private void AddListeners()
    {
        SkipFirstTyping = false;
        var messages = MessangingType == MessageType.Comments
            ? Backend.GetPostCommentsReferece(loadedID)
            : Backend.GetGroupChatReferece(GetTargetID());

        // A whole pool of them, so that none is missed when several come at once or the connection was lost.
        following.Hold(messages.Last(PoolSize).OnChildAdded(HandleMessageAdded));
        if (MessangingType == MessageType.Comments)
        {
            FollowRemovals(messages.Last(PoolSize));
        }
        else if (MessangingType == MessageType.Messanging)
        {
            following.Hold(Backend.GetTypingMessageReferece(loadedID).OnValue(_ => HandleMessageTyping()));
        }
        else if (MessangingType == MessageType.Group)
        {
            following.Hold(Backend.GetChatInfoReference(loadedID).OnValue(
                group => OnNewMembersAdded(group.Record<MessageGroupInfo>() ?? _currentMessageInfo)));
        }
    }

    // The first event only tells what was typed last, however long ago.
    private void HandleMessageTyping()
    {
        if (SkipFirstTyping)
        {
            StartTypingAnimation();
        }

        SkipFirstTyping = true;
    }

    private void StartTypingAnimation()
    {
        StopRoutines();
        ShowTyping(true);
        After(TypingSeconds, () => ShowTyping(false));
    }

    private void ShowTyping(bool typing)
    {
        TypingAnimation.Active = typing;
        ActivityLabel.Active = !typing && ActivityLabel.Text.Length > 0;
    }

    private void ClearUnread()
    {
        if (MessangingType != MessageType.Comments && Me.Length > 0)
        {
            Backend.ClearUnreadMessagesWithUser(GetTargetID());
        }
    }

    private void Close()
    {
        if (isOpen)
        {
            isOpen = false;
            visit.End();
            StopRoutines();
            OnlineController.SetUser("");
            HideGroupMenu();
            KeepDraft();
            ClearUnread();
            ForgetMessages();
        }
    }
}
