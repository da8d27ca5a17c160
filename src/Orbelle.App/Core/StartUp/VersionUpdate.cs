namespace Orbelle;

/// <summary>The panel that announces newer builds. Start-up waits on it, and for a forced build stays there.</summary>
public sealed class VersionUpdate : Behaviour
{
    public string updateURL { get; private set; } = "";

    public required Button cancelUpateObject { get; init; }

    public required Button UpdateButton { get; init; }

    /// <summary>Says where to turn when there is no link to open.</summary>
    public required SceneObject NoLinkHint { get; init; }

    public required Label notes { get; init; }

    public void viewUpdateAvailable(bool force, string url, string Updatenotes)
    {
        if (url.Length > 0)
        {
            updateURL = url;
        }

        UpdateButton.Active = updateURL.Length > 0;
        NoLinkHint.Active = !UpdateButton.Active;
        cancelUpateObject.Active = !force;
        notes.Text = Updatenotes.TrimStart();
        Owner.Active = true;
    }

    public void openURL() => NoLinkHint.Active = !Application.Current.OpenLink(updateURL);

    public void cancel()
    {
        Owner.Active = false;
        AppManager.Instance!.CheckLogin();
    }
}
