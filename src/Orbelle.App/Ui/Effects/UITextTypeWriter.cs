namespace Orbelle;

/// <summary>Types its label's text letter by letter, and again after a pause.</summary>
public sealed class UITextTypeWriter : Behaviour
{
    private const float PauseSeconds = 2;

    private string story = "";
    private bool done = true;

    /// <summary>The seconds for each letter.</summary>
    public float timeToWait { get; init; } = 0.12f;

    public bool typeOnce { get; init; }

    private Label txt => (Label)Owner;

    protected override void OnStarted() => story = txt.Text;

    protected override void OnStep()
    {
        if (done)
        {
            done = false;
            Run(Type());
        }
    }

    private IEnumerable<Wait> Type()
    {
        try
        {
            txt.Text = "";
            foreach (var letter in story.EnumerateRunes())
            {
                txt.Text += letter;
                yield return Wait.Seconds(timeToWait);
            }

            yield return Wait.Seconds(PauseSeconds);
        }
        finally
        {
            // Also when it is hidden halfway, so that it never comes back with half a sentence.
            txt.Text = story;
            done = !typeOnce;
        }
    }
}
