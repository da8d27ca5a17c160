namespace Orbelle.Server;

/// <summary>
/// Waiting jobs, handed out in each session's order and a share per session, so that none can starve the rest.
/// </summary>
internal sealed class JobQueue
{
    private const int MostPerTurn = 512;
    private const int Share = 16;

    /// <summary>How much of a share a job without writes takes: a short request can have a long answer.</summary>
    private const int ReadWeight = 4;

    private readonly object gate = new();
    private readonly Dictionary<object, Queue<Job>> waiting = [];
    private readonly Queue<object> rota = [];
    private bool woken;
    private bool closed;

    /// <returns>False once the queue is closed.</returns>
    public bool TryAdd(Job job)
    {
        lock (gate)
        {
            if (closed)
            {
                return false;
            }

            var owner = job.Session ?? gate;
            if (!waiting.TryGetValue(owner, out var queue))
            {
                queue = waiting[owner] = [];
                rota.Enqueue(owner);
                Monitor.Pulse(gate);
            }

            queue.Enqueue(job);
            return true;
        }
    }

    /// <summary>Ends the wait in <see cref="Take"/>, with or without jobs.</summary>
    public void Wake()
    {
        lock (gate)
        {
            woken = true;
            Monitor.Pulse(gate);
        }
    }

    public void Close()
    {
        lock (gate)
        {
            closed = true;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>The jobs of the next turn; none if the wait ran out; null when the queue is closed and empty.</summary>
    public List<Job>? Take(TimeSpan patience)
    {
        lock (gate)
        {
            if (rota.Count == 0 && !woken && !closed)
            {
                Monitor.Wait(gate, patience);
            }

            woken = false;
            List<Job> jobs = [];
            for (var owners = rota.Count; owners > 0 && jobs.Count < MostPerTurn; owners--)
            {
                TakeShare(rota.Dequeue(), jobs);
            }

            return closed && jobs.Count == 0 ? null : jobs;
        }
    }

    private void TakeShare(object owner, List<Job> jobs)
    {
        var queue = waiting[owner];
        var left = owner is Session ? Share : MostPerTurn / 2;
        while (left > 0 && queue.TryDequeue(out var job))
        {
            jobs.Add(job);
            left -= job.Writes ? 1 : ReadWeight;
        }

        if (queue.Count == 0)
        {
            waiting.Remove(owner);
        }
        else
        {
            rota.Enqueue(owner);
        }
    }
}
