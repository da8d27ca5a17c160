namespace Orbelle;

// The News tab, a player's wall, and the dialogs of a post.
public sealed partial class ViewController
{
    public NewsView NewsObject { get; set; } = null!;

    public UserWallView UserWallObject { get; set; } = null!;

    public SceneObject FeedPopupObject { get; set; } = null!;

    public SceneObject FeedPreviewObject { get; set; } = null!;

    public void ShowWorldNews() => NewsObject.Open(FeedsDataLoader.FeedDataType.World);

    public void ShowFriendsNews() => NewsObject.Open(FeedsDataLoader.FeedDataType.Friend);

    /// <summary>Hides every list of posts, with what was opened over it.</summary>
    public void HideWorldNews() =>
        NewsObject.Active = UserWallObject.Active = FeedPopupObject.Active = FeedPreviewObject.Active = false;

    /// <summary>Both kinds of news share one screen.</summary>
    public void HideFriendsNews() => HideWorldNews();

    /// <summary>Lays a player's wall over the open screen, to which its back key returns.</summary>
    public void ShowUserWall(string userId)
    {
        UserWallObject.Active = true;
        UserWallObject.Loader.LoadUserContent(userId);
    }

    public void ShowFeedPopup(Action<FeedPopupAction> action)
    {
        FeedPopupObject.Active = true;
        FeedPopupObject.Get<FeedPopupViewController>()!.SetupWindows(action);
    }

    public void HideFeedPopup() => FeedPopupObject.Active = false;

    public void ShowFeedPreview(FeedPreviewRequest request)
    {
        FeedPreviewObject.Active = true;
        FeedPreviewObject.Get<FeedPreviewController>()!.DisplayPreview(request);
    }

    public void HideFeedPreview() => FeedPreviewObject.Active = false;
}
