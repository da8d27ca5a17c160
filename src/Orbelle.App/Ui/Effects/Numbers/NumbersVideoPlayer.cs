namespace Orbelle;

/// <summary>Now and then shows a random clip, half transparent, through a <see cref="ClipPlayer"/>.</summary>
public sealed class NumbersVideoPlayer(ClipPlayer player, IReadOnlyList<string> clips) : Behaviour
{
    private const float ShownOpacity = 0.5f;

    private float waitingTime = 5;
    private float elapsedTime;
    private bool fading;

    public bool animate { get; set; } = true;

    public bool isLooping { get; init; }

    /// <summary>The area that <see cref="SpawnCube"/> chooses from; the image's parent unless set.</summary>
    public SceneObject? rt { get; init; }

    private Image rawImage => player.image;

    private static Random Random => Application.Current.Random;

    /// <summary>Moves the clip to a random place.</summary>
    public void SpawnCube()
    {
        var (room, now) = ((rt ?? rawImage.Parent!).SceneBounds, rawImage.SceneBounds);
        rawImage.Offset += new SKPoint(
            room.Left + (room.Width * Random.NextSingle()) - now.MidX,
            room.Top + (room.Height * Random.NextSingle()) - now.MidY);
    }

    protected override void OnEnabled() => ChooseClip();

    protected override void OnStarted()
    {
        player.Ended += OnClipEnded;
        player.IsLooping = isLooping;
        rawImage.Opacity = ShownOpacity;
        player.Play();
    }

    protected override void OnStep()
    {
        if (animate && !fading && (elapsedTime += Application.StepSeconds) >= waitingTime)
        {
            elapsedTime = 0;
            waitingTime = Random.Next(Random.Next(7, 15), 35);
            fading = true;
            ChooseClip();
            Run(Appear());
        }
    }

    // Hiding it ends the fade or the clip that it was waiting for, so it comes back between two clips.
    protected override void OnDisabled()
    {
        rawImage.Opacity = 0;
        fading = false;
    }

    private void ChooseClip() => player.Load(clips[Random.Next(clips.Count)]);

    private void OnClipEnded()
    {
        if (animate)
        {
            fading = true;
            Run(Disappear());
        }
    }

    private IEnumerable<Wait> Appear()
    {
        yield return Wait.For(FlipBook.Fade(rawImage, 0, ShownOpacity));
        player.Play();
    }

    private IEnumerable<Wait> Disappear()
    {
        yield return Wait.For(FlipBook.Fade(rawImage, ShownOpacity, 0));
        fading = false;
    }
}
