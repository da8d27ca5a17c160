namespace Orbelle.Engine;

/// <summary>The canvas as a widget sees it: in the widget's own units, with its ancestors' opacity applied.</summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private readonly SKPaint paint = new() { IsAntialias = true };

    public SKCanvas Canvas { get; private set; } = null!;

    public float PixelsPerUnit { get; private set; }

    internal float Opacity { get; set; }

    /// <summary>The shared paint, set to fill in a colour, or to stroke. It is valid until the next call.</summary>
    public SKPaint Brush(SKColor colour, float stroke = 0)
    {
        paint.Color = colour.WithAlpha((byte)(colour.Alpha * Math.Min(1, Opacity)));
        paint.IsStroke = stroke > 0;
        paint.StrokeWidth = stroke;
        return paint;
    }

    /// <summary>Fills a rectangle; a radius of more than half its shorter side makes a pill.</summary>
    public void Fill(SKRect area, SKColor colour, float radius = 0) => Shape(area, colour, radius, 0);

    public void Outline(SKRect area, SKColor colour, float radius, float stroke) => Shape(area, colour, radius, stroke);

    /// <summary>Draws a picture stretched over an area; a tint replaces its colours and keeps its shape.</summary>
    public void Draw(Picture picture, SKRect area, SKColor? tint = null)
    {
        var size = new SKSize(area.Width * PixelsPerUnit, area.Height * PixelsPerUnit).ToSizeI();
        if (size.Width < 1 || size.Height < 1)
        {
            return;
        }

        var image = picture.Raster(size, tint?.WithAlpha(255));
        var brush = Brush(tint ?? SKColors.White);
        var matrix = Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.ScaleX != PixelsPerUnit)
        {
            Canvas.DrawImage(image, area, Smooth, brush);
            return;
        }

        // On whole pixels the raster is copied as it is, which is both sharper and much faster.
        var corner = SKPointI.Round(matrix.MapPoint(area.Location));
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, brush);
        Canvas.SetMatrix(matrix);
    }

    internal void Begin(SKCanvas canvas, float pixelsPerUnit) =>
        (Canvas, PixelsPerUnit, Opacity) = (canvas, pixelsPerUnit, 1);

    private void Shape(SKRect area, SKColor colour, float radius, float stroke)
    {
        if (colour.Alpha > 0 && area.Width > 0 && area.Height > 0)
        {
            radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
            Canvas.DrawRoundRect(area, radius, radius, Brush(colour, stroke));
        }
    }
}
