/*
 * Shows one post in a list row and answers the presses on it. LoadMedia clears the row, fills in
 * the text at once, then asks for the author's name, the like, the two counters, the picture and
 * the video address, which may arrive later. Those callbacks are tied to a tenure that ClearView
 * ends, before each new post and when the row is disabled, so a late answer does not land on
 * another post. ClickLike sends likes, and the other keys open screens through View.
 */
using Brisko;
using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Shows one post in a recycled row, and follows its counters while it does.</summary>
public sealed partial class FeedViewController : Behaviour
{
    private const float TallestMedia = 480;

    private readonly Tenure tenure = new();
    private Feed? LoadedFeed;
    private bool IsPostLiked;
    /// <summary>
    /// False from ClearView until the like state is known, and again while a change is being sent,
    /// so that a press cannot act on an unknown state or be sent twice.
    /// </summary>
    private bool CanLikePost;

    public required LinkLabel TextBody { get; init; }

    public required SceneObject TextRect { get; init; }

    public required Label LikesCountBody { get; init; }

    public required Label CommentsCountBody { get; init; }

    public required Label DateBody { get; init; }

    public required Label ProfileUseeNameLabel { get; init; }

    /// <summary>Holds the picture, or the video over its still.</summary>
    public required SceneObject MediaRect { get; init; }

    public required Image ImageBody { get; init; }

    /// <summary>Stands in for a picture that is on its way, or that cannot be had.</summary>
    public required SceneObject NoPicture { get; init; }

    public required AvatarViewController AvatarView { get; init; }

    public required KeyButton LikeBtn { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void LoadMedia(Feed _feed)
    {
        // Must come first: it ends the tenure, and would cut off the new post's requests if it ran
        // after them.
        ClearView();
        LoadedFeed = _feed;
        TextBody.Text = _feed.BodyTXT;
        TextRect.Active = _feed.BodyTXT.Length > 0;
        DateBody.Text = _feed.DateCreated;
        AvatarView.LoadAvatar(_feed.OwnerID);
        Backend.GetUserFullName(_feed.OwnerID, tenure.Guard<string>(name => ProfileUseeNameLabel.Text = name));
        LoadLikes(_feed);
        Follow(Backend.GetPostLikesCountReferense(_feed.Key), LikesCountBody);
        Follow(Backend.GetPostCommentsCountReference(_feed.Key), CommentsCountBody);
        if (_feed.Type is FeedType.Image or FeedType.Video)
        {
            // A video takes this path too, since its ImageURL holds the still shown until it
            // plays.
            LoadGraphic(_feed);
        }

        if (_feed.Type == FeedType.Video)
        {
            LoadVideo(_feed);
        }
    }

    public void ClickLike()
    {
        if (!CanLikePost || LoadedFeed is not { } post)
        {
            return;
        }

        CanLikePost = false;
        Action<string, Action<bool>> change = IsPostLiked ? Backend.UnLikPost : Backend.LikPost;
        change(post.Key, tenure.Guard<bool>(succeeded =>
        {
            // Success flips the state and failure keeps it: false != true gives liked, true !=
            // true gives not liked, and true != false stays liked. ShowLike also unlocks the key,
            // so a failed press can be repeated.
            ShowLike(IsPostLiked != succeeded);
            if (!succeeded)
            {
                AppManager.showToast("That did not work. Try again", 2);
            }
        }));
    }

    /// <summary>
    /// Needs a loaded post, like the other members that read LoadedFeed with "!"; the field is null
    /// once ClearView has run.
    /// </summary>
    public bool IsMine() => AppManager.USER_PROFILE.IsMine(LoadedFeed!.OwnerID);

    /// <summary>A post is taken down by its writer, or by the player on whose wall it stands.</summary>
    private bool MayTakeDown() => IsMine() || AppManager.USER_PROFILE.IsMine(LoadedFeed!.ToUserID);

    public string GetFeedKey() => LoadedFeed!.Key;

    public void ClickComments() => View.ShowPostComments(GetFeedKey());

    public void ShowUserProfile() => View.OpenProfileOf(LoadedFeed!.OwnerID);

    public void ShowAdditionalMenu()
    {
        // The row may show another post by the time the player has decided.
        var key = GetFeedKey();
        var mayTakeDown = MayTakeDown();
        var list = Owner.Enclosing<FeedsDataLoader>()!;
        View.ShowFeedPopup(action =>
        {
            if (action == FeedPopupAction.DELETE)
            {
                Delete(key, mayTakeDown, list);
            }
        });
    }

    protected override void OnDisabled() => ClearView();

    /// <summary>
    /// Works only from the values captured when the menu opened. The menu opens on any post, so a
    /// player who may not take it down learns that here, after choosing to delete.
    /// </summary>
    private static void Delete(string key, bool mayTakeDown, FeedsDataLoader list)
    {
        if (mayTakeDown)
        {
            Backend.RemovePost(key, list.Reload);
        }
        else
        {
            View.ShowPopupMSG(MessageCode.DeleteFeedOwnerError);
        }
    }

    private void ClearView()
    {
        tenure.End();
        LoadedFeed = null;
        ClearVideo();
        MediaRect.Active = false;
        ShowPicture(null);
        ProfileUseeNameLabel.Text = "";
        LikesCountBody.Text = CommentsCountBody.Text = "0";
        AvatarView.ClearData();
        ShowLike(false);
        // Has to follow ShowLike, which sets it to true. Presses are then ignored until LoadLikes
        // has its answer.
        CanLikePost = false;
    }

    private void LoadLikes(Feed post) => Backend.IsLikedPost(post.Key, tenure.Guard<bool>(ShowLike));

    private void ShowLike(bool liked)
    {
        IsPostLiked = liked;
        CanLikePost = true;
        LikeBtn.Colour = liked ? Theme.Pink : Theme.Quiet;
    }

    /// <summary>
    /// Keeps a label in step with a counter for as long as the post is shown; the subscription is
    /// handed to the tenure. A failure is only logged, and the label keeps its last number.
    /// </summary>
    private void Follow(Reference counter, Label label) => tenure.Hold(counter.OnValue(
        count => label.Text = $"{count.Count()}",
        failure => NLog.Warn(failure.Message)));

    // The room is made before the picture arrives, so that the list does not jump. The size is the author's word.
    private void LoadGraphic(Feed post)
    {
        // The cast comes before the division so that the fraction survives. A post without a
        // usable width and height counts as square.
        var aspect = post is { MediaWidth: > 0, MeidaHeight: > 0 } ? (float)post.MediaWidth / post.MeidaHeight : 1;
        var room = Owner.Parent!.Area.Width - Owner.Padding.Horizontal;
        // With 800 of room, a 1600 by 900 picture asks for 450, while an 800 by 1600 one asks for
        // 1600 and is cut to 480. Very wide pictures are raised to twice Theme.Target.
        MediaRect.Height = Math.Clamp(room / aspect, 2 * Theme.Target, TallestMedia);
        MediaRect.Active = true;
        // Without an address the placeholder stays, because ClearView has already shown it through
        // ShowPicture(null).
        if (post.ImageURL.Length > 0)
        {
            ImageService.Shared.DownloadOrLoadTexture(post.ImageURL, tenure.Guard<Picture?>(ShowPicture));
        }
    }

    private void ShowPicture(Picture? picture)
    {
        ImageBody.Picture = picture;
        NoPicture.Active = picture is null;
    }
}
