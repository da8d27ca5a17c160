namespace Orbelle;

/// <summary>The coins, stars and gems that a challenge holds. What it has none of is left out.</summary>
internal sealed class RewardsLine : Row
{
    private readonly Label[] figures;

    public RewardsLine()
    {
        Gap = 20;
        figures = [Part("art/coin"), Part("art/star"), Part("art/gem")];

        Label Part(string picture)
        {
            var figure = new Label("", Theme.Strong with { Size = 28 });
            Add(ChallengeParts.Fact(picture, figure));
            return figure;
        }
    }

    public void Show(int coins, int stars, int gems)
    {
        foreach (var (label, amount) in figures.Zip([coins, stars, gems]))
        {
            label.Text = $"{amount}";
            label.Parent!.Active = amount != 0;
        }
    }
}
