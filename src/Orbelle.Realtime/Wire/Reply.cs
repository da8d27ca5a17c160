namespace Orbelle.Realtime;

/// <summary>
/// The answer to request <see cref="Id"/>, or news for <see cref="Listener"/>. With neither, it says that the
/// connection's token was revoked.
/// </summary>
public sealed record Reply
{
    public long Id { get; init; }

    public long Listener { get; init; }

    public FailureKind? Failure { get; init; }

    public string? Message { get; init; }

    public string? Json { get; init; }

    /// <summary>What one write changed, relative to the listener's node.</summary>
    public Patch[]? Patches { get; init; }

    public Account? Account { get; init; }

    public string? Token { get; init; }

    public static Reply Failed(RealtimeException failure) =>
        new() { Failure = failure.Kind, Message = failure.Message };

    public RealtimeException? Error() => Failure is { } kind ? new RealtimeException(kind, Message ?? "") : null;

    /// <summary>Leaves out the fields, one of which is a secret.</summary>
    public override string ToString() => $"Reply {Id} {Failure}";
}

/// <summary>One message from the server.</summary>
/// <param name="Time">The server's clock, in microseconds since 1970.</param>
/// <param name="Stamp">The latest moment in anyone's push keys, so that an answer sorts after what it answers.</param>
public sealed record Delivery(long Time, long Stamp, Reply[] Replies);
