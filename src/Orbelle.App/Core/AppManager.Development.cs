namespace Orbelle;

// A developer's switches, set where MainScene makes the hub. In a Release build they read as off whatever was set.
public sealed partial class AppManager
{
#if DEBUG
    public static readonly bool IsDevelopmentBuild = true;
#else
    public static readonly bool IsDevelopmentBuild = false;
#endif

    /// <summary>Every start signs out and wipes the preferences first.</summary>
    public bool SignOutBefor { get => field && IsDevelopmentBuild; set; }

    /// <summary>Every level can be chosen.</summary>
    public bool AllLevelsOpen { get => field && IsDevelopmentBuild; set; }

    /// <summary>A returning player gets the tutorial again.</summary>
    public bool startTutorial { get => field && IsDevelopmentBuild; set; }

    /// <summary>Start-up warns when the build number is not above every published one.</summary>
    public bool WarnsOfVersion { get => field && IsDevelopmentBuild; set; }
}
