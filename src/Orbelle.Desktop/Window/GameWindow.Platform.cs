/*
 * Serves what the application asks of the desktop by passing it on to SDL. Quit only raises a
 * flag, which the frame loop tests before each new frame, so the current one still runs to its
 * end.
 */
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Orbelle.Desktop;

internal sealed unsafe partial class GameWindow : IPlatform
{
    /// <summary>
    /// Volatile, so the loop's thread sees a Quit made on another.
    /// </summary>
    private volatile bool closing;

    public bool IsClosing => closing;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Application.Current.Log.LogWarning("A link could not be opened: {Reason}", SDL_GetError());
        }
    }

    public Task<string?> ChooseFileAsync(FileKind kind) => FileChooser.Show(handle, kind);

    public void StartTextInput(SKRect field)
    {
        // The field is in pixels, but SDL wants window coordinates: at density 2, a left edge of
        // 300 becomes 150.
        var area = ToNative(SKRectI.Round(SKMatrix.CreateScale(1 / Density, 1 / Density).MapRect(field)));
        SDL_SetTextInputArea(handle, &area, 0);
        SDL_StartTextInput(handle);
    }

    public void StopTextInput() => SDL_StopTextInput(handle);

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>Ends the frame loop after the current frame. Safe on any thread.</summary>
    public void Quit() => closing = true;
}
