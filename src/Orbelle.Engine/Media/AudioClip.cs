namespace Orbelle.Engine;

/// <summary>A named sound. Its samples are made when it is first heard, so a silent game pays nothing for it.</summary>
public sealed class AudioClip(string name, Func<float[]> make)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> samples = new(make);

    public string Name => name;

    /// <summary>One channel at <see cref="SampleRate"/>, from -1 to 1.</summary>
    public ReadOnlySpan<float> Samples => samples.Value;

    public override string ToString() => name;
}
