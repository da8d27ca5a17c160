using Orbelle.Realtime;

namespace Orbelle;

/// <summary>A row of the conversation list: who it is with, the last message, and how many are unread.</summary>
public sealed class MessageListViewController : Behaviour
{
    /// <summary>What a group is called when its own name cannot be read or is blank.</summary>
    private const string UnnamedGroup = "Group chat";

    private readonly Tenure tenure = new();
    private MessageGroupInfo? MessageInfo;

    public required PlayerLine Line { get; init; }

    public required Label MessageBodyLabel { get; init; }

    public required Badge UnreadObject { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    public void DisplayInfo(string chatId)
    {
        ClearData();
        Backend.GetGroupChatInfo(chatId, tenure.Guard<ChatInfoMessage>(read =>
        {
            if ((read.Info is { Type: MessageType.Group } group ? group : Assume(chatId)) is { } chat)
            {
                DisplayGroupMessage(chat);
            }
            else
            {
                // A group that cannot be read still fills its row, but there is nothing to open.
                Line.ShowGroup(UnnamedGroup);
            }
        }));
    }

    public void NavigateToMessaning()
    {
        if (MessageInfo is { } chat)
        {
            AppManager.VIEW_CONTROLLER.ShowMessagingWith(chat);
        }
    }

    protected override void OnDisabled() => ClearData();

    /// <summary>Any entry but a group's says all there is to know: it is a conversation key or a player's id.</summary>
    private static MessageGroupInfo? Assume(string entry) => entry.Split('-') switch
    {
        [var other] => MessageGroupInfo.With(other),
        [var first, var second] => MessageGroupInfo.With(AppManager.USER_PROFILE.IsMine(first) ? second : first),
        _ => null,
    };

    private void DisplayGroupMessage(MessageGroupInfo chat)
    {
        MessageInfo = chat;
        var showLast = tenure.Guard<string>(text => MessageBodyLabel.Text = text.ReplaceLineEndings(" "));
        if (chat.Type == MessageType.Group)
        {
            Line.ShowGroup(string.IsNullOrWhiteSpace(chat.ChatName) ? UnnamedGroup : chat.ChatName);
            Backend.GetLastMessageAtGroup(chat.ChatID, showLast);
        }
        else
        {
            var other = MessagesDataLoader.GetTargetUserId(chat);
            Line.ShowPlayer(other);
            Backend.GetUserFullName(other, tenure.Guard<string>(name => Line.FullNameLabel.Text = name));
            Backend.GetLastMessageWithUser(other, showLast);
        }

        var counter = Backend.GetUnreadCountWithUserReferece(chat.ChatID);
        tenure.Hold(counter.OnValue(OnUnreadCountUpdated, _ => UnreadObject.Show(0)));
    }

    private void OnUnreadCountUpdated(Snapshot unread) => UnreadObject.Show(unread.Count());

    private void ClearData()
    {
        tenure.End();
        MessageInfo = null;
        MessageBodyLabel.Text = "";
        Line.ShowNobody();
        UnreadObject.Show(0);
    }
}
