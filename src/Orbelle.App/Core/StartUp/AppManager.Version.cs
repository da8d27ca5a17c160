using System.Globalization;

namespace Orbelle;

// The version gate: a forced build is announced at every start, any other only once.
public sealed partial class AppManager
{
    public void checkVersion() =>
        BACKEND_CONTROLLER.getVersion(CurrentGameBuildVersion - 0.00001f, Announce, Offline(retry: checkVersion));

    private void Announce(List<Version> versions)
    {
        if (WarnsOfVersion && versions.Count > 0)
        {
            POPUP_MESSAGE.showMessage(
                "Warning", "This version is the same as the published one, or older. Does it need an update?", "YES");
        }

        var news = versions.FindAll(version => version.version > CurrentGameBuildVersion && !WasSeen(version));
        foreach (var version in news.Where(version => !version.force))
        {
            Preferences.SetFloat(SeenKey(version), version.version);
            Preferences.Save();
        }

        if (!news.Exists(version => version.showUpdate))
        {
            CheckLogin();
            return;
        }

        var forced = news.Exists(version => version.force);
        var notes = string.Concat(news.Select(version => "\n* " + version.notes)).Replace(" rn ", "\r\n");
        Find<VersionUpdate>().viewUpdateAvailable(forced, APP_SETTINGS.UpdateLink, notes);
    }

    /// <summary>
    /// Whether a preference marks an update as announced. Such marks belong to the computer, not to its player, so the
    /// wipes between players spare them.
    /// </summary>
    private static bool IsSeenUpdate(string key) =>
        key.StartsWith(AppSettings.lastCheckedVersion, StringComparison.Ordinal);

    private static bool WasSeen(Version version) => Preferences.GetFloat(SeenKey(version)) != 0;

    private static string SeenKey(Version version) =>
        AppSettings.lastCheckedVersion + version.version.ToString(CultureInfo.InvariantCulture);
}
