/*
 * Keeps one connection attempt going at a time and carries the calls over from each to the next.
 * Dial starts an attempt; RunAsync gets the server's address, connects and calls Greet, which
 * rebuilds the queue for the new connection. However the attempt ends, Lose puts the unanswered
 * calls back and dials again, at once or after a pause. The gate guards this state, and GiveUp
 * fails calls after releasing it, because their callers' code may run inline.
 */
namespace Orbelle.Realtime;

internal sealed partial class Link
{
    private static readonly double[] RetrySeconds = [0.25, 0.5, 1, 2, 4];

    private Task running = Task.CompletedTask;
    private Task hangingUp = Task.CompletedTask;
    private Line? line;
    /// <summary>
    /// One timer serves both the limit on an attempt, which ends when the hello is answered, and
    /// the pause before a retry; setting one ends the other.
    /// </summary>
    private ITimer? timer;
    private int failures;
    private bool retryAtOnce;
    private bool awaitingAddress;
    private bool closed;

    public event Action<ConnectionState>? StateChanged;

    public ConnectionState State { get; private set; } = ConnectionState.Offline;

    /// <summary>The address of the latest connection, ending in "/".</summary>
    public Uri? Server { get; private set; }

    public void Reconnect()
    {
        lock (gate)
        {
            // An attempt under way is left alone, but should it fail, Lose dials again without the
            // pause.
            retryAtOnce = State == ConnectionState.Connecting;
            if (State == ConnectionState.Offline && !closed)
            {
                Dial();
            }
        }
    }

    public void Drop()
    {
        lock (gate)
        {
            line?.Cut();
            if (line is not null)
            {
                // Flush hands over nothing more from now on; Lose requeues the sent calls once
                // RunAsync ends.
                line.IsOpen = false;
                Become(ConnectionState.Connecting);
            }
        }
    }

    /// <summary>Gives up every request; writes stay in the outbox.</summary>
    public async Task CloseAsync()
    {
        lock (gate)
        {
            // From here on neither Reconnect nor Lose dials, so running can no longer be replaced
            // while it is awaited below.
            closed = true;
            listeners.Clear();
            timer?.Dispose();
            line?.Cut();
            State = ConnectionState.Offline;
        }

        GiveUp(_ => true);
        await running.ConfigureAwait(false);
        await hangingUp.ConfigureAwait(false);
    }

    private void Dial()
    {
        var attempt = line = new Line();
        Become(ConnectionState.Connecting);
        After(Limits.Patience, attempt.Cut);
        running = Task.Run(() => RunAsync(attempt));
    }

    private async Task RunAsync(Line attempt)
    {
        try
        {
            var address = options.Address(attempt.Cancellation);
            if (!address.IsCompleted)
            {
                // The address may be long in coming, so settling calls are failed rather than held
                // up, and TrySettleAsync sends none meanwhile.
                GiveUp(call => call.IsSettling, () => awaitingAddress = true);
            }

            var server = await address.WaitAsync(attempt.Cancellation).ConfigureAwait(false);
            awaitingAddress = false;
            Server = new Uri(server.AbsoluteUri.TrimEnd('/') + "/");
            await attempt.RunAsync(Server, () => Greet(attempt), news => Receive(attempt, news)).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Whatever ended the attempt, the address function included, the answer is another attempt.
        }

        hangingUp = attempt.Closed;
        Lose(attempt);
    }

    private void Greet(Line attempt)
    {
        lock (gate)
        {
            attempt.IsOpen = true;
            var hello = new Call(new Request(Verb.Hello) { Token = login?.Token });
            // This shares one lock with IsOpen, or a request could leave ahead of the hello, whose
            // answer must come first because Note settles the login by it.
            waiting = new([hello, .. waiting, .. Unheard()]);
            Flush();
        }
    }

    private void Lose(Line attempt)
    {
        HashSet<Call> unrepeatable = [];
        var offline = false;
        // The test runs after the action below and so sees the values set there. If Write, Get and
        // Listen had been sent, Listen fails, Get fails too when the link goes offline, and Write
        // stays queued.
        GiveUp(call => unrepeatable.Contains(call) || (offline && !call.IsPatient), () =>
        {
            unrepeatable.UnionWith(sent.Where(call => !call.IsRepeatable));
            // Greet describes the listeners afresh, so these would only repeat it.
            unrepeatable.UnionWith(waiting.Where(call => call.Request.Verb is Verb.Listen or Verb.Unlisten));
            waiting = new([.. sent, .. waiting]);
            sent.Clear();
            (line, awaitingAddress) = (null, false);
            failures = attempt.CaughtUp ? 0 : failures + 1;
            offline = closed || (failures > 0 && !retryAtOnce);
            retryAtOnce = false;
            if (!offline)
            {
                Dial();
            }
            else if (!closed)
            {
                // The jitter keeps a school's devices from all coming back in the same instant.
                var seconds = RetrySeconds[Math.Min(failures, RetrySeconds.Length) - 1];
                // After the third failure in a row this waits 1 to 1.25 seconds; from the fifth
                // on, 4 to 5.
                After(TimeSpan.FromSeconds(seconds * (1 + Random.Shared.NextDouble() / 4)), Reconnect);
                Become(ConnectionState.Offline);
            }
        });
    }

    /// <summary>Runs <paramref name="first"/> and takes out the chosen calls in one step, then fails them.</summary>
    private void GiveUp(Func<Call, bool> chosen, Action? first = null)
    {
        Call[] lost;
        lock (gate)
        {
            first?.Invoke();
            lost = [.. waiting.Where(chosen)];
            waiting = new(waiting.Except(lost));
        }

        foreach (var call in lost)
        {
            Finish(call, Reply.Failed(RealtimeException.Unreachable()));
        }
    }

    private void After(TimeSpan delay, Action action)
    {
        timer?.Dispose();
        timer = options.Clock.CreateTimer(_ => action(), null, delay, Timeout.InfiniteTimeSpan);
    }

    private void Become(ConnectionState state)
    {
        if (State != state && !closed)
        {
            State = state;
            Post(() => StateChanged?.Invoke(state));
        }
    }
}
