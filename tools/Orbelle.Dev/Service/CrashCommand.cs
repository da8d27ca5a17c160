using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;
using Orbelle.Realtime;
using Orbelle.Server;

namespace Orbelle.Dev;

internal sealed class CrashCommand : Command
{
    private const int Players = 16;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<string> acknowledged = [];
    private readonly string post = $"post-{Guid.NewGuid():N}";
    private volatile bool writing = true;

    public CrashCommand()
        : base("crash", "Kills a server at random moments while clients write, and then checks what it kept.")
    {
        var rounds = Rig.Count("--rounds", "How often the server is killed.", 10, 1, 1000);
        Add(rounds);
        Add(Rig.Postgres);
        SetAction((line, stop) => RunAsync(line.GetValue(rounds), line.GetValue(Rig.Postgres), stop));
    }

    private static string Id(RealtimeClient player) => player.Accounts.Current!.Id;

    private static string Chat(RealtimeClient[] players, int i) => $"{Id(players[i & ~1])}-{Id(players[i | 1])}";

    private async Task<int> RunAsync(int rounds, string? postgres, CancellationToken stop)
    {
        await using var rig = new Rig(postgres);
        var address = await rig.StartServerAsync();
        var players = await rig.JoinAsync(Players, _ => address, stop);
        await IntroduceAsync(rig, players);
        var writers = Task.WhenAll(players.Select((player, i) => WriteAsync(player, Chat(players, i))));
        for (var round = 1; round <= rounds; round++)
        {
            await Task.WhenAll(players.Select(player => player.PingAsync())).WaitAsync(Patience, stop);
            await Task.Delay(Random.Shared.Next(250), stop);
            rig.KillServers();
            address = await rig.StartServerAsync();
            Array.ForEach(players, player => player.Reconnect());
        }

        writing = false;
        await writers.WaitAsync(Patience, stop);
        rig.KillServers();

        await using var data = await Operator.OpenAsync(rig.Data);
        var lost = (await Task.WhenAll(acknowledged.Select(data.GetAsync))).Count(node => !node.Exists);
        var wrongCounters = await WrongCountersAsync(data, players);
        Console.WriteLine(JsonSerializer.Serialize(
            new { rounds, acknowledged = acknowledged.Count, lost, wrongCounters }));
        return lost + wrongCounters == 0 ? 0 : 1;
    }

    /// <summary>
    /// Only friends begin a chat or comment on each other's posts, so each pair that chats is made friends first, and
    /// the post that everyone comments on is the first player's, who is everyone's friend.
    /// </summary>
    private async Task IntroduceAsync(Rig rig, RealtimeClient[] players)
    {
        await using var data = await Operator.OpenAsync(rig.Data);
        var owner = Id(players[0]);
        await data.SetAsync($"AllPosts/{post}", Node.Absent.With("OwnerID", owner).With("ToUserID", owner));
        foreach (var (i, player) in players.Index())
        {
            await data.SetAsync($"UserFriends/{Id(player)}/List/{Id(players[i ^ 1])}", 0);
            if (i > 1)
            {
                await data.SetAsync($"UserFriends/{Id(player)}/List/{owner}", 0);
                await data.SetAsync($"UserFriends/{owner}/List/{Id(player)}", 0);
            }
        }
    }

    /// <summary>Comments, chats and changes its mind about a like, each of which moves a counter.</summary>
    private async Task WriteAsync(RealtimeClient player, string chat)
    {
        var message = Node.Absent.With("UserID", Id(player)).With("BodyTXT", "Hello!");
        var like = player.At("PostLikes", post, "List", Id(player));
        while (writing)
        {
            await Task.WhenAll(
                AddAsync(player.At("PostComments", post, "List").Push()),
                AddAsync(player.At("UserMessages", chat, "List").Push()),
                like.SetAsync(Random.Shared.Next(2) == 0 ? 0 : Node.Absent));
        }

        async Task AddAsync(Reference entry)
        {
            await entry.SetAsync(message);
            acknowledged.Enqueue($"{entry}");
        }
    }

    private async Task<int> WrongCountersAsync(Operator data, RealtimeClient[] players)
    {
        List<(Node Counter, int Entries)> counted = [];
        foreach (var family in (string[])["PostComments", "PostLikes"])
        {
            var node = await data.GetAsync($"{family}/{post}");
            counted.Add((node["Count"], node["List"].Children.Count));
        }

        foreach (var (i, player) in players.Index())
        {
            var messages = await data.GetAsync($"UserMessages/{Chat(players, i)}/List");
            var received = messages.Children.Values.Count(message => message["UserID"].Text != Id(player));
            var unread = await data.GetAsync($"UnreadMessages/{Id(player)}");
            counted.AddRange((unread["Count"], received), (unread["List"][Chat(players, i)], received));
        }

        return counted.Count(pair => (pair.Counter.Number ?? 0) != pair.Entries);
    }
}
