/*
 * Gathers the ids of ticked friends and, on ApplyChanges, either stores a new group or extends the
 * one the picker holds, as Picker.GetWindowType decides. Rows report each tick here and ask
 * ContainUser when they are filled, so a tick outlives the reloading of the list. Both ways show
 * the loading state and end in a callback that hides it. The callback closes the window only on
 * success, so after a failure the ticks and the name are still there for another try.
 */
namespace Orbelle;

/// <summary>The group window: founds a group chat with the friends who are ticked, or adds them to one.</summary>
public sealed class AddNewChatController : Behaviour
{
    /// <summary>In ticking order.</summary>
    private readonly List<string> SelectedUsersIDs = [];

    public required TextInput ChatNameInput { get; init; }

    public required SelectFromFriendsLoader Picker { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public bool ContainUser(User _user) => SelectedUsersIDs.Contains(_user.UserID);

    public void AddUserToList(User _user)
    {
        // Keeps the ids distinct: List.Remove takes out one occurrence, so a duplicate would leave
        // a friend selected after unticking.
        if (!ContainUser(_user))
        {
            SelectedUsersIDs.Add(_user.UserID);
        }
    }

    public void RemoveUserFromList(User _user) => SelectedUsersIDs.Remove(_user.UserID);

    public void ApplyChanges()
    {
        var isNew = Picker.GetWindowType() == AddNewChatType.ADD_NEW_CHAT;
        // The name counts only for a new group, since the picker hides its field otherwise.
        if (SelectedUsersIDs.Count == 0 || (isNew && string.IsNullOrWhiteSpace(ChatNameInput.Text)))
        {
            View.ShowError("Not all fields are filled");
            return;
        }

        View.ShowLoading();
        if (isNew)
        {
            AddNewGroupChat();
        }
        else
        {
            AddNewMembers();
        }
    }

    public void CloseAddWindow() => View.HideAddNEwChat();

    protected override void OnEnabled() => ClearWindows();

    private static void OnNewChatAdded(ChatInfoMessage stored)
    {
        View.HideLoading();
        if (stored.Info is not { } group)
        {
            // The friends-only refusal is shown as it stands, another reason follows the general
            // sentence, and an empty one leaves that sentence alone.
            View.ShowError(stored.ErrorMessage switch
            {
                FriendsOnly.Group => FriendsOnly.Group,
                { Length: > 0 } reason => $"Failed to add new chat. {reason}",
                _ => "Failed to add new chat",
            });
            return;
        }

        Backend.UpdateMessagesList(group);
        View.ShowMessagingWith(group);
        View.HideAddNEwChat();
    }

    private static void NewMembersAdded(ChatInfoMessage stored)
    {
        View.HideLoading();
        if (stored.Info is not { } group)
        {
            View.ShowError(stored.ErrorMessage);
            return;
        }

        Backend.UpdateMessagesList(group);
        View.HideAddNEwChat();
    }

    private void ClearWindows()
    {
        SelectedUsersIDs.Clear();
        ChatNameInput.Text = "";
    }

    private void AddNewGroupChat()
    {
        // The founder is not among the ticked friends and is added here: ticking a and b stores a,
        // b and Me. The hyphens split a GUID into five parts, so MessageListViewController.Assume
        // cannot take it for a player's id or a two-part key.
        var group = new MessageGroupInfo
        {
            ChatID = Guid.NewGuid().ToString(),
            ChatName = ChatNameInput.Text.Trim(),
            Users = [.. SelectedUsersIDs, BackendController.Me],
            Type = MessageType.Group,
        };
        Backend.AddOrUpdateChatInfo(group, OnNewChatAdded);
    }

    /// <summary>
    /// Union drops ids that are already members: a, b with b, c ticked gives a, b, c.
    /// </summary>
    private void AddNewMembers() => Backend.ChangeGroupMembers(
        Picker.GetCurrrentMessageGroup().ChatID,
        members => members.Union(SelectedUsersIDs),
        NewMembersAdded,
        FriendsOnly.Group);
}
