/*
 * Follows a player's question to support from the form to the server, and the answer back to the
 * Help tab. The constructor registers Maya for each test; Thread reads her questions from the
 * server and Badge what her tab shows. Answers are written by a second process that works on the
 * same data folder.
 */
using System.Diagnostics;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class SupportTests : IDisposable
{
    private const string TooSoon = "You need to wait 2 minutes before sending a new message";

    private readonly World world = new();
    private readonly Player maya;

    public SupportTests() => maya = world.NewPlayer("Maya");

    private List<Help> Thread =>
        [.. RecordJson.Read<Dictionary<string, Help>>(world.Server.Get($"Comments/{maya.UserId()}").Json).Values];

    /// <summary>
    /// A missing badge and an inactive one both read as "none".
    /// </summary>
    private string Badge => maya.Find<Tab>("Help tab").Badge is { Active: true } badge ? badge.Label.Text : "none";

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_answer_from_the_command_line_brings_the_badge_and_reading_it_takes_the_badge_away()
    {
        maya.WriteToSupport("Where is the dragon?").Expect("Thank you!").Press(Key.Escape).Click("Play tab");
        Assert.StartsWith("2030-03-14 09:00:", Assert.Single(Thread).date);
        Assert.Equal("none", Badge);

        var thread = $"Comments/{maya.UserId()}";
        // The question is stored under a key that the test did not choose, so it is looked up;
        // Single holds because only one has been sent.
        var question = $"{thread}/{world.Server.Get(thread).Children.Keys.Single()}";
        SetFromCommandLine($"{question}/answer", "\"In the shop.\"");
        SetFromCommandLine($"{question}/isAnswered", "true");
        Assert.Equal("1", Badge);

        maya.Click("Help tab").Expect("Where is the dragon?", "In the shop.");
        Assert.Equal("none", Badge);
        // Opening the tab also marks the question as seen on the server.
        Assert.True(Thread is [{ isSeen: true, answer: "In the shop." }]);
    }

    [Fact]
    public void Questions_go_out_two_minutes_apart_and_one_that_failed_stays_typed()
    {
        maya.IsOnline = false;
        maya.WriteToSupport("Is anyone there?").WaitFor("Something went wrong. Try again").Expect("Is anyone there?");
        maya.IsOnline = true;

        // A failed question starts the two minutes as well: after 115 seconds the next is still
        // refused, and the 5 seconds waited below complete the 120.
        world.Clock.Advance(TimeSpan.FromSeconds(115));
        maya.Click("Send").Expect(TooSoon);
        Assert.False(world.Server.Get("Comments").Exists);

        maya.Wait(5).Click("Send").Expect("Thank you!");
        Assert.Equal("Is anyone there?", Assert.Single(Thread).question);
    }

    [Fact]
    public void The_next_player_finds_neither_the_thread_nor_a_half_written_question()
    {
        maya.WriteToSupport("My secret question").Click("OK").Fill("Write your question", "Another secret");

        maya.LogOut().Register("Theo").SkipWelcome().Click("Help tab").ExpectNo("My secret question", "Another secret");
        // The variable still holds the same device, now Theo's. He can send at once, so Maya's
        // wait has not passed to him.
        maya.WriteToSupport("Hello!").Expect("Thank you!");
    }

    /// <summary>
    /// The value is raw JSON, which is why a text arrives with its own quotation marks and true
    /// without. A failed command stops the test here instead of showing up later as a missing
    /// badge.
    /// </summary>
    private void SetFromCommandLine(string path, string json)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Orbelle.Server.dll");
        using var command = Process.Start("dotnet", [server, "set", path, json, "--data", world.Server.Folder]);
        command.WaitForExit();
        Assert.Equal(0, command.ExitCode);

        // The world knows nothing of another process's write, so a round trip is what brings it to the player.
        maya.Do(() => AppManager.BACKEND_CONTROLLER.InitBackend());
    }
}
