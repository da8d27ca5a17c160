/*
 * Places three bubbles at random for each question and then moves them one step per call of
 * MoveTxtObj. Show sets the texts, directions and positions; the bubbles and their directions are
 * matched by index. Offsets count from the middle, and Reach gives the furthest offset on each
 * axis at which a bubble still fits.
 */
namespace Orbelle;

/// <summary>Two numbers and an operator on bubbles that drift about and bounce off the edges.</summary>
public sealed class MovingNumberScreen : DisplayArea
{
    /// <summary>Units in every frame.</summary>
    private const float speed = 2;

    private const int PlacementTries = 100;

    /// <summary>
    /// Used for the bubbles' size, for Reach and for the overlap test, which therefore stay in
    /// agreement.
    /// </summary>
    private static readonly SKSize Bubble = new(230, 150);

    private readonly Panel[] txtObjects;
    private readonly SKPoint[] directions = new SKPoint[3];

    public MovingNumberScreen()
        : base("MovingNumberScreen")
    {
        Colour = Theme.Well;
        txtObjects = [NewBubble(Theme.Green), NewBubble(Theme.Quiet), NewBubble(Theme.Purple)];
    }

    /// <summary>How far a bubble may be from the middle.</summary>
    private SKPoint Reach => new(
        Math.Max(0, (Area.Width - Padding.Horizontal - Bubble.Width) / 2),
        Math.Max(0, (Area.Height - Padding.Vertical - Bubble.Height) / 2));

    /// <summary>
    /// Needs at least three texts, one for each bubble.
    /// </summary>
    public void Show(params string[] texts)
    {
        // Reach depends on the area's size, so the layout has to be current before bubbles are
        // placed.
        Application.Current.Scene.UpdateLayout();
        foreach (var (index, bubble) in txtObjects.Index())
        {
            ((Label)bubble.Children[0]).Text = texts[index];
            var (x, y) = (SecondaryFunctions.Draw(-1, 1), SecondaryFunctions.Draw(-1, 1));
            // A draw of (0, 0) would leave the bubble standing still, so it gets (-2, 2) instead.
            directions[index] = (x, y) == (0, 0) ? new(-speed, speed) : new(x * speed, y * speed);
            CreateRandomPosition(bubble);
            bubble.Pop();
        }
    }

    /// <summary>Moves every bubble one step.</summary>
    public void MoveTxtObj()
    {
        var reach = Reach;
        for (var i = 0; i < txtObjects.Length; i++)
        {
            var (x, stepX) = Bounce(txtObjects[i].Offset.X, directions[i].X, reach.X);
            var (y, stepY) = Bounce(txtObjects[i].Offset.Y, directions[i].Y, reach.Y);
            txtObjects[i].Offset = new(x, y);
            directions[i] = new(stepX, stepY);
        }
    }

    // The clamp also brings a bubble back in when the window shrinks.
    private static (float Place, float Step) Bounce(float place, float step, float reach)
    {
        if (place >= reach)
        {
            // The sign is set, not flipped, so a bubble at the edge always heads inwards. With a
            // reach of 300, a bubble at 299 moving by 2 is clamped to 300; the next call turns the
            // step to -2 and puts it at 298.
            step = -Math.Abs(step);
        }
        else if (place <= -reach)
        {
            step = Math.Abs(step);
        }

        return (Math.Clamp(place + step, -reach, reach), step);
    }

    /// <summary>
    /// Draws again while the bubble overlaps another, at most 100 times after the first draw; the
    /// last place is kept even if it overlaps, so a small window cannot hang the loop. Bubbles
    /// later in the array still count at their previous places.
    /// </summary>
    private void CreateRandomPosition(Panel bubble)
    {
        var tries = 0;
        do
        {
            bubble.Offset = new(Within(Reach.X), Within(Reach.Y));
        }
        while (++tries <= PlacementTries && CheckCoordinates(bubble));

        static float Within(float reach) => float.Lerp(-reach, reach, Application.Current.Random.NextSingle());
    }

    /// <summary>Whether the bubble overlaps another.</summary>
    private bool CheckCoordinates(Panel bubble) => Array.Exists(txtObjects, other => other != bubble
        && Math.Abs(other.Offset.X - bubble.Offset.X) < Bubble.Width
        && Math.Abs(other.Offset.Y - bubble.Offset.Y) < Bubble.Height);

    private Panel NewBubble(SKColor colour) => Add(new Panel
    {
        Colour = colour,
        Radius = Round,
        Width = Bubble.Width,
        Height = Bubble.Height,
        Padding = (24, 0),
        Children = [Number(100)],
    });
}
