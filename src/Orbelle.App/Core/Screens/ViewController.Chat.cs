namespace Orbelle;

// A conversation, the group window and a call each lie over the screen that opened them, tab bar and all.
public sealed partial class ViewController
{
    private bool returnsToList;

    public SceneObject MessageListObject { get; set; } = null!;

    public SceneObject MessagingObject { get; set; } = null!;

    public SceneObject AddNewChatObject { get; set; } = null!;

    public SceneObject CallWindowObject { get; set; } = null!;

    public void ShowMessageList() => MessageListObject.Active = true;

    public void HideMessageList() => MessageListObject.Active = false;

    /// <summary>Opens the conversation with a player, and stores its descriptor if this is the first time.</summary>
    public void ShowMessagingWith(string id)
    {
        var chat = MessageGroupInfo.With(id);
        AppManager.BACKEND_CONTROLLER.CheckAndAddNewChatInfo(chat);
        ShowMessagingWith(chat);
    }

    public void ShowMessagingWith(MessageGroupInfo group)
    {
        // Left up, the list would load itself again for every message.
        returnsToList = MessageListObject.Active;
        HideMessageList();
        MessagingObject.Active = true;
        MessagingObject.Get<MessagesDataLoader>()!.LoadMessageGroup(group);
    }

    public void HideUserMessanging() => MessagingObject.Active = false;

    public void ShowPostComments(string id) =>
        ShowMessagingWith(new MessageGroupInfo { ChatID = id, Type = MessageType.Comments });

    public void HidePostComments() => HideUserMessanging();

    /// <summary>The way back from a conversation, or from comments.</summary>
    public void CloseConversation()
    {
        HideUserMessanging();
        MessageListObject.Active = returnsToList;
    }

    public void ShowAddNewChat() => ShowGroupWindow(AddNewChatType.ADD_NEW_CHAT, new());

    public void ShowAddNewChatMembers(MessageGroupInfo group) => ShowGroupWindow(AddNewChatType.ADD_NEW_MEMBERS, group);

    public void ShowChatMembers(MessageGroupInfo group) => ShowGroupWindow(AddNewChatType.SHOW_CHAT_MEMBERS, group);

    public void HideAddNEwChat() => AddNewChatObject.Active = false;

    public void StartCall(IncommingType type, CallObject call)
    {
        HideCall();
        CallWindowObject.Active = true;
        CallWindowObject.Get<CallController>()!.ShowIncomming(type, call);
    }

    /// <summary>Closes the call window, which ends its call.</summary>
    public void HideCall() => CallWindowObject.Active = false;

    public bool IsCallWindowActive() => CallWindowObject.Active;

    private void HideChat()
    {
        HideMessageList();
        HideUserMessanging();
        HideAddNEwChat();
    }

    private void ShowGroupWindow(AddNewChatType type, MessageGroupInfo group)
    {
        AddNewChatObject.Active = true;
        AddNewChatObject.Get<SelectFromFriendsLoader>()!.LoadWindow(type, group);
    }
}
