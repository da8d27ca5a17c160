namespace Orbelle;

/// <summary>What stands in the place of a list that could not be read: the reason, and a key to try again.</summary>
public sealed class RetryPanel : EmptyState
{
    private readonly KeyButton key;

    public RetryPanel()
        : base("", "art/offline") => key = AddKey("Try again", "repeat");

    public void Show(string reason, Action retry)
    {
        Label.Text = reason;
        key.Clicked = retry;
        Active = true;
    }
}
