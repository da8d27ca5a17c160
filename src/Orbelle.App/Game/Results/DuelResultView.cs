namespace Orbelle;

/// <summary>The screen of <see cref="FinalResultMuliplePlay"/>.</summary>
public sealed class DuelResultView : ResultView
{
    private const float RowHeight = 66;
    private const string GameTotal = "All duels of this game";

    private static readonly string[] Captions =
        ["Questions", "Seconds each", "Correct", "Wrong", "Total time", "Points"];

    private static readonly SKColor[] Stripes = [Theme.Background, Theme.Card];

    public DuelResultView()
    {
        Name = "Duel result";
        var (own, other) = (new PlayerSide("Own"), new PlayerSide("Opponent's"));
        var captions = new Column { Width = 300, Justify = Align.End, Padding = (0, 24) };
        captions.Add(new Image("icons/duel", 130) { Tint = Theme.Highlight, Margin = new(Bottom: 110) });
        foreach (var caption in Captions)
        {
            captions.Add(Caption(caption)).Height = RowHeight;
        }

        var back = BackKey();
        back.Width = 376;
        back.TakesFirstFocus = true;
        // The first total is of every duel of this game in this play mode, not of this duel alone.
        var (inGame, inAll) = (Total(GameTotal), Total("Total points"));
        Add(new Column
        {
            Justify = Align.Centre,
            Gap = 40,
            Children =
            [
                new Row { Justify = Align.Centre, Children = [own, captions, other] },
                new Row { Gap = 64, Justify = Align.Centre, Children = [inGame, back, inAll] },
            ],
        });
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
            TotalTimePerMode = Counter(inGame, $"{GameTotal} count", 56, Theme.Star),
            ALLTotalTime = Counter(inAll, "Total points count", 56, Theme.Star),
            Confetti = AddConfetti(),
        });
        back.Clicked = Result.exitResult;
    }

    public FinalResultMuliplePlay Result { get; }

    private static Column Total(string caption) => new() { Width = 420, Children = [Caption(caption)] };

    private sealed class PlayerSide : Card
    {
        private readonly Column column = new();

        public PlayerSide(string whose)
        {
            Name = $"{whose} result";
            Width = 600;
            Radius = 48;
            Padding = (32, 24);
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
