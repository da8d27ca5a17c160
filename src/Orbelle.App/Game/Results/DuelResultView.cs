/*
 * Builds the scene of a duel's result and hands its labels, counters and gem rows to the
 * FinalResultMuliplePlay that fills them. The constructor sets a column of captions between two
 * PlayerSide cards, with the player's totals and the back key in a row beneath. The controller is
 * attached last, because it is given pieces that must exist by then. No result is known here:
 * texts start empty and counters at 0 until startResult is called on Result.
 */
namespace Orbelle;

/// <summary>The screen of <see cref="FinalResultMuliplePlay"/>.</summary>
public sealed class DuelResultView : ResultView
{
    /// <summary>
    /// Shared by the captions and the panels of both cards, so that each caption stays level with
    /// its numbers.
    /// </summary>
    private const float RowHeight = 66;
    /// <summary>
    /// The lower row repeats the widths 600, 300 and 600 of the upper one, which keeps the totals
    /// under the player's card and the back key under the captions.
    /// </summary>
    private const float SideWidth = 600;
    private const float CaptionsWidth = 300;

    /// <summary>
    /// The order is tied to the row numbers that PlayerSide passes to Line, so a caption moved here
    /// needs its counter moved there.
    /// </summary>
    private static readonly string[] Captions =
        ["Questions", "Seconds each", "Correct", "Wrong", "Total time", "Points"];

    private static readonly SKColor[] Stripes = [Theme.Background, Theme.Card];

    public DuelResultView()
    {
        Name = "Duel result";
        var (own, other) = (new PlayerSide("Own"), new PlayerSide("Opponent's"));
        var captions = new Column { Width = CaptionsWidth, Justify = Align.End, Padding = (0, 24) };
        captions.Add(new Image("icons/duel", 130) { Tint = Theme.Highlight, Margin = new(Bottom: 110) });
        foreach (var caption in Captions)
        {
            captions.Add(Caption(caption)).Height = RowHeight;
        }

        var back = BackKey();
        (back.Width, back.Anchor) = (260, Anchor.Centre);
        back.TakesFirstFocus = true;

        // The totals are the player's own, so they stand under the player's side, and nothing under the opponent's.
        var gameTotal = new Label("", Theme.Second with { Size = 32 }) { Alignment = Align.Centre, Wraps = true };
        // The widths 370 and 210 with the gap of 20 fill the 600 of SideWidth exactly.
        var (inGame, inAll) = (Total(gameTotal, 370), Total(Caption("Total points"), 210));
        Add(new Column
        {
            Justify = Align.Centre,
            Gap = 40,
            Children =
            [
                new Row { Justify = Align.Centre, Children = [own, captions, other] },
                new Row
                {
                    Justify = Align.Centre,
                    Children =
                    [
                        new Row { Width = SideWidth, Gap = 20, Children = [inGame, inAll] },
                        new SceneObject { Width = CaptionsWidth, Children = [back] },
                        new SceneObject { Width = SideWidth },
                    ],
                },
            ],
        });
        // Counter appends its number to the column it is given, which already holds the caption,
        // so the number follows the caption. AddConfetti inserts at index 0 after the main column
        // was added, and so comes before it among the children.
        Result = Attach(new FinalResultMuliplePlay
        {
            PlayerName = own.PlayerName,
            PlayerAvatar = own.Avatar,
            playerWinTxt = own.Verdict,
            Counters = own.Counters,
            Award = own.Gems,
            opp_Name = other.PlayerName,
            OpponentAvatar = other.Avatar,
            opp_PlayerWinText = other.Verdict,
            OpponentCounters = other.Counters,
            OpponentAward = other.Gems,
            GameTotalCaption = gameTotal,
            TotalTimePerMode = Counter(inGame, "Game total count", 56, Theme.Star),
            ALLTotalTime = Counter(inAll, "Total points count", 56, Theme.Star),
            Confetti = AddConfetti(),
        });
        // Wired only now, because the key had to be placed in the scene before Result existed.
        back.Clicked = Result.exitResult;
    }

    public FinalResultMuliplePlay Result { get; }

    private static Column Total(Label caption, float width) =>
        new() { Width = width, Justify = Align.End, Children = [caption] };

    /// <summary>
    /// One player's card. Both sides run the same code, and only the prefix of the scene names
    /// differs, as in "Own points" and "Opponent's points".
    /// </summary>
    private sealed class PlayerSide : Card
    {
        private readonly Column column = new();

        public PlayerSide(string whose)
        {
            Name = $"{whose} result";
            Width = SideWidth;
            Radius = 48;
            Padding = (32, 24);
            // Avatar, PlayerName and Verdict can be used here because property initialisers run
            // before the constructor's body.
            Add(column).Add(new Row
            {
                Gap = Theme.Gap,
                Height = 190,
                Justify = Align.Centre,
                Children = [Avatar, new Column { Justify = Align.Centre, Children = [PlayerName, Verdict] }],
            });
            var gems = new StarRow(88) { Name = $"{whose} gems", Height = 130, Unlit = Theme.Well };
            Gems = Award(column.Add(gems), "art/gem");
            Counters = new()
            {
                NoOfAnsweredQuestions = Line(0, Theme.Text),
                AvgTimePerQuestion = Line(1, Theme.Text),
                CorrectAnsweres = Line(2, Theme.Right),
                WrongAnswers = Line(3, SoftRed),
                TotalTime = Line(4, Theme.Text),
                Points = Line(5, Theme.Star),
            };

            // Adds the row's panel as it is called, so the order of the calls above is the order
            // of the rows. Line(1, ...) for the player gives a panel in the second stripe colour,
            // with a counter named "Own seconds each".
            SumScoreManager Line(int row, SKColor colour) => Counter(
                column.Add(new Panel { Height = RowHeight, Radius = 20, Colour = Stripes[row % 2] }),
                $"{whose} {Captions[row].ToLowerInvariant()}",
                44,
                colour);
        }

        public Image Avatar { get; } = new() { Side = 160 };

        public Label PlayerName { get; } = new("", Theme.Heading);

        public Label Verdict { get; } = new("", Theme.Title);

        public starFxController Gems { get; }

        public ResultCounters Counters { get; }
    }
}
