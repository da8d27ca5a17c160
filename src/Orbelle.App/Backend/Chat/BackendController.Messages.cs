using Orbelle.Realtime;

namespace Orbelle;

// Messages, and the comments of posts. With each message the server marks it unread for the other members and moves
// the chat to the end of everyone's list.
public sealed partial class BackendController
{
    /// <summary>The message in a child of a list; null when it holds anything else.</summary>
    public static Message? ReadMessage(Snapshot child)
    {
        var message = child.Record<Message>();
        message?.Key = child.Key;
        return message;
    }

    /// <summary>Only friends write in a chat of two, so a refusal there tells them that.</summary>
    public void UploadMessage(Message _msg, MessageGroupInfo _info, Action<string>? onFailed = null) => Append(
        GetGroupChatReferece(_info.ChatID),
        _msg,
        onFailed,
        _info.Type == MessageType.Messanging ? FriendsOnly.Messages : null);

    public void UploadGroupMessage(Message _msg, MessageGroupInfo _info, Action<string>? onFailed = null) =>
        UploadMessage(_msg, _info, onFailed);

    public void UploadComments(Message _msg, string _postKey, Action<string>? onFailed = null) =>
        Append(GetPostCommentsReferece(_postKey), _msg, onFailed, FriendsOnly.Comments);

    /// <summary>
    /// True where the post's owner and the owner of its wall are each the player or a friend: a comment reaches both.
    /// </summary>
    public void MayCommentOn(string _postKey, Action<bool> _callback)
    {
        Ask(IsOwnOrFriends(), _callback, _ => _callback(false));

        async Task<bool> IsOwnOrFriends()
        {
            var post = await At(AppSettings.AllPostsKey, _postKey).GetAsync();
            return await IsOwnOrFriend(post[nameof(Feed.OwnerID)].Text)
                && await IsOwnOrFriend(post[nameof(Feed.ToUserID)].Text);
        }

        async Task<bool> IsOwnOrFriend(string? user) =>
            user is not null && (user == Me || (await GetFriendReferece(user).GetAsync()).Exists);
    }

    public Reference GetMessageReferece(string _userId) => GetGroupChatReferece(GetUserMessageKey(Me, _userId));

    public Reference GetGroupChatReferece(string _chatId) =>
        At(AppSettings.UserMessagesKey, _chatId, AppSettings.ContainerListKey);

    public Reference GetPostCommentsReferece(string _postKey) =>
        At(AppSettings.PostCommentsKey, _postKey, AppSettings.ContainerListKey);

    public void GetMessagesAt(MessagesQuery _messageQuery) => ReadPage(GetMessageReferece, _messageQuery);

    public void GetGroupMessagesAt(MessagesQuery _messageQuery) => ReadPage(GetGroupChatReferece, _messageQuery);

    public void GetCommentsAt(MessagesQuery _messageQuery) => ReadPage(GetPostCommentsReferece, _messageQuery);

    // The two reads below do not call back when there is nothing to tell.
    public void GetLastMessageWithUser(string _userId, Action<string> _callback) =>
        GetLastMessageAtGroup(GetUserMessageKey(Me, _userId), _callback);

    public void GetLastMessageAtGroup(string _chatId, Action<string> _callback) => ReadExisting(
        GetGroupChatReferece(_chatId).Last(1),
        last => _callback(last.Records<Message>().LastOrDefault()?.Summary ?? ""));

    /// <summary>Tells the other player what stands in the input; it is no news worth keeping while offline.</summary>
    public void UpdateTypingMessage(string _userId, string _s)
    {
        if (Client.State == ConnectionState.Connected)
        {
            Forget(Typing(_userId).Child(Me).SetAsync(_s));
        }
    }

    public Reference GetTypingMessageReferece(string _userId) => Typing(_userId).Child(_userId);

    // Whatever its name says, each of these takes the id of a chat.
    public void ClearUnreadMessagesWithUser(string _userID) => ClearUnreadMessagesGroup(_userID);

    public void ClearUnreadMessagesGroup(string _groupID) =>
        Forget(GetUnreadCountInGroupReferece(_groupID).RemoveAsync());

    public Reference GetUnreadCountWithUserReferece(string _userID) => GetUnreadCountInGroupReferece(_userID);

    public Reference GetUnreadMessageWithUserReferense(string _userID) => GetUnreadCountInGroupReferece(_userID);

    public Reference GetUnreadCountInGroupReferece(string _groupID) =>
        At(AppSettings.UnreadMessagesKey, Me, AppSettings.ContainerListKey, _groupID);

    /// <summary>A player's total of unread messages.</summary>
    public Reference GetAllUnreadCountReferece(string _userID) =>
        At(AppSettings.UnreadMessagesKey, _userID, AppSettings.ListCountKey);

    private static void ReadPage(Func<string, Reference> list, MessagesQuery query) =>
        PagedRead.Inline(list(query.UserId), query, ReadMessage, PageOrder.OldestFirst);

    private Reference Typing(string userId) =>
        At(AppSettings.UserMessagesKey, GetUserMessageKey(Me, userId), AppSettings.TypingMSGKey);

    /// <summary>
    /// Fails only for a message that will never arrive. One that is cut off on its way follows from the outbox, so
    /// handing it back to its writer would have it sent twice.
    /// </summary>
    private void Append(Reference list, Message message, Action<string>? onFailed, string? refusal = null)
    {
        Ask(Send(), null, failure => onFailed?.Invoke(FriendsOnly.Explain(failure, refusal ?? failure.Message)));

        async Task Send()
        {
            await Connected();
            var write = list.Push().SetRecordAsync(message);
            try
            {
                await Limited(write);
            }
            catch (RealtimeException) when (!write.IsFaulted)
            {
                AppManager.showToast("Your message will be sent when the connection is back", 3);
                await write;
            }
        }
    }
}
