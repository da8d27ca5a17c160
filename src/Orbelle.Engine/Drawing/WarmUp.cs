using Microsoft.AspNetCore.DataProtection;

namespace Orbelle.Engine;

/// <summary>
/// The first piece of art, the first text and the first secret each load a large library. A host calls
/// <see cref="Begin"/> first of all, so that this happens side by side while its window opens.
/// </summary>
public static class WarmUp
{
    private static ReadOnlySpan<byte> Art => """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <g transform="rotate(1)"><circle r="1" fill="#fff"/><path d="M0 0q1 1 2 0" stroke="#fff"/></g>
        </svg>
        """u8;

    public static void Begin()
    {
        Task.Run(() => Picture.FromSvg(() => new MemoryStream(Art.ToArray())).Raster(new(8, 8)));
        Task.Run(() => new TextLayout([new("Orbelle")], new(36, SKColors.White)));
        Task.Run(() => new EphemeralDataProtectionProvider().CreateProtector("").Protect(""));
    }
}
