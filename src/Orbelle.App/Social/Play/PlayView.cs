namespace Orbelle;

/// <summary>The Play tab: a strip of ways to play, and under it the chosen one's panel.</summary>
public sealed class PlayView : Page
{
    /// <summary>What the header, the strip and the tab bar leave of the window; the play modes stand there too.</summary>
    public static readonly Edges PanelMargin = new(72, 154 + StripHeight + 32, 72, Theme.TabBarHeight + 32);

    private const float StripHeight = 106;

    public PlayView()
        : base("Play")
    {
        AboveTabBar = true;
        var tabs = new ToggleGroup();
        var solo = new Tab("Solo", "play") { Group = tabs };
        var requests = new Tab("Invitations", "duel") { Group = tabs };
        var challenges = new Tab("Challenges", "puzzle") { Group = tabs };
        var random = new Tab("Random", "dice") { Group = tabs };
        Body.Add(new Row
        {
            Anchor = Anchor.TopEdge,
            Height = StripHeight,
            Gap = Theme.Gap,
            Children = [solo, requests, challenges, random],
        });

        var screen = Attach(AppManager.Register(new FriendPlayRequestUIController
        {
            SoloTab = solo,
            RequestsTab = requests,
            ChallengesTab = challenges,
            FriendRequestPanel = AddPanel(new SceneObject()),
            ChallangeSearchPanel = AddPanel(new SceneObject()),
            QuestionsChallangePanel = AddPanel(new SceneObject()),
        }));
        AppManager.Register(new PlayController { Backgounds = [requests, random, solo] });
        solo.Clicked = screen.singlePlay;
        requests.Clicked = screen.OnFriendsPlayRequests;
        challenges.Clicked = screen.QuestionsChallange;
    }

    private T AddPanel<T>(T panel)
        where T : SceneObject
    {
        (panel.Active, panel.Margin) = (false, PanelMargin);
        return Add(panel);
    }
}
