namespace Orbelle.Engine;

/// <summary>One playing of a clip. The main thread sets its volume and stops it; the audio thread plays it.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    /// <summary>How far the volume moves in a sample: a jump would be heard as a click.</summary>
    private const float Glide = 20f / AudioClip.SampleRate;

    private volatile bool stopped;
    private float gain = volume;
    private int position;

    public AudioClip Clip => clip;

    public float Volume { get; set; } = volume;

    /// <summary>Whether it would go on for ever.</summary>
    public bool IsEndless => loops && !stopped;

    public bool HasEnded { get; private set; }

    public void Stop() => stopped = true;

    public void AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        var target = stopped ? 0 : Volume;
        for (var i = 0; i < output.Length && position < samples.Length; i++)
        {
            gain += Math.Clamp(target - gain, -Glide, Glide);
            output[i] += samples[position++] * gain;
            if (loops && position == samples.Length)
            {
                position = 0;
            }
        }

        HasEnded = position == samples.Length || (stopped && gain == 0);
    }
}
