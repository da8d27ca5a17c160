/*
 * Holds the pieces of the two top bars and puts them together. Each build method fills its panel
 * with a row and returns it for the screen's column. The exit key, the help key and the opponent's
 * time bar must be set before that, as the rows take them in at once. Dress later chooses which
 * pieces show.
 */
namespace Orbelle;

// The two strips along the top: the player's own, which blinks at every answer, and in a duel the opponent's.
public sealed partial class GameScreen
{
    private static readonly TextStyle OnBar = Theme.Heading with { Colour = Theme.Background };

    private readonly Chip points = new("art/coin") { Name = "Points so far", MinWidth = 250 };
    private readonly Image marker = new() { Side = 72 };
    private readonly KeyButton help;

    // Beside a stopwatch or a shield, a bare number would read as seconds or lives.
    private readonly Label caption = new("Question", Theme.Strong with { Colour = Theme.Background });

    public Panel gameScreen_TopBar { get; } = new() { Height = 150, Colour = Theme.Highlight, Padding = (48, 0) };

    public KeyButton exitGameBtn { get; }

    public Label txt_nameGame { get; } = new("", OnBar);

    public Label txt_Level { get; } = new("", Theme.Caption with { Size = 30, Colour = Theme.Background })
    {
        Offset = new(-7, 0),
    };

    public Label txt_currenLevelNumberInGame { get; } = new("", OnBar with { Size = 64 }) { Name = "Question number" };

    /// <summary>
    /// Attached to the points chip in the constructor and given that chip's label, with its sound
    /// off.
    /// </summary>
    public SumScoreManager PlayPointsSumManager { get; }

    /// <summary>The opponent's top bar.</summary>
    public Panel oppPanel { get; } = new() { Name = "Opponent", Height = 72, Colour = Theme.Background };

    public Label text_opp_name { get; } = new("", Theme.Strong) { MaxWidth = 420 };

    /// <summary>
    /// The width is fixed so that the time bar beside it keeps its length when the number gains a
    /// digit.
    /// </summary>
    public Label text_oppCurrentQuestionNo { get; } = new("", Theme.Strong) { Width = 130, Alignment = Align.End };

    private Panel BuildTopBar()
    {
        var game = new Column { Justify = Align.Centre, Children = [txt_nameGame, txt_Level] };
        // The outer cells grow alike, which keeps the question number near the middle. Points and
        // prize totals share the right end, and Dress shows one or the other.
        gameScreen_TopBar.Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                new Row { Grow = 1, Gap = 32, Children = [exitGameBtn, game] },
                new Row { Gap = 20, Children = [marker, caption, txt_currenLevelNumberInGame] },
                new Row { Grow = 1, Gap = Theme.Gap, Justify = Align.End, Children = [help, points, Prizes.Totals] },
            ],
        });
        return gameScreen_TopBar;
    }

    private Panel BuildOpponentBar()
    {
        // The limit of 1560 is also that of the row of clocks, so both keep to one width in a wide
        // window.
        oppPanel.Add(new Row
        {
            MaxWidth = 1560,
            Gap = Theme.Gap,
            Children = [new Image("icons/duel", 44), text_opp_name, oppTimeBar.Owner, text_oppCurrentQuestionNo],
        });
        return oppPanel;
    }
}
