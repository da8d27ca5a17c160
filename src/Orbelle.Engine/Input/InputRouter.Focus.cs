namespace Orbelle.Engine;

// The focus follows the scene, so that a player at the keyboard never has to look for it.
public sealed partial class InputRouter
{
    private readonly FocusTrail trail = new();

    private List<Control> reachable = [];
    private int reachableAt = -1;
    private SKRect? typingIn;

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
                PlaceTextInput();
            }

            field?.SetFocus(true);
        }
    }

    /// <summary>Whether the focus ring is drawn: from a key that moves the focus until the next click.</summary>
    public bool ShowsFocus
    {
        get;
        internal set
        {
            field = value;
            Focused?.SetFocus(true);
        }
    }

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

    /// <summary>Brings the focus and the hover up to date with what has appeared, gone or moved.</summary>
    internal void Refresh()
    {
        Scene.UpdateLayout();
        if (reachableAt != Scene.LayoutVersion)
        {
            var before = reachable;
            (reachable, reachableAt) = ([.. Scene.Uncovered().OfType<Control>()], Scene.LayoutVersion);
            Refocus(before);
            PlaceTextInput();
            Hover();
        }
        else if (!Scene.IsAtRest)
        {
            Hover();
        }
    }

    private void Refocus(List<Control> before)
    {
        var kept = Focused is not null && reachable.Contains(Focused) ? Focused : null;
        if (Focused is not null && kept is null)
        {
            trail.Leave(Focused);
        }

        // Someone with a mouse has no use for the focus, except to type.
        var appeared = reachable.Except(before)
            .Where(control => control.CanFocus && (ShowsFocus || control.TakesText))
            .ToList();
        var wanted = trail.Uncovered(appeared)
            ?? appeared.Find(control => control.TakesFirstFocus)
            ?? (ShowsFocus && kept is null ? trail.Reshown(appeared) : null);
        trail.Forget(reachable);

        // A screen that focused one of its controls as it came up knows best.
        if (wanted is not null && (kept is null || before.Contains(kept)))
        {
            FocusInView(wanted);
        }
        else if (kept is null || (appeared.Count > 0 && WasOnlyChoice(kept)))
        {
            Focused = ShowsFocus ? FocusOrder.Successor(reachable, before, Focused) : null;
        }

        // Such as the way back from a list that was still loading.
        bool WasOnlyChoice(Control control) =>
            ShowsFocus && control is Button && before.Where(other => other.CanFocus).SequenceEqual([control]);
    }

    private void MoveFocus(KeyPress press)
    {
        if (FocusOrder.Next(reachable.FindAll(control => control.CanFocus), Focused, press) is { } next)
        {
            ShowsFocus = true;
            FocusInView(next);
        }
    }

    private void FocusInView(Control control)
    {
        Focused = control;
        if (ShowsFocus)
        {
            control.Parent?.Enclosing<ScrollView>()?.Reveal(control);
        }
    }

    private void PlaceTextInput()
    {
        var before = typingIn;
        var toPixels = SKMatrix.CreateScale(Scene.PixelsPerUnit, Scene.PixelsPerUnit);
        typingIn = Focused is { TakesText: true } ? toPixels.MapRect(Focused.SceneBounds) : null;
        if (typingIn == before)
        {
            return;
        }

        if (typingIn is { } place)
        {
            application.Platform.StartTextInput(place);
        }
        else
        {
            application.Platform.StopTextInput();
        }
    }
}
