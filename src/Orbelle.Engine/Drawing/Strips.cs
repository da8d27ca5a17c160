namespace Orbelle.Engine;

/// <summary>
/// Plays a recorded picture over a surface's pixels in horizontal strips, side by side on several cores. A large
/// repaint is mostly fills and blits, which split well by rows; recording it first keeps the widgets on one thread.
/// </summary>
internal sealed class Strips
{
    /// <summary>Below this many pixels a repaint is drawn directly, as splitting it costs more than it saves.</summary>
    private const int SmallestSplit = 1920 * 270;

    private const int FewestRows = 16;

    private static readonly int Count = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    // A surface for each strip, all over the same pixels; each draws only inside its own rows.
    private SKSurface[] surfaces = [];
    private (nint Pixels, SKImageInfo Info, int RowBytes) over;

    public static bool Worth(SKRectI area) =>
        Count > 1 && area.Height >= Count * FewestRows && (long)area.Width * area.Height >= SmallestSplit;

    /// <summary>Paints a picture recorded in pixel coordinates into one part of the pixels.</summary>
    public void Play(SKPicture picture, SKPixmap pixels, SKRectI area)
    {
        Fit(pixels);
        Parallel.For(0, Count, strip =>
        {
            var (top, bottom) = (Row(area, strip), Row(area, strip + 1));
            var canvas = surfaces[strip].Canvas;
            var saved = canvas.Save();
            canvas.ClipRect(SKRect.Create(area.Left, top, area.Width, bottom - top));
            canvas.DrawPicture(picture);
            canvas.RestoreToCount(saved);
        });
    }

    private static int Row(SKRectI area, int strip) => area.Top + (strip * area.Height / Count);

    private void Fit(SKPixmap pixels)
    {
        var target = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (over != target)
        {
            Array.ForEach(surfaces, static surface => surface.Dispose());
            var (address, info, rowBytes) = over = target;
            surfaces = [.. Enumerable.Range(0, Count).Select(_ => SKSurface.Create(info, address, rowBytes))];
        }
    }
}
