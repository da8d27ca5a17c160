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

    public void GetUsersWhoLikePost(string _postId, Action<List<User>> _callback) => ReadExisting(
        Likes(_postId),
        likes => Ask(
            Task.WhenAll(likes.Children.Select(like => FetchUser(like.Key))),
            users => _callback([.. users.OfType<User>()])),
        _ => AppManager.VIEW_CONTROLLER.HideLoading());

    private Reference Likes(string postId) => At(AppSettings.PostLikesKey, postId, AppSettings.ContainerListKey);

    private void SetLike(string postId, Node mark, Action<bool> done)
    {
        var like = Likes(postId).Child(Me);
        Ask(WhileConnected(() => like.SetAsync(mark)), () => done(true), _ => done(false));
    }
}
