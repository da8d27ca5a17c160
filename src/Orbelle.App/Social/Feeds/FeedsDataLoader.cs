namespace Orbelle;

/// <summary>Pages the posts of the player's friends, of everyone, or of one wall.</summary>
public sealed class FeedsDataLoader : PagedLoader<FeedQuery, Feed>
{
    private readonly Tenure tenure = new();
    private string CurrentUserID = "";

    public enum FeedDataType
    {
        Friend,
        Profile,
        World,
        User,
    }

    public FeedDataType LoaderType { get; private set; }

    /// <summary>Names the owner of another player's wall.</summary>
    public Label? UsernameLabel { get; set; }

    /// <summary>What writes a post into this list; it shows where the player may post.</summary>
    public SceneObject? Composer { get; set; }

    /// <summary>Says, on the wall of a player who is no friend, why it offers no composer.</summary>
    public SceneObject? WallClosedLine { get; set; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    /// <summary>The player on whose wall a post from this list goes.</summary>
    public string GetUserID() => LoaderType == FeedDataType.User ? CurrentUserID : BackendController.Me;

    public void Load(FeedDataType type)
    {
        LoaderType = type;
        OfferComposer(type != FeedDataType.User || CurrentUserID == BackendController.Me ? true : null);
        Reload();
    }

    public void LoadUserContent(string _userId)
    {
        tenure.End();
        CurrentUserID = _userId;
        UsernameLabel?.Text = "";
        Load(FeedDataType.User);
        Backend.GetUserFullName(_userId, tenure.Guard<string>(name => UsernameLabel?.Text = name));
        if (_userId != BackendController.Me)
        {
            Backend.IsInFriendsList(_userId, tenure.Guard<bool>(isFriend => OfferComposer(isFriend)));
        }
    }

    protected override void Send(FeedQuery query, Action<PageAnswer<Feed>> answered)
    {
        Action<FeedQuery> read = LoaderType switch
        {
            FeedDataType.Friend => Backend.GetFriendsFeedsAt,
            FeedDataType.World => Backend.GetWorldFeedsAt,
            _ => Backend.GetFeedsAt,
        };
        query.ownerID = GetUserID();
        query.callback = answered;
        read(query);
    }

    protected override void Fill(ScrollViewItem row, Feed record) => row.As<FeedViewController>().LoadMedia(record);

    /// <summary>A post goes on the player's own wall or a friend's; neither part shows until that is known.</summary>
    private void OfferComposer(bool? mayPost)
    {
        Composer?.Active = mayPost == true;
        WallClosedLine?.Active = mayPost == false;
    }
}
