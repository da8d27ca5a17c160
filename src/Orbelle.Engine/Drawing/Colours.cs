/*
 * Derives colours by blending or scaling channels, with fractions cut off, not rounded.
 */
namespace Orbelle.Engine;

/// <summary>Shades of a colour.</summary>
public static class Colours
{
    public static SKColor Mix(this SKColor from, SKColor to, float amount) => new(
        (byte)float.Lerp(from.Red, to.Red, amount),
        (byte)float.Lerp(from.Green, to.Green, amount),
        (byte)float.Lerp(from.Blue, to.Blue, amount),
        (byte)float.Lerp(from.Alpha, to.Alpha, amount));

    /// <summary>
    /// White is opaque, so a see-through colour also grows more solid: alpha 100 at 0.5 becomes
    /// 177.
    /// </summary>
    public static SKColor Lighter(this SKColor colour, float amount) => colour.Mix(SKColors.White, amount);

    public static SKColor Darker(this SKColor colour, float amount) => colour.Mix(SKColors.Black, amount);

    /// <summary>
    /// Scales the present alpha: 128 at 0.5 gives 64.
    /// </summary>
    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(colour.Alpha * opacity));
}
