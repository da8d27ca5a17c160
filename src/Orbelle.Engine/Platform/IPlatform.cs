namespace Orbelle.Engine;

/// <summary>What the application asks of the desktop around it. Every member is called on the main thread.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>Opens a web address that <see cref="Application.OpenLink"/> has checked.</summary>
    void OpenLink(Uri address);

    /// <summary>Answers the path that the player chose, or null when they cancelled.</summary>
    /// <exception cref="NotSupportedException">This desktop has no file chooser.</exception>
    Task<string?> ChooseFileAsync(FileKind kind);

    /// <summary>A text field took the keyboard; <paramref name="field"/>, in pixels, places the input method.</summary>
    void StartTextInput(SKRect field);

    void StopTextInput();

    /// <summary>Keeps the screen saver away, or lets it come again.</summary>
    void KeepScreenAwake(bool awake);

    void Quit();
}

public enum FileKind
{
    Picture,
    Video,
}
