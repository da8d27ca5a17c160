/*
 * Queues requests and matches the server's answers to them by order alone. Enqueue adds a call to
 * waiting, Flush moves it to sent as it goes out over an open line, and Receive takes the oldest
 * sent call for an answer, lets Note act on it and then completes it. Enqueue and Flush expect the
 * gate to be held, while Finish is called without it.
 */
namespace Orbelle.Realtime;

/// <summary>The client's one ordered queue of requests, carried by whichever connection there is.</summary>
internal sealed partial class Link(RealtimeOptions options)
{
    private readonly Lock gate = new();
    private readonly Queue<Call> sent = new();
    private Queue<Call> waiting = new();
    private long lastId;
    /// <summary>
    /// Rises with requests, results and posted actions, so two equal readings show that none was
    /// counted in between. Settling calls are left out, or waiting for quiet would itself look like
    /// activity.
    /// </summary>
    private long activity;

    public PushKeys PushKeys { get; } = new(options.Clock);

    public long Activity => Interlocked.Read(ref activity);

    /// <inheritdoc cref="RealtimeOptions.Device"/>
    public string? Device => options.Device;

    public void Count() => Interlocked.Increment(ref activity);

    public void Post(Action action)
    {
        options.Context.Post(_ => action(), null);
        Count();
    }

    public async Task<Reply> AskAsync(Request request)
    {
        var call = new Call(request);
        // Set before queueing, so that Complete finds it to dispose of; it covers the time spent
        // waiting too.
        call.Deadline = options.Clock.CreateTimer(_ => Expire(call), null, Limits.Patience, Timeout.InfiniteTimeSpan);
        lock (gate)
        {
            Enqueue(call);
            if (State == ConnectionState.Offline)
            {
                Reconnect();
            }
        }

        return Checked(await call.Answer.ConfigureAwait(false));
    }

    public async Task WriteAsync(Patch[] patches)
    {
        Call call;
        lock (gate)
        {
            var box = outbox ?? throw RealtimeException.SignedOut();
            // Add numbers the write, so it shares a lock with Enqueue to keep numbers and queue in
            // the same order. The call holds its own box, because a change of account replaces
            // outbox.
            call = Enqueue(new Call(new Request(Verb.Write) { Write = box.Add(patches) }) { Outbox = box });
        }

        Checked(await call.Answer.ConfigureAwait(false));
    }

    /// <summary>Makes a round trip behind every earlier request; false while more are left to wait for.</summary>
    public async Task<bool> TrySettleAsync()
    {
        Call? ping = null;
        Task lastAttempt = Task.CompletedTask;
        lock (gate)
        {
            if (State == ConnectionState.Offline)
            {
                lastAttempt = running;
            }
            else if (!awaitingAddress)
            {
                ping = Enqueue(new Call(new Request(Verb.Ping)) { IsSettling = true });
            }
        }

        if (ping is null)
        {
            // The attempt that has just failed may still be telling its callers.
            await lastAttempt.ConfigureAwait(false);
            return true;
        }

        var failed = (await ping.Answer.ConfigureAwait(false)).Failure is not null;
        lock (gate)
        {
            // A request made while the ping was out gives false. Other settling calls do not
            // count, or two waiters could keep each other waiting.
            return failed || sent.Concat(waiting).All(call => call.IsSettling);
        }
    }

    private static Reply Checked(Reply reply) => reply.Error() is { } failure ? throw failure : reply;

    private Call Enqueue(Call call)
    {
        if (!call.IsSettling)
        {
            Count();
        }

        if (closed)
        {
            call.GiveUp();
            return call;
        }

        waiting.Enqueue(call);
        Flush();
        return call;
    }

    private void Flush()
    {
        while (line is { IsOpen: true } && sent.Count < Limits.Window && waiting.TryDequeue(out var call))
        {
            // A call that expired while it waited is still in the queue, and is dropped here.
            if (!call.Answer.IsCompleted)
            {
                sent.Enqueue(call);
                // A call sent again gets a new Id. Ids start at 1, since Receive takes 0 as news
                // that the login has ended.
                line.Send(call.Request with { Id = ++lastId, Stamp = call.Outbox is null ? 0 : PushKeys.Stamp });
            }
        }
    }

    private void Receive(Line from, Delivery delivery)
    {
        PushKeys.Observe(delivery);
        foreach (var reply in delivery.Replies)
        {
            Call? call = null;
            lock (gate)
            {
                // An answer from an earlier line would be matched to the wrong call.
                if (from != line)
                {
                    return;
                }

                if (reply.Listener != 0)
                {
                    Hear(reply);
                }
                else if (reply.Id == 0)
                {
                    Adopt(null);
                }
                else if (sent.TryDequeue(out call))
                {
                    Note(call, reply);
                    Flush();
                    // Flush has just refilled sent, so on an open line an empty one means that
                    // nothing is waiting either.
                    from.CaughtUp |= sent.Count == 0;
                }
            }

            if (call is not null)
            {
                Finish(call, reply);
            }
        }
    }

    private void Finish(Call call, Reply reply)
    {
        // An answer and the deadline may both get here; the first result stands.
        call.Complete(reply);
        if (!call.IsSettling)
        {
            Count();
        }
    }

    private void Expire(Call call)
    {
        lock (gate)
        {
            // A server that stays silent this long is gone, and a late sign-in must not change who is connected.
            if (sent.Contains(call))
            {
                Drop();
            }
        }

        Finish(call, Reply.Failed(RealtimeException.Unreachable()));
    }
}
