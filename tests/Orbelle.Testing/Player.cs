using Orbelle.Realtime;

namespace Orbelle.Testing;

/// <summary>
/// The whole game without a window, and someone at its mouse and keyboard. Every action lets the world settle, and an
/// exception that the frame loop survived fails the test.
/// </summary>
public sealed partial class Player
{
    private readonly OrbelleGame game;
    private readonly Queue<Exception> faults = new();

    internal Player(World world, string profile, Random random, Uri? chosenServer = null)
    {
        (World, Profile) = (world, profile);
        var application = new Application(new()
        {
            Platform = Platform,
            Folder = Directory.CreateDirectory(Path.Combine(world.Folder, "profiles", profile)).FullName,
            Assets = typeof(OrbelleGame).Assembly,
            Calendar = world.Clock,
            Random = random,
            Log = Log,
        });
        application.Faulted += faults.Enqueue;
        application.Scene.Resize(new(1280, 720));
        game = new OrbelleGame(
            application,
            _ => IsOnline && chosenServer is null && world.Server.Address is { } address
                ? Task.FromResult(address)
                : throw new IOException("The network is down."),
            chosenServer);
    }

    public World World { get; }

    public string Profile { get; }

    public FakePlatform Platform { get; } = new();

    public RecordingLog Log { get; } = new();

    public Application Application => game.Application;

    public RealtimeClient Client => game.Client;

    /// <summary>This player's own network cable.</summary>
    public bool IsOnline
    {
        get;
        set
        {
            field = value;
            (value ? Client.Reconnect : (Action)Client.DropConnection)();
            World.Settle();
        }
    } = true;

    /// <summary>Runs code as the game's own, where the hub's accessors answer, and lets the world settle.</summary>
    public Player Do(Action action)
    {
        Read(() =>
        {
            action();
            return 0;
        });
        World.Settle();
        return this;
    }

    /// <summary>Looks at the game's state; no time passes.</summary>
    public T Read<T>(Func<T> look)
    {
        using (Application.Enter())
        {
            Application.Scene.UpdateLayout();
            var seen = look();
            return faults.TryDequeue(out var fault)
                ? throw new JourneyException($"{Profile}'s game threw.", fault)
                : seen;
        }
    }

    public Player Wait(double seconds)
    {
        World.Wait(seconds);
        return this;
    }

    /// <summary>Steps until something holds, for at most <paramref name="seconds"/> of game time.</summary>
    public Player WaitUntil(Func<bool> condition, double seconds = 30, string what = "what it waited for")
    {
        for (var left = seconds * Application.StepsPerSecond; !Read(condition); left--)
        {
            World.Step();
            if (left <= 0)
            {
                throw Failure($"never saw {what}");
            }
        }

        return this;
    }

    public Player Resize(int width, int height) => Do(() => Application.Scene.Resize(new(width, height)));

    /// <summary>What the window would show.</summary>
    public SKImage Picture()
    {
        var scene = Application.Scene;
        using var surface = SKSurface.Create(new SKImageInfo(scene.PixelSize.Width, scene.PixelSize.Height));
        scene.DamageAll();
        Read(() => scene.Draw(surface));
        return surface.Snapshot();
    }

    public Player Screenshot(string path)
    {
        using var image = Picture();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        return this;
    }

    /// <summary>Closes the game, as closing its window would.</summary>
    public void Quit()
    {
        World.Forget(this);
        game.Dispose();
        World.Await(() => Client.DisposeAsync().AsTask());
    }

    /// <summary>Closes the game and starts it again on the same profile.</summary>
    public Player Restart()
    {
        Quit();
        return World.Start(Profile);
    }

    internal void Step() => Read(() =>
    {
        Application.Step();
        return 0;
    });

    private JourneyException Failure(string what) =>
        new($"{Profile} {what}. On the screen: {string.Join(" | ", Texts)}");
}
