namespace Orbelle.Realtime;

/// <summary>A request on its way.</summary>
internal sealed class Call(Request request)
{
    // Continuations run inline, never under the link's lock, so they have all been posted when a later answer is read.
    private readonly TaskCompletionSource<Reply> outcome = new();

    public Request Request { get; } = request;

    public Outbox? Outbox { get; init; }

    /// <summary>Whether it only marks the end of the line for someone who waits for the other requests.</summary>
    public bool IsSettling { get; init; }

    public ITimer? Deadline { get; set; }

    /// <summary>Always succeeds; a failure is a reply that says so.</summary>
    public Task<Reply> Answer => outcome.Task;

    /// <summary>Whether it outlasts a spell without the server, instead of failing.</summary>
    public bool IsPatient => Request.Verb is Verb.Write or Verb.SignOut;

    /// <summary>Whether it may be sent again when the connection was lost before its answer.</summary>
    public bool IsRepeatable => IsPatient || Request.Verb is Verb.Get or Verb.Ping;

    public void Complete(Reply reply)
    {
        Deadline?.Dispose();
        outcome.TrySetResult(reply);
    }

    public void GiveUp() => Complete(Reply.Failed(RealtimeException.Unreachable()));
}
