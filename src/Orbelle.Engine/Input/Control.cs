namespace Orbelle.Engine;

/// <summary>A widget that takes the pointer and the keyboard. Points arrive in its own coordinates.</summary>
public abstract class Control : SceneObject
{
    /// <summary>A disabled control is still drawn and still covers what is under it, but hears nothing.</summary>
    public bool Enabled { get; set => Restyle(ref field, value); } = true;

    public bool IsHovered { get; internal set => Restyle(ref field, value); }

    public bool IsPressed { get; protected internal set => Restyle(ref field, value); }

    public bool HasFocus { get; private set; }

    /// <summary>
    /// Whether it asks for the focus when it appears: always a text field, others for a keyboard user.
    /// </summary>
    public bool TakesFirstFocus { get; set; }

    /// <summary>The corner radius of its shape, which the focus ring follows.</summary>
    public float Radius { get; set => Redraw(ref field, value); }

    public virtual bool IsFocusable => true;

    internal bool CanFocus => Enabled && IsFocusable;

    /// <summary>Whether typing goes to it while it has the focus.</summary>
    protected internal virtual bool TakesText => false;

    /// <summary>Whether a drag that starts on it is its own; otherwise the drag scrolls the list around it.</summary>
    protected internal virtual bool HoldsDrag => false;

    public void Focus() => Application.Current.Input.Focused = this;

    protected internal virtual void OnPointerDown(SKPoint point)
    {
    }

    protected internal virtual void OnDrag(SKPoint point, SKPoint moved)
    {
    }

    protected internal virtual void OnDragEnded()
    {
    }

    /// <summary>The pointer went down and up on it without dragging.</summary>
    protected internal virtual void OnClick(SKPoint point)
    {
    }

    /// <summary>
    /// A key went down while it, or a control inside it, had the focus; true keeps the key from others.
    /// </summary>
    protected internal virtual bool OnKey(KeyPress press) => false;

    protected internal virtual void OnText(string text)
    {
    }

    /// <summary>The text that an input method is still composing; empty when it is done.</summary>
    protected internal virtual void OnComposition(string text)
    {
    }

    protected virtual void OnFocusChanged()
    {
    }

    /// <summary>It became enabled, hovered or pressed, or stopped being so.</summary>
    protected virtual void OnStateChanged()
    {
    }

    protected override void DrawOver(Painter painter)
    {
        if (HasFocus && Application.Current.Input is { ShowsFocus: true } input)
        {
            painter.Outline(SKRect.Inflate(Area, 7, 7), input.FocusColour, Radius + 7, 5);
        }
    }

    internal void SetFocus(bool focused)
    {
        Invalidate();
        if (HasFocus != focused)
        {
            HasFocus = focused;
            OnFocusChanged();
        }
    }

    private void Restyle(ref bool state, bool value)
    {
        if (Redraw(ref state, value))
        {
            OnStateChanged();
        }
    }
}
