using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using Microsoft.AspNetCore.Http.Features;

namespace Orbelle.Server;

/// <summary>
/// The socket of one connection to the hub, read as it arrives: a message that has begun must have ended within a
/// while, may not be larger than a bound, and may not take more than its network address's share of what all
/// unfinished messages hold; or the connection is dropped. So a client cannot hold the server's memory with
/// messages that it never finishes. Until the connection has been greeted or signed in, no more than the beginning
/// of a large message is read: the rest waits on the network. A message goes up to the hub only once it is whole,
/// so that the hub never looks for its end again each time a little more of it comes, and what a connection leaves
/// unfinished is thrown away unread. It reads the frames of the socket only as far as it must to find where each
/// message ends.
/// </summary>
internal sealed class TimedMessages : Stream
{
    private const byte EndOfMessage = 0x1e;

    /// <summary>The size of the pieces in which an unfinished message is held back.</summary>
    private const int PieceBytes = 64 << 10;

    /// <summary>
    /// What is read of a message before the connection's greeting, sign-in or sign-up has been answered: more than any
    /// of them needs. A game that comes back sends its waiting writes at once after its greeting; they are read once
    /// the greeting is answered, whether its account is still there or not.
    /// </summary>
    private const long StrangersBytes = 64 << 10;

    private readonly Stream inner;
    private readonly TimeSpan patience;
    private readonly long mostHeld;
    private readonly Action abort;
    private readonly Inflow inflow;
    private readonly string address;
    private volatile bool aborted;
    private readonly Lock gate = new();
    private readonly ITimer deadline;
    private readonly byte[] header = new byte[14];
    private int headerLength;
    private long payloadLeft;
    private int maskAt;
    private bool isData;
    private bool underWay;
    private bool armed;

    /// <summary>Whether the message under way is counted in its address's share.</summary>
    private bool counts;

    /// <summary>What was read but not yet handed up: whole messages first, then the beginning of one.</summary>
    private readonly List<byte[]> pieces = [];
    private readonly TaskCompletionSource entered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int firstAt;
    private int lastEnd;
    private long heldBytes;
    private long readyBytes;

