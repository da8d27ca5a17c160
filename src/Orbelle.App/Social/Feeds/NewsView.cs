using static Orbelle.FeedsDataLoader;

namespace Orbelle;

/// <summary>The News tab: everyone's posts, the friends' and those on the player's own wall.</summary>
public sealed class NewsView : Page
{
    private readonly ToggleGroup group = new();
    private readonly Dictionary<FeedDataType, (Tab Tab, string WhenEmpty)> lists = [];
    private readonly FeedPanel panel;

    public NewsView()
        : base("News")
    {
        AboveTabBar = true;
        Body.Padding = new(Left: 60, Right: 20);
        panel = Body.Add(new FeedPanel());
        AddList(FeedDataType.World, "World", "globe", "No posts yet. Be the first!", () => Bar.ShowAllNews());
        AddList(FeedDataType.Friend, "Friends", "friends", "No news from friends yet", () => Bar.ShowFriendsNews());
        AddList(FeedDataType.Profile, "Mine", "profile", "Your wall is empty", () => Open(FeedDataType.Profile));
    }

    private static NavigationController Bar => AppManager.NAVIGATION;

    public void Open(FeedDataType type)
    {
        Active = lists[type].Tab.IsOn = true;
        panel.Empty.Label.Text = lists[type].WhenEmpty;
        panel.Loader.Load(type);
    }

    private void AddList(FeedDataType type, string text, string icon, string whenEmpty, Action open)
    {
        var tab = Header.Add(new Tab(text, icon) { Name = $"{text} posts", Group = group, Grow = 0, Width = 320 });
        lists[type] = (tab, whenEmpty);

        // The tab bar hides the screen on its way to showing it, and that drops the keyboard's focus.
        tab.Clicked = open + tab.Focus;
    }
}
