namespace Orbelle.Server;

/// <summary>
/// Waiting jobs, handed out in each session's order and shared fairly: first between network addresses, then between
/// the accounts of each address, then between the sessions of each account. A job is charged for what it read and
/// wrote, so that an account that reads much waits its turn behind those that read little, however many connections it
/// holds; and an account that has used up what it may read in a while waits until it may read again.
/// </summary>
internal sealed class JobQueue
{
    private const int MostPerTurn = 512;

    /// <summary>The jobs of one account in one turn, so that a turn stays short before their cost is known.</summary>
    private const int Share = 16;

    /// <summary>What a turn may be expected to read, beyond its first job: the others wait no longer than this takes.</summary>
    private const long TurnBytes = 2 << 20;

    /// <summary>The least that a job is charged, as for one row.</summary>
    private const long Least = 256;

    private readonly object gate = new();

    /// <summary>The time of the thread itself, whatever the server's clock says: that is what accounts share.</summary>
    private readonly TimeProvider clock = TimeProvider.System;

    private readonly long perSecond;
    private readonly long burst;
    private readonly Dictionary<object, Lane> lanes = [];
    private readonly Dictionary<string, Account> accounts = [];
    private readonly Dictionary<string, Address> addresses = [];
    private readonly PriorityQueue<Address, (long, long)> ready = new();
    private readonly PriorityQueue<Account, long> resting = new();
    private readonly Address system = new("");
    private long order;
    private long served;
    private long pruned;
    private bool woken;
    private bool closed;

    /// <param name="bytesPerSecond">What one account may read and write in a second, on average.</param>
    /// <param name="burst">What it may read and write at once, after a rest.</param>
    public JobQueue(long bytesPerSecond, long burst)
    {
        (perSecond, this.burst) = (bytesPerSecond, burst);
    }

    /// <returns>False once the queue is closed.</returns>
    public bool TryAdd(Job job)
    {
        lock (gate)
        {
            if (closed)
            {
                return false;
            }

            var owner = (object?)job.Session ?? gate;
            if (!lanes.TryGetValue(owner, out var lane))
            {
                // A session's jobs keep the account under which the first of them waited, so that none overtakes
                // another when the session signs in; its next jobs, after a pause, go to the account it has then.
                var account = AccountOf(job.Session);
                lane = lanes[owner] = new Lane(owner, account);
                account.Lanes.Enqueue(lane);
                if (account.Lanes.Count == 1 && !account.IsResting)
                {
                    Requeue(account, clock.GetTimestamp());
                }

                Monitor.Pulse(gate);
            }

            lane.Jobs.Enqueue(job);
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
            var now = clock.GetTimestamp();
            Rouse(now);
            if (ready.Count == 0 && !woken && !closed)
            {
                // Until the first account's rest is over, if that comes sooner.
                if (resting.TryPeek(out _, out var wakes))
                {
                    var rest = TimeSpan.FromSeconds((double)(wakes - now) / clock.TimestampFrequency);
                    patience = rest < patience ? rest + TimeSpan.FromMilliseconds(1) : patience;
                }

                Monitor.Wait(gate, patience);
                Rouse(now = clock.GetTimestamp());
            }

            woken = false;
            List<Job> jobs = [];
            var expected = 0L;
            Dictionary<Account, int> taken = [];
            while (jobs.Count < MostPerTurn && (jobs.Count == 0 || expected < TurnBytes) && ready.Count > 0)
            {
                // What a job read is charged once it has run, after its address and account took their places:
                // then they take their places again, further back.
                ready.TryDequeue(out var address, out var addressPlace);
                if (address!.Used > addressPlace.Item1)
                {
                    ready.Enqueue(address, (address.Used, order++));
                    continue;
                }

                address.IsReady = false;
                address.Ready.TryDequeue(out var account, out var accountPlace);
                if (account!.Used > accountPlace.Item1)
                {
                    address.Ready.Enqueue(account, (account.Used, order++));
                    Readdress(address);
                    continue;
                }

                Refill(account, now);
                if (account.Credit <= 0 && !account.IsUnlimited && !closed)
                {
                    // It was charged what its last jobs read after it took its place.
                    Requeue(account, now);
                    Readdress(address);
                    continue;
                }

                var lane = account.Lanes.Dequeue();
                if (!closed && lane.Owner is Session late && late.TryStall(() => Resume(lane)))
                {
                    // A client that has not taken what it was sent is served no more until it has.
                    if (account.Lanes.Count > 0)
                    {
                        Requeue(account, now);
                    }

                    Readdress(address);
                    continue;
                }

                var job = lane.Jobs.Dequeue();
                jobs.Add(job);
                (served, address.Floor) = (address.Used, account.Used);

                var estimate = Math.Max(Least, job.Writes ? account.Writing : account.Reading);
                Charge(account, estimate);
                expected += estimate;
                job.Charge = cost => Settle(account, job.Writes, estimate, cost);
                taken[account] = taken.GetValueOrDefault(account) + 1;

                if (lane.Jobs.Count > 0)
                {
                    account.Lanes.Enqueue(lane);
                }
                else
                {
                    lanes.Remove(lane.Owner);
                }

                if (account.Lanes.Count > 0 && taken[account] < ShareOf(account))
                {
                    Requeue(account, now);
                }

                Readdress(address);
            }

            // The accounts that had their share of this turn are served again in the next.
            foreach (var (account, _) in taken.Where(pair => pair.Value >= ShareOf(pair.Key) && pair.Key.Lanes.Count > 0))
            {
                Requeue(account, now);
            }

            Prune(now);
            return closed && jobs.Count == 0 && lanes.Count == 0 ? null : jobs;
        }
    }

