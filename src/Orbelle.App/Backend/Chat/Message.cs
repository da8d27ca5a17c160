namespace Orbelle;

/// <summary>What a message holds.</summary>
public enum ContentMessageType
{
    TEXT,
    IMAGE,
}

/// <summary>The picture of a message: its address and its size in pixels, as the sender gave them.</summary>
public sealed class MediaMessageDetaill
{
    public string ContentURL = "";
    public int ContentWidth;
    public int ContentHeight;
}

/// <summary>A message of a chat, or a comment on a post.</summary>
public sealed class Message
{
    /// <summary>The database key, set when it is read. Keys sort in sending order.</summary>
    public string Key = "";

    public string BodyTXT = "";

    /// <summary>The sender's local date and time, shown as it is.</summary>
    public string DateCreated = "";

    public string UserID = "";
    public string FullName = "";

    /// <summary>The id of the chat, or the key of the post.</summary>
    public string TargetId = "";

    public ContentMessageType Type;
    public MediaMessageDetaill MediaInfo = new();

    /// <summary>What stands for the message in the conversation list and in a notification.</summary>
    public string Summary => Type switch
    {
        ContentMessageType.TEXT => BodyTXT,
        ContentMessageType.IMAGE => nameof(ContentMessageType.IMAGE),
        _ => "",
    };
}
