namespace Orbelle;

/// <summary>Plays the game's effects and music, and keeps the player's choices about them.</summary>
public sealed partial class SoundManager : Behaviour
{
    private const float QuietestVolume = 0.01f;

    public SoundManager() => currentMusic = music_mainMenuThem;

    public bool fxEnable { get; set; } = true;

    public bool musicEnable { get; set; } = true;

    public float fxVolume { get; set; } = 1;

    public float musicVolume { get; set; } = 0.4f;

    /// <summary>What plays whenever the music is on.</summary>
    public AudioClip? currentMusic { get; private set; }

    public bool musicPlays => audioSource_Music.Clip is not null;

    public AudioSource audioSource_Music { get; } = new(Application.Current.Mixer);

    public void PlaySound(AudioClip? clip) => Play(clip, fxVolume);

    /// <summary>Plays no louder than <paramref name="Volume"/>, nor than the player's own volume.</summary>
    public void PlaySound(AudioClip? clip, float Volume)
    {
        if (fxVolume >= QuietestVolume)
        {
            Play(clip, Math.Min(fxVolume, Volume));
        }
    }

    public void PlayTabClick(float volume) => PlaySound(sound_clickTab, volume);

    /// <summary>Makes a clip the music. One that is already playing carries on undisturbed.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        currentMusic = clip;
        if (clip is null || !musicEnable)
        {
            StopMusic(audioSource_Music);
        }
        else if (audioSource_Music.Clip != clip)
        {
            audioSource_Music.Volume = musicVolume;
            audioSource_Music.Play(clip);
        }
    }

    public void StopMusic(AudioSource audioSource) => audioSource.Stop();

    protected override void OnStep()
    {
        audioSource_Music.Volume = musicVolume;
        PlayMusic(currentMusic);
        ShowSwitches();
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && fxEnable)
        {
            Application.Current.Mixer.Play(clip, volume);
        }
    }
}
