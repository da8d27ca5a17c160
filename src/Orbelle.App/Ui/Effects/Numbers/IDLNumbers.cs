namespace Orbelle;

/// <summary>Brings on the numbers from 0 to 9 in turn: each fades in, plays its frames and fades out.</summary>
public sealed class IDLNumbers : FlipBook
{
    private const int MaxIdlnumber = 9;

    private bool inFade = true;
    private bool isWaiting;
    private float totalPassedTime;

    public string imageRootEnd { get; init; } = NumberFrames.EndRoot;

    /// <summary>Whether the very first frame comes from <see cref="imageRootEnd"/>.</summary>
    public bool isEnd { get; init; }

    public int startingImageIndex { get; init; } = 1;

    public float waitBetweenNumbers { get; init; } = 5;

    public int currentIdlnumber { get; set; }

    public bool animate { get; set; } = true;

    /// <summary>Setting it starts again from 0 in the next step.</summary>
    public bool reset { get; set; }

    protected override void OnStarted()
    {
        Show(NumberFrame(isEnd ? imageRootEnd : imageRoot, currentIdlnumber));
        Run(FadeTo(1));
    }

    protected override void OnStep()
    {
        if (inFade || !animate)
        {
            return;
        }

        if (reset)
        {
            reset = false;
            Begin(0);
        }

        if (isWaiting)
        {
            totalPassedTime += Application.StepSeconds;
            if (totalPassedTime > waitBetweenNumbers)
            {
                isWaiting = false;
                Run(FadeTo(1));
                Turn(NumberFrame(imageRoot, currentIdlnumber));
            }
        }
        else if (FrameIsDue() && !Turn(NumberFrame(imageRoot, currentIdlnumber)))
        {
            Begin(currentIdlnumber < MaxIdlnumber ? currentIdlnumber + 1 : 0);
            isWaiting = true;
            Run(FadeTo(0));
        }
    }

    // Hiding it cuts a fade short, and it must not go on waiting for that fade's end.
    protected override void OnDisabled() => inFade = false;

    private void Begin(int number)
    {
        currentIdlnumber = number;
        totalPassedTime = 0;
        Rewind(startingImageIndex);
    }

    private IEnumerable<Wait> FadeTo(float opacity)
    {
        inFade = true;
        yield return Wait.For(Fade(image, 1 - opacity, opacity));
        inFade = false;
    }
}
