using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Orbelle.Server.Tests;

/// <summary>Speaks to the hub over a bare socket, and so can say what the real client never would.</summary>
internal sealed class RawClient : IAsyncDisposable
{
    private const char EndOfMessage = '\u001e';

    private readonly ClientWebSocket socket = new();
    private readonly Queue<Reply> replies = [];

    public string Id { get; private set; } = "";

    public string Token { get; private set; } = "";

    /// <summary>A connection on which nobody has signed in.</summary>
    public static async Task<RawClient> OpenAsync(Site site, OrbelleServer? server = null)
    {
        var client = site.Keep(new RawClient());
        var address = (server ?? site.Server).Address;
        await client.socket.ConnectAsync(new Uri($"ws://{address.Authority}/{Protocol.HubPath}"), default);
        await client.SendAsync("""{"protocol":"json","version":1}""");
        return client;
    }

    /// <summary>Signs up, or with a token signs in again, on the site's server or another one.</summary>
    public static async Task<RawClient> JoinAsync(Site site, OrbelleServer? server = null, string? token = null)
    {
        var client = await OpenAsync(site, server);
        var entered = await client.AskAsync(
            token is null ? new Request(Verb.SignUpAnonymously) : new Request(Verb.Hello) { Token = token });
        (client.Id, client.Token) = (entered!.Account!.Id, entered.Token ?? token!);
        return client;
    }

    public static string Spell(Request request, long id = 1) =>
        JsonSerializer.Serialize(request with { Id = id }, Protocol.Json);

    /// <summary>The hub's message that sends the spelled request.</summary>
    public static string Invocation(string request) =>
        $$"""{"type":1,"target":"{{Protocol.Send}}","arguments":[{{request}}]}""";

    public Task<Reply?> AskAsync(Request request) => AskAsync(Spell(request));

    /// <summary>The answer; null if the server hangs up instead.</summary>
    public async Task<Reply?> AskAsync(string request)
    {
        await SendAsync(Invocation(request));
        return await NextAsync();
    }

    public async Task SendAsync(string message) => await socket
        .SendAsync(Encoding.UTF8.GetBytes(message + EndOfMessage), WebSocketMessageType.Text, true, default)
        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    /// <summary>Sends the beginning of a message, which nothing ends.</summary>
    public async Task SendPartAsync(string text) => await socket
        .SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, false, default)
        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    /// <summary>The next answer or event; null when the server has hung up.</summary>
    public async Task<Reply?> NextAsync()
    {
        while (replies.Count == 0 && await ReceiveAsync() is { } text)
        {
            var deliveries = text.Split(EndOfMessage, StringSplitOptions.RemoveEmptyEntries)
                .Select(message => JsonElement.Parse(message))
                .Where(message => message.TryGetProperty("arguments", out _))
                .Select(message => message.GetProperty("arguments")[0].Deserialize<Delivery>(Protocol.Json)!);
            deliveries.SelectMany(delivery => delivery.Replies).ToList().ForEach(replies.Enqueue);
        }

        return replies.TryDequeue(out var reply) ? reply : null;
    }

    public ValueTask DisposeAsync()
    {
        socket.Dispose();
        return default;
    }

    private async Task<string?> ReceiveAsync()
    {
        var (bytes, buffer) = (new List<byte>(), new byte[16 << 10]);
        try
        {
            while (await socket.ReceiveAsync(buffer, default(CancellationToken)) is { CloseStatus: null } part)
            {
                bytes.AddRange(buffer.AsSpan(0, part.Count));
                if (bytes is [.., (byte)EndOfMessage])
                {
                    return Encoding.UTF8.GetString([.. bytes]);
                }
            }
        }
        catch (WebSocketException)
        {
            // Hung up without a goodbye.
        }

        return null;
    }
}
