namespace Orbelle;

/// <summary>What anyone may see of another player's play: points, stars and gems, and how much they have played.</summary>
public sealed class PlayerFigures : Column
{
    private readonly Chip points = Chip.Plain("art/coin", 190);
    private readonly Chip stars = Chip.Plain("art/star", 150);
    private readonly Chip gems = Chip.Plain("art/gem", 130);
    private readonly Label plays = new("", Theme.Caption) { Alignment = Align.Centre };

    public PlayerFigures()
    {
        Name = "Figures";
        Gap = 8;
        Margin = new(Top: 16);
        Add(new Row { Gap = 8, Justify = Align.Centre, Children = [points, stars, gems] });
        Add(plays);
        Show(new Score());
    }

    public void Show(Score score)
    {
        points.Label.Text = $"{score.points}";
        stars.Label.Text = $"{score.solo}";
        gems.Label.Text = $"{score.duo}";
        plays.Text = PlaySummary.Of(score);
    }
}
