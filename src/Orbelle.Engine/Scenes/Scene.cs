namespace Orbelle.Engine;

/// <summary>
/// The root of the tree. It is laid out on 1920×1080 units and scaled to the window; a window of another shape adds
/// units in one direction. It tracks which part of the picture has changed since it was last drawn.
/// </summary>
public sealed class Scene : SceneObject
{
    public static readonly SKSize DesignSize = new(1920, 1080);

    private readonly Application application;
    private readonly Painter painter = new();
    private readonly Strips strips = new();
    private readonly List<SceneObject> stepping = [];
    private readonly HashSet<SceneObject> changed = [];
    private SKRect damage;
    private bool allDamaged = true;

    internal Scene(Application application)
    {
        this.application = application;
        IsShown = true;
        Resize(DesignSize.ToSizeI());
    }

    public SKSizeI PixelSize { get; private set; }

    public float PixelsPerUnit { get; private set; }

    public bool NeedsDrawing => allDamaged || NeedsLayout || changed.Count > 0;

    /// <summary>Whether nothing but decoration has changed since the last drawing: the host may slow down.</summary>
    public bool IsAtRest => !allDamaged && !NeedsLayout && changed.All(static item => item.IsDecoration);

    /// <summary>Rises whenever something was laid out anew.</summary>
    internal int LayoutVersion { get; private set; }

    public void Resize(SKSizeI pixels)
    {
        PixelSize = new(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        PixelsPerUnit = Math.Min(PixelSize.Width / DesignSize.Width, PixelSize.Height / DesignSize.Height);
        InvalidateLayout();
    }

    /// <summary>Makes the next <see cref="Draw(SKCanvas)"/> repaint everything, as a new surface needs.</summary>
    public void DamageAll() => allDamaged = true;

    /// <summary>Brings every shown object's <see cref="SceneObject.Bounds"/> up to date.</summary>
    public void UpdateLayout()
    {
        if (NeedsLayout)
        {
            Arrange(SKRect.Create(PixelSize.Width / PixelsPerUnit, PixelSize.Height / PixelsPerUnit));
            LayoutVersion++;
            allDamaged = true;
        }
    }

    /// <summary>Repaints what changed on a canvas that still holds the last picture, and answers that part.</summary>
    public SKRectI Draw(SKCanvas canvas)
    {
        UpdateLayout();
        var pixels = TakeDamage();
        Paint(canvas, pixels);
        return pixels;
    }

    /// <summary>
    /// Repaints what changed on a surface that still holds the last picture, and answers that part. A large part is
    /// recorded, then painted on several cores.
    /// </summary>
    public SKRectI Draw(SKSurface surface)
    {
        UpdateLayout();
        var pixels = TakeDamage();
        using var target = Strips.Worth(pixels) ? surface.PeekPixels() : null;
        if (target is null)
        {
            Paint(surface.Canvas, pixels);
            return pixels;
        }

        using var recorder = new SKPictureRecorder();
        Paint(recorder.BeginRecording(pixels, useRTree: true), pixels);
        using var picture = recorder.EndRecording();
        strips.Play(picture, target, pixels);
        return pixels;
    }

    internal void Damage(SceneObject item)
    {
        if (!allDamaged && changed.Add(item))
        {
            Include(item);
        }
    }

    internal void Advance()
    {
        stepping.Clear();
        Collect(stepping, shownOnly: true);
        foreach (var item in stepping)
        {
            item.Advance(application);
        }
    }

    private void Paint(SKCanvas canvas, SKRectI pixels)
    {
        if (pixels.IsEmpty)
        {
            return;
        }

        var saved = canvas.Save();
        canvas.ClipRect(pixels);
        canvas.Scale(PixelsPerUnit);
        painter.Begin(canvas, PixelsPerUnit);
        application.Guard(() => Render(painter));
        canvas.RestoreToCount(saved);
    }

    private SKRectI TakeDamage()
    {
        foreach (var item in changed)
        {
            Include(item);
        }

        var pixels = SKRectI.Create(PixelSize);
        if (!allDamaged)
        {
            var scaled = SKMatrix.CreateScale(PixelsPerUnit, PixelsPerUnit).MapRect(damage);
            pixels.Intersect(SKRectI.Ceiling(scaled, outwards: true));
        }

        changed.Clear();
        damage = SKRect.Empty;
        allDamaged = false;
        return pixels;
    }

    private void Include(SceneObject item)
    {
        var extent = item.Extent(item.ToScene);
        damage = damage.IsEmpty ? extent : SKRect.Union(damage, extent);
    }
}
