using SDL;
using static SDL.SDL3;

namespace Orbelle.Desktop;

/// <summary>The native window. The scene is drawn straight into its pixels, so no graphics card is needed.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int IconSide = 128;
    private static readonly SKSizeI FirstSize = new(1280, 720);
    private static readonly SKSizeI SmallestSize = new(960, 540);

    private readonly SDL_Window* handle;
    private SKSurface? surface;
    private (nint Pixels, SKSizeI Size) drawnOn;
    private bool exposed;

    public GameWindow(string title)
    {
        SDL_SetAppMetadata("Orbelle", (string?)null, "orbelle");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Trying Wayland where there is none makes its library complain on the console.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a desktop SDL falls back on drivers whose windows nobody can see.
        var driver = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? SDL_GetCurrentVideoDriver() : null;
        if (driver is null or "offscreen" or "dummy" or "evdev")
        {
            throw new LaunchException("There is no display to open a window on.");
        }

        // These two can show plain memory. Wayland and macOS cannot, so there SDL uploads the pixels as a texture.
        if (driver is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var size = OpeningSize();
        handle = SDL_CreateWindow(
            title,
            size.Width,
            size.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (handle is null || SDL_GetWindowSurface(handle) is null)
        {
            throw new LaunchException($"The window could not be opened: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(handle, SmallestSize.Width, SmallestSize.Height);
    }

    public bool IsVisible => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    /// <summary>Pixels in one of the window's own coordinates; more than 1 on some high-DPI displays.</summary>
    private float Density => SDL_GetWindowPixelDensity(handle);

    public void SetIcon(Picture picture)
    {
        using var pixels = picture.Raster(new(IconSide, IconSide)).PeekPixels();
        using var plain = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        pixels.ReadPixels(plain.Info, plain.GetPixels(), plain.RowBytes);
        var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, plain.GetPixels(), plain.RowBytes);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Draws what changed in the scene and shows just that part; does nothing when nothing changed.</summary>
    public void Present(Scene scene)
    {
        if (!IsVisible || !(exposed || scene.NeedsDrawing) || Fit(scene) is not { } drawn)
        {
            return;
        }

        var changed = scene.Draw(drawn);
        var area = ToNative(exposed ? SKRectI.Create(scene.PixelSize) : changed);
        exposed = false;
        if (area.w > 0 && area.h > 0)
        {
            SDL_UpdateWindowSurfaceRects(handle, &area, 1);
        }
    }

    /// <summary>Gives the scene the window's size, and answers the surface over the window's pixels.</summary>
    public SKSurface? Fit(Scene scene)
    {
        var native = SDL_GetWindowSurface(handle);
        if (native is null)
        {
            return null;
        }

        var size = new SKSizeI(native->w, native->h);
        if (drawnOn != (native->pixels, size))
        {
            drawnOn = (native->pixels, size);
            surface?.Dispose();
            var format = new SKImageInfo(size.Width, size.Height, ColourType(native->format), SKAlphaType.Premul);
            surface = SKSurface.Create(format, native->pixels, native->pitch);
            scene.Resize(size);
            scene.DamageAll();
        }

        return surface;
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static SKSizeI OpeningSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = Math.Min(scale, Math.Min((float)room.w / FirstSize.Width, (float)room.h / FirstSize.Height));
        }

        return new SKSize(FirstSize.Width * scale, FirstSize.Height * scale).ToSizeI();
    }

    private static SKColorType ColourType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new LaunchException("The display must be set to 16, 24, 30 or 32 bits of colour."),
    };

    private static SDL_Rect ToNative(SKRectI area) =>
        new() { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
}
