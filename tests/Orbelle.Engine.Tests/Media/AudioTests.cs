/*
 * Checks the mixer and the synthesiser by reading samples as plain numbers, with no sound device.
 * Next asks the mixer for the following samples, so successive calls hear one continuous stream.
 * The steady clip is only three samples long, which makes ends and loops easy to count.
 */
namespace Orbelle.Engine.Tests;

public sealed class AudioTests
{
    private static readonly AudioClip Steady = new("steady", () => [0.1f, 0.1f, 0.1f]);
    private readonly Mixer mixer = new();

    [Fact]
    public void Effects_add_up_at_their_volumes_and_end()
    {
        mixer.Play(Steady, 1);
        mixer.Play(Steady, 0.5f);

        // For three samples 0.1 and 0.1 × 0.5 add up to 0.15, so the second pair is half silent.
        Assert.Equal([0.15f, 0.15f], Next(2));
        Assert.Equal([0.15f, 0], Next(2));
        Assert.Equal([0, 0], Next(2));
    }

    [Fact]
    public void Music_loops_through_a_flood_of_effects_until_it_is_stopped()
    {
        var music = new AudioSource(mixer);
        music.Play(Steady);
        for (var i = 0; i < 100; i++)
        {
            mixer.Play(Steady, 1);
        }

        var heard = Next(10);
        // A hundred effects would add up to 10, but the output must stay within 1 and still be
        // loud. By the tenth sample they have ended and only the looping music is left.
        Assert.InRange(heard[0], 0.5f, 1);
        Assert.Equal(0.1f, heard[^1]);

        music.Stop();
        // The music may fade out, but must be silent within a tenth of a second.
        Assert.Equal(0, Next(AudioClip.SampleRate / 10)[^1]);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C5", 523)]
    [InlineData("F#3", 185)]
    public void A_note_has_its_pitch_and_starts_and_ends_in_silence(string note, int hertz)
    {
        var samples = Synthesiser.Once(0, new Track(new Instrument(Ring: 1), 1, note));

        // Each rise from below zero to zero or above is one wave, so the count over the note's one
        // second is its pitch in hertz.
        Assert.InRange(samples.Zip(samples[1..]).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
        Assert.Equal(0, samples[0], 0.001);
        Assert.Equal(0, samples[^1], 0.001);
    }

    private float[] Next(int count)
    {
        var output = new float[count];
        mixer.Mix(output);
        // Rounding hides the tiny errors of adding floats.
        return [.. output.Select(sample => MathF.Round(sample, 2))];
    }
}
