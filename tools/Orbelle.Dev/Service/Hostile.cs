using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Orbelle.Realtime;

namespace Orbelle.Dev;

/// <summary>
/// One account at its worst beside the honest players, speaking the hub's protocol over bare sockets: it keeps many
/// connections open on one token, heavy reads of its own records in flight on each, connections that never read their
/// answers, and messages that it never finishes. None of the limits that the benchmarks lift for their players helps it.
/// </summary>
internal sealed class Hostile(Uri server)
{
    private const char EndOfMessage = '\u001e';
    /// <summary>
    /// Its records are kept where the game keeps counts that only their player reads and that no upkeep trims, as
    /// answer logs are: so its reads are as heavy as any account's may be.
    /// </summary>
    private const string Place = "Clicks";

    private const int Records = 1000;
    private const int RecordBytes = 15 << 10;
    private const int RecordsPerWrite = 100;
    private const int Readers = 16;
    private const int InFlight = 32;
    private const int Deaf = 8;
    private const int Unfinished = 20;
    private const int UnfinishedBytes = 6 << 20;

    /// <summary>How soon it tries again after it was refused or dropped.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    private static readonly byte[] Greeting = Encoding.UTF8.GetBytes($$"""{"protocol":"json","version":1}{{EndOfMessage}}""");

    private string id = "";
    private string token = "";
    private long number;
    private long answered;
    private long refused;
    private long dropped;

    /// <summary>Heavy reads that were answered.</summary>
    public long Answered => Interlocked.Read(ref answered);

    /// <summary>Connections whose greeting or sign-in was refused.</summary>
    public long Refused => Interlocked.Read(ref refused);

    /// <summary>Connections that the server hung up on while they held it up.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>Signs up and stores its records, as any account may.</summary>
    public async Task PrepareAsync(CancellationToken stop)
    {
        using var socket = await OpenAsync(stop);
        var entered = await AskAsync(socket, new Request(Verb.SignUpAnonymously), stop);
        (id, token) = (entered!.Account!.Id, entered.Token!);
        var record = JsonSerializer.Serialize(new string('x', RecordBytes));
        for (var first = 0; first < Records; first += RecordsPerWrite)
        {
            Patch[] patches =
            [
                .. Enumerable.Range(first, RecordsPerWrite).Select(n => new Patch($"{Place}/{id}/g{n:d4}", record)),
            ];
            var written = await AskAsync(
                socket, new Request(Verb.Write) { Write = new Write(id, "hostile", (first / RecordsPerWrite) + 1, patches) }, stop);
            if (written?.Failure is not null)
            {
                throw new InvalidOperationException($"The hostile account could not store its records: {written.Message}");
            }
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stop);
    }

    /// <summary>Does its worst until stopped.</summary>
    public Task RunAsync(CancellationToken stop) => Task.WhenAll(
    [
        .. Enumerable.Range(0, Readers).Select(_ => Again(ReadAsync, stop)),
        .. Enumerable.Range(0, Deaf).Select(_ => Again(IgnoreAsync, stop)),
        .. Enumerable.Range(0, Unfinished).Select(_ => Again(DribbleAsync, stop)),
    ]);

    private static async Task Again(Func<CancellationToken, Task> attack, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await attack(stop);
            }
            catch (Exception e) when (e is WebSocketException or IOException or InvalidOperationException)
            {
                // Hung up on: it comes straight back.
            }
            catch (OperationCanceledException)
            {
                return;
            }

