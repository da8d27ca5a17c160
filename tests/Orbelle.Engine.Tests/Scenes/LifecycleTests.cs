/*
 * Checks the engine's core: the life of behaviours, routines, the handling of exceptions, partial
 * drawing and layout. Witness writes each call it receives to the shared heard list, which shows
 * both order and absence. Time moves by steps of a sixtieth of a second, so waits can be counted
 * exactly. The drawing tests compare a partly redrawn picture with a complete one made by Render
 * afterwards.
 */
namespace Orbelle.Engine.Tests;

public sealed class LifecycleTests : SceneTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_behaviour_hears_its_life_in_order_and_only_while_shown()
    {
        var watched = new SceneObject { Behaviours = [new Witness(heard)] };
        var screen = Scene.Add(new SceneObject { Active = false, Children = [watched] });
        // This step runs while the screen is hidden, so it must leave no "step" in the list.
        Step();
        screen.Active = true;
        Step(2);
        screen.Active = false;
        Step();
        screen.Active = true;
        Step();
        screen.Destroy();

        // "started" comes once, in the same step as the first "step", and does not return when the
        // screen is shown again. Destroying a visible object disables it first.
        Assert.Equal(
            "created enabled started step step disabled enabled step disabled destroyed", string.Join(' ', heard));
    }

    [Fact]
    public void A_routine_resumes_after_its_waits_and_ends_with_its_object()
    {
        var item = Scene.Add(new SceneObject());
        item.Run(Script());
        // A wait of 0.1 seconds is six steps, so after five the routine has not moved on.
        Step(5);
        Assert.Equal(["begun"], heard);
        Step();
        Assert.Equal(["begun", "waited"], heard);

        Step(30);
        Assert.Equal(0.5f, item.Opacity);
        // Hiding the object ends its routine for good, and showing it again does not resume it.
        // The tween already under way still runs to its end, so the opacity reaches 0 while
        // "finished" is never heard.
        item.Active = false;
        item.Active = true;
        Step(100);
        Assert.Equal(0, item.Opacity);
        Assert.DoesNotContain("finished", heard);

        IEnumerable<Wait> Script()
        {
            heard.Add("begun");
            yield return Wait.Seconds(0.1f);
            heard.Add("waited");
            yield return Wait.For(Tween.Over(1, t => item.Opacity = 1 - t));
            heard.Add("finished");
        }
    }

    [Fact]
    public void An_exception_is_reported_and_the_frame_goes_on()
    {
        Scene.After(0, () => throw new InvalidOperationException());
        Application.Current.Dispatcher.Enqueue(() => throw new InvalidOperationException());
        Scene.Attach(new Witness(heard));
        Step();

        // One fault comes from the timer and one from the dispatcher, and the behaviour still gets
        // its step after both.
        Assert.Equal(2, Faults.Count);
        Assert.Contains("step", heard);
        // Without this, the check in Dispose would fail the test.
        Faults.Clear();
    }

    [Fact]
    public void Only_what_changed_is_drawn_and_it_matches_a_full_redraw()
    {
        var dot = new Panel { Side = 100, Radius = Panel.Round, Colour = SKColors.Red };
        var behind = new Label("Behind", Plain) { Anchor = Anchor.Centre };
        Scene.Add(new Panel { Colour = SKColors.Navy, Children = [behind, dot] });
        using var shown = Render();
        using var canvas = new SKCanvas(shown);
        // With nothing moving, ten steps must not ask for a repaint.
        Step(10);
        Assert.False(Scene.NeedsDrawing);

        dot.Offset = new(200, 0);
        var repainted = Scene.Draw(canvas);

        // The repaint covers the dot's old and new place, 100 + 200 = 300 wide, with up to 100 to
        // spare for margins.
        Assert.InRange(repainted.Width, 300, 400);
        // Render marks everything as changed, so it may only come after the partial drawing it is
        // compared with.
        using var whole = Render();
        Assert.True(whole.GetPixelSpan().SequenceEqual(shown.GetPixelSpan()));
    }

    [Fact]
    public void A_large_repaint_split_into_strips_matches_one_drawn_at_once()
    {
        var card = new Panel { Width = 900, Height = 560, Radius = 60, Colour = SKColors.Gold, Offset = new(300, 200) };
        Scene.Add(new Panel
        {
            Colour = SKColors.Navy,
            Children =
            [
                new Panel { Side = 700, Radius = Panel.Round, Colour = SKColors.Teal, Offset = new(1100, 250) },
                card,
                new Label("Across every strip", Plain with { Size = 160 }) { Anchor = Anchor.Centre, Rotation = 80 },
            ],
        });
        using var window = SKSurface.Create(new SKImageInfo(1920, 1080));
        Step();
        Scene.Draw(window);
        using var whole = Render();
        // A picture has 1920 × 1080 × 4, over eight million, channel values, so 400 allows for a
        // few edge pixels only.
        Assert.InRange(Differing(whole, window), 0, 400);

        card.Offset = new(500, 300);
        var repainted = Scene.Draw(window);

        // The card's old and new places together span 1100 × 660, or 726,000 pixels. That is more
        // than a quarter of the window, 518,400, yet narrower than the window, so the repaint is
        // large but still partial.
        Assert.True(repainted.Width < 1920 && repainted.Height * repainted.Width >= 1920 * 270);
        using var moved = Render();
        Assert.InRange(Differing(moved, window), 0, 400);
    }

    [Fact]
    public void A_window_of_another_shape_stretches_the_layout()
    {
        SceneObject fixedSize = new() { Side = 200 }, one = new() { Grow = 1 }, three = new() { Grow = 3 };
        Scene.Add(new Row { Gap = 20, Padding = 60, Children = [fixedSize, one, three] });
        // The layout keeps its height of 1080 units, so a window of 1280 × 540 is 2560 units wide.
        Scene.Resize(new(1280, 540));
        Step();

        // Padding, gaps and the fixed 200 leave 2560 - 120 - 40 - 200 = 2200, shared 1 to 3 as 550
        // and 1650. The fixed square is centred in height at (1080 - 200) / 2 = 440, and the last
        // item ends at 2560 - 60 = 2500.
        Assert.Equal(SKRect.Create(60, 440, 200, 200), fixedSize.Bounds);
        Assert.Equal(SKRect.Create(280, 60, 550, 960), one.Bounds);
        Assert.Equal(2500, three.Bounds.Right);
    }

    private sealed class Witness(List<string> heard) : Behaviour
    {
        protected override void OnCreated() => heard.Add("created");

        protected override void OnEnabled() => heard.Add("enabled");

        protected override void OnStarted() => heard.Add("started");

        protected override void OnStep() => heard.Add("step");

        protected override void OnDisabled() => heard.Add("disabled");

        protected override void OnDestroyed() => heard.Add("destroyed");
    }

    /// <summary>
    /// How many channels of pixels differ at all; none may differ by much. Where a clip's edge cuts a slanted edge, the
    /// smoothing of that one row comes out a little different.
    /// </summary>
    private static int Differing(SKBitmap expected, SKSurface actual)
    {
        using var pixels = actual.PeekPixels();
        var wanted = expected.GetPixelSpan();
        var drawn = pixels.GetPixelSpan();
        var (differing, worst) = (0, 0);
        // Bytes are compared by index, so both pictures must have the same size and channel order.
        for (var i = 0; i < wanted.Length; i++)
        {
            var difference = Math.Abs(wanted[i] - drawn[i]);
            worst = Math.Max(worst, difference);
            differing += difference > 0 ? 1 : 0;
        }

        Assert.InRange(worst, 0, 64);
        return differing;
    }
}
