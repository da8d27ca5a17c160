namespace Orbelle;

/// <summary>The answer to a <see cref="PopupMessageWindow"/>.</summary>
public enum PopupMessagesEnum
{
    YES,
    NO,
}

/// <summary>The dialog that asks Yes or No, or only waits for OK.</summary>
public sealed class PopupMessageWindow : Behaviour
{
    private Action<PopupMessagesEnum>? action;

    public required KeyButton YesBtn { get; init; }

    public required KeyButton NoBtn { get; init; }

    public required KeyButton OkBtn { get; init; }

    public required Label titleText { get; init; }

    public required Label MessageText { get; init; }

    public void showMessage(
        string title, string message, string Yesbutton, string Nobutton, Action<PopupMessagesEnum>? Action)
    {
        titleText.Text = title;
        MessageText.Text = message;
        YesBtn.Label!.Text = Yesbutton;
        NoBtn.Label!.Text = Nobutton;
        showMessage(Action);
    }

    public void showMessage(string title, string message, string ok = "OK")
    {
        titleText.Text = title;
        MessageText.Text = message;
        OkBtn.Label!.Text = ok;
        Open(asking: false);
    }

    /// <summary>Asks before something that cannot be undone. Only Yes does anything, and it wears red.</summary>
    public void Confirm(string title, string message, Action confirmed, string yes = "Yes", string no = "No")
    {
        showMessage(title, message, yes, no, answer =>
        {
            if (answer == PopupMessagesEnum.YES)
            {
                confirmed();
            }
        });
        YesBtn.Colour = Theme.Wrong;
        NoBtn.Colour = Theme.Quiet;
    }

    /// <summary>Asks again with the texts that the dialog already holds.</summary>
    public void showMessage(Action<PopupMessagesEnum>? action)
    {
        this.action = action;
        Open(asking: true);
    }

    public void YesClik() => Answer(PopupMessagesEnum.YES);

    public void NoClik() => Answer(PopupMessagesEnum.NO);

    public void Close() => Owner.Active = false;

    protected override void OnDisabled() => action = null;

    private void Open(bool asking)
    {
        YesBtn.Active = NoBtn.Active = asking;
        YesBtn.Colour = Theme.Green;
        NoBtn.Colour = Theme.Orange;
        OkBtn.Active = !asking;
        Owner.Active = true;
    }

    // It closes first, so that the answer may open it again with another question.
    private void Answer(PopupMessagesEnum answer)
    {
        var asked = action;
        Close();
        asked?.Invoke(answer);
    }
}
