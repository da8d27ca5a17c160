namespace Orbelle;

/// <summary>Makes a label say "Coming soon" with dots that come and go.</summary>
public sealed class TextLoadingAnimation(Label loadingText) : Behaviour
{
    private string dots = "";

    /// <summary>The seconds between two dots.</summary>
    public float repeating { get; init; } = 0.5f;

    protected override void OnEnabled() => Run(Count());

    private IEnumerable<Wait> Count()
    {
        while (true)
        {
            dots = dots.Length < 3 ? dots + "." : "";
            loadingText.Text = "Coming soon" + dots;
            yield return Wait.Seconds(repeating);
        }
    }
}