            await Task.Delay(Pause, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>Keeps its reads of all its records in flight, and reads the answers.</summary>
    private async Task ReadAsync(CancellationToken stop)
    {
        using var socket = await EnterAsync(stop);
        if (socket is null)
        {
            return;
        }

        for (var read = 0; read < InFlight; read++)
        {
            await SendAsync(socket, Read(), stop);
        }

        var buffer = new byte[64 << 10];
        while (await CountAsync(socket, buffer, stop) is var replies and >= 0)
        {
            Interlocked.Add(ref answered, replies);
            for (var read = 0; read < replies; read++)
            {
                await SendAsync(socket, Read(), stop);
            }
        }

        Interlocked.Increment(ref dropped);
    }

    /// <summary>Asks for its records again and again, and never reads an answer.</summary>
    private async Task IgnoreAsync(CancellationToken stop)
    {
        using var socket = await EnterAsync(stop);
        if (socket is null)
        {
            return;
        }

        try
        {
            while (true)
            {
                await SendAsync(socket, Read(), stop);
                await Task.Delay(Pause, stop);
            }
        }
        catch (WebSocketException)
        {
            Interlocked.Increment(ref dropped);
        }
    }

    /// <summary>Sends most of a huge message, and then nothing, without a greeting.</summary>
    private async Task DribbleAsync(CancellationToken stop)
    {
        using var socket = await OpenAsync(stop);
        var start = Encoding.UTF8.GetBytes($$"""{"type":1,"target":"{{Protocol.Send}}","arguments":[""" + "\"");
        var part = Encoding.UTF8.GetBytes(new string('x', 64 << 10));
        try
        {
            await socket.SendAsync(start, WebSocketMessageType.Text, false, stop);
            for (var sent = 0; sent < UnfinishedBytes; sent += part.Length)
            {
                await socket.SendAsync(part, WebSocketMessageType.Text, false, stop);
            }

            await ReceiveAsync(socket, stop);
        }
        catch (WebSocketException)
        {
            // Hung up on while it was still sending.
        }

        Interlocked.Increment(ref dropped);
    }

    /// <summary>A connection on which the account is signed in; null if the server refused it.</summary>
    private async Task<ClientWebSocket?> EnterAsync(CancellationToken stop)
    {
        var socket = await OpenAsync(stop);
        if (await AskAsync(socket, new Request(Verb.Hello) { Token = token }, stop) is { Account: not null })
        {
            return socket;
        }

        Interlocked.Increment(ref refused);
        socket.Dispose();
        return null;
    }

    private async Task<ClientWebSocket> OpenAsync(CancellationToken stop)
    {
        var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(new Uri($"ws://{server.Authority}/{Protocol.HubPath}"), stop);
            await socket.SendAsync(Greeting, WebSocketMessageType.Text, true, stop);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private string Read() => Spell(new Request(Verb.Get) { Path = $"{Place}/{id}" });

    private string Spell(Request request) => JsonSerializer.Serialize(
        request with { Id = Interlocked.Increment(ref number) }, Protocol.Json);

    private async Task<Reply?> AskAsync(ClientWebSocket socket, Request request, CancellationToken stop)
    {
        await SendAsync(socket, Spell(request), stop);
        while (await ReceiveAsync(socket, stop) is { } text)
        {
            foreach (var message in text.Split(EndOfMessage, StringSplitOptions.RemoveEmptyEntries))
            {
                var parsed = JsonElement.Parse(message);
                if (parsed.TryGetProperty("arguments", out var arguments)
                    && arguments[0].Deserialize<Delivery>(Protocol.Json) is { Replies: [var reply, ..] })
                {
                    return reply;
                }
            }
        }

        return null;
    }

    private static Task SendAsync(ClientWebSocket socket, string request, CancellationToken stop) => socket.SendAsync(
        Encoding.UTF8.GetBytes($$"""{"type":1,"target":"{{Protocol.Send}}","arguments":[{{request}}]}{{EndOfMessage}}"""),
        WebSocketMessageType.Text,
        true,
        stop);

    /// <summary>The next messages; null once the server has hung up.</summary>
    private static async Task<string?> ReceiveAsync(ClientWebSocket socket, CancellationToken stop)
    {
        var (bytes, buffer) = (new MemoryStream(), new byte[64 << 10]);
        try
        {
            while (await socket.ReceiveAsync(buffer, stop) is { MessageType: not WebSocketMessageType.Close } part)
            {
                bytes.Write(buffer, 0, part.Count);
                if (part is { EndOfMessage: true, Count: > 0 } && buffer[part.Count - 1] == EndOfMessage)
                {
                    return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
                }
            }
        }
        catch (WebSocketException)
        {
            // Hung up without a goodbye.
        }

        return null;
    }

    /// <summary>
    /// The answers in the next messages, counted as they arrive rather than kept, so that the process of the honest
    /// players collects no more garbage for them; -1 once the server has hung up.
    /// </summary>
    private static async Task<int> CountAsync(ClientWebSocket socket, byte[] buffer, CancellationToken stop)
    {
        var (count, tail) = (0, 0);
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(tail), stop);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    return -1;
                }

                var length = tail + part.Count;
                var ends = part.EndOfMessage && length > 0 && buffer[length - 1] == (byte)EndOfMessage;
                (count, tail) = (count + Count(buffer, length, out var kept), kept);
                if (ends)
                {
                    return count;
                }
            }
        }
        catch (WebSocketException)
        {
            return -1;
        }
    }

    /// <summary>Counts the answers' ids, and keeps at the start what may be the beginning of the next.</summary>
    private static int Count(byte[] buffer, int length, out int kept)
    {
        ReadOnlySpan<byte> word = "\"Id\":"u8;
        var count = 0;
        var text = buffer.AsSpan(0, length);
        for (var at = text.IndexOf(word); at >= 0; at = text.IndexOf(word))
        {
            count++;
            text = text[(at + word.Length)..];
        }

        kept = Math.Min(text.Length, word.Length - 1);
        text[^kept..].CopyTo(buffer);
        return count;
    }
}