    /// <param name="mostHeld">What one message may take on the socket, its frames' headers with it.</param>
    public TimedMessages(
        Stream inner, TimeProvider clock, TimeSpan patience, long mostHeld, Inflow inflow, string address, Action abort)
    {
        (this.inner, this.patience, this.mostHeld, this.abort, this.inflow, this.address) =
            (inner, patience, mostHeld, abort, inflow, address);
        deadline = clock.CreateTimer(_ => Expire(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        while (readyBytes == 0)
        {
            if (heldBytes == 0)
            {
                // Nothing is held back, as nearly always: what comes is read straight into the hub's buffer.
                var count = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
                var ready = Scan(buffer.Span[..count]);
                if (ready < count)
                {
                    Hold(buffer.Span[ready..count]);
                }

                if (ready > 0 || count == 0)
                {
                    return ready;
                }

                continue;
            }

            if (heldBytes >= StrangersBytes && !entered.Task.IsCompleted)
            {
                await entered.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
            }

            var piece = Room();
            var read = await inner.ReadAsync(piece.AsMemory(lastEnd), cancellationToken).ConfigureAwait(false);
            if (read == 0)
            {
                // The other side has finished, or was hung up on: its unfinished message never reaches the hub.
                Forget();
                return 0;
            }

            var ends = Scan(piece.AsSpan(lastEnd, read));
            readyBytes = ends > 0 ? heldBytes + ends : 0;
            (lastEnd, heldBytes) = (lastEnd + read, heldBytes + read);
        }

        return Hand(buffer.Span);
    }

    /// <summary>The connection's greeting or sign-in was answered: its messages are read whole from now on.</summary>
    public void Enter() => entered.TrySetResult();

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override async ValueTask DisposeAsync()
    {
        lock (gate)
        {
            Stop();
        }

        // A read that waits for a greeting goes on, and ends on the closed socket; what it held goes to the collector.
        entered.TrySetResult();
        await deadline.DisposeAsync().ConfigureAwait(false);
        await inner.DisposeAsync().ConfigureAwait(false);
        await base.DisposeAsync().ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            deadline.Dispose();
            inner.Dispose();
            lock (gate)
            {
                Stop();
            }

            entered.TrySetResult();
        }

        base.Dispose(disposing);
    }

    /// <summary>Holds back what follows the last whole message.</summary>
    private void Hold(ReadOnlySpan<byte> rest)
    {
        while (rest.Length > 0)
        {
            var piece = Room();
            var taken = Math.Min(rest.Length, piece.Length - lastEnd);
            rest[..taken].CopyTo(piece.AsSpan(lastEnd));
            rest = rest[taken..];
            (lastEnd, heldBytes) = (lastEnd + taken, heldBytes + taken);
        }
    }

    /// <summary>The last piece, with room at its end; a new one if it is full.</summary>
    /// <exception cref="IOException">The message is larger than any may be; the connection is dropped.</exception>
    private byte[] Room()
    {
        if (pieces.Count > 0 && lastEnd < pieces[^1].Length)
        {
            return pieces[^1];
        }

        if (heldBytes >= mostHeld)
        {
            Drop();
            throw new IOException("A message to the hub was larger than any may be.");
        }

        pieces.Add(ArrayPool<byte>.Shared.Rent(PieceBytes));
        lastEnd = 0;
        return pieces[^1];
    }

    /// <summary>Hands up as much of the whole messages held back as fits.</summary>
    private int Hand(Span<byte> buffer)
    {
        var handed = 0;
        while (handed < buffer.Length && readyBytes > 0)
        {
            var piece = pieces[0];
            var end = pieces.Count == 1 ? lastEnd : piece.Length;
            var taken = (int)Math.Min(Math.Min(buffer.Length - handed, end - firstAt), readyBytes);
            piece.AsSpan(firstAt, taken).CopyTo(buffer[handed..]);
            (handed, firstAt) = (handed + taken, firstAt + taken);
            (readyBytes, heldBytes) = (readyBytes - taken, heldBytes - taken);
            if (firstAt == end)
            {
                pieces.RemoveAt(0);
                ArrayPool<byte>.Shared.Return(piece);
                firstAt = 0;
            }
        }

        if (heldBytes == 0)
        {
            Forget();
        }

        return handed;
    }

    /// <summary>Gives back to the pool what is held: only the reading side, which alone uses it, may.</summary>
    private void Forget()
    {
        pieces.ForEach(piece => ArrayPool<byte>.Shared.Return(piece));
        pieces.Clear();
        (firstAt, lastEnd, heldBytes, readyBytes) = (0, 0, 0, 0);
    }

    /// <returns>How much of what was read may go up: all of it but a message that has not yet ended.</returns>
    private int Scan(ReadOnlySpan<byte> bytes)
    {
        var length = bytes.Length;
        var ready = 0;

        // What a message that begins and ends within one read holds is never counted: it is not held once the read is
        // taken, and so the many small messages of every connection need not wait for one another.
        var counted = 0L;
        lock (gate)
        {
            while (bytes.Length > 0)
            {
                if (payloadLeft == 0)
                {
                    header[headerLength++] = bytes[0];
                    bytes = bytes[1..];
                    if (headerLength >= 2 && headerLength == HeaderLength())
                    {
                        Begin();
                    }

                    continue;
                }

                var part = bytes[..(int)Math.Min(payloadLeft, bytes.Length)];
                if (isData)
                {
                    ReadOnlySpan<byte> mask = (header[1] & 0x80) == 0 ? [0, 0, 0, 0] : header.AsSpan(headerLength - 4, 4);
                    for (var at = 0; at < part.Length;)
                    {
                        var end = EndIn(part[at..], mask, maskAt + at);
                        if (end < 0)
                        {
                            (counted, underWay) = (counted + part.Length - at, true);
                            break;
                        }

                        Stop();
                        (counted, at) = (0, at + end + 1);
                        ready = length - bytes.Length + at;
                    }

                    maskAt += part.Length;
                }

                payloadLeft -= part.Length;
                bytes = bytes[part.Length..];
                if (payloadLeft == 0)
                {
                    headerLength = 0;
                }
            }

            if (!underWay)
            {
                return length;
            }

            if (!armed)
            {
                armed = true;
                deadline.Change(patience, Timeout.InfiniteTimeSpan);
            }

            if (counted > 0 && !aborted)
            {
                counts = true;
                inflow.Grow(this, address, counted);
            }

            return ready;
        }
    }

    /// <summary>Where the first end of a message lies in a part of a frame, from the given place of its mask.</summary>
    private static int EndIn(ReadOnlySpan<byte> part, ReadOnlySpan<byte> mask, int maskAt)
    {
        // What an end looks like in each of the four places of the mask, from the part's first byte on.
        Span<byte> ends = stackalloc byte[4];
        for (var place = 0; place < 4; place++)
        {
            ends[place] = (byte)(EndOfMessage ^ mask[(maskAt + place) & 3]);
        }

        var at = 0;
        if (Vector.IsHardwareAccelerated && part.Length >= Vector<byte>.Count)
        {
            Span<byte> pattern = stackalloc byte[Vector<byte>.Count];
            for (var place = 0; place < pattern.Length; place++)
            {
                pattern[place] = ends[place & 3];
            }

            var wanted = new Vector<byte>(pattern);
            while (at <= part.Length - Vector<byte>.Count && !Vector.EqualsAny(new Vector<byte>(part[at..]), wanted))
            {
                at += Vector<byte>.Count;
            }
        }

        for (; at < part.Length; at++)
        {
            if (part[at] == ends[at & 3])
            {
                return at;
            }
        }

        return -1;
    }

    /// <summary>The length of the frame's header, as far as its first two bytes tell.</summary>
    private int HeaderLength()
    {
        var length = header[1] & 0x7f;
        return 2 + (length == 126 ? 2 : length == 127 ? 8 : 0) + ((header[1] & 0x80) == 0 ? 0 : 4);
    }

    /// <summary>Takes in a whole header: a frame of data, another part of one, or a ping or a close.</summary>
    private void Begin()
    {
        var length = header[1] & 0x7f;
        payloadLeft = length switch
        {
            126 => (header[2] << 8) | header[3],
            127 => (long)Math.Min(long.MaxValue, BinaryPrimitives.ReadUInt64BigEndian(header.AsSpan(2))),
            _ => length,
        };
        (isData, maskAt) = ((header[0] & 0x0f) <= 2, 0);
        if (payloadLeft == 0)
        {
            headerLength = 0;
        }
    }

    /// <summary>Ends the message under way, if any.</summary>
    private void Stop()
    {
        underWay = false;
        if (counts)
        {
            counts = false;
            inflow.Release(this);
        }

        if (armed)
        {
            armed = false;
            deadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
    }

    private void Expire()
    {
        lock (gate)
        {
            if (underWay)
            {
                Drop();
            }
        }
    }

    /// <summary>Hangs up for what the connection sent; any thread may call it.</summary>
    private void Drop()
    {
        aborted = true;
        entered.TrySetResult();
        ThreadPool.UnsafeQueueUserWorkItem(_ => abort(), null);
    }

    /// <summary>
    /// What the unfinished messages from each network address hold, on one server. When an address's come to more
    /// than it may hold, the connection that holds the most is dropped, so that one who sends huge messages slowly
    /// cannot keep the others of a school from sending theirs.
    /// </summary>
    public sealed class Inflow(long perAddress)
    {
        private readonly Lock gate = new();
        private readonly Dictionary<TimedMessages, long> held = [];
        private readonly Dictionary<string, long> totals = [];

        public void Grow(TimedMessages holder, string address, long count)
        {
            List<TimedMessages> dropped = [];
            lock (gate)
            {
                held[holder] = held.GetValueOrDefault(holder) + count;
                var total = totals[address] = totals.GetValueOrDefault(address) + count;
                while (total > perAddress)
                {
                    var largest = held.Where(pair => pair.Key.address == address).MaxBy(pair => pair.Value).Key;
                    total = totals[address] -= held[largest];
                    held.Remove(largest);
                    dropped.Add(largest);
                }
            }

            dropped.ForEach(connection => connection.Drop());
        }

        public void Release(TimedMessages holder)
        {
            lock (gate)
            {
                if (held.Remove(holder, out var count) && (totals[holder.address] -= count) <= 0)
                {
                    totals.Remove(holder.address);
                }
            }
        }
    }

    /// <summary>Puts the watch on the socket that an upgraded request gets.</summary>
    public sealed class Upgrade(IHttpUpgradeFeature upgrade, Func<Stream, Stream> watch) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync() => watch(await upgrade.UpgradeAsync().ConfigureAwait(false));
    }
}
