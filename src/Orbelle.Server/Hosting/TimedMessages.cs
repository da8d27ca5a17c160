using System.Buffers.Binary;
using Microsoft.AspNetCore.Http.Features;

namespace Orbelle.Server;

/// <summary>
/// The socket of one connection to the hub, read as it arrives: a message that has begun must have ended within a
/// while, or the connection is dropped, so that a client cannot hold the server's memory with messages that it never
/// finishes. It reads the frames of the socket only as far as it must to find where each message ends.
/// </summary>
internal sealed class TimedMessages : Stream
{
    private const byte EndOfMessage = 0x1e;

    private readonly Stream inner;
    private readonly TimeSpan patience;
    private readonly Action abort;
    private readonly Lock gate = new();
    private readonly ITimer deadline;
    private readonly byte[] header = new byte[14];
    private int headerLength;
    private long payloadLeft;
    private int maskAt;
    private bool isData;
    private bool underWay;

    public TimedMessages(Stream inner, TimeProvider clock, TimeSpan patience, Action abort)
    {
        (this.inner, this.patience, this.abort) = (inner, patience, abort);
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
                    foreach (var masked in part)
                    {
                        var value = (byte)(masked ^ mask[maskAt++ & 3]);
                        if (value == EndOfMessage)
                        {
                            Stop();
                        }
                        else if (!underWay)
                        {
                            Start();
                        }
                    }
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
        deadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    private void Expire()
    {
        lock (gate)
        {
            if (!underWay)
            {
                return;
            }
        }

        abort();
    }

    /// <summary>Puts the watch on the socket that an upgraded request gets.</summary>
    public sealed class Upgrade(IHttpUpgradeFeature upgrade, Func<Stream, Stream> watch) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync() => watch(await upgrade.UpgradeAsync().ConfigureAwait(false));
    }
}