    /// <summary>
    /// The jobs of an account in one turn: only one until it is known what its jobs cost, since its first could all
    /// be of the largest.
    /// </summary>
    private static int ShareOf(Account account) => account.IsKnown ? Share : 1;

    private void Readdress(Address address)
    {
        if (address.Ready.Count > 0 && !address.IsReady)
        {
            address.IsReady = true;
            ready.Enqueue(address, (address.Used, order++));
        }
    }

    /// <summary>Serves a stalled session again, now that it has caught up or closed.</summary>
    private void Resume(Lane lane)
    {
        lock (gate)
        {
            var account = lane.Account;
            account.Lanes.Enqueue(lane);
            if (account.Lanes.Count == 1 && !account.IsResting)
            {
                Requeue(account, clock.GetTimestamp());
            }

            Monitor.Pulse(gate);
        }
    }

    private Account AccountOf(Session? session)
    {
        if (session is null)
        {
            return system.Own ??= new Account("", system) { IsUnlimited = true };
        }

        // One who has not signed in is an account of their own, among the others of their address.
        var key = session.User ?? $"\0{session.Id}";
        if (!accounts.TryGetValue(key, out var account))
        {
            if (!addresses.TryGetValue(session.Address, out var address))
            {
                address = addresses[session.Address] = new Address(session.Address);
            }

            account = accounts[key] = new Account(key, address)
            {
                Credit = burst,
                Since = clock.GetTimestamp(),
                IsUnlimited = perSecond <= 0,
            };
        }

        return account;
    }

    /// <summary>Puts an account in its address's turn, behind those that have been served no more than it.</summary>
    private void MakeReady(Account account)
    {
        var address = account.Address;
        account.Used = Math.Max(account.Used, address.Floor);
        address.Ready.Enqueue(account, (account.Used, order++));
        if (!address.IsReady)
        {
            address.IsReady = true;
            address.Used = Math.Max(address.Used, served);
            ready.Enqueue(address, (address.Used, order++));
        }
    }

    private void Requeue(Account account, long now)
    {
        Refill(account, now);
        if (account.Credit > 0 || account.IsUnlimited || closed)
        {
            MakeReady(account);
        }
        else
        {
            account.IsResting = true;
            var wakes = now + (long)((-account.Credit + 1.0) * clock.TimestampFrequency / perSecond);
            resting.Enqueue(account, wakes);
        }
    }

    /// <summary>Lets the accounts whose rest is over take their turns again.</summary>
    private void Rouse(long now)
    {
        // A closing queue finishes every job that waits, rested or not.
        while (resting.TryPeek(out var account, out var wakes) && (wakes <= now || closed))
        {
            resting.Dequeue();
            account.IsResting = false;
            if (account.Lanes.Count > 0)
            {
                Requeue(account, now);
            }
        }
    }

    private void Refill(Account account, long now)
    {
        if (!account.IsUnlimited)
        {
            var gained = (now - account.Since) * (double)perSecond / clock.TimestampFrequency;
            account.Credit = (long)Math.Min(burst, account.Credit + gained);
        }

        account.Since = now;
    }

    private static void Charge(Account account, long cost)
    {
        account.Used += cost;
        account.Address.Used += cost;
        account.Credit -= cost;
    }

    /// <summary>Charges what a job cost once it has run, and expects as much of the account's next such job.</summary>
    private void Settle(Account account, bool writes, long estimate, long cost)
    {
        lock (gate)
        {
            Charge(account, Math.Max(Least, cost) - estimate);

            // What an account read lately is forgotten slowly, so that one small read between large ones does not
            // let the next turn take many of them.
            ref var expected = ref writes ? ref account.Writing : ref account.Reading;
            expected = Math.Max(cost, expected - (expected >> 2));
            account.IsKnown = true;
        }
    }

    /// <summary>Forgets, now and then, the accounts that wait for nothing and owe nothing.</summary>
    private void Prune(long now)
    {
        if (now - pruned < clock.TimestampFrequency * 10)
        {
            return;
        }

        pruned = now;
        foreach (var account in accounts.Values.Where(account => account.Lanes.Count == 0 && !account.IsResting))
        {
            Refill(account, now);
            if (account.Credit >= burst || account.IsUnlimited)
            {
                accounts.Remove(account.Key);
            }
        }

        var kept = accounts.Values.Select(account => account.Address).ToHashSet();
        foreach (var address in addresses.Values.Where(address => !kept.Contains(address)))
        {
            addresses.Remove(address.Key);
        }
    }

    /// <summary>One session's jobs, in order.</summary>
    private sealed class Lane(object owner, Account account)
    {
        public object Owner { get; } = owner;

        public Account Account { get; } = account;

        public Queue<Job> Jobs { get; } = [];
    }

    private sealed class Account(string key, Address address)
    {
        public long Reading;
        public long Writing;

        public string Key { get; } = key;

        public Address Address { get; } = address;

        public Queue<Lane> Lanes { get; } = [];

        /// <summary>What it has been charged in all, to share turns by.</summary>
        public long Used { get; set; }

        /// <summary>What it may still read and write before it rests; below zero, what it owes.</summary>
        public long Credit { get; set; }

        public long Since { get; set; }

        public bool IsResting { get; set; }

        /// <summary>Whether one of its jobs has run, so that what they cost can be foreseen.</summary>
        public bool IsKnown { get; set; }

        public bool IsUnlimited { get; init; }
    }

    private sealed class Address(string key)
    {
        public string Key { get; } = key;

        public PriorityQueue<Account, (long, long)> Ready { get; } = new();

        /// <summary>How far its accounts have been served: one that starts waiting begins there.</summary>
        public long Floor { get; set; }

        public long Used { get; set; }

        public Account? Own { get; set; }

        /// <summary>Whether it waits in the queue of addresses.</summary>
        public bool IsReady { get; set; }
    }
}
