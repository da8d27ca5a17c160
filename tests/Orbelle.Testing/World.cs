using Microsoft.Extensions.Time.Testing;

namespace Orbelle.Testing;

/// <summary>
/// A real server and any number of headless players on one manual clock. Time passes only in <see cref="Step"/>; the
/// network takes none: whatever a step asked of the server has been answered before the next.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>Only a hang ever reaches this limit on real time.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private readonly List<Player> players = [];
    private readonly int seed;
    private long settledAt = -1;
    private long steps;

    // Every world blocks a thread of the pool while its server works on others.
    static World() => ThreadPool.SetMinThreads(8 * Environment.ProcessorCount, Environment.ProcessorCount);

    public World(int seed = 1)
    {
        this.seed = seed;
        Server = new TestServer(Path.Combine(Folder, "server"), Clock);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("orbelle-").FullName;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 14, 9, 0, 0, TimeSpan.Zero));

    public TestServer Server { get; }

    private long Activity => Server.Activity + players.Sum(player => player.Client.Activity);

    /// <summary>
    /// Starts the game on a profile, new or used before. <paramref name="prepare"/> runs before its first step.
    /// </summary>
    /// <param name="server">A server chosen on the game's command line, which nothing answers at.</param>
    public Player Start(string profile = "player", Action? prepare = null, Uri? server = null)
    {
        // Not the text's hash code, which differs from run to run.
        var random = new Random(profile.Aggregate(seed, (sum, letter) => (sum * 31) + letter));
        var player = new Player(this, profile, random, server);
        players.Add(player);
        player.Do(() => prepare?.Invoke());
        return player;
    }

    /// <summary>Advances every player by one frame.</summary>
    public void Step()
    {
        AdvanceClock();
        players.ForEach(player => player.Step());
        SettleNetwork();
    }

    public void Wait(double seconds)
    {
        for (var left = Math.Round(seconds * Application.StepsPerSecond); left > 0; left--)
        {
            Step();
        }
    }

    /// <summary>
    /// Steps until no answer, event or background work is on its way to anyone: a few frames at most.
    /// </summary>
    public void Settle()
    {
        SettleNetwork();
        for (var (round, quiet) = (0, 0); quiet < 2; round++)
        {
            var before = Activity;
            Step();
            var idle = players.TrueForAll(player => player.Application.Dispatcher.IsIdle);
            quiet = Activity == before && idle ? quiet + 1 : 0;
            if (round > 600)
            {
                throw new JourneyException("The players never stop talking to the server.");
            }
        }
    }

    public void Dispose()
    {
        players.ToList().ForEach(player => player.Quit());
        Server.Stop();
        Directory.Delete(Folder, recursive: true);
    }

    internal static T Await<T>(Func<Task<T>> work) => Task.Run(work).WaitAsync(Hang).GetAwaiter().GetResult();

    internal static void Await(Func<Task> work) => Task.Run(work).WaitAsync(Hang).GetAwaiter().GetResult();

    internal void Forget(Player player) => players.Remove(player);

    private static long TicksAt(long step) => step * TimeSpan.TicksPerSecond / Application.StepsPerSecond;

    // Under a test runner's context, what follows a time-out would move to the thread pool, where no one waits for it.
    private void AdvanceClock()
    {
        var runner = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        steps++;
        Clock.Advance(TimeSpan.FromTicks(TicksAt(steps) - TicksAt(steps - 1)));
        SynchronizationContext.SetSynchronizationContext(runner);
    }

    // One player's write is another's event, so it goes round until a whole round moves nothing.
    private void SettleNetwork()
    {
        var dispatchers = players.Select(player => player.Application.Dispatcher);
        foreach (var dispatcher in dispatchers.Where(queue => !queue.IsIdle))
        {
            Await(() => dispatcher.BackgroundWork);
        }

        while (settledAt != Activity)
        {
            settledAt = Activity;
            Await(() => Task.WhenAll(players.Select(player => player.Client.SettleAsync())));
        }
    }
}
