namespace Orbelle;

/// <summary>What the group window was opened for.</summary>
public enum AddNewChatType
{
    ADD_NEW_CHAT,
    ADD_NEW_MEMBERS,
    SHOW_CHAT_MEMBERS,
}

/// <summary>The list in the group window: the friends who can be picked, or a group's members.</summary>
public sealed class SelectFromFriendsLoader : PagedLoader<UsersQuery, User>
{
    /// <summary>Whose list is read: the signed-in player's, or a group's.</summary>
    private string UserId = "";

    private AddNewChatType CurrerntType;
    private MessageGroupInfo CurrentMessageGroup = new();

    public required SceneObject InputArea { get; init; }

    public required SceneObject ApplyBtn { get; init; }

    public required Label WindowTitle { get; init; }

    private bool Picks => CurrerntType != AddNewChatType.SHOW_CHAT_MEMBERS;

    public AddNewChatType GetWindowType() => CurrerntType;

    /// <summary>The group that is extended or shown; one without members for a new chat.</summary>
    public MessageGroupInfo GetCurrrentMessageGroup() => CurrentMessageGroup;

    public void LoadWindow(AddNewChatType _type, MessageGroupInfo _group)
    {
        CurrerntType = _type;
        CurrentMessageGroup = _group;
        CheckUI();
        LoadListOf(Picks ? BackendController.Me : _group.ChatID);
    }

    public void LoadUserFriends(string _id) => LoadListOf(_id);

    public void LoadGroupUsers(string _id) => LoadListOf(_id);

    public void OnSearch() => Reload();

    protected override void Send(UsersQuery query, Action<PageAnswer<User>> answered)
    {
        query.ownerID = UserId;
        query.callback = answered;
        if (Picks)
        {
            query.LeftOut = CurrentMessageGroup.Users;
            AppManager.BACKEND_CONTROLLER.GetFriendsAt(query);
        }
        else
        {
            AppManager.BACKEND_CONTROLLER.GetGroupUsersAt(query);
        }
    }

    protected override void Fill(ScrollViewItem row, User record) =>
        row.As<SelectUserViewController>().DisplayInfo(record, Picks);

    private void LoadListOf(string owner)
    {
        UserId = owner;
        Reload();
    }

    private void CheckUI()
    {
        InputArea.Active = CurrerntType == AddNewChatType.ADD_NEW_CHAT;
        ApplyBtn.Active = Picks;
        WindowTitle.Text = CurrerntType switch
        {
            AddNewChatType.ADD_NEW_CHAT => "Add new chat",
            AddNewChatType.ADD_NEW_MEMBERS => "Add new members",
            _ => "Members",
        };
    }
}
