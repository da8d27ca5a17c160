namespace Orbelle;

/// <summary>How a number holds itself in one frame.</summary>
/// <param name="Lift">How far it has jumped, in its own units.</param>
/// <param name="Lean">Degrees clockwise, about its middle.</param>
/// <param name="Squash">How much shorter and wider it is, as a fraction.</param>
/// <param name="Smiles">Whether its eyes are shut with joy.</param>
public readonly record struct NumberPose(float Lift = 0, float Lean = 0, float Squash = 0, bool Smiles = false);

/// <summary>Draws a digit as a character: one fat stroke with eyes and feet.</summary>
public static class NumberFigure
{
    /// <summary>The side of the square that holds a figure in any pose.</summary>
    public const float Side = 240;

    // Each stroke lies about the figure's middle; the eyes sit on its top, so far to the right.
    private static readonly (string Stroke, float Eyes, SKColor Colour)[] Digits =
    [
        ("M0-50C44-50 44 50 0 50C-44 50-44-50 0-50Z", 0, Theme.Highlight),
        ("M-24-28 4-50V50M-22 50H28", 2, Theme.Orange),
        ("M-30-26C-26-60 32-58 30-22C29 2-30 22-30 50H32", 0, Theme.Purple),
        ("M-28-36C-4-64 34-46 26-20Q22-4-2-2C44-2 42 50-2 50Q-20 50-30 38", 0, Theme.Green),
        ("M18 50V-50L-38 22H38", 12, Theme.Pink),
        ("M28-50H-22L-26-6C44-32 50 50-4 50Q-20 50-30 40", 2, Theme.Blue),
        ("M22-48C-24-60-34-10-32 18C-30 62 32 60 32 20C32-16-24-16-32 16", 4, Theme.Orange),
        ("M-32-50H34Q2-6-8 50", 0, Theme.Purple),
        ("M0-4C-36-8-34-50 0-50C34-50 36-8 0-4C-44 0-42 50 0 50C42 50 44 0 0-4Z", 0, Theme.Green),
        ("M-22 48C24 60 34 10 32-18C30-62-32-60-32-20C-32 16 24 16 32-16", 0, Theme.Pink),
    ];

    /// <summary>Draws it in the square whose corner is the canvas's origin.</summary>
    public static void Draw(SKCanvas canvas, int digit, NumberPose pose)
    {
        var (stroke, eyes, colour) = Digits[digit];
        using var paint = new SKPaint { IsAntialias = true };
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var body = SKPath.ParseSvgPathData(stroke);
        canvas.Save();
        canvas.DrawOval(Side / 2, 226, 56 - (pose.Lift / 2), 8, Brush(Theme.Well));
        canvas.Translate(Side / 2, 146 - pose.Lift);
        canvas.RotateDegrees(pose.Lean);
        canvas.Scale(1 + pose.Squash, 1 - pose.Squash, 0, 80);
        foreach (var side in (float[])[-1, 1])
        {
            canvas.DrawOval(side * 19, 72, 16, 9, Brush(Theme.Star));
        }

        canvas.DrawPath(body, Brush(colour, 31));
        foreach (var x in (float[])[eyes - 15, eyes + 15])
        {
            canvas.DrawCircle(x, -58, 16, Brush(Theme.Text));
            if (pose.Smiles)
            {
                canvas.DrawArc(new(x - 8, -62, x + 8, -46), 200, 140, useCenter: false, Brush(Theme.Well, 4.5f));
            }
            else
            {
                canvas.DrawCircle(x, -56, 8, Brush(Theme.Well));
                canvas.DrawCircle(x + 3, -59, 2.6f, Brush(Theme.Text));
            }
        }

        canvas.Restore();

        SKPaint Brush(SKColor ink, float width = 0)
        {
            paint.Color = ink;
            paint.IsStroke = width > 0;
            paint.StrokeWidth = width;
            return paint;
        }
    }
}
