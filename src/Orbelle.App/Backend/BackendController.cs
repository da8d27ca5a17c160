using Orbelle.Realtime;

namespace Orbelle;

/// <summary>
/// The game's one gateway to the server, with a file per family of operations. Every callback runs on the main thread,
/// in a later step than the call that was given it.
/// </summary>
public sealed partial class BackendController(RealtimeClient client) : Behaviour
{
    public RealtimeClient Client { get; } = client;

    /// <summary>True once the server has answered; it stays so.</summary>
    public bool BackendIsInited { get; private set; }

    /// <summary>The account that this profile is signed in to, which outlasts a restart.</summary>
    public Account? CURRENT_USER => Client.Accounts.Current;

    /// <summary>The signed-in player's id. Without one it is empty, and any request on a path with it fails.</summary>
    internal static string Me => AppManager.USER_PROFILE.BACKEND_USER?.Id ?? "";

    public bool IsBackendInited() => BackendIsInited;

    public void InitBackend(Action? ready = null, Action? onFailed = null) => OnBackendInit(ready, onFailed);

    /// <summary>Asks whether the server is there; one of the callbacks comes within ten seconds.</summary>
    public void OnBackendInit(Action? ready, Action? onFailed) => Ask(
        Client.PingAsync(),
        () =>
        {
            BackendIsInited = true;
            ready?.Invoke();
        },
        _ => onFailed?.Invoke());

    /// <summary>The published builds from <paramref name="currentVersion"/> on, oldest first.</summary>
    public void getVersion(float currentVersion, Action<List<Version>> _callback, Action? onFailed = null) => Read(
        At(AppSettings.Version, "versions").OrderByChild("version").StartAt(currentVersion),
        versions => _callback(versions.Records<Version>()),
        _ => onFailed?.Invoke());
}
