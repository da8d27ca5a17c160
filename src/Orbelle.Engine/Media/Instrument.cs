namespace Orbelle.Engine;

/// <summary>How a struck note sounds.</summary>
/// <param name="Ring">The seconds that it takes to die away.</param>
/// <param name="Overtone">The pitch of its one overtone, as a multiple of its own.</param>
/// <param name="Brightness">The overtone's share of the sound at first, from 0 to 1; it dies sooner.</param>
/// <param name="Attack">The seconds that it takes to swell.</param>
/// <param name="Bend">The semitones that it slides by while it rings.</param>
public sealed record Instrument(
    double Ring,
    double Overtone = 2,
    double Brightness = 0,
    double Attack = 0.004,
    double Bend = 0);

/// <summary>A line of music for one instrument.</summary>
/// <param name="Instrument">What plays it.</param>
/// <param name="Volume">The loudness of each note, from 0 to 1.</param>
/// <param name="Notes">A word a beat: a note ("F#4"), a chord ("C4+E4") or a rest ("."). "|" ends a bar.</param>
public sealed record Track(Instrument Instrument, double Volume, string Notes);
