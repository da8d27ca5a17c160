namespace Orbelle;

/// <summary>Plays one number's frames once, between a fade in and a fade out, and then hides its image.</summary>
public sealed class AnimatedGif : FlipBook
{
    private bool fading;

    public int currentIdlnumber { get; init; }

    protected override void OnStarted()
    {
        Show(NumberFrame(imageRoot, currentIdlnumber));
        Run(Fade(image, 0, 1));
    }

    protected override void OnStep()
    {
        if (!fading && FrameIsDue() && !Turn(NumberFrame(imageRoot, currentIdlnumber)))
        {
            fading = true;
            StopRoutines();
            Run(Leave());
        }
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.For(Fade(image, 1, 0));
        image.Active = false;
    }
}
