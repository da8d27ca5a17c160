namespace Orbelle;

/// <summary>
/// What a challenge's question is worth, what has been won so far, and the flights from the one to the other.
/// </summary>
public sealed class ChallengePrizes : SceneObject
{
    private readonly (Func<Question, int> Worth, Chip Offer, CoinsManager Counter)[] prizes;

    public ChallengePrizes()
    {
        Offered.Add(new Label("Win", Theme.Second));
        prizes =
        [
            Prize("coin", question => question.coins),
            Prize("star", question => question.stars),
            Prize("gem", question => question.gems),
        ];
    }

    public Row Offered { get; } = new() { Height = 116, Gap = Theme.Gap, Justify = Align.Centre };

    public Row Totals { get; } = new() { Gap = 16 };

    public void Offer(Question question) =>
        Array.ForEach(prizes, prize => prize.Offer.Label.Text = $"{prize.Worth(question)}");

    public void Collect(Question question) =>
        Array.ForEach(prizes, prize => prize.Counter.AddCoins(prize.Worth(question), action: null, sound: true));

    public void ResetValues() => Array.ForEach(prizes, prize => prize.Counter.ResetValues());

    private (Func<Question, int>, Chip, CoinsManager) Prize(string kind, Func<Question, int> worth)
    {
        var offer = Offered.Add(new Chip($"art/{kind}") { Name = $"Offered {kind}s", MinWidth = 160 });
        var total = Totals.Add(new Chip($"art/{kind}") { Name = $"Won {kind}s" });

        // Every coin has landed before the next question can be answered.
        return (worth, offer, Add(new SceneObject()).Attach(new CoinsManager
        {
            coinUIText = total.Label,
            source = offer.Icon,
            target = total.Icon,
            Picture = $"art/{kind}",
            minAnimDuration = 0.2f,
            maxAnimDuration = 0.38f,
        }));
    }
}
