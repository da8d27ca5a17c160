/*
 * Runs the visual effects on a bare application whose time moves only when a test steps it, so
 * their timing can be checked without waiting. Show attaches a behaviour to an object and puts it
 * in the scene. Changes then steps the game and lists the values that a property takes in turn,
 * without the repeats between them. Several tests hide and show an object halfway, because an
 * effect must begin cleanly when it is enabled again.
 */
using Orbelle.Testing;
using SkiaSharp;

namespace Orbelle.Tests;

public sealed class EffectsTests : IDisposable
{
    private readonly BareApplication game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_hidden_in_mid_slide_comes_in_from_the_start_and_ends_exactly_in_place()
    {
        Show(new SceneObject(), AppManager.Register(new SoundManager()));
        // The curve only reaches 0.5 at the end of its second, so the panel can finish exactly in
        // place only if the animator sets the end position itself.
        var animator = new PanelAnimator { AnimateInOnEnable = true, inAnim = time => time / 2, inAnimDuration = 1 };
        var panel = Show(new SceneObject(), animator);
        game.Step(30);
        // Half a second in, the curve gives 0.25, and a start 1080 below has shrunk to 1080 × 0.75
        // = 810.
        Assert.Equal(810, panel.Offset.Y, 1f);

        panel.Active = false;
        panel.Active = true;
        Assert.Equal(animator.outAnimEndPosition, panel.Offset);

        game.Step(61);
        Assert.Equal((SKPoint.Empty, PanelAnimator.AnimState.none), (panel.Offset, animator.animState));
    }

    [Fact]
    public void A_text_that_stops_at_its_end_passes_once_for_each_restart()
    {
        var scroll = new ScrollText { minSpeed = 600, stopAtEnd = true };
        Show(new SceneObject(), scroll);
        // At 600 units a second the way from 800 to -400 takes 120 steps, so after 200 the text
        // has long been resting at its end.
        game.Step(200);
        Assert.Equal(-400, scroll.currentValue);

        scroll.restart();
        game.Step(60);
        // One second after the restart the text has come 600 units from 800.
        Assert.Equal(200, scroll.currentValue, 1f);
    }

    [Fact]
    public void Texts_are_typed_and_dotted_round_and_round()
    {
        // The emoji is two chars in a .NET string, so typing char by char would show half of it as
        // a step of its own.
        var typed = Show(new Label("a😀", Theme.Body), new UITextTypeWriter());
        Assert.Equal(["a", "a😀", "a", "a😀"], Changes(() => typed.Text, 3));

        var dotted = new Label("", Theme.Body);
        Show(dotted, new TextLoadingAnimation(dotted));
        Assert.Equal([".", "..", "...", "", "."], Changes(() => dotted.Text.Replace("Coming soon", ""), 2.2));
    }

    /// <summary>
    /// The same marked text goes in both times. The first option keeps or strips the vowel marks,
    /// the second picks the digits.
    /// </summary>
    [Theory]
    [InlineData(false, false, "علي 12")]
    [InlineData(true, true, "عَلِي ١٢")]
    public void Arabic_follows_its_two_options(bool marks, bool eastern, string expected)
    {
        var fixer = new FixArabixText { showTashkeel = marks, useHinduNumbers = eastern };
        var label = Show(new Label("عَلِي 12", Theme.Body), fixer);
        game.Step();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void The_dance_shows_its_61_frames_in_order_and_starts_again()
    {
        var image = Show(new Image(), new DansingNumbers());

        // A picture lasts 0.3 seconds and the first one appears after 0.3. The 62nd, which is
        // frame 1 again, is therefore up from 18.6 to 18.9 seconds, and stopping at 18.75 stays
        // clear of both edges.
        Assert.Equal(
            [null, .. Enumerable.Range(0, 62).Select(frame => $"numbers/End/10fps/END_0  ({(frame % 61) + 1})")],
            Changes(() => image.Picture?.Path, 62.5 * 0.3));
    }

    [Fact]
    public void The_numbers_take_turns_even_after_being_hidden_in_mid_fade()
    {
        var image = Show(new Image(), new IDLNumbers { currentIdlnumber = 8, framePerSec = 0 });
        game.Step(10);
        image.Active = false;
        image.Active = true;

        // The third part of the path is the number being shown. Starting at 8 makes the turn pass
        // 9 and wrap to 0 within the 30 seconds.
        Assert.Equal(["8", "9", "0", "1"], Changes(() => image.Picture!.Path.Split('/')[2], 30));
    }

    [Fact]
    public void A_single_animation_plays_once_and_hides_itself()
    {
        var image = Show(new Image(), new AnimatedGif { currentIdlnumber = 7, framePerSec = 0 });
        game.Step(200);

        Assert.Equal(("numbers/idl/7/IDL_040", false), (image.Picture!.Path, image.Active));
    }

    [Fact]
    public void Clips_and_sparkles_keep_coming_and_going()
    {
        var friends = game.Application.Scene.Add(new NumberFriends());
        var clip = friends.Children.Single(child => child.Get<ClipPlayer>() is not null);
        var sparkles = friends.Children.OfType<ParticleEmitter>().Single();
        game.Step(10);
        friends.Active = false;
        friends.Active = true;

        // The waits vary, so only a range can be asserted. The count includes the value seen
        // first, so 5 means four switches.
        Assert.InRange(Changes(() => clip.Opacity > 0, 120).Count, 5, 21);
        Assert.InRange(Changes(() => sparkles.IsPlaying, 120).Count, 9, 26);
    }

    private T Show<T>(T item, Behaviour behaviour)
        where T : SceneObject
    {
        item.Attach(behaviour);
        return game.Application.Scene.Add(item);
    }

    /// <summary>Each value that something takes in turn over some seconds.</summary>
    private List<T> Changes<T>(Func<T> look, double seconds)
    {
        List<T> seen = [];
        for (var step = 0; step < seconds * Application.StepsPerSecond; step++)
        {
            game.Step();
            if (seen.Count == 0 || !Equals(seen[^1], look()))
            {
                seen.Add(look());
            }
        }

        return seen;
    }
}
