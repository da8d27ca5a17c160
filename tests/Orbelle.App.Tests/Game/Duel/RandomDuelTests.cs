/*
 * Pairs simulated strangers for duels through the server's matchmaking node, driving each player
 * by clicks. The first to queue waits there, and the next to come is matched with them and settles
 * which game is played. Play then takes a matched pair through ten right answers to a draw and
 * back, so a test can start another duel. xUnit makes a new instance for each case, so no queue
 * entry passes from one to the next.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class RandomDuelTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_strangers_play_the_game_that_the_later_one_chose_and_then_another()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        maya.JoinQueue("Equation").Expect("Who will it be?");
        theo.JoinQueue("Choose a number", level: 2);
        Play(maya, theo, "Choose a number", "Level 2");

        theo.Click("Play tab").Click("Quick duel").Click("Equation").Click("Level 1");
        // This time Theo waits with Equation and Maya comes second, so her JoinQueue without
        // arguments decides: Calculation at level 1.
        maya.JoinQueue();
        Play(maya, theo, "Calculation", "Level 1");
        Assert.False(world.Server.Get("matchmaking").Exists);

        // The next game from the Play tab is a solo one again.
        theo.Click("Play tab").StartGame("Calculation").Expect("Question number").ExpectNo("Opponent");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quick_play_after_a_random_duel_invites_a_friend_and_queues_for_a_stranger(bool friends)
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        if (friends)
        {
            world.MakeFriends(maya.UserId(), theo.UserId());
        }

        maya.JoinQueue();
        theo.JoinQueue();
        Play(maya, theo, "Calculation", "Level 1");

        theo.Click("Play tab").Click("Quick duel").Click("Equation").Click("Level 1");
        Assert.Equal(friends, world.Server.Get(theo.RequestTo(maya)).Exists);
        // Both places are checked in both cases, so Theo cannot have sent an invitation and queued
        // as well.
        Assert.Equal(!friends, world.Server.Get($"matchmaking/{theo.UserId()}").Exists);
        if (friends)
        {
            maya.AcceptInvitation();
            Play(maya, theo, "Equation", "Level 1");
        }
        else
        {
            theo.Expect("Who will it be?");
        }
    }

    [Fact]
    public void Leaving_the_wait_or_losing_the_connection_leaves_the_queue()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        maya.JoinQueue().Click("Close");
        Assert.False(world.Server.Get("matchmaking").Exists);

        maya.Click("Level 1").IsOnline = false;
        maya.Expect("The connection was lost, so the search for an opponent has ended.").Click("OK");
        // An entry left behind by Maya would pair Theo here at once.
        theo.JoinQueue().Wait(1).Expect("Who will it be?");
        maya.IsOnline = true;
        // Coming back online must not revive the ended search; Maya has to choose a level again.
        theo.Wait(1).Expect("Who will it be?");

        maya.Click("Level 1").Expect("Opponent", "Theo");
    }

    [Fact]
    public void A_host_whose_stranger_never_sends_questions_looks_for_another()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        maya.JoinQueue();
        // Theo's client writes the queue entry directly, so Maya is matched with someone whose app
        // has started no duel.
        theo.Do(() => Application.Current.Watch(theo.Client.At("matchmaking", theo.UserId()).SetAsync("placeholder")));
        maya.Expect("Theo").WaitFor("Who will it be?", 16);

        world.NewPlayer("Noor").JoinQueue().Expect("Opponent", "Maya");
    }

    private static void Play(Player one, Player other, string game, string level)
    {
        one.Expect(game, level, "Opponent").Answer(10);
        // A draw needs both scores, so the first player's result is read after the second has
        // answered.
        other.Expect(game, level, "Opponent").Answer(10).Expect("DRAW").Click("Back");
        one.Expect("DRAW").Click("Back");
    }
}
