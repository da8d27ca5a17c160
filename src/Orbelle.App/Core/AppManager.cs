namespace Orbelle;

/// <summary>The hub: every controller of the running game is reached through its accessors.</summary>
public sealed partial class AppManager : Behaviour
{
    public const int Build = 70;

    public int CurrentGameBuildVersion { get; init; } = Build;

    /// <summary>Whether a player who is still signed in is taken to the Play tab.</summary>
    public bool startedWithInternet { get; set; } = true;

    /// <summary>The hub of the current application; null while it has none.</summary>
    public static AppManager? Instance => Application.IsEntered ? Application.Current.Local<Shared>().Hub : null;

    /// <summary>This profile's own identifier, set during start-up.</summary>
    public static string deviceID
    {
        get => Application.IsEntered ? Application.Current.Local<Shared>().DeviceId : "";
        set => Application.Current.Local<Shared>().DeviceId = value;
    }

    /// <summary>Loaded on first use, which may be before the hub is made; null outside any application.</summary>
    public static AppSettings APP_SETTINGS =>
        Application.IsEntered ? Application.Current.Local<Shared>().Settings ??= AppSettings.Load() : null!;

    /// <summary>Makes this the current application's hub, before the scene is built around it.</summary>
    public AppManager() => Application.Current.Local<Shared>().Hub = this;

    /// <summary>Makes a controller the one that its accessor answers. A view does this as it wires it.</summary>
    public static T Register<T>(T controller)
        where T : class => Application.Current.Local<Slot<T>>().Controller = controller;

    private static T Find<T>()
        where T : class => Application.Current.Local<Slot<T>>().Controller
            ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Null until a hub's scene is built. The game never sees that, so the type does not say so.</summary>
    private static T FindOrNull<T>()
        where T : class => Application.IsEntered ? Application.Current.Local<Slot<T>>().Controller! : null!;

    private sealed class Slot<T>
    {
        public T? Controller { get; set; }
    }

    private sealed class Shared
    {
        public AppManager? Hub { get; set; }

        public AppSettings? Settings { get; set; }

        public string DeviceId { get; set; } = "";
    }
}
