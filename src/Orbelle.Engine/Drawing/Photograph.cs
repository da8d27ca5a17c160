namespace Orbelle.Engine;

/// <summary>
/// Decoded pixels. They lie outside the managed heap, so the collector is told their weight: otherwise it would see no
/// reason to free the pictures that a player has long scrolled past.
/// </summary>
internal sealed class Photograph
{
    /// <summary>At its full weight every large picture would cost a full collection, and scrolling a frame.</summary>
    private const int Understatement = 3;

    private readonly SKImage image;
    private readonly long bytes;

    public Photograph(SKImage image)
    {
        (this.image, bytes) = (image, Math.Max(1, image.Info.BytesSize64 / Understatement));
        GC.AddMemoryPressure(bytes);
    }

    ~Photograph() => GC.RemoveMemoryPressure(bytes);

    public void Draw(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
