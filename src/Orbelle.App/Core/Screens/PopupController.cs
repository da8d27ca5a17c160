namespace Orbelle;

/// <summary>A titled message; its callback runs when the player closes it.</summary>
public sealed class PopupMessage
{
    public string Title = "";
    public string Message = "";
    public Action? Callback;
}

/// <summary>The popup that shows one <see cref="PopupMessage"/> at a time.</summary>
public sealed class PopupController : Behaviour
{
    private PopupMessage? shown;

    public required Image Mascot { get; init; }

    public required Label TitleLabel { get; init; }

    public required Label MessageLabel { get; init; }

    public void ShowMessage(PopupMessage msg)
    {
        shown = msg;
        TitleLabel.Text = msg.Title;
        MessageLabel.Text = msg.Message;
        Mascot.Picture = Pictures.Find(msg.Title == "Success" ? "art/mascot-happy" : "art/mascot-thinking");
    }

    public void CloseWindow()
    {
        var closing = shown;
        Application.Current.Guard(() => closing?.Callback?.Invoke());

        // A callback may have put up the next message, which the player has yet to read.
        if (shown == closing)
        {
            AppManager.VIEW_CONTROLLER.HidePopupMessage();
        }
    }
}
