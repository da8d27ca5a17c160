namespace Orbelle.Engine;

// A key goes to the focused control and those around it, then to a button with that shortcut, then moves the focus.
public sealed partial class InputRouter
{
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

        if (reachable.OfType<Button>().LastOrDefault(button => Answers(button, press.Key)) is { } shortcut)
        {
            Press(shortcut, press);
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

    private void Press(Button shortcut, KeyPress press)
    {
        if (shortcut.Enabled)
        {
            shortcut.OnKey(press with { Key = Key.Enter });
        }
        else if (press.Key == Key.Enter && Focused is { TakesText: true })
        {
            // In a form that cannot be sent yet, Enter leads on to the next field.
            var fields = reachable.FindAll(control => control is { CanFocus: true, TakesText: true });
            FocusInView(FocusOrder.Next(fields, Focused, new(Key.Tab)) ?? Focused);
        }
    }

    // Enter presses a dialog's main key also for someone who has used only the mouse so far.
    private bool Answers(Button button, Key key) => button.Shortcut == key
        || (key == Key.Enter && Focused is null && button.TakesFirstFocus && button.Enclosing<Modal>() is not null);
}
