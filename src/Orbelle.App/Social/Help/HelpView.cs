namespace Orbelle;

/// <summary>One bubble of the support thread: the player's on the right, the operators' on the left.</summary>
public sealed class HelpView : Row
{
    private const float BubbleWidth = 1040;

    private readonly Image mascot = new("art/mascot-happy", 96) { Anchor = Anchor.Bottom };
    private readonly Label words = new("", Theme.Body) { Wraps = true };
    private readonly Card bubble;

    public HelpView()
    {
        Gap = 20;
        Add(mascot);
        bubble = Add(new Card { MaxWidth = BubbleWidth, Padding = (36, 24), Children = [words] });
    }

    /// <param name="isAnswer">True for the bubble on the right, which holds what the player wrote.</param>
    public void setMessage(bool isAnswer, string text)
    {
        words.Text = text;
        Justify = isAnswer ? Align.End : Align.Start;
        bubble.Colour = isAnswer ? Theme.Blue : Theme.Card;
        bubble.Active = text.Length > 0;
        mascot.Active = bubble.Active && !isAnswer;
    }
}
