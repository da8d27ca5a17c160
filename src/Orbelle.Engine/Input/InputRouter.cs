namespace Orbelle.Engine;

/// <summary>Takes the host's pointer and keyboard events to the controls. Points arrive in window pixels.</summary>
public sealed partial class InputRouter(Application application)
{
    private const float UnitsPerNotch = 140;

    private Control? hovered;
    private Control? held;
    private SKPoint? pointer;
    private SKPoint heldAt;
    private bool dragging;

    /// <summary>How many pixels a held pointer moves before it drags instead of clicking.</summary>
    public int DragThreshold { get; set; } = 10;

    private Scene Scene => application.Scene;

    public void PointerMoved(SKPoint pixel) => application.Guard(() =>
    {
        var before = pointer ?? pixel;
        pointer = pixel;
        if (held is not null && !dragging && SKPoint.Distance(pixel, heldAt) > DragThreshold)
        {
            before = heldAt;
            StartDrag(held);
        }

        if (held is not null && dragging)
        {
            held.OnDrag(held.FromScene(ToUnits(pixel)), ToUnits(pixel - before));
        }

        Hover();
    });

    public void PointerDown(SKPoint pixel) => application.Guard(() =>
    {
        Release();
        (pointer, heldAt, ShowsFocus) = (pixel, pixel, false);
        held = ControlAt(pixel);
        if (held is { IsFocusable: true } || held is null)
        {
            Focused = held;
        }

        if (held is not null)
        {
            held.IsPressed = true;
            held.OnPointerDown(held.FromScene(ToUnits(pixel)));
        }
    });

    public void PointerUp(SKPoint pixel) => application.Guard(() =>
    {
        var clicked = !dragging && held == ControlAt(pixel) ? held : null;
        Release();
        clicked?.OnClick(clicked.FromScene(ToUnits(pixel)));
    });

    /// <summary>The mouse left the window, or the finger the screen.</summary>
    public void PointerLeft() => application.Guard(() =>
    {
        pointer = null;
        Release();
        Hover();
    });

    /// <summary>The wheel turned; positive notches scroll up.</summary>
    public void Wheel(SKPoint pixel, float notches) => application.Guard(() =>
        HitTest(pixel)?.Enclosing<ScrollView>()?.Glide(-notches * UnitsPerNotch));

    /// <summary>What a press at a pixel would land on.</summary>
    public SceneObject? HitTest(SKPoint pixel)
    {
        Scene.UpdateLayout();
        return Scene.HitTest(ToUnits(pixel));
    }

    private Control? ControlAt(SKPoint pixel) => HitTest(pixel) is Control { Enabled: true } control ? control : null;

    private SKPoint ToUnits(SKPoint pixel) => new(pixel.X / Scene.PixelsPerUnit, pixel.Y / Scene.PixelsPerUnit);

    // Outside a list a wobbly press stays a press, which small hands need.
    private void StartDrag(Control pressed)
    {
        if ((pressed.HoldsDrag ? pressed : pressed.Enclosing<ScrollView>()) is { HoldsDrag: true } dragged)
        {
            pressed.IsPressed = false;
            (held, dragging, dragged.IsPressed) = (dragged, true, true);
        }
    }

    private void Release()
    {
        var (control, dragged) = (held, dragging);
        (held, dragging) = (null, false);
        control?.IsPressed = false;
        if (dragged)
        {
            control?.OnDragEnded();
        }
    }

    private void Hover()
    {
        var under = pointer is { } pixel && !dragging ? ControlAt(pixel) : null;
        if (under != hovered)
        {
            hovered?.IsHovered = false;
            hovered = under;
            hovered?.IsHovered = true;
        }
    }
}
