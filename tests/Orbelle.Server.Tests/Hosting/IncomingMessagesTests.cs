/*
 * Feeds TimedMessages, the stream between a connection's socket and the hub, with hand-made
 * WebSocket frames and checks what it passes on and when. Frame builds the bytes, Network hands
 * them out piece by piece and counts what was taken, and Watch joins the two to a TimedMessages.
 * The bytes come out as they went in, still framed and masked, and a message ends at the character
 * 0x1e inside the payload. Enter tells the stream that the greeting is answered; until then it
 * reads only the beginning of a long message.
 */
using System.Text;
using System.Threading.Channels;
using Microsoft.Extensions.Time.Testing;

namespace Orbelle.Server.Tests;

/// <summary>What the hub gets of the socket of one connection, fed frame by frame as a client sends them.</summary>
public sealed class IncomingMessagesTests
{
    private const string Address = "10.0.0.7";
    /// <summary>
    /// Not zero, so the end of a message cannot be found without unmasking: 0x1e under the first
    /// byte travels as 0x0c.
    /// </summary>
    private static readonly byte[] Mask = [0x12, 0x34, 0x56, 0x78];

    /// <summary>
    /// No test moves this clock, so the twenty seconds given in Watch never run out.
    /// </summary>
    private readonly FakeTimeProvider clock = new();

    /// <summary>
    /// Single bytes split every header, 7 falls out of step with headers and mask, 4096 equals the
    /// reader's buffer, and 1 &lt;&lt; 20 is more than everything sent, which then arrives in one
    /// piece.
    /// </summary>
    public static TheoryData<int> Cuts => [1, 7, 4096, 1 << 20];

    /// <summary>
    /// However the network cuts what arrives, the hub is handed every byte in its order, and no part of a message
    /// before its end has come.
    /// </summary>
    [Theory, MemberData(nameof(Cuts))]
    public async Task Messages_go_up_whole_however_the_network_cuts_them(int cut)
    {
        // Covers two messages in one frame, a frame that ends one message and begins the next, and
        // a message spread over two frames. The sizes call for all three ways of writing a length:
        // below 126, in 16 bits and in 64 bits.
        byte[][] frames =
        [
            Frame("{\"a\":1}\u001e{\"b\":2}\u001e"),
            Frame(new string('x', 100_000) + "\u001e{\"c\":"),
            Frame("3}\u001e", opcode: 0),
            Frame(new string('y', 300), fin: false),
            Frame(new string('z', 70_000) + "\u001e", opcode: 0),
        ];
        var sent = frames.SelectMany(frame => frame).ToArray();
        var network = new Network();
        await using var incoming = Watch(network, out _);
        incoming.Enter();
        for (var at = 0; at < sent.Length; at += cut)
        {
            network.Send(sent[at..Math.Min(sent.Length, at + cut)]);
        }

        network.End();
        // After each read, notes how many bytes the hub has been given in all and how many the
        // network had yielded by then.
        var (handed, reads) = (new List<byte>(), new List<(int Handed, long Arrived)>());
        var buffer = new byte[4096];
        while (await incoming.ReadAsync(buffer) is var count and > 0)
        {
            handed.AddRange(buffer.AsSpan(0, count));
            reads.Add((handed.Count, network.Taken));
        }

        Assert.Equal(sent, handed);
        foreach (var (first, last) in MessagesIn(frames))
        {
            // A read breaks the rule if it has handed over the first byte of a message while the
            // last had not arrived. The first message lies at offsets 6 to 13, so 7 bytes handed
            // with 13 arrived would fail, and with 14 arrived would pass.
            Assert.DoesNotContain(reads, read => read.Handed > first && read.Arrived <= last);
        }
    }

    /// <summary>
    /// A connection that has not been greeted is read no further than the beginning of a long message: the rest waits
    /// on the network until its greeting is answered, and then goes up whole.
    /// </summary>
    [Fact]
    public async Task A_strangers_long_message_waits_on_the_network_until_the_greeting_is_answered()
    {
        var network = new Network();
        await using var incoming = Watch(network, out _);
        var message = Frame(new string('x', 1 << 20) + "\u001e");
        for (var at = 0; at < message.Length; at += 16 << 10)
        {
            network.Send(message[at..Math.Min(message.Length, at + (16 << 10))]);
        }

        var buffer = new byte[2 << 20];
        // Not awaited, because this read has to stay pending until Enter is called.
        var read = incoming.ReadAsync(buffer).AsTask();

        Assert.False(read.IsCompleted);
        // Network answers at once while it holds bytes, so the stream has already taken all it
        // wants. That is more than nothing and far less than the message of 1 MiB.
        Assert.InRange(network.Taken, 64 << 10, 160 << 10);

        // Must wake the read that is already waiting, not only those begun later.
        incoming.Enter();
        List<byte> handed = [.. buffer.AsSpan(0, await read)];
        // The count is tested first: the network was never ended, so a read past the end of the
        // message would wait for ever.
        while (handed.Count < message.Length && await incoming.ReadAsync(buffer) is var count and > 0)
        {
            handed.AddRange(buffer.AsSpan(0, count));
        }

        Assert.Equal(message, handed);
    }

