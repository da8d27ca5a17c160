/*
 * Attaches a SoundManager to a bare application and records in heard each clip that the mixer
 * starts, with its volume. The tests then turn switches and play clips to check loudness,
 * remembered settings and music, and finally measure the samples of each clip.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly BareApplication game = new();
    private readonly List<(string Clip, float Volume)> heard = [];
    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        game.Application.Mixer.Started += (clip, volume) => heard.Add((clip.Name, volume));
        sound = game.Application.Scene.Attach(new SoundManager { toggle_fx = new(), ToggleOffText = new() });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The lower of the two volumes is used: 0.2 wins over 0.3, and 0.3 over 1. With 0.005 allowed,
    /// a request for 0.3 starts nothing, while a call without a volume still plays at 0.005.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 0.2f)]
    [InlineData(1f, 0.3f, 0.3f)]
    [InlineData(0.005f, 0.3f, null)]
    [InlineData(0.005f, null, 0.005f)]
    public void An_effect_is_never_louder_than_the_player_allows(float allowed, float? asked, float? expected)
    {
        sound.changeFxVolume(allowed);
        if (asked is { } volume)
        {
            sound.PlaySound(sound.sound_step, volume);
        }
        else
        {
            sound.PlaySound(sound.sound_step);
        }

        // No sound at all counts as null, and a sound started twice would throw.
        Assert.Equal(expected, heard.Select(play => (float?)play.Volume).SingleOrDefault());
    }

    [Fact]
    public void The_switches_start_with_effects_alone_and_are_remembered()
    {
        game.Step();
        Assert.Equal((true, false, false), (sound.toggle_fx!.IsOn, sound.musicPlays, sound.ToggleOffText!.Active));

        // Setting the switch is followed by a call to ToggleFx, as both are needed for the effects
        // to go off.
        sound.toggle_fx.IsOn = false;
        sound.ToggleFx();
        sound.ToggleMusic();
        sound.PlaySound(sound.sound_step);
        Assert.Empty(heard);
        Assert.True(sound.ToggleOffText.Active);

        // A second manager stands for the next start and reads the settings that the first one
        // saved.
        var nextStart = game.Application.Scene.Attach(new SoundManager());
        Assert.Equal((false, true), (nextStart.fxEnable, nextStart.musicEnable));
    }

    [Fact]
    public void Music_follows_its_switch_and_is_not_restarted_by_asking_for_it_again()
    {
        sound.ToggleMusic();
        game.Step(3);
        // The main theme is already on, so this call starts nothing and the clip appears only once
        // in heard; another theme does start.
        sound.PlayMusic(sound.music_mainMenuThem);
        sound.PlayMusic(sound.music_winTheme);
        sound.ToggleMusic();
        game.Step(3);

        Assert.Equal(["music_mainMenuThem", "music_winTheme"], heard.Select(play => play.Clip));
        Assert.False(sound.musicPlays);
    }

    [Fact]
    public void Every_clip_can_be_heard_and_none_is_distorted()
    {
        // Reflection finds the clips, so one added later as a property is tested without a change
        // here. A peak below 0.05 would be too faint, and one above 1 would clip.
        var clips = typeof(SoundManager).GetProperties().Where(slot => slot.PropertyType == typeof(AudioClip))
            .Select(slot => (AudioClip)slot.GetValue(sound)!);

        Assert.All(clips, clip => Assert.InRange(clip.Samples.ToArray().Max(Math.Abs), 0.05f, 1));
    }
}
