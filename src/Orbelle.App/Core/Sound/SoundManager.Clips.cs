/*
 * Defines the game's effects and music as short scores for a handful of instruments. Each property
 * starts with a clip made by Effect, for one track played once, or by Music, for several tracks in
 * a loop; both leave the sound itself to Synthesiser. The instruments are static and shared, while
 * the clips belong to each SoundManager and can be replaced, or set to null, through their
 * setters.
 */
using System.Runtime.CompilerServices;

namespace Orbelle;

// Every sound of the game, as notes. All are in C major, so whatever plays together agrees, with the music too.
public sealed partial class SoundManager
{
    /// <summary>
    /// An instrument names only the values in which it departs from the defaults of Instrument, so
    /// changing a default alters those that leave it out. Changing an instrument here alters each
    /// clip that uses it.
    /// </summary>
    private static readonly Instrument Bubble = new(Ring: 0.09, Bend: 9);
    private static readonly Instrument Tick = new(Ring: 0.05, Overtone: 3, Brightness: 0.2, Attack: 0.002);
    private static readonly Instrument Marimba = new(Ring: 0.4, Overtone: 4, Brightness: 0.2);
    private static readonly Instrument Bell = new(Ring: 0.7, Overtone: 3, Brightness: 0.22);
    private static readonly Instrument Sigh = new(Ring: 0.35, Brightness: 0.2, Attack: 0.02, Bend: -1);
    private static readonly Instrument MusicBox = new(Ring: 1.5, Overtone: 4, Brightness: 0.08, Attack: 0.008);
    private static readonly Instrument Bass = new(Ring: 1.6, Brightness: 0.35, Attack: 0.03);

    /// <summary>
    /// The arguments are instrument, volume, beat and notes. A beat of 0 is used only for single
    /// notes, where there is no next note to be spaced from.
    /// </summary>
    public AudioClip? sound_clickButton { get; set; } = Effect(Bubble, 0.35, 0, "G4");

    public AudioClip? sound_clickTab { get; set; } = Effect(Bubble, 0.8, 0, "C5");

    public AudioClip? sound_step { get; set; } = Effect(Marimba, 0.3, 0.08, "G4 C5");

    public AudioClip? sound_correctAnswer { get; set; } = Effect(Bell, 0.28, 0.07, "C5 E5 G5");

    public AudioClip? sound_incorrectAnswer { get; set; } = Effect(Sigh, 0.3, 0.13, "E4 C4");

    public AudioClip? sound_Score_Point_Added { get; set; } = Effect(Marimba, 0.28, 0.06, "E5 G5 C6");

    public AudioClip? sound_Score_Counter { get; set; } = Effect(Tick, 0.12, 0, "C6");

    public AudioClip? starsEffect { get; set; } = Effect(Bell, 0.24, 0.045, "G5 C6+E6");

    public AudioClip? sound_coins_buy { get; set; } = Effect(Marimba, 0.4, 0.05, "E6 G6 C7");

    /// <summary>
    /// Spaces separate the steps, a plus joins notes into one step and a dot fills a step without
    /// naming a note. This score therefore has seven steps at a beat of 0.1.
    /// </summary>
    public AudioClip? sound_gameWin { get; set; } = Effect(Bell, 0.2, 0.1, "C5 E5 G5 C6 . G5 C5+E5+C6");

    public AudioClip? sound_FriendRequest { get; set; } = Effect(Bell, 0.25, 0.14, "A5 E5");

    public AudioClip? sound_PlayRequest { get; set; } = Effect(Marimba, 0.3, 0.09, "G5 C6 . G5 C6");

    public AudioClip? sound_AcceptedPlayRequest { get; set; } = Effect(Bell, 0.22, 0.1, "E5 G5+C6");

    public AudioClip? V2PlayStart { get; set; } = Effect(Marimba, 0.45, 0.12, "G4 G4 G4 C5+E5");

    public AudioClip? GameStart { get; set; } = Effect(MusicBox, 0.35, 0.11, "C5 G5 E5 C6");

    public AudioClip? Avatar_Select { get; set; } = Effect(Bubble, 0.3, 0.07, "C5 G5");

    public AudioClip? Choose_Avatar { get; set; } = Effect(Bell, 0.8, 0.1, "G5 C6");

    public AudioClip? Unlock_Avatar { get; set; } = Effect(Bell, 0.38, 0.055, "C5 D5 E5 G5 A5 C6 D6 E6");

    public AudioClip? Daily_Reward_Money { get; set; } = Effect(Marimba, 0.48, 0.05, "C6 G6 E6 G6 C7");

    /// <summary>
    /// Melody and bass are both written as 8 bars of 8 steps, 64 in all, so that they end together.
    /// A step added to one track has to be matched in the other.
    /// </summary>
    public AudioClip? music_mainMenuThem { get; set; } = Music(0.36,
    [
        new(MusicBox, 0.2, """
            E5 . G5 . A5 G5 E5 . | C5 . E5 . D5 C5 A4 . | A4 . C5 . F5 . E5 C5 | D5 . . G4 B4 . D5 . |
            E5 . G5 . C6 . A5 G5 | E5 . A5 . G5 E5 C5 . | D5 . F5 A5 G5 . D5 E5 | C5 . . . . . . .
            """),
        new(Bass, 0.2, """
            C3 . G3 . E4 . G3 . | A2 . E3 . C4 . E3 . | F3 . A3 . C4 . A3 . | G3 . B3 . D4 . B3 . |
            C3 . G3 . E4 . G3 . | A2 . E3 . C4 . E3 . | D3 . A3 . G3 . B3 . | C3 . G3 . C4+E4 . . .
            """),
    ]);

    /// <summary>
    /// Four bars of 8 steps in each track, 32 in all, at a shorter beat than the menu's music: 0.24
    /// against 0.36.
    /// </summary>
    public AudioClip? music_winTheme { get; set; } = Music(0.24,
    [
        new(Marimba, 0.24, """
            C5 E5 G5 . G5 A5 G5 . | A5 . F5 A5 C6 . A5 . | G5 . D5 G5 B5 A5 G5 F5 | E5 G5 C6 . . . . .
            """),
        new(Bass, 0.2, "C3 . E4 . G3 . E4 . | F3 . C4 . A3 . C4 . | G3 . D4 . B3 . D4 . | C3 . G3 . C4 . . ."),
    ]);

    /// <summary>
    /// The compiler fills in slot with the name of the property being initialised, such as
    /// "sound_step", so renaming a property also renames its clip. The clip receives a function,
    /// not finished sound, and nothing is synthesised in this method itself.
    /// </summary>
    private static AudioClip Effect(
        Instrument instrument, double volume, double beat, string notes, [CallerMemberName] string slot = "") =>
        new(slot, () => Synthesiser.Once(beat, new Track(instrument, volume, notes)));

    /// <summary>
    /// Takes its slot name as Effect does, but accepts several tracks, which share one beat.
    /// </summary>
    private static AudioClip Music(double beat, Track[] tracks, [CallerMemberName] string slot = "") =>
        new(slot, () => Synthesiser.Loop(beat, tracks));
}
