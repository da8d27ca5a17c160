/*
 * Polls the score manager's three totals on each step and rewrites the chips' labels only when a
 * total differs from the remembered tuple.
 */
namespace Orbelle;

/// <summary>The player's points, stars and gems, for the corner of a page. It follows them by itself.</summary>
public sealed class Wallet : Row
{
    private (int Points, int Stars, int Gems) shown;

    public Wallet()
    {
        Gap = 20;
        Points = Add(new Chip("art/coin") { Name = "Wallet points" });
        Stars = Add(new Chip("art/star") { Name = "Wallet stars" });
        Gems = Add(new Chip("art/gem") { Name = "Wallet gems" });
    }

    public Chip Points { get; }

    public Chip Stars { get; }

    public Chip Gems { get; }

    /// <summary>
    /// Refreshes as visibility changes, without waiting for the next step.
    /// </summary>
    protected override void OnShownChanged() => OnStep();

    protected override void OnStep()
    {
        var score = AppManager.SCORE_MANAGER;
        var totals = (score.getTotalPoints(), score.getTotalStars(), score.getTotalGems());
        // The tuples compare as a whole: going from 5 to 6 gems rewrites all three labels, while
        // equal totals build no strings.
        if (totals != shown)
        {
            shown = totals;
            Points.Label.Text = $"{shown.Points}";
            Stars.Label.Text = $"{shown.Stars}";
            Gems.Label.Text = $"{shown.Gems}";
        }
    }
}
