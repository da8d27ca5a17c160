namespace Orbelle.Engine;

// A key goes to the focused control and those around it, then to a button with that shortcut, then moves the focus.
public sealed partial class InputRouter
{
    private List<Control> reachable = [];
    private int reachableAt = -1;

    public Control? Focused
    {
        get;
        set
        {
            var before = field;
            field = value;
            if (before != value)
            {
                before?.SetFocus(false);
                UpdateTextInput(before);
            }

            field?.SetFocus(true);
        }
    }

    /// <summary>Whether the focus ring is drawn: from a key that moves the focus until the next click.</summary>
    public bool ShowsFocus { get; internal set; }

    public SKColor FocusColour { get; set; } = SKColors.Yellow;

    /// <summary>The shown controls that no dialog or screen covers, in drawing order.</summary>
    public IReadOnlyList<Control> Reachable
    {
        get
        {
            Refresh();
            return reachable;
        }
    }

    public void KeyDown(KeyPress press) => application.Guard(() =>
    {
        Refresh();
        for (var control = Focused; control is not null; control = control.Parent?.Enclosing<Control>())
        {
            if (control.Enabled && control.OnKey(press))
            {
                return;
            }
        }

        if (reachable.OfType<Button>().LastOrDefault(button => button.Shortcut == press.Key) is { } shortcut)
        {
            shortcut.OnKey(press with { Key = Key.Enter });
        }
        else if (press.Key is Key.PageUp or Key.PageDown)
        {
            reachable.OfType<ScrollView>().LastOrDefault()?.OnKey(press);
        }
        else if (press.Key is not (Key.Escape or Key.A or Key.None) && !press.Command)
        {
            MoveFocus(press);
        }
    });

    public void TextTyped(string text) => application.Guard(() => Focused?.OnText(text));

    public void TextComposed(string text) => application.Guard(() => Focused?.OnComposition(text));

    /// <summary>Follows the scene: what was covered loses the focus, and what has appeared may ask for it.</summary>
    internal void Refresh()
    {
        Scene.UpdateLayout();
        if (reachableAt == Scene.LayoutVersion)
        {
            return;
        }

        var before = reachable;
        (reachable, reachableAt) = ([.. Scene.Uncovered().OfType<Control>()], Scene.LayoutVersion);
        var asking = reachable.Except(before)
            .FirstOrDefault(control => control is { TakesFirstFocus: true, Enabled: true } && (ShowsFocus || control.TakesText));
        if (asking is not null || (Focused is not null && !reachable.Contains(Focused)))
        {
            Focused = asking;
        }

        Hover();
    }

    private void MoveFocus(KeyPress press)
    {
        var controls = reachable.FindAll(control => control is { Enabled: true, IsFocusable: true });
        if (FocusOrder.Next(controls, Focused, press) is { } next)
        {
            ShowsFocus = true;
            Focused = next;
            next.Parent?.Enclosing<ScrollView>()?.Reveal(next);
        }
    }

    private void UpdateTextInput(Control? before)
    {
        if (Focused is { TakesText: true })
        {
            var toPixels = SKMatrix.CreateScale(Scene.PixelsPerUnit, Scene.PixelsPerUnit);
            application.Platform.StartTextInput(toPixels.MapRect(Focused.SceneBounds));
        }
        else if (before is { TakesText: true })
        {
            application.Platform.StopTextInput();
        }
    }
}
