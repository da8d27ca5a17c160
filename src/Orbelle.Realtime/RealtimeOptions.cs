namespace Orbelle.Realtime;

/// <summary>What a <see cref="RealtimeClient"/> needs from the program around it.</summary>
public sealed record RealtimeOptions
{
    /// <summary>
    /// Asked on a worker thread before every attempt to connect. It may take its time, within the attempt's ten
    /// seconds; if it throws, the attempt fails.
    /// </summary>
    public required Func<CancellationToken, Task<Uri>> Address { get; init; }

    /// <summary>Where every event is posted. It must run them in order.</summary>
    public required SynchronizationContext Context { get; init; }

    /// <summary>Runs the time-outs and the pauses between attempts.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where unanswered writes wait, in a file per account; null keeps them in memory alone.</summary>
    public string? OutboxFolder { get; init; }

    /// <summary>
    /// Gives back what <see cref="SaveLogin"/> stored; called once, by the constructor. A server that does not know
    /// the login signs the player out, so keep one login per server.
    /// </summary>
    public Func<string?> LoadLogin { get; init; } = () => null;

    /// <summary>
    /// A secret that stays with this device through sign-outs. Others' wrong passwords do not lock out a device that
    /// has signed in to the account before; null makes every sign-in a stranger's.
    /// </summary>
    public string? Device { get; init; }

    /// <summary>Stores the login, which is a secret, or forgets it (null). Called on the context.</summary>
    public Action<string?> SaveLogin { get; init; } = _ => { };
}
