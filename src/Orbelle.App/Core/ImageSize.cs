namespace Orbelle;

/// <summary>The longest side of a picture, in pixels; <see cref="Origin"/> leaves the picture as it is.</summary>
public enum ImageSize
{
    Origin = 0,
    Size_1024 = 1024,
    Size_512 = 512,
    Size_256 = 256,
    Size_128 = 128,
}

/// <summary>What an <see cref="ImageSize"/> means for scaling.</summary>
public static class ImageSizeExtensions
{
    public static int LongestSide(this ImageSize size) => size == ImageSize.Origin ? int.MaxValue : (int)size;
}
