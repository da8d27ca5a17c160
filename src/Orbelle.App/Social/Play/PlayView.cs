/*
 * Builds the Play screen and connects its parts. The request list, its loader and the panels are
 * made first, because FriendPlayRequestUIController needs them all when it is created; the tabs
 * get their actions last, when that controller exists. Pressing a tab goes through the
 * controller's Press, which then lights the tab that is really open. The screen controller and
 * PlayController are registered with AppManager for use elsewhere.
 */
namespace Orbelle;

/// <summary>The Play tab: a strip of ways to play, and under it the chosen one's panel.</summary>
public sealed class PlayView : Page
{
    /// <summary>The room between the strip and the tab bar. The play modes stand there too.</summary>
    public static readonly Edges PanelMargin = new(72, 154 + StripHeight + 32, 72, Theme.TabBarHeight + 32);

    /// <summary>
    /// With this height the panels start at 154 + 106 + 32 = 292 from the top, so a taller strip
    /// pushes them down by itself.
    /// </summary>
    private const float StripHeight = 106;

    public PlayView(UserQuestionsUI challengeEditor)
        : base("Let's play!")
    {
        Name = "Play screen";
        AboveTabBar = true;
        Header.Add(new Image("art/mascot-waving", 120), 0);
        Header.Add(new Wallet());

        var tabs = new ToggleGroup();
        var solo = Way("Solo", "play", tabs);
        var requests = Way("Invitations", "duel", tabs);
        var challenges = Way("Challenges", "puzzle", tabs);
        var random = Way("Random duel", "dice", tabs);
        var quick = new KeyButton("Quick duel", Theme.Pink, "bolt");
        Body.Add(new Row
        {
            Anchor = Anchor.TopEdge,
            Height = StripHeight,
            Gap = Theme.Gap,
            Children = [solo, requests, challenges, random, quick],
        });

        // The empty state shares a panel with this list, so the two are shown and hidden together
        // when the tab changes.
        var list = new PagedList(poolSize: 9, () => new PlayRequestRow());
        var nobody = new EmptyState("No invitations yet");
        nobody.AddKey("Invite a friend", "friends").Clicked = () => AppManager.NAVIGATION.ShowFriends();
        var loader = Attach(new FriendsPlayRequestsLoader
        {
            ScrollView = list.Controller,
            NoDataPanel = nobody,
            ShowsWaitIcon = true,
            FriendPlayRequestObject = requests.Badge,
        });
        var screen = Attach(AppManager.Register(new FriendPlayRequestUIController
        {
            SoloTab = solo,
            RandomTab = random,
            RequestsTab = requests,
            ChallengesTab = challenges,
            FriendsPlayRequestLoader = loader,
            FriendRequestPanel = AddPanel(new SceneObject { Children = [list, nobody] }),
            ChallangeSearchPanel = AddPanel(new ChallengesView(challengeEditor)),
        }));
        // PlayController picks these by index: 0 for requests, 1 for random play and 2 for solo.
        // Another order would light the wrong tab.
        AppManager.Register(new PlayController { Backgounds = [requests, random, solo] });
        solo.Clicked = () => screen.Press(screen.singlePlay);
        requests.Clicked = () => screen.Press(screen.OnFriendsPlayRequests);
        challenges.Clicked = () => screen.Press(screen.QuestionsChallange);
        random.Clicked = () => screen.Press(screen.randomPlay);
        // This key is no tab and opens no panel, so it skips Press, which would light the open tab
        // again.
        quick.Clicked = screen.QuickPlay;
    }

    private static Tab Way(string text, string icon, ToggleGroup group) =>
        new(text, icon) { Group = group, Height = StripHeight, Radius = StripHeight / 2 };

    private T AddPanel<T>(T panel)
        where T : SceneObject
    {
        // Panels start hidden, and the screen controller's Open shows the one that belongs to the
        // pressed tab.
        panel.Active = false;
        panel.Margin = PanelMargin;
        return Add(panel);
    }
}
