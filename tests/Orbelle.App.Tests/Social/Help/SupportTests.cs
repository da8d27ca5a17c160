using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class SupportTests : IDisposable
{
    private const string TooSoon = "You need to wait 2 min befor sending new message";

    private readonly World world = new();
    private readonly Player maya;

    public SupportTests() => maya = world.NewPlayer("Maya");

    private List<Help> Thread =>
        [.. world.Server.Get($"Comments/{maya.UserId()}").Children.Values.Select(help => RecordJson.Read<Help>(help.Json))];

    private string Badge => maya.Find<Tab>("Help tab").Badge is { Active: true } badge ? badge.Label.Text : "none";

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_answer_brings_the_badge_and_reading_it_takes_the_badge_away()
    {
        maya.WriteToSupport("Where is the dragon?").Expect("Thank you!").Press(Key.Escape).Click("Play tab");
        Assert.StartsWith("2030-03-14 09:00:", Assert.Single(Thread).date);
        Assert.Equal("none", Badge);

        maya.ReceiveAnswer("In the shop.");
        Assert.Equal("1", Badge);

        maya.Click("Help tab").Expect("Where is the dragon?", "In the shop.");
        Assert.Equal("none", Badge);
        Assert.True(Thread is [{ isSeen: true, answer: "In the shop." }]);
    }

    [Fact]
    public void Questions_go_out_two_minutes_apart_and_one_that_failed_stays_typed()
    {
        maya.IsOnline = false;
        maya.WriteToSupport("Is anyone there?").Expect("Somthing went wrong, try again", "Is anyone there?");
        maya.IsOnline = true;

        world.Clock.Advance(TimeSpan.FromSeconds(115));
        maya.Click("Send").Expect(TooSoon);
        Assert.Empty(Thread);

        maya.Wait(5).Click("Send").Expect("Thank you!");
        Assert.Equal("Is anyone there?", Assert.Single(Thread).question);
    }

    [Fact]
    public void The_next_player_finds_neither_the_thread_nor_a_half_written_question()
    {
        maya.WriteToSupport("My secret question").Click("OK").Fill("Write your question", "Another secret");

        maya.LogOut().Register("Theo").SkipWelcome().Click("Help tab").ExpectNo("My secret question", "Another secret");
        maya.WriteToSupport("Hello!").Expect("Thank you!");
    }
}
