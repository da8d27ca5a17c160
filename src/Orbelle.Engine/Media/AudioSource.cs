namespace Orbelle.Engine;

/// <summary>Plays one clip at a time, round and round, at a volume that may change while it plays.</summary>
public sealed class AudioSource(Mixer mixer)
{
    private Voice? voice;

    /// <summary>The clip that is playing; null when stopped.</summary>
    public AudioClip? Clip => voice?.Clip;

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public void Play(AudioClip clip)
    {
        Stop();
        voice = mixer.Start(new Voice(clip, Volume, loops: true));
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }
}
