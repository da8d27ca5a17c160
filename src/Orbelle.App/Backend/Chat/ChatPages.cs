namespace Orbelle;

/// <summary>A request for a page of messages or comments; forward is towards the newer ones.</summary>
public sealed class MessagesQuery : PageQuery<MessagesCallback>
{
    /// <summary>The other player of a conversation, the id of a group, or the key of a post.</summary>
    public string UserId { get => ownerID; set => ownerID = value; }
}

/// <summary>A page of messages: oldest first, or newest first when it is a page of older ones.</summary>
public sealed class MessagesCallback : PageAnswer<Message>
{
    public List<Message> messages => Records;
}

/// <summary>A request for a page of a player's recent chats.</summary>
public sealed class MessageListQuery : PageQuery<MessageListCallback>;

/// <summary>A page of recent chats.</summary>
public sealed class MessageListCallback : PageAnswer<string>
{
    /// <summary>The chats' ids.</summary>
    public List<string> usersIds => Records;
}
