/*
 * Plays two duels of one game and checks that the result screen's game total is the sum of both. A
 * stored statistic of another mode serves as a decoy: its 1000 points would show in the total if
 * modes were mixed.
 */
using System.Globalization;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class DuelResultTests : IDisposable
{
    private const string GameTotal = "Your points in all 10Q duels of Calculation";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_result_names_the_mode_and_game_of_its_game_total_which_adds_up_only_their_duels()
    {
        var (maya, theo) = world.NewFriends();

        // Points of this game's duels in another mode, as a random duel of timed questions leaves them.
        maya.Do(() =>
        {
            var timed = new GameStatistic { name = "OnLine_TimeMode_Calculation", totalPoints = 1000 };
            Application.Current.Preferences.SetString(timed.name, RecordJson.Write(timed));
        });
        var first = Duel();
        maya.Click("Back");
        theo.Click("Back");
        var second = Duel();

        maya.Expect(GameTotal);
        Assert.Equal($"{first + second}", maya.Reads("Game total count"));

        // Theo finishes first, so Maya's last answer brings up the result. The screen is left
        // open, because the caller reads the total from it.
        int Duel()
        {
            maya.Invite(theo);
            theo.AcceptInvitation().Answer(10);
            return int.Parse(maya.Answer(10).AwaitResult().Reads("Own points"), CultureInfo.InvariantCulture);
        }
    }
}
