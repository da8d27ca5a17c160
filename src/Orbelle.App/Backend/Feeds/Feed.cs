namespace Orbelle;

/// <summary>A post, stored under <c>AllPosts</c>.</summary>
public sealed class Feed
{
    public string BodyTXT = "";

    /// <summary>The picture, or a video's still.</summary>
    public string ImageURL = "";

    /// <summary>Written after the post itself.</summary>
    public string VideoURL = "";

    /// <summary>The name under which the server keeps the video.</summary>
    public string VideoFileName = "";

    /// <summary>The picture's size in pixels.</summary>
    public int MediaWidth, MeidaHeight;

    /// <summary>The author's local time.</summary>
    public string DateCreated = "";

    public FeedType Type;
    public string Key = "";

    /// <summary>The author.</summary>
    public string OwnerID = "";

    /// <summary>The player on whose wall it stands.</summary>
    public string ToUserID = "";
}

/// <summary>A request for a page of posts.</summary>
public sealed class FeedQuery : PageQuery<FeedCallback>;

/// <summary>A page of posts. A list without posts answers an empty one.</summary>
public sealed class FeedCallback : PageAnswer<Feed>
{
    public List<Feed> feeds => Records;
}

/// <summary>How the write of a post ended.</summary>
public sealed class FeedUploadCallback : Outcome
{
    public bool IsComplete = true;
}
