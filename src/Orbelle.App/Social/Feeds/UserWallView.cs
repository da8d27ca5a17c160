namespace Orbelle;

/// <summary>The posts on another player's wall. It lies over the screen that opened it.</summary>
public sealed class UserWallView : Page
{
    public UserWallView()
        : base("Wall of")
    {
        AboveTabBar = true;
        AddBack(() => Active = false);
        Body.Padding = new(Left: 60, Right: 20);
        Loader = Body.Add(new FeedPanel()).Loader;
        Loader.UsernameLabel = AddPlayerName();
    }

    public FeedsDataLoader Loader { get; }
}
