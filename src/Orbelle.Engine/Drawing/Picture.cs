using Svg.Skia;

namespace Orbelle.Engine;

/// <summary>
/// Art or a photograph. It is rasterised for the size that it is shown at, and keeps its last rasters.
/// </summary>
public sealed class Picture
{
    public const long MostPixels = 50_000_000;

    private const int KeptRasters = 8;

    private readonly Lazy<(SKSize Size, Action<SKCanvas> Draw)> source;
    private readonly List<(SKSizeI Size, SKColor? Tint, SKImage Image)> rasters = [];

    private Picture(Func<(SKSize, Action<SKCanvas>)> load) => source = new(load);

    /// <summary>The resource path that it was loaded from; empty for any other picture.</summary>
    public string Path { get; internal set; } = "";

    public SKSize Size => source.Value.Size;

    /// <summary>A picture made by code, which draws on a canvas of <paramref name="size"/>.</summary>
    public static Picture Drawn(SKSize size, Action<SKCanvas> draw) => new(() => (size, draw));

    /// <summary>
    /// The picture in a file's bytes, upright; null when they are none, or too large to decode safely.
    /// </summary>
    public static Picture? Decode(byte[] bytes, long mostPixels = MostPixels)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > mostPixels)
        {
            return null;
        }

        using var encoded = SKImage.FromEncodedData(data);
        return encoded?.ToRasterImage(ensurePixelData: true) is { } image
            ? Drawn(new(image.Width, image.Height), new Photograph(image).Draw)
            : null;
    }

    /// <summary>A JPEG on white whose longer side has at most <paramref name="longestSide"/> pixels.</summary>
    public byte[] ToJpeg(int quality, int longestSide = int.MaxValue)
    {
        double longer = Math.Max(Size.Width, Size.Height);
        var size = new SKSizeI(Pixels(Size.Width), Pixels(Size.Height));
        using var image = Render(size, null, SKColors.White);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();

        int Pixels(float length) => Math.Max(1, (int)(length * Math.Min(longer, longestSide) / longer));
    }

    /// <summary>
    /// The picture at a size in pixels. It belongs to the picture: use it at once and do not keep it.
    /// </summary>
    public SKImage Raster(SKSizeI size, SKColor? tint = null)
    {
        // A raster that is used goes to the end, so the one that has gone unused longest is dropped first.
        var kept = rasters.FindIndex(raster => raster.Size == size && raster.Tint == tint);
        if (kept >= 0)
        {
            var raster = rasters[kept];
            rasters.RemoveAt(kept);
            rasters.Add(raster);
            return raster.Image;
        }

        if (rasters.Count == KeptRasters)
        {
            rasters[0].Image.Dispose();
            rasters.RemoveAt(0);
        }

        rasters.Add((size, tint, Render(size, tint, SKColors.Transparent)));
        return rasters[^1].Image;
    }

    /// <summary>Frees the rasters now; they are made again when the picture is next shown.</summary>
    public void Release()
    {
        rasters.ForEach(raster => raster.Image.Dispose());
        rasters.Clear();
    }

    internal static Picture FromSvg(Func<Stream> open) => new(() =>
    {
        using var stream = open();
        var art = new SKSvg().Load(stream) ?? throw new InvalidDataException("The art is not an SVG document.");
        return (art.CullRect.Size, canvas => canvas.DrawPicture(art));
    });

    private SKImage Render(SKSizeI size, SKColor? tint, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(background);
        surface.Canvas.Scale(size.Width / Size.Width, size.Height / Size.Height);
        source.Value.Draw(surface.Canvas);
        if (tint is { } colour)
        {
            surface.Canvas.DrawColor(colour, SKBlendMode.SrcIn);
        }

        return surface.Snapshot();
    }
}
