using Orbelle.Realtime;

namespace Orbelle;

// A like is an entry under the player's id, so nobody counts twice. The server keeps the counters.
public sealed partial class BackendController
{
    public void LikPost(string _postId, Action<bool> _callback) => SetLike(_postId, 0, _callback);

    public void UnLikPost(string _postId, Action<bool> _callback) => SetLike(_postId, Node.Absent, _callback);

    public void IsLikedPost(string _postId, Action<bool> _callback) =>
        Read(Likes(_postId).Child(Me), like => _callback(like.Exists), _ => _callback(false));

    public Reference GetPostLikesCountReferense(string _postId) =>
        At(AppSettings.PostLikesKey, _postId, AppSettings.ListCountKey);

    public Reference GetPostCommentsCountReference(string _postId) =>
        At(AppSettings.PostCommentsKey, _postId, AppSettings.ListCountKey);

    public void GetPostLikesCount(string _postId, Action<string> _callback) =>
        ReadExisting(GetPostLikesCountReferense(_postId), count => _callback(count.Text!));

    public void GetPostCommentsCount(string _postId, Action<string> _callback) =>
        ReadExisting(GetPostCommentsCountReference(_postId), count => _callback(count.Text!));

    /// <summary>
    /// The players who like a post, with what a list of them shows: the name, the code and the avatar, which anyone may
    /// see. The rest of a friend's record, which can be large, is not read.
    /// </summary>
    public void GetUsersWhoLikePost(string _postId, Action<List<User>> _callback) => ReadExisting(
        Likes(_postId),
        likes => Ask(
            Task.WhenAll(likes.Children.Select(like => FetchLiker(like.Key))),
            users => _callback([.. users.OfType<User>()])),
        _ => AppManager.VIEW_CONTROLLER.HideLoading());

    /// <summary>Takes a comment off a post: its writer may, and so may the owner of the post's wall.</summary>
    public void RemoveComment(string _postKey, string _commentKey, Action _callback) => Ask(
        WhileConnected(GetPostCommentsReferece(_postKey).Child(_commentKey).RemoveAsync), _callback, TellPlayer);

    /// <summary>Calls back only when the comment is no longer there.</summary>
    public void IfCommentGone(string _postKey, string _commentKey, Action _callback) => Read(
        GetPostCommentsReferece(_postKey).Child(_commentKey),
        comment =>
        {
            if (!comment.Exists)
            {
                _callback();
            }
        });

    /// <summary>The player on whose wall a post stands; nothing calls back for a post that is gone.</summary>
    public void GetPostWall(string _postKey, Action<string> _callback) => ReadExisting(
        At(AppSettings.AllPostsKey, _postKey, nameof(Feed.ToUserID)), wall => _callback(wall.Text ?? ""));

    private Reference Likes(string postId) => At(AppSettings.PostLikesKey, postId, AppSettings.ContainerListKey);

    /// <summary>Null for a player who has no record, or whose fields could not be read.</summary>
    private async Task<User?> FetchLiker(string userId)
    {
        string[] fields = [nameof(User.FullName), nameof(User.ID), nameof(User.avatar)];
        try
        {
            var values = await Task.WhenAll(fields.Select(field => Users.Child(userId, field).GetAsync()));
            return values.Any(value => value.Exists) ? new()
            {
                UserID = userId,
                FullName = values[0].Text ?? "",
                ID = values[1].Text ?? "",
                avatar = values[2].Text ?? new User().avatar,
            } : null;
        }
        catch (RealtimeException)
        {
            return null;
        }
    }

    private void SetLike(string postId, Node mark, Action<bool> done)
    {
        var like = Likes(postId).Child(Me);
        Ask(WhileConnected(() => like.SetAsync(mark)), () => done(true), _ => done(false));
    }
}
