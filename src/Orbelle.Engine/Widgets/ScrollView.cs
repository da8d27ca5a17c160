namespace Orbelle.Engine;

/// <summary>A window onto content that is taller than itself, scrolled by drag, bar, wheel or keyboard.</summary>
public class ScrollView : Control
{
    /// <summary>
    /// The room at the right for the bar; as much is left free at the left, to keep the content centred.
    /// </summary>
    private const float Gutter = 28;
    private const float BarWidth = 10;
    private const float FocusRoom = 12;

    private readonly SceneObject content;
    private float? target;
    private bool? heldByBar;

    public ScrollView(SceneObject content)
    {
        this.content = Add(content);
        ClipsChildren = true;
        Padding = (Gutter, FocusRoom);
    }

    /// <summary>A drag ended, or a scroll by wheel or keyboard came to rest.</summary>
    public event Action? DragEnded;

    public SKColor BarColour { get; set; } = SKColors.White.Faded(0.25f);

    /// <summary>Whether content that does not fill the view stands at its bottom, like a conversation.</summary>
    public bool SinksToBottom { get; init; }

    /// <summary>How many units the content is scrolled down. The next layout brings it within the range.</summary>
    public float Scrolled
    {
        get;
        set
        {
            Redraw(ref field, value);
            content.Offset = new(0, -value);
        }
    }

    /// <summary>1 at the top and 0 at the bottom, as it is when nothing scrolls.</summary>
    public float Position
    {
        get
        {
            Application.Current.Scene.UpdateLayout();
            return Range > 0 ? 1 - (Scrolled / Range) : 0;
        }

        set
        {
            Application.Current.Scene.UpdateLayout();
            target = null;
            Scrolled = Range * (1 - Math.Clamp(value, 0, 1));
        }
    }

    /// <summary>How far the content can scroll.</summary>
    public float Range { get; private set; }

    /// <summary>With controls inside it, it scrolls as the focus moves over them.</summary>
    public override bool IsFocusable =>
        Range > 0 && !content.Subtree(shownOnly: true).Exists(item => item is Control { IsFocusable: true });

    protected internal override bool HoldsDrag => Range > 0;

    private float ThumbHeight => Math.Max(60, Area.Height * Area.Height / (Area.Height + Range));

    /// <summary>Scrolls smoothly by a distance, as the wheel does.</summary>
    public void Glide(float distance) => target = Within((target ?? Scrolled) + distance);

    /// <summary>
    /// Moves the view with content that was added or removed above it, so that nothing seems to move.
    /// </summary>
    public void Shift(float distance)
    {
        Scrolled += distance;
        target += distance;
    }

    /// <summary>Glides until <paramref name="item"/> is in view.</summary>
    public void Reveal(SceneObject item)
    {
        var place = content.ToScene.Invert().MapRect(item.SceneBounds);
        var lowest = place.Bottom + Padding.Vertical - Area.Height;
        target = Within(Math.Min(Math.Max(target ?? Scrolled, lowest), place.Top));
    }

    protected internal override void OnPointerDown(SKPoint point) => target = null;

    protected internal override void OnDrag(SKPoint point, SKPoint moved)
    {
        target = null;
        heldByBar ??= point.X - moved.X > Area.Right - Gutter;
        Scrolled = Within(Scrolled + (moved.Y * (heldByBar.Value ? Range / (Area.Height - ThumbHeight) : -1)));
    }

    protected internal override void OnDragEnded()
    {
        heldByBar = null;
        DragEnded?.Invoke();
    }

    protected internal override bool OnKey(KeyPress press)
    {
        var distance = press.Key switch
        {
            Key.PageUp => Area.Height * -0.8f,
            Key.PageDown => Area.Height * 0.8f,
            Key.Up when HasFocus && Scrolled > 0 => -140,
            Key.Down when HasFocus && Scrolled < Range => 140,
            _ => 0,
        };
        if (distance != 0)
        {
            Glide(distance);
        }

        return distance != 0;
    }

    protected override void OnShownChanged() => target = null;

    protected override void OnStep()
    {
        if (target is not { } goal)
        {
            return;
        }

        goal = Within(goal);
        var arrived = Math.Abs(goal - Scrolled) < 2;
        Scrolled = arrived ? goal : float.Lerp(Scrolled, goal, 0.3f);
        if (arrived)
        {
            target = null;
            DragEnded?.Invoke();
        }
    }

    protected override void ArrangeContent(SKRect inner)
    {
        var height = content.Measure(inner.Width).Height;
        var top = SinksToBottom ? Math.Max(inner.Top, inner.Bottom - height) : inner.Top;
        content.Arrange(SKRect.Create(inner.Left, top, inner.Width, height));
        Range = Math.Max(0, height - inner.Height);
        Scrolled = Within(Scrolled);
    }

    protected override void DrawOver(Painter painter)
    {
        base.DrawOver(painter);
        if (Range > 0)
        {
            var top = (Area.Height - ThumbHeight) * Scrolled / Range;
            painter.Fill(SKRect.Create(Area.Right - BarWidth, top, BarWidth, ThumbHeight), BarColour, BarWidth);
        }
    }

    private float Within(float scrolled) => Math.Clamp(scrolled, 0, Range);
}