    [Fact]
    public async Task What_a_connection_leaves_unfinished_never_reaches_the_hub_and_a_message_too_large_drops_it()
    {
        var network = new Network();
        await using (var incoming = Watch(network, out _))
        {
            incoming.Enter();
            var whole = Frame("{\"a\":1}\u001e");
            // The whole message and the half one arrive in a single piece, so the stream itself
            // has to part them.
            network.Send([.. whole, .. Frame("{\"half", fin: false)]);
            network.End();
            var buffer = new byte[4096];

            // The first read stops where the finished message does, and the next reports the end
            // of the stream instead of the half message.
            Assert.Equal(whole.Length, await incoming.ReadAsync(buffer));
            Assert.Equal(0, await incoming.ReadAsync(buffer));
        }

        var flood = new Network();
        // Holds at most 256 KiB, while the message sent is 1 MiB and has no end mark, so it can
        // never be passed on to make room.
        await using (var incoming = Watch(flood, out var dropped, mostHeld: 256 << 10))
        {
            incoming.Enter();
            flood.Send(Frame(new string('x', 1 << 20)));

            await Assert.ThrowsAsync<IOException>(() => incoming.ReadAsync(new byte[4096]).AsTask());
            // The reader's exception and the hang-up are separate signals, and both are required.
            // The wait is limited so that a missing hang-up fails the test and does not stall it.
            await dropped.WaitAsync(TimeSpan.FromMinutes(1));
        }
    }

    private TimedMessages Watch(
        Network network, out Task dropped, long mostHeld = 8 << 20, TimedMessages.Inflow? inflow = null)
    {
        // The hang-up callback completes this task. Its continuations run elsewhere, so the test
        // does not resume inside the callback, and TrySetResult lets the callback come more than
        // once.
        var hungUp = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        dropped = hungUp.Task;
        return new TimedMessages(
            network, clock, TimeSpan.FromSeconds(20), mostHeld, inflow ?? new TimedMessages.Inflow(64 << 20),
            Address, () => hungUp.TrySetResult());
    }

    /// <summary>A client's frame of text, or of its continuation, masked as a client's always is.</summary>
    private static byte[] Frame(string text, bool fin = true, byte opcode = 1)
    {
        var payload = Encoding.UTF8.GetBytes(text);
        // The top bit marks the last frame of a message and the low bits hold the opcode: 0x81 is
        // a whole text, 0x01 the start of one and 0x80 its last continuation.
        List<byte> frame = [(byte)((fin ? 0x80 : 0) | opcode)];
        if (payload.Length < 126)
        {
            frame.Add((byte)(0x80 | payload.Length));
        }
        else if (payload.Length <= ushort.MaxValue)
        {
            // The mark 126 announces a length in two bytes, high byte first: 300 becomes 0x01
            // 0x2c. The bit 0x80 beside it says that the payload is masked.
            frame.AddRange([0x80 | 126, (byte)(payload.Length >> 8), (byte)payload.Length]);
        }
        else
        {
            frame.Add(0x80 | 127);
            // The length goes out high byte first, and GetBytes gives the low byte first on
            // little-endian machines.
            frame.AddRange(BitConverter.GetBytes((ulong)payload.Length).Reverse());
        }

        frame.AddRange(Mask);
        frame.AddRange(payload.Select((b, i) => (byte)(b ^ Mask[i & 3])));
        return [.. frame];
    }

    /// <summary>Where each message begins and ends in the frames sent one after another, as offsets.</summary>
    private static IEnumerable<(int First, int Last)> MessagesIn(byte[][] frames)
    {
        // A first of -1 means that no message is open. It lives outside the loop, so a message may
        // begin in one frame and end in a later one.
        var (offset, first) = (0, -1);
        foreach (var frame in frames)
        {
            var length = frame[1] & 0x7f;
            // Two fixed bytes, then none, two or eight more of length, then the four of the mask.
            var header = 2 + (length == 126 ? 2 : length == 127 ? 8 : 0) + 4;
            for (var at = header; at < frame.Length; at++)
            {
                // Set at the first payload byte after an end mark, so a header never counts as the
                // beginning of a message.
                first = first < 0 ? offset + at : first;
                if ((frame[at] ^ Mask[(at - header) & 3]) == 0x1e)
                {
                    yield return (first, offset + at);
                    first = -1;
                }
            }

            offset += frame.Length;
        }
    }

    /// <summary>The client's side of the socket: what it sent and the server has not yet read.</summary>
    private sealed class Network : Stream
    {
        private readonly Channel<byte[]> sent = Channel.CreateUnbounded<byte[]>();
        /// <summary>
        /// What is left of the piece last taken from the channel, when the reader's buffer was
        /// smaller than the piece.
        /// </summary>
        private ReadOnlyMemory<byte> current;

        /// <summary>What the server has read so far.</summary>
        public long Taken { get; private set; }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public void Send(byte[] bytes) => sent.Writer.TryWrite(bytes);

        public void End() => sent.Writer.TryComplete();

        public override async ValueTask<int> ReadAsync(
            Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            // Loops so that an empty piece is passed over; returning 0 for it would tell the
            // reader that the stream has ended.
            while (current.IsEmpty)
            {
                // False only once End has been called and every piece is taken, so what was sent
                // before the end is still delivered.
                if (!await sent.Reader.WaitToReadAsync(cancellationToken))
                {
                    return 0;
                }

                current = sent.Reader.TryRead(out var next) ? next : default;
            }

            // Never joins two pieces in one read, which keeps the cuts that a test has made.
            var count = Math.Min(buffer.Length, current.Length);
            current[..count].CopyTo(buffer);
            current = current[count..];
            Taken += count;
            return count;
        }

        /// <summary>
        /// Only the asynchronous read is served, so a synchronous one fails the test at once.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
