using System.Buffers.Binary;
using Microsoft.AspNetCore.Http.Features;

namespace Orbelle.Server;

/// <summary>
/// The socket of one connection to the hub, read as it arrives: a message that has begun must have ended within a
/// while, and may not take more than its network address's share of what all unfinished messages hold; or the
/// connection is dropped. So a client cannot hold the server's memory with messages that it never finishes. It reads the
/// frames of the socket only as far as it must to find where each message ends.
/// </summary>
internal sealed class TimedMessages : Stream
{
    private const byte EndOfMessage = 0x1e;

    private readonly Stream inner;
    private readonly TimeSpan patience;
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

    public TimedMessages(
        Stream inner, TimeProvider clock, TimeSpan patience, Inflow inflow, string address, Action abort)
    {
        (this.inner, this.patience, this.abort, this.inflow, this.address) =
            (inner, patience, abort, inflow, address);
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
        var count = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        Scan(buffer.Span[..count]);
        return count;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = inner.Read(buffer, offset, count);
        Scan(buffer.AsSpan(offset, read));
        return read;
    }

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
        }

        base.Dispose(disposing);
    }

    private void Scan(ReadOnlySpan<byte> bytes)
    {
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
                    var counted = 0;
                    foreach (var masked in part)
                    {
                        counted++;
                        if ((byte)(masked ^ mask[maskAt++ & 3]) == EndOfMessage)
                        {
                            Grow(counted);
                            counted = 0;
                            Stop();
                        }
                        else if (!underWay)
                        {
                            Start();
                        }
                    }

                    Grow(counted);
                }

                payloadLeft -= part.Length;
                bytes = bytes[part.Length..];
                if (payloadLeft == 0)
                {
                    headerLength = 0;
                }
            }
        }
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

    private void Start()
    {
        underWay = true;
        deadline.Change(patience, Timeout.InfiniteTimeSpan);
    }

    private void Stop()
    {
        underWay = false;
        inflow.Release(this);
        deadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Counts more of the message under way.</summary>
    private void Grow(long count)
    {
        if (count > 0 && !aborted)
        {
            inflow.Grow(this, address, count);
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

    /// <summary>Hangs up; any thread may call it.</summary>
    private void Drop()
    {
        aborted = true;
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
