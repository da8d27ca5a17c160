/*
 * Shows one message at a time: Show starts Play as a routine, which hides the panel after its last
 * fade, so 3 seconds of staying take about 5 in all.
 */
namespace Orbelle;

/// <summary>A line that fades in above everything, stays and fades out. A new one replaces the last.</summary>
public sealed class Toast : Panel
{
    private const float FadeSeconds = 1;

    private readonly Label label = new("", Theme.Body) { Wraps = true, MaxLines = 3, Alignment = Align.Centre };

    public Toast()
    {
        Colour = SKColors.Black;
        Radius = 44;
        Padding = (48, 24);
        MaxWidth = Theme.ContentWidth;
        Anchor = Anchor.Bottom;
        Margin = new(Bottom: Theme.TabBarHeight + 48);
        Add(label);
    }

    public void Show(string text, int seconds)
    {
        // Read before Active is set: a toast replaced at opacity 0.5 fades in from there, a hidden
        // one from 0.
        var from = Active ? Opacity : 0;
        // Otherwise the previous routine would keep changing Opacity and hide the new text early.
        StopRoutines();
        label.Text = text;
        Active = true;
        Run(Play(from, seconds));
    }

    private IEnumerable<Wait> Play(float from, int seconds)
    {
        yield return Wait.For(Tween.Over(FadeSeconds, t => Opacity = float.Lerp(from, 1, t)));
        yield return Wait.Seconds(seconds);
        yield return Wait.For(Tween.Over(FadeSeconds, t => Opacity = 1 - t));
        Active = false;
    }
}
