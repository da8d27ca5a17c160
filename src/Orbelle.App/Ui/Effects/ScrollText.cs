namespace Orbelle;

/// <summary>Moves its object upwards or to the right, faster and faster, and then starts it again from afar.</summary>
public sealed class ScrollText : Behaviour
{
    public enum textDirection
    {
        Vertical,
        Horizantal,
    }

    public textDirection orintation { get; init; }

    public float startPosition { get; init; } = -400;

    public float resetPosition { get; init; } = 800;

    /// <summary>Units a second at the start of a pass.</summary>
    public int minSpeed { get; init; } = 10;

    public int maxSpeed { get; init; }

    /// <summary>What the speed gains in every step.</summary>
    public int speedInterval { get; init; }

    /// <summary>Whether it passes only once for each <see cref="restart"/>.</summary>
    public bool stopAtEnd { get; init; }

    public float scrollSpeed { get; private set; } = 10;

    public bool inProgess { get; private set; } = true;

    public float currentValue
    {
        get => orintation == textDirection.Horizantal ? Owner.Offset.X : -Owner.Offset.Y;
        private set => Owner.Offset = orintation == textDirection.Horizantal
            ? Owner.Offset with { X = value }
            : Owner.Offset with { Y = -value };
    }

    public void restart()
    {
        scrollSpeed = minSpeed;
        currentValue = startPosition;
        inProgess = true;
    }

    protected override void OnStarted() => scrollSpeed = minSpeed;

    protected override void OnStep()
    {
        if (stopAtEnd && !inProgess)
        {
            return;
        }

        currentValue += scrollSpeed * Application.StepSeconds;
        if (currentValue > resetPosition)
        {
            scrollSpeed = minSpeed;
            currentValue = startPosition;
            inProgess = false;
        }

        if (scrollSpeed < maxSpeed)
        {
            scrollSpeed += speedInterval;
        }
    }
}
