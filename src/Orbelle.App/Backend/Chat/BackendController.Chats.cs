using Orbelle.Realtime;

namespace Orbelle;

// Descriptors, and each player's list of recent chats. The server keeps a chat in a list once, at its newest entry.
public sealed partial class BackendController
{
    /// <summary>
    /// Names the conversation of two players, the same on both sides: their ids in alphabetical order, where case
    /// decides only between ids that differ in nothing else, and lower case comes first.
    /// </summary>
    public string GetUserMessageKey(string _id1, string _id2)
    {
        var order = string.Compare(_id1, _id2, StringComparison.OrdinalIgnoreCase);
        return (order == 0 ? string.CompareOrdinal(_id2, _id1) : order) <= 0 ? $"{_id1}-{_id2}" : $"{_id2}-{_id1}";
    }

    public void AddOrUpdateChatInfo(MessageGroupInfo _info, Action<ChatInfoMessage>? _callback) =>
        AnswerChatInfo(StoreChatInfo(_info), _callback, _info.Type == MessageType.Group ? FriendsOnly.Group : null);

    /// <summary>Stores the descriptor unless its chat has one; that is no success.</summary>
    public void CheckAndAddNewChatInfo(MessageGroupInfo _info, Action<ChatInfoMessage>? _callback = null)
    {
        AnswerChatInfo(AddIfAbsent(), _callback);

        async Task<MessageGroupInfo?> AddIfAbsent() =>
            (await GetChatInfoReference(_info.ChatID).GetAsync()).Exists ? null : await StoreChatInfo(_info);
    }

    public void GetGroupChatInfo(string _chatId, Action<ChatInfoMessage> _callback) =>
        AnswerChatInfo(ReadChatInfo(_chatId), _callback);

    /// <summary>
    /// Changes the members that a group has now, so that nobody else's coming or going is undone. A refusal is told
    /// by <paramref name="refusal"/>, where it has a reason of its own.
    /// </summary>
    public void ChangeGroupMembers(
        string chatId,
        Func<List<string>, IEnumerable<string>> change,
        Action<ChatInfoMessage> callback,
        string? refusal = null)
    {
        AnswerChatInfo(Change(), callback, refusal);

        async Task<MessageGroupInfo?> Change()
        {
            var group = await ReadChatInfo(chatId) ?? throw RealtimeException.Refused();
            group.Users = [.. change(group.Users)];
            return await StoreChatInfo(group);
        }
    }

    public Reference GetChatInfoReference(string chatId) => At(AppSettings.UserMessagesGroups, chatId);

    /// <summary>Moves the chat to the end of every member's list.</summary>
    public void UpdateMessagesList(MessageGroupInfo _info) =>
        _info.Users.ForEach(member => Forget(RecentChats(member).Push().SetAsync(_info.ChatID)));

    public void RemoveFromMessageList(MessageGroupInfo _info)
    {
        var list = RecentChats(Me);
        Read(list.OrderByValue().EqualTo(_info.ChatID), found =>
        {
            foreach (var entry in found.Children)
            {
                Forget(list.Child(entry.Key).RemoveAsync());
            }
        });
    }

    public Reference GetMessageListReferece() => RecentChats(Me);

    public void GetMessageListAt(MessageListQuery _listQuery) =>
        PagedRead.Inline(RecentChats(_listQuery.ownerID), _listQuery, entry => entry.Text is "" ? null : entry.Text);

    public void GetGroupUsersAt(UsersQuery _friendQuery) => PagedRead.FanOut(
        GetChatInfoReference(_friendQuery.ownerID).Child(nameof(MessageGroupInfo.Users)),
        _friendQuery,
        entry => FetchUser(entry.Text ?? ""));

    private static void AnswerChatInfo(
        Task<MessageGroupInfo?> request, Action<ChatInfoMessage>? callback, string? refusal = null) => Ask(
        request,
        info => callback?.Invoke(new() { IsSuccess = info is not null, Info = info }),
        failure => callback?.Invoke(new() { ErrorMessage = FriendsOnly.Explain(failure, refusal ?? failure.Message) }));

    private Reference RecentChats(string userId) => At(AppSettings.UserMessagesList, userId);

    private async Task<MessageGroupInfo?> ReadChatInfo(string chatId) =>
        (await GetChatInfoReference(chatId).GetAsync()).Record<MessageGroupInfo>();

    private async Task<MessageGroupInfo?> StoreChatInfo(MessageGroupInfo info)
    {
        await WhileConnected(() => GetChatInfoReference(info.ChatID).SetRecordAsync(info));
        return info;
    }
}
