namespace Orbelle;

/// <summary>The kind of a chat.</summary>
public enum MessageType
{
    /// <summary>A conversation of two.</summary>
    Messanging,

    /// <summary>The comments of a post; never stored.</summary>
    Comments,
    Group,
}

/// <summary>The descriptor of a chat.</summary>
public sealed class MessageGroupInfo
{
    /// <summary>The conversation key of two players, a group's own identifier, or the key of a post.</summary>
    public string ChatID = "";

    public string ChatName = "";

    /// <summary>The members, in the order in which they were added.</summary>
    public List<string> Users = [];

    public MessageType Type;

    /// <summary>The signed-in player's conversation with another.</summary>
    public static MessageGroupInfo With(string userId)
    {
        var me = BackendController.Me;
        return new() { ChatID = AppManager.BACKEND_CONTROLLER.GetUserMessageKey(me, userId), Users = [me, userId] };
    }
}

/// <summary>How the write or the read of a descriptor ended.</summary>
public sealed class ChatInfoMessage : Outcome
{
    /// <summary>The descriptor written or read; null unless it succeeded.</summary>
    public MessageGroupInfo? Info;
}
