using System.Globalization;

namespace Orbelle;

// The figures of the player's own profile, whose view wires the labels.
public sealed partial class ProfileController
{
    public Label? UIDText, totalPoints, totalPlayTime, _NoOfGames;
    public Label? PC_bestQuestionTime, PC_totalStarts, PC_totalPlayes;
    public Label? OnLine_bestQuestionTime, OnLine_totalStarts, OnLine_totalWins, OnLine_totalPlayes;
    public Image? avatar;

    /// <summary>A play time such as "1h 5s ", which leaves out the parts that are nought; no time is "0".</summary>
    /// <param name="units">How many units it names at most, from the largest that the time has.</param>
    public static string convertTimeToString(int seconds, int units = 4)
    {
        var time = TimeSpan.FromSeconds(seconds);
        (int Count, char Unit)[] parts =
            [(time.Days, 'd'), (time.Hours, 'h'), (time.Minutes, 'm'), (time.Seconds, 's')];
        var named = parts.SkipWhile(part => part.Count == 0).Take(units).Where(part => part.Count > 0);
        return seconds <= 0 ? "0" : string.Concat(named.Select(part => $"{part.Count}{part.Unit} "));
    }

    public void updateProfile()
    {
        var scores = AppManager.SCORE_MANAGER;
        var all = scores.GetStatistic();
        Show(UIDText, $"#{user.ID}");
        Show(totalPoints, $"{scores.getTotalPoints()}");
        Show(totalPlayTime, $"{convertTimeToString(all.MainStatistics.totalPlayTime)}");
        Show(_NoOfGames, $"{all.MainStatistics.noOfPlayes}");
        Show(PC_totalPlayes, $"{all.SoloStatistics.noOfPlayes}");
        Show(PC_bestQuestionTime, $"{Rounded(all.SoloStatistics.bestQuestionTime)}s");
        Show(PC_totalStarts, $"{scores.getTotalStars()}");
        Show(OnLine_totalPlayes, $" {all.DuoStatistics.noOfPlayes}");
        Show(OnLine_bestQuestionTime, $"{Rounded(all.DuoStatistics.bestQuestionTime)}s");
        Show(OnLine_totalStarts, $"{scores.getTotalGems()}");
        Show(OnLine_totalWins, $"{all.DuoStatistics.totalWins}");

        static float Rounded(float seconds) => MathF.Round(seconds * 100) / 100;

        static void Show(Label? label, FormattableString text) =>
            label?.Text = text.ToString(CultureInfo.InvariantCulture);
    }
}
