namespace Orbelle;

/// <summary>Plays a short clip, which is a folder of frames in the resources, on its image.</summary>
public sealed class ClipPlayer : FlipBook
{
    private string clip = "";

    /// <summary>Raised each time the clip reaches its end.</summary>
    public event Action? Ended;

    public bool IsLooping { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Stops, and shows the first frame of the clip in a folder.</summary>
    public void Load(string folder)
    {
        clip = folder;
        IsPlaying = false;
        Rewind(1);
        Turn(clip + imageIndex);
    }

    public void Play() => IsPlaying = true;

    protected override void OnStep()
    {
        if (IsPlaying && FrameIsDue() && !Turn(clip + imageIndex))
        {
            IsPlaying = IsLooping;
            Rewind(1);
            Ended?.Invoke();
        }
    }
}
