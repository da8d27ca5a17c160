/*
 * Starts challenges directly through the game manager, without going by way of the list. One test
 * plays a whole challenge and compares the screen with the play stored on the server; the other
 * offers challenges that must be refused before any question appears.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ChallengePlayTests : IDisposable
{
    private readonly World world = new();
    private readonly Player player;

    public ChallengePlayTests() => player = world.NewPlayer("Maya");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_challenge_pays_each_right_answer_once_shows_what_was_right_and_records_the_play()
    {
        var challenge = SampleChallenges.Capitals();
        challenge.playTime = 5;
        // The stored answer differs from the option in case and outer spaces, and must still match
        // Canberra.
        challenge.questions[0].correctAnswer = " canberra ";

        // The second click on the same answer must not pay again: the counters stay at 5 coins and
        // 2 stars.
        Start(challenge).ExpectNo("Time").Click("Canberra").Click("Canberra").AwaitNext().Expect("2/3");
        Assert.Equal(["5", "2", "0"], new[] { "Won coins", "Won stars", "Won gems" }.Select(player.Reads));
        Assert.Equal("القاهرة", player.Click("Luxor").Wait(0.5).Reads("Right answer"));
        player.AwaitNext().Click("Lima").AwaitResult().ExpectNo("Repeat", "Next level");

        // Two right answers of three, at 2 stars and 5 coins each, make 4 and 10.
        Assert.Equal((4, "10"), (player.Find<StarRow>("Stars won").Lit, player.Reads("Total points count")));
        var plays = world.Server.Get($"Challanges/played/{player.UserId()}/Geography_Capitals");
        var play = RecordJson.Read<ChallagePlayed>(plays.Children.Single().Value.Json);
        Assert.Equal((2, 1, 4, 10), (play.correctAnswered, play.wrongAnswered, play.stars, play.coins));

        Assert.True(player.Click("Back").ExpectNo("Q10").Find<Tab>("Challenges").IsOn);
        Assert.Equal("0", Start(challenge).Reads("Won stars"));
    }

    /// <summary>
    /// In order: no questions at all, three options instead of four, a blank option, and a right
    /// answer of 1 that is not among the options.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("1,2,3")]
    [InlineData("1,2, ,4")]
    [InlineData("5,2,3,4")]
    public void A_challenge_that_cannot_be_answered_is_refused(string? options)
    {
        var challenge = new Challange();
        if (options is not null)
        {
            challenge.questions = [SampleChallenges.Ask("Two less one?", options.Split(','))];
            challenge.questions[0].correctAnswer = "1";
        }

        Start(challenge).Expect("Error").Click("OK").Expect("Q10", "Play tab");
    }

    private Player Start(Challange challenge) => player.Do(() => AppManager.GAME_MANAGER.StartChallange(challenge));
}
