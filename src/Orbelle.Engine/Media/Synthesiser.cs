/*
 * Both entry points choose only the buffer's length; Render then splits each track into words, one
 * a beat, and adds each note of a word in at that word's time. Nothing is kept between calls, and
 * sums are not clipped, so loud tracks can pass 1.
 */
namespace Orbelle.Engine;

/// <summary>Turns written notes into samples.</summary>
public static class Synthesiser
{
    /// <summary>
    /// A letter's index is its semitone above C: E is 4, F is 5.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    /// <summary>The tracks played together once, at <paramref name="beat"/> seconds a word, ringing out.</summary>
    public static float[] Once(double beat, params Track[] tracks) =>
        Render(tracks.Max(track => ((Beats(track).Length - 1) * beat) + track.Instrument.Ring), beat, tracks);

    /// <summary>The tracks as a seamless loop: what rings on past the end is heard at the start.</summary>
    public static float[] Loop(double beat, params Track[] tracks) =>
        Render(tracks.Max(track => Beats(track).Length * beat), beat, tracks);

    private static float[] Render(double seconds, double beat, Track[] tracks)
    {
        var output = new float[Samples(seconds)];
        foreach (var track in tracks)
        {
            Dictionary<string, float[]> struck = [];
            // Words are numbered before the rests are dropped, so a "." still takes up its beat.
            foreach (var (index, word) in Beats(track).Index().Where(entry => entry.Item != "."))
            {
                foreach (var note in word.Split('+'))
                {
                    // A repeated note is computed once per track, as instrument and volume belong
                    // to the track.
                    var sound = struck[note] = struck.GetValueOrDefault(note) ?? Strike(track, Hertz(note));
                    var start = Samples(index * beat);
                    for (var i = 0; i < sound.Length; i++)
                    {
                        output[(start + i) % output.Length] += sound[i];
                    }
                }
            }
        }

        return output;
    }

    private static float[] Strike(Track track, double hertz)
    {
        var (ring, overtone, brightness, attack, bend) = track.Instrument;
        var sound = new float[Samples(ring)];
        // Applied at each sample, this moves the pitch by bend semitones over the whole sound.
        var slide = Math.Pow(2, bend / 12 / sound.Length);
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var left = 1 - ((double)i / sound.Length);
            var fade = left * left * left;
            // The overtone's share shrinks with the fade, so a note starts brighter than it ends.
            var wave = double.Lerp(Math.Sin(phase), Math.Sin(phase * overtone), brightness * fade);
            sound[i] = (float)(wave * fade * Math.Min(1, i / (attack * AudioClip.SampleRate)) * track.Volume);
            // Summing the phase keeps the wave free of jumps while the pitch slides.
            phase += Math.Tau * hertz / AudioClip.SampleRate;
            hertz *= slide;
        }

        return sound;
    }

    // Concert pitch is the A of the fourth octave, 57 semitones above the lowest C.
    private static double Hertz(string note)
    {
        // C#4 gives 0 + 1 + 48 = 49, about 277 Hz.
        var semitones = Scale.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + (12 * (note[^1] - '0'));
        return 440 * Math.Pow(2, (semitones - 57) / 12.0);
    }

    private static string[] Beats(Track track) =>
        track.Notes.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static int Samples(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);
}
