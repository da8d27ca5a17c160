namespace Orbelle.Engine;

/// <summary>A text field with caret, selection, clipboard and composed input. Enter submits it.</summary>
public partial class TextInput(TextStyle style) : Control
{
    private readonly TextEditor editor = new();
    private string composition = "";

    /// <summary>Setting it from code raises nothing.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value ?? "");
            Refresh();
        }
    }

    public int MaxLength { get; set; } = 2000;

    /// <summary>Shows dots, and lets nothing be copied out.</summary>
    public bool IsPassword { get; init; }

    /// <summary>The player changed the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter. Without a handler Enter goes to the screen's shortcut.</summary>
    public Action? Submitted { get; set; }

    /// <summary>Left alone it only blinks its caret, which need not keep the window from resting.</summary>
    public override bool IsDecoration => true;

    protected internal override bool TakesText => true;

    protected internal override bool HoldsDrag => true;

    protected internal override void OnPointerDown(SKPoint point) => Move(CharacterAt(point), selecting: false);

    protected internal override void OnDrag(SKPoint point, SKPoint moved) => Move(CharacterAt(point), selecting: true);

    protected internal override void OnText(string text)
    {
        var before = Text;
        composition = "";
        editor.Insert(text, MaxLength);
        Refresh();
        if (Text != before)
        {
            OnEdited();
        }
    }

    protected internal override void OnComposition(string text)
    {
        // What is being composed takes the place of the selection, as typed text does.
        if (text.Length > 0 && editor.Selected.Length > 0)
        {
            OnText("");
        }

        composition = text;
        Refresh();
    }

    protected internal override bool OnKey(KeyPress press)
    {
        switch (press.Key)
        {
            // These keys belong to the input method, and a blank arrives as text.
            case var _ when composition.Length > 0:
            case Key.Space:
                break;
            case Key.Left or Key.Right:
                return Step(forward: (press.Key == Key.Right) != Layout.IsRightToLeft, press);
            case Key.Home or Key.End:
                Move(press.Key == Key.Home ? 0 : Text.Length, press.Shift);
                break;
            case Key.Backspace or Key.Delete:
                if (editor.Selected.Length == 0)
                {
                    Move(editor.Neighbour(press.Key == Key.Delete, press.Command), selecting: true);
                }

                OnText("");
                break;
            case Key.Enter when Submitted is not null:
                if (!press.Repeat)
                {
                    Submitted();
                }

                break;
            case Key.A or Key.C or Key.V or Key.X when press.Command:
                UseClipboard(press.Key);
                break;
            default:
                return false;
        }

        return true;
    }

    protected virtual void OnEdited() => Changed?.Invoke(Text);

    protected override void OnFocusChanged()
    {
        composition = "";
        editor.MoveTo(editor.Caret, selecting: false);
        Refresh();
    }

    // At either end of the text a fresh press moves the focus on, so the arrows never trap a player in a field.
    private bool Step(bool forward, KeyPress press)
    {
        var collapses = editor.Selected.Length > 0 && !press.Shift;
        var target = collapses ? (forward ? editor.End : editor.Start) : editor.Neighbour(forward, press.Command);
        var used = collapses || target != editor.Caret || press.Shift || press.Repeat;
        Move(target, press.Shift);
        return used;
    }

    private void UseClipboard(Key key)
    {
        var platform = Application.Current.Platform;
        if (key == Key.A)
        {
            Move(0, selecting: false);
            Move(Text.Length, selecting: true);
        }
        else if (key == Key.V)
        {
            OnText(platform.Clipboard);
        }
        else if (!IsPassword && editor.Selected.Length > 0)
        {
            platform.Clipboard = editor.Selected;
            if (key == Key.X)
            {
                OnText("");
            }
        }
    }

    private void Move(int position, bool selecting)
    {
        editor.MoveTo(position, selecting);
        RestartBlinking();
    }
}
