using System.Globalization;

namespace Orbelle;

// The version gate: a forced build is announced at every start, any other only once.
public sealed partial class AppManager
{
    public void checkVersion() => WaitFor<List<Version>>(
        answer => BACKEND_CONTROLLER.getVersion(CurrentGameBuildVersion - 0.00001f, answer),
        versions =>
        {
            var news = versions.FindAll(version => version.version > CurrentGameBuildVersion && !WasSeen(version));
            news.FindAll(version => !version.force)
                .ForEach(version => Preferences.SetFloat(SeenKey(version), version.version));
            Preferences.Save();
            if (!news.Exists(version => version.showUpdate))
            {
                CheckLogin();
                return;
            }

            var notes = string.Concat(news.Select(version => "\n* " + version.notes)).Replace(" rn ", "\r\n");
            Find<VersionUpdate>().viewUpdateAvailable(news.Exists(version => version.force), APP_SETTINGS.UpdateLink, notes);
        },
        retry: checkVersion);

    private static bool WasSeen(Version version) => Preferences.GetFloat(SeenKey(version)) != 0;

    private static string SeenKey(Version version) =>
        AppSettings.lastCheckedVersion + version.version.ToString(CultureInfo.InvariantCulture);
}
