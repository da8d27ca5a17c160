/*
 * Lays out three cards of figures with empty labels and stores each label in a field of
 * AppManager.USER_PROFILE. No number is set here; the texts are written later through those
 * fields. Building a second view would point them at its own labels, and the first would no longer
 * be updated.
 */
namespace Orbelle;

/// <summary>The player's figures overall, in solo games and in duels, for <see cref="ProfileController"/>.</summary>
public sealed class StatisticsView : Column
{
    public StatisticsView()
    {
        Gap = Theme.Gap;
        var profile = AppManager.USER_PROFILE;
        Add(Group(
            "In all",
            Figure("Points", "art/coin", out profile.totalPoints),
            Figure("Games", "icons/play", out profile._NoOfGames),
            Figure("Time played", "icons/clock", out profile.totalPlayTime, grow: 2)));
        // The last figure grows by 2, so the shares come to 1 + 1 + 2 = 4, the same as the Duo
        // row's four figures of 1 each.
        Add(Group(
            "Solo",
            Figure("Stars", "art/star", out profile.PC_totalStarts),
            Figure("Games", "icons/play", out profile.PC_totalPlayes),
            Figure("Fastest answer", "icons/bolt", out profile.PC_bestQuestionTime, grow: 2)));
        Add(Group(
            "Duo",
            Figure("Gems", "art/gem", out profile.OnLine_totalStarts),
            Figure("Games", "icons/play", out profile.OnLine_totalPlayes),
            Figure("Fastest", "icons/bolt", out profile.OnLine_bestQuestionTime),
            Figure("Wins", "art/trophy", out profile.OnLine_totalWins)));
    }

    private static Card Group(string name, params SceneObject[] figures) => new()
    {
        Name = name,
        Grow = 1,
        Padding = new(Left: 36, Right: 12),
        Children = [new Row { Children = [new Label(name, Theme.Strong) { Width = 140 }, .. figures] }],
    };

    /// <summary>
    /// The label is created inside the initialiser and assigned to value on the way, which is how
    /// the caller's field gets it.
    /// </summary>
    private static Row Figure(string caption, string picture, out Label? value, float grow = 1) => new()
    {
        Grow = grow,
        Gap = 16,
        Padding = new(Right: 12),
        Children =
        [
            new Image(picture, 64)
            {
                // The folder decides the tint: "icons/play" gets the highlight colour, "art/coin"
                // gets null.
                Tint = picture.StartsWith("icons/", StringComparison.Ordinal) ? Theme.Highlight : null,
            },
            new Column
            {
                Grow = 1,
                Justify = Align.Centre,
                Children = [value = new Label("", Theme.Heading with { Size = 52 }), new Label(caption, Theme.Caption)],
            },
        ],
    };
}
