namespace Orbelle.Testing;

/// <summary>A desktop that only takes notes.</summary>
public sealed class FakePlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>
    /// What the file chooser answers: a path, or null for a cancel. It throws to stand for no chooser.
    /// </summary>
    public Func<FileKind, string?> Chooser { get; set; } = _ => null;

    public bool IsKeptAwake { get; private set; }

    public bool HasQuit { get; private set; }

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public async Task<string?> ChooseFileAsync(FileKind kind)
    {
        await Task.Yield();
        return Chooser(kind);
    }

    public void StartTextInput(SKRect field)
    {
    }

    public void StopTextInput()
    {
    }

    public void KeepScreenAwake(bool awake) => IsKeptAwake = awake;

    public void Quit() => HasQuit = true;
}
