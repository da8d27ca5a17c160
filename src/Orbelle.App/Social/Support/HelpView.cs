namespace Orbelle;

/// <summary>One bubble of the support thread. The mascot speaks for the operators.</summary>
public sealed class HelpView : Bubble
{
    private readonly Label message = new("", Theme.Body) { Wraps = true };

    public HelpView()
        : base(new Image("art/mascot-happy", 88)) => Words.Add(message);

    /// <param name="isAnswer">True for the bubble on the right, which holds what the player wrote.</param>
    public void setMessage(bool isAnswer, string text)
    {
        IsOwn = isAnswer;
        message.Text = text;
        Speaker.Active = !isAnswer;
    }
}
