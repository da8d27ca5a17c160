using Orbelle.Realtime;

namespace Orbelle;

// Posts are listed by key, which is the order of writing; their dates are local times, and would mix up time zones.
public sealed partial class BackendController
{
    /// <summary>Stores a post and its entry on the wall, both or neither, and gives the post its key.</summary>
    public void AddNewPost(Feed _feed, Action<FeedUploadCallback> _callback)
    {
        var place = At(AppSettings.AllPostsKey).Push();
        _feed.Key = place.Key;
        var entry = At(AppSettings.UserPostsKey, _feed.ToUserID, place.Key);
        Ask(
            WhileConnected(() => Client.UpdateAsync((place, StoredRecords.ToNode(_feed)), (entry, 0))),
            () => _callback(new() { IsSuccess = true }),
            failure => _callback(new() { ErrorMessage = Refusal(failure, FriendsOnly.Wall) }));
    }

    /// <summary>The lists that name the post keep their entries, which their reads pass over.</summary>
    public void RemovePost(string _postId, Action _callback) =>
        Ask(WhileConnected(At(AppSettings.AllPostsKey, _postId).RemoveAsync), _callback, TellPlayer);

    public void GetFeedsAt(FeedQuery _query) => ReadPosts(At(AppSettings.UserPostsKey, _query.ownerID), _query);

    public void GetFriendsFeedsAt(FeedQuery _query) =>
        ReadPosts(At(AppSettings.FriendsPostsKey, _query.ownerID, AppSettings.ContainerListKey), _query);

    public void GetWorldFeedsAt(FeedQuery _query) =>
        PagedRead.Inline(At(AppSettings.AllPostsKey), AnsweringEmptyPages(_query), ToPost);

    public Reference GetFriendFeedCountReferece(string _userId) =>
        At(AppSettings.FriendsPostsKey, _userId, AppSettings.ListCountKey);

    public void ClearUnreadFriendsFeed() => Forget(GetFriendFeedCountReferece(Me).RemoveAsync());

    /// <summary>Answers the address of a stored video; an empty text when the name is none of the server's.</summary>
    public void GetFeedVideoFileUrl(string _fileName, Action<string> _callback) =>
        Application.Current.Dispatcher.Enqueue(() => _callback(StoredAddress(_fileName)));

    /// <summary>Writes a stored video's address into the database. The video stays as it was sent.</summary>
    public void UploadAndCompressVideo(string _storagePath, string _databasePath) =>
        Forget(At(_databasePath.Split('/')).SetAsync(StoredAddress(Path.GetFileName(_storagePath))));

    private static string StoredAddress(string fileName) =>
        $"files/{fileName}" is var address && FileClient.IsAddress(address) ? address : "";

    private static Feed? ToPost(Snapshot node)
    {
        var post = node.Record<Feed>();
        post?.Key = node.Key;
        return post;
    }

    private static FeedQuery AnsweringEmptyPages(FeedQuery query) => new()
    {
        startIndex = query.startIndex,
        endIndex = query.endIndex,
        forward = query.forward,
        indexKey = query.indexKey,
        callback = page =>
        {
            page.IsSuccess = page.ErrorMessage.Length == 0;
            page.forward = query.forward;
            query.callback?.Invoke(page);
        },
    };

    private void ReadPosts(Reference index, FeedQuery query) => PagedRead.FanOut(
        index,
        AnsweringEmptyPages(query),
        async entry => ToPost(await At(AppSettings.AllPostsKey, entry.Key).GetAsync()));
}
