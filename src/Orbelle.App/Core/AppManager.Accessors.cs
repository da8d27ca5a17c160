/*
 * Gives the rest of the game static access to the controllers of the current application. A view
 * passes its controller to Register, which puts it in a slot keyed by type, and the accessors over
 * Find and FindOrNull look in that slot again at each read. A later registration of the same type
 * therefore takes over at once, and nothing here needs to be refreshed. The slot's key is the type
 * argument of Register, so a controller registered as a base type or an interface is not found
 * under its own type.
 */
namespace Orbelle;

// Without a hub the accessors over FindOrNull answer null, and those over Find throw.
public sealed partial class AppManager
{
    public static AdController AD_CONTROLLER => FindOrNull<AdController>();

    public static AvatarManager AVATAR_MANAGER => FindOrNull<AvatarManager>();

    /// <summary>
    /// Empty until the controller is registered. AddCallListener and the heartbeat of
    /// DeviceController use the answer without a null check, so registration has to come before
    /// either of them starts.
    /// </summary>
    public static BackendController BACKEND_CONTROLLER => FindOrNull<BackendController>();

    public static ChallangeManager CHALLANGE_CONTROLLER => Find<ChallangeManager>();

    public static CheckInternetConnection CHECK_INTERNET_CONNECTION => Find<CheckInternetConnection>();

    public static DailyRewards DAILY_REWARDS => Find<DailyRewards>();

    public static DeviceController DEVICE_CONTROLLER => Find<DeviceController>();

    public static Realtime.FileClient FILE_STORE => Find<Realtime.FileClient>();

    public static FriendPlayRequestUIController FRIEND_PLAY_REQUEST_UI_CONTROLLER =>
        Find<FriendPlayRequestUIController>();

    public static FriendsUIController FRIEND_UI_CONTROLLER => Find<FriendsUIController>();

    public static GameManager GAME_MANAGER => Find<GameManager>();

    /// <summary>
    /// Comes straight from the application's local store and not from a slot, so passing a
    /// GameTimerController to Register does not change what this answers.
    /// </summary>
    public static GameTimerController GAME_TIME_CONTROLLER => Application.Current.Local<GameTimerController>();

    public static HelpController HELP_CONTROLLER => FindOrNull<HelpController>();

    public static LoadingController LOADING_CONTRIOL => FindOrNull<LoadingController>();

    public static LoginController LOGIN_CONTROLLER => Find<LoginController>();

    public static Managers.MainManager MAIN_MANAGER => Find<Managers.MainManager>();

    public static Handlers.MatchmakingSceneHandler MATCH_MAKING => FindOrNull<Handlers.MatchmakingSceneHandler>();

    /// <summary>
    /// Read from the registered MainManager, as this manager has no slot of its own here. Without a
    /// MainManager the answer is null, which the closing operator hides from the compiler.
    /// </summary>
    public static Managers.MatchmakingManager MATCH_MAKING_MANAGER =>
        FindOrNull<Managers.MainManager>()?.matchmakingManager!;

    public static UserProfileLoader MY_PROFILE => Find<UserProfileLoader>();

    public static PopupNameEditHandler NAME_EDITOR => Find<PopupNameEditHandler>();

    public static NavigationController NAVIGATION => Find<NavigationController>();

    public static PlayController PLAY_CONTROLLER => Find<PlayController>();

    public static PopupMessageWindow POPUP_MESSAGE => Find<PopupMessageWindow>();

    public static RegistrationController REGISTRATION_CONTROLLER => Find<RegistrationController>();

    public static SceneChanger SCENE_CHANGER => Find<SceneChanger>();

    public static ScoreManager SCORE_MANAGER => FindOrNull<ScoreManager>();

    public static SoundManager SOUND_MANAGER => FindOrNull<SoundManager>();

    public static StepByStepGuid STEP_BY_STEP_GUID => Find<StepByStepGuid>();

    public static ProfileController USER_PROFILE => FindOrNull<ProfileController>();

    public static SettingsController USER_SETTINGS => Find<SettingsController>();

    public static ViewController VIEW_CONTROLLER => Find<ViewController>();

    /// <summary>Shows a line for <paramref name="duration"/> seconds, between fades of a second each.</summary>
    public static void showToast(string text, int duration) => Find<Toast>().Show(text, duration);
}
