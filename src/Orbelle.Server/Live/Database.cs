using System.Data.Common;

namespace Orbelle.Server;

/// <summary>
/// The one thread that reads and writes the storage. It runs whatever is waiting as one transaction, so that many
/// writes share a flush to disk, and lets no answer or event out before that has committed.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    /// <summary>How often an idle server looks for the writes of other processes.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);

    /// <summary>About 64 MB of rows kept between transactions: a busy school's records, and more.</summary>
    private const long RowsKept = 32 << 20;

    /// <summary>What one account may read and write at once after a rest: the largest request.</summary>
    private const long Burst = 16 << 20;

    private readonly IStorage storage;
    private readonly TimeProvider clock;
    private readonly ILogger logger;
    private readonly JobQueue queue;
    private readonly ChangeLog log = new();
    private readonly CommittedRows committed;
    private readonly Task running;
    private volatile bool failing;

    /// <param name="bytesPerSecond">What one account's requests may read and write in a second, on average.</param>
    public Database(IStorage storage, TimeProvider clock, ILogger logger, long bytesPerSecond = 0)
    {
        (this.storage, this.clock, this.logger) = (storage, clock, logger);
        queue = new JobQueue(bytesPerSecond, Math.Max(bytesPerSecond, Burst));

        // Every turn that another server makes in the tree, or in the receipts, adds to the change log.
        committed = new CommittedRows([Table.Nodes, Table.Receipts], RowsKept);
        Audience = new Audience(clock);
        storage.Stirred += queue.Wake;
        running = Task.Factory.StartNew(Run, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public Audience Audience { get; }

    public IFileStore Files => storage.Files;

    /// <summary>Whether the latest transaction that tried to write has failed.</summary>
    public bool IsFailing => failing;

    public void Enqueue(Job job)
    {
        if (!queue.TryAdd(job))
        {
            job.Session?.Fail();
            job.Done?.Invoke(false);
        }
    }

    /// <summary>
    /// Gives the result once its transaction has committed; fails as unreachable if the storage does.
    /// </summary>
    public Task<T> RunAsync<T>(bool writes, Func<Turn, T> work, Session? session = null)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (result, refusal) = (default(T), (Exception?)null);
        Enqueue(new Job(writes, turn => refusal = Attempt(() => result = work(turn)))
        {
            Session = session,
            Done = committed => _ = committed && refusal is null
                ? outcome.TrySetResult(result!)
                : outcome.TrySetException(refusal ?? RealtimeException.Unreachable()),
        });
        return outcome.Task;
    }

    /// <summary>
    /// Runs one request's work and gives its failure, if any. A fault of the storage fails the whole turn; any other
    /// must not, or its request would be sent again, and fail its neighbours again, for ever.
    /// </summary>
    public RealtimeException? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (RealtimeException failure)
        {
            return failure;
        }
        catch (Exception e) when (e is not DbException)
        {
            logger.LogError(e, "A request could not be handled.");
            return RealtimeException.Invalid("The server could not handle that.");
        }
    }

    /// <summary>Removes the entries of the change log that were there at the previous call.</summary>
    public void TrimLog() => Enqueue(new Job(Writes: false, _ => log.Trim(Enqueue)));

    /// <summary>Finishes the waiting jobs and closes the storage.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.Close();
        await running.ConfigureAwait(false);
    }

    private void Run()
    {
        using (storage)
        {
            while (queue.Take(Glance) is { } jobs)
            {
                var committed = TryTurn(jobs);
                Audience.Conclude(committed);
                foreach (var job in jobs)
                {
                    if (!committed)
                    {
                        job.Session?.Fail();
                    }

                    job.Done?.Invoke(committed && job.Session is not { HasFailed: true });
                }
            }
        }
    }

    private bool TryTurn(List<Job> jobs)
    {
        var writes = jobs.Any(job => job.Writes);
        try
        {
            storage.Begin(writes);
            var turn = new Turn(new Transaction(storage, committed), Audience, clock.GetUtcNow(), storage.IsShared);
            log.CatchUp(turn);
            var needs = storage.IsShared ? jobs.SelectMany(job => job.Needs) : [];
            foreach (var keys in needs.GroupBy(need => need.Table, need => need.Key))
            {
                turn.Data.Prefetch(keys.Key, keys);
            }

            foreach (var job in jobs.Where(job => job.Session is not { HasFailed: true }))
            {
                turn.Tree.Allow();
                var (spent, written) = (turn.Tree.Spent, turn.Tree.Written);
                job.Run(turn);
                job.Charge?.Invoke(turn.Tree.Spent - spent + turn.Tree.Written - written);
            }

            // Only a turn that added to the table of changes shows that writes are taken again: a lone removal, such
            // as a player leaving the queue, can succeed on a full disk.
            if (log.Commit(turn) && failing)
            {
                failing = false;
                logger.LogWarning("The storage takes writes again.");
            }

            return true;
        }
        catch (Exception e)
        {
            storage.Rollback();
            committed.Forget();
            logger.Log(
                failing ? LogLevel.Debug : LogLevel.Error, e, "The storage has failed; clients keep their writes.");
            failing = true;
            return false;
        }
    }
}
