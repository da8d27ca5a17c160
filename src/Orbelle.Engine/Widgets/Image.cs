namespace Orbelle.Engine;

/// <summary>Shows a picture, whole and in proportion, in the middle of its rectangle.</summary>
public class Image : SceneObject
{
    public Image()
    {
    }

    /// <summary>A square image of the picture at a resource path.</summary>
    public Image(string path, float side)
    {
        Picture = Application.Current.Resources.FindPicture(path)
            ?? throw new ArgumentException($"There is no picture at {path}.", nameof(path));
        Side = side;
    }

    public Picture? Picture
    {
        get;
        set => _ = Width is null || Height is null ? Relayout(ref field, value) : Redraw(ref field, value);
    }

    /// <summary>A colour that replaces the picture's own; icons are drawn in white for this.</summary>
    public SKColor? Tint { get; set => Redraw(ref field, value); }

    /// <summary>Whether the picture fills the rectangle and loses what sticks out.</summary>
    public bool Crops { get; set => Redraw(ref field, value); }

    /// <summary>Rounds the picture's corners.</summary>
    public float Radius { get; set => Redraw(ref field, value); }

    /// <summary>How much of it is shown, from 0 to 1, counted from the left.</summary>
    public float Fill { get; set => Redraw(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected override SKSize MeasureContent(float width)
    {
        var size = Picture?.Size ?? default;
        var scale = size.IsEmpty ? 0 : Height / size.Height ?? Math.Min(1, width / size.Width);
        return new(size.Width * scale, size.Height * scale);
    }

    protected override void Draw(Painter painter)
    {
        if (Picture is null)
        {
            return;
        }

        var inner = Padding.Shrink(Area);
        var place = Crops ? inner.AspectFill(Picture.Size) : inner.AspectFit(Picture.Size);
        var saved = painter.Canvas.Save();
        if (Crops || Radius > 0)
        {
            using var shape = new SKRoundRect(Crops ? inner : place, Radius);
            painter.Canvas.ClipRoundRect(shape, antialias: true);
        }

        if (Fill < 1)
        {
            painter.Canvas.ClipRect(place with { Right = place.Left + (place.Width * Fill) });
        }

        painter.Draw(Picture, place, Tint);
        painter.Canvas.RestoreToCount(saved);
    }
}
