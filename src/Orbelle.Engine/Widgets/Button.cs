namespace Orbelle.Engine;

/// <summary>
/// A control that is pressed by a click, by Enter or Space, or by its shortcut. It draws nothing itself.
/// </summary>
public class Button : Control
{
    private const float KeyPressSeconds = 0.12f;

    /// <summary>What a press does.</summary>
    public Action? Clicked { get; set; }

    /// <summary>A key that presses it without the focus: Escape for a screen's back or close control.</summary>
    public Key? Shortcut { get; set; }

    protected internal override void OnClick(SKPoint point) => OnPressed();

    protected internal override bool OnKey(KeyPress press)
    {
        if (press.Key is not (Key.Enter or Key.Space))
        {
            return false;
        }

        if (Enabled && !press.Repeat)
        {
            Run(Tween.Over(KeyPressSeconds, t => IsPressed = t < 1));
            OnPressed();
        }

        return true;
    }

    protected virtual void OnPressed() => Clicked?.Invoke();
}
