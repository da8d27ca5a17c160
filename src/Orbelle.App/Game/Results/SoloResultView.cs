/*
 * Builds the solo result screen once, in the constructor, and leaves its labels, counters and keys
 * for a FinalResultSinglePlay to fill. The layout is put together first, then Result is attached
 * with references into it, and last the back key gets its handler, which belongs to Result. Tile
 * both adds a card to the shared grid and returns its counter, so the order in which it is called
 * settles where each figure stands.
 */
namespace Orbelle;

/// <summary>The screen of <see cref="FinalResultSinglePlay"/>.</summary>
public sealed class SoloResultView : ResultView
{
    /// <summary>
    /// Shared by the tiles and the keys. With three of each and the same gap between them, the keys
    /// come out as wide as the columns above.
    /// </summary>
    private const float TileWidth = 376;

    private readonly Grid tiles = new() { Columns = 3, Gap = Theme.Gap, Cell = new(TileWidth, 176) };

    public SoloResultView(GameManager manager)
    {
        Name = "Result";
        var style = Theme.Title with { Size = 68 };
        // Both start empty and get their text through Result. The exclamation mark is a label of
        // its own, so neither text has to carry it.
        var (praise, name) = (new Label("", style) { Margin = new(Right: 18) }, new Label("", style));
        var stars = new StarRow(140, 156, 184, 156, 140) { Name = "Stars won", Height = 200 };
        var trophy = new Image("art/trophy", 200);
        var summary = new Row { Gap = 16, Justify = Align.Centre, Height = 56 };
        var game = summary.Add(new Label("", Theme.Strong) { MaxWidth = 700, Margin = new(Right: 32) });
        summary.Add(new Label("Questions", Theme.Second));
        var back = BackKey();
        var repeat = new KeyButton("Repeat", Theme.Purple, "repeat") { Clicked = manager.repeateLevel };
        var next = new KeyButton("Next level", Theme.Green, "forward")
        {
            Clicked = manager.nextLevel,
            TakesFirstFocus = true,
        };
        var keys = new Row { Gap = Theme.Gap, Justify = Align.Centre, Children = [back, repeat, next] };
        foreach (var key in keys.Children)
        {
            key.Width = TileWidth;
            // The back key lends its height to the others, and the holder of the row takes the
            // same height, so a change to that key carries through.
            key.Height = back.Height;
        }

        Add(new Column
        {
            Justify = Align.Centre,
            Gap = 16,
            Children =
            [
                new Row { Justify = Align.Centre, Children = [praise, name, new Label("!", style)] },
                stars, trophy, summary, tiles,
                new SceneObject { Height = back.Height, Margin = new(Top: 40), Children = [keys] },
            ],
        });
        // Initialisers run from top to bottom, so the six tiles join the three columns in this
        // order: Correct, Wrong, Seconds each, then Total time, Points, Total points. Moving a
        // line moves its tile. The count of answered questions is no tile: it goes to the summary
        // row, after the "Questions" label.
        Result = Attach(new FinalResultSinglePlay
        {
            Counters = new()
            {
                NoOfAnsweredQuestions = Counter(summary, "Questions answered", 36, Theme.Text),
                CorrectAnsweres = Tile("Correct", "check", Theme.Right),
                WrongAnswers = Tile("Wrong", "close", SoftRed),
                AvgTimePerQuestion = Tile("Seconds each", "bolt", Theme.Text),
                TotalTime = Tile("Total time", "clock", Theme.Text),
                Points = Tile("Points", "plus", Theme.Star),
            },
            TotalPoints = Tile("Total points", "trophy", Theme.Star),
            Praise = praise,
            PlayerName = name,
            GameName = game,
            Award = Award(stars, "art/star"),
            Trophy = trophy,
            Party = Add(new Party(stars), 0),
            Confetti = AddConfetti(),
            Keys = keys,
            RepeatBtn = repeat,
            nextLevelBtn = next,
        });
        // This has to wait until Result exists, as the handler is one of its methods.
        back.Clicked = Result.exitResult;
    }

    public FinalResultSinglePlay Result { get; }

    private SumScoreManager Tile(string caption, string icon, SKColor colour)
    {
        var column = new Column { Justify = Align.Centre };
        tiles.Add(new Card { Padding = (24, 0), Children = [column] });
        // The counter is made before the icon and caption are added, which puts the figure above
        // them in the column.
        var counter = Counter(column, $"{caption} count", 76, colour);
        column.Add(new Row
        {
            Gap = 12,
            Justify = Align.Centre,
            Children = [new Image($"icons/{icon}", 30) { Tint = Theme.SecondText }, Caption(caption)],
        });
        return counter;
    }
}
