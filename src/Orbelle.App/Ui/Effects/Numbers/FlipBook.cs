namespace Orbelle;

/// <summary>Shows numbered frames from the resources on its image in turn. A missing frame is the end.</summary>
public abstract class FlipBook(string root, string stem) : Behaviour
{
    private const float FadeSeconds = 2;

    private int stepsPassed;

    protected FlipBook()
        : this(NumberFrames.IdleRoot, NumberFrames.IdleStem)
    {
    }

    public Image image => (Image)Owner;

    public string imageRoot { get; init; } = root;

    public string imgStartName { get; init; } = stem;

    /// <summary>The frame that comes next.</summary>
    public int imageIndex { get; protected set; } = 1;

    public int indexSteps { get; init; } = 1;

    /// <summary>The seconds between two frames.</summary>
    public float framePerSec { get; init; } = 0.3f;

    /// <summary>A routine that takes an object from one opacity to another.</summary>
    public static IEnumerable<Wait> Fade(SceneObject target, float from, float to) =>
        Tween.Over(FadeSeconds, progress => target.Opacity = float.Lerp(from, to, progress));

    protected override void OnCreated() => NumberFrames.Provide();

    /// <summary>Counts this step, and answers whether it is time for a frame.</summary>
    protected bool FrameIsDue()
    {
        var due = ++stepsPassed >= MathF.Round(framePerSec * Application.StepsPerSecond);
        stepsPassed = due ? 0 : stepsPassed;
        return due;
    }

    protected void Rewind(int index)
    {
        imageIndex = index;
        stepsPassed = 0;
    }

    protected string NumberFrame(string folder, int number) => $"{folder}{number}/{imgStartName}{imageIndex:000}";

    /// <summary>Shows a frame and moves on; false when there is none.</summary>
    protected bool Turn(string path)
    {
        var found = Show(path);
        imageIndex += found ? indexSteps : 0;
        return found;
    }

    protected bool Show(string path)
    {
        if (Pictures.Find(path) is not { } frame)
        {
            return false;
        }

        // Hundreds of frames would fill the memory, and drawing one again is cheap.
        image.Picture?.Release();
        image.Picture = frame;
        return true;
    }
}
