/*
 * Steps through the dance frames while animate is on, wrapping past the last index or rewinding
 * when a picture is missing, so the loop has no end.
 */
namespace Orbelle;

/// <summary>Loops the dance of the numbers.</summary>
public sealed class DansingNumbers() : FlipBook(NumberFrames.DanceRoot, NumberFrames.DanceStem)
{
    public int startingImageIndex { get; init; } = 1;

    public int imageMaxIndex { get; init; } = NumberFrames.DanceFrames;

    public bool animate { get; set; } = true;

    /// <summary>Setting it starts the dance again in the next step.</summary>
    public bool reset { get; set; }

    protected override void OnStep()
    {
        if (!animate)
        {
            return;
        }

        if (reset)
        {
            reset = false;
            Rewind(startingImageIndex);
        }

        if (FrameIsDue())
        {
            // Turn has already moved the index on, so with the defaults 62 becomes 1 here before
            // the path is built.
            imageIndex = imageIndex > imageMaxIndex ? startingImageIndex : imageIndex;
            if (!Turn($"{imageRoot}{imgStartName}({imageIndex})"))
            {
                Rewind(startingImageIndex);
            }
        }
    }
}
