namespace Orbelle.Tests;

/// <summary>
/// A test that makes or plays videos with the system's decoder, and says so when it is skipped for want of it.
/// </summary>
public sealed class DecoderFactAttribute : FactAttribute
{
    public DecoderFactAttribute() =>
        Skip = new Ffmpeg().IsInstalled ? null : "Skipped: videos are made and played by ffmpeg, not on the path.";
}
