namespace Orbelle.Engine;

/// <summary>Sound that arrives piece by piece while it plays, such as a video's. Any thread may use it.</summary>
public sealed class AudioStream
{
    /// <summary>What must be there before it starts, so that an uneven supply does not crackle.</summary>
    private const int Reserve = AudioClip.SampleRate / 12;

    /// <summary>What may pile up before the oldest is dropped, so that the sound never falls far behind.</summary>
    private const int Backlog = AudioClip.SampleRate / 4;

    private readonly Lock gate = new();
    private readonly Queue<float> samples = new();
    private bool flowing;

    /// <summary>Adds samples of one channel at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Write(ReadOnlySpan<float> more)
    {
        lock (gate)
        {
            foreach (var sample in more)
            {
                samples.Enqueue(float.IsFinite(sample) ? sample : 0);
            }

            while (samples.Count > Backlog)
            {
                samples.Dequeue();
            }
        }
    }

    internal void AddTo(Span<float> output)
    {
        lock (gate)
        {
            flowing = samples.Count >= (flowing ? 1 : Reserve);
            for (var i = 0; flowing && i < output.Length && samples.TryDequeue(out var sample); i++)
            {
                output[i] += sample;
            }
        }
    }
}
