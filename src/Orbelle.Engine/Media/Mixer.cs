namespace Orbelle.Engine;

/// <summary>
/// Adds up all that is playing. The host's audio device draws on <see cref="Mix"/> from its own thread; where there is
/// no device nobody does, and the game is silent.
/// </summary>
public sealed class Mixer
{
    private const int MostVoices = 16;
    private const float UnderStream = 0.15f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly List<Voice> mixing = [];

    /// <summary>Raised on the caller's thread for every clip that starts, with its volume.</summary>
    public event Action<AudioClip, float>? Started;

    /// <summary>The one stream that is heard. Everything else is quieter while there is one.</summary>
    public AudioStream? Stream { get; set; }

    /// <summary>Plays a clip once. With too many at a time, the oldest gives way.</summary>
    public void Play(AudioClip clip, float volume) => Start(new Voice(clip, volume, loops: false));

    /// <summary>Fills <paramref name="output"/> with the next samples.</summary>
    public void Mix(Span<float> output)
    {
        lock (gate)
        {
            voices.RemoveAll(static voice => voice.HasEnded);
            mixing.Clear();
            mixing.AddRange(voices);
        }

        // Outside the lock, since a clip may have to be made first and the frame loop must not wait for that.
        output.Clear();
        foreach (var voice in mixing)
        {
            voice.AddTo(output);
        }

        var stream = Stream;
        for (var i = 0; i < output.Length && stream is not null; i++)
        {
            output[i] *= UnderStream;
        }

        stream?.AddTo(output);

        // A pile of sounds is squeezed gently where it would otherwise crackle.
        for (var i = 0; i < output.Length && mixing.Count > 0; i++)
        {
            output[i] = MathF.Tanh(output[i]);
        }
    }

    internal Voice Start(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count >= MostVoices && voices.Find(static other => !other.IsEndless) is { } oldest)
            {
                voices.Remove(oldest);
            }

            voices.Add(voice);
        }

        Started?.Invoke(voice.Clip, voice.Volume);
        return voice;
    }
}
