namespace Orbelle.Engine;

// Offset, scale, rotation and opacity apply after layout, to the whole subtree, so animating them is cheap.
public partial class SceneObject
{
    /// <summary>How far a widget may draw outside its rectangle, for focus rings and tall letters.</summary>
    private const float Overhang = 16;

    public SKPoint Offset { get; set => Redraw(ref field, value); }

    /// <summary>The size factor, about the centre.</summary>
    public float Scale { get; set => Redraw(ref field, value); } = 1;

    /// <summary>Degrees clockwise, about the centre.</summary>
    public float Rotation { get; set => Redraw(ref field, value); }

    public float Opacity { get; set => Redraw(ref field, value); } = 1;

    public bool ClipsChildren { get; set => Redraw(ref field, value); }

    /// <summary>Whether it keeps the pointer and the keyboard from whatever lies under it.</summary>
    public bool BlocksInput { get; set => Relayout(ref field, value); }

    /// <summary>Decoration, and all under it, may be drawn at a lower rate while nothing else moves.</summary>
    public virtual bool IsDecoration { get => field || Parent is { IsDecoration: true }; init; }

    /// <summary>The rectangle in the scene's coordinates.</summary>
    public SKRect SceneBounds => ToScene.MapRect(Area);

    /// <summary>From its own coordinates to the scene's.</summary>
    public SKMatrix ToScene => Parent is null ? SKMatrix.Identity : Parent.ToScene.PreConcat(ToParent);

    internal SKMatrix ToParent
    {
        get
        {
            var matrix = SKMatrix.CreateTranslation(Bounds.Left + Offset.X, Bounds.Top + Offset.Y);
            return Scale == 1 && Rotation == 0 ? matrix : matrix
                .PreConcat(SKMatrix.CreateRotationDegrees(Rotation, Area.MidX, Area.MidY))
                .PreConcat(SKMatrix.CreateScale(Scale, Scale, Area.MidX, Area.MidY));
        }
    }

    /// <summary>Whether it paints every pixel of its rectangle, so that what lies under it need not be drawn.</summary>
    protected virtual bool IsOpaque => false;

    public SKPoint FromScene(SKPoint point) => ToScene.Invert().MapPoint(point);

    /// <summary>Draws the object itself, in its own coordinates, under its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>Draws over its children.</summary>
    protected virtual void DrawOver(Painter painter)
    {
    }

    /// <summary>Asks to be drawn again. Call it before the change, so that the old place is repainted too.</summary>
    protected void Invalidate()
    {
        if (IsShown)
        {
            Application.Current.Scene.Damage(this);
        }
    }

    /// <summary>The setter of a property that changes only the picture; answers whether the value changed.</summary>
    protected bool Redraw<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
        {
            return false;
        }

        Invalidate();
        property = value;
        return true;
    }

    /// <summary>All that the subtree may paint, given the matrix from this object to the scene.</summary>
    internal SKRect Extent(SKMatrix toScene)
    {
        var extent = toScene.MapRect(SKRect.Inflate(Area, Overhang, Overhang));
        foreach (var child in children)
        {
            if (child.Active && !ClipsChildren)
            {
                extent.Union(child.Extent(toScene.PreConcat(child.ToParent)));
            }
        }

        return extent;
    }

    internal void Render(Painter painter)
    {
        if (!Active || Opacity <= 0 || Scale == 0)
        {
            return;
        }

        var (canvas, outerOpacity) = (painter.Canvas, painter.Opacity);
        var saved = canvas.Save();
        canvas.Concat(ToParent);
        painter.Opacity *= Opacity;
        var inView = !canvas.QuickReject(SKRect.Inflate(Area, Overhang, Overhang));
        var cover = children.FindLastIndex(static child => child.CoversParent());
        if (inView && cover < 0)
        {
            Draw(painter);
        }

        if (ClipsChildren)
        {
            canvas.Save();
            canvas.ClipRect(Area);
        }

        for (var i = Math.Max(0, cover); i < children.Count && (inView || !ClipsChildren); i++)
        {
            children[i].Render(painter);
        }

        canvas.RestoreToCount(saved + 1);
        if (inView)
        {
            DrawOver(painter);
        }

        canvas.RestoreToCount(saved);
        painter.Opacity = outerOpacity;
    }

    private bool CoversParent() =>
        Active && Bounds == Parent!.Area && Opacity >= 1 && ToParent.IsIdentity
        && (IsOpaque || children.Exists(static child => child.CoversParent()));
}
