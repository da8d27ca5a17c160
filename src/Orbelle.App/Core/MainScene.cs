/*
 * Builds the game's object tree in one pass and shows the loading screen at its end. Controllers
 * are registered with AppManager first, because constructors of later screens already look some of
 * them up. Each screen then goes under one root panel, where the order of the calls sets what
 * covers what, and most are also stored in a slot of the ViewController, which shows and hides
 * them from then on. The root joins the scene only after that.
 */
using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The one scene: the services, then every screen from the back to the front, all hidden at first.</summary>
internal static class MainScene
{
    /// <param name="chosenServer">The server that the player chose, which the no-connection screen names.</param>
    public static void Build(Scene scene, RealtimeClient client, Uri? chosenServer = null)
    {
        Application.Current.Input.FocusColour = Theme.Star;
        var hub = new AppManager();
        var view = AppManager.Register(new ViewController());
        AppManager.Register(new AdController());
        AppManager.Register(new AvatarManager());
        var root = new Panel { Name = "Main", Colour = Theme.Background };

        AppManager.Register(client.Files);
        // Service registers the controller and also attaches it to the root as a behaviour; a
        // plain Register only makes it findable.
        Service(new BackendController(client));
        AppManager.Register(new Managers.MainManager());
        AppManager.Register(new Handlers.MatchmakingSceneHandler());
        AppManager.Register(new ProfileController());
        AppManager.Register(new ScoreManager());
        Service(new DeviceController());
        Service(new SoundManager());
        Service(new GameManager());

        // The tabs' screens, and the tab bar over them.
        var challengeEditor = new ChallengeEditorView();
        // The editor view is made before this screen, which needs its Editor, but is added to the
        // root further down so that it covers the tab bar.
        view.PlayScreen = Screen(new PlayView(challengeEditor.Editor));

        view.FriendListObject = Screen(new FriendsView());

        view.UserProfileObject = Screen(new ProfileView());
        view.LeaderBoardObject = Screen(new LeaderboardView());

        view.MessageListObject = Screen(new MessageListView());

        view.NewsObject = Screen(new NewsView());

        view.AnotherUserProfileObject = Screen(new AnotherProfileView());
        view.UserFriendsObject = Screen(new UserFriendsView());
        view.UserWallObject = Screen(new UserWallView());

        view.SettingsObject = Screen(new SettingsView());

        view.HelpObject = Screen(new SupportView());

        // Takes the game manager from AppManager, so that service has to be registered above.
        view.GameSelectionWindowObject = Screen(new GameWindowView(AppManager.GAME_MANAGER));

        // This constructor also creates and registers the NavigationController, which does not
        // exist before this line.
        view.NavigationPanelObject = Screen(new NavigationView());

        // Screens that fill the window.
        view.ChallengeEditorObject = Screen(challengeEditor);
        view.MessagingObject = Screen(new ConversationView());
        view.AddNewChatObject = Screen(new GroupView());

        view.AvatarShopObject = Screen(new AvatarShopView());
        view.RegistrationObject = Screen(new RegistrationView());
        // Reads the version while the hub is not yet attached, so the hub has to know it from its
        // construction on.
        view.LoadingScreen = Screen(new SplashView(hub.CurrentGameBuildVersion));
        view.CheckInternetConnection = Screen(new NoConnectionView(chosenServer));
        Screen(new UpdateView());

        // What lies over any screen.
        Screen(new SceneChangerView());
        Screen(new NameEditView());
        Screen(new DailyRewardsView());
        view.FeedPopupObject = Screen(new FeedPopupView());
        view.FeedPreviewObject = Screen(new FeedPreviewView());
        view.LoadingWindowObject = Screen(new WaitingOverlayView());
        view.OppenentWaitingWindowObject = Screen(new VersusView());
        view.CallWindowObject = Screen(new CallView());
        view.BackendLoadingObject = Screen(new NetworkWaitIcon());
        Screen(new TutorialView());
        Screen(new YesNoView());
        view.PopupObject = Screen(new NoticeView());
        // Added last, so it lies in front of the other screens; it is registered too, so that
        // other code can reach it.
        AppManager.Register(Screen(new Toast()));

        // Only now does anything come alive, so every controller can count on all the others.
        root.Attach(hub);
        scene.Add(root);
        view.ShowLoading();

        void Service<T>(T service)
            where T : Behaviour => root.Attach(AppManager.Register(service));

        T Screen<T>(T screen)
            where T : SceneObject
        {
            // Switched off before it is added, so it is never active in the tree until something
            // shows it.
            screen.Active = false;
            return root.Add(screen);
        }
    }
}
