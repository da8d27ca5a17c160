namespace Orbelle.Server.Tests;

/// <summary>How the database's turns are shared, with each job charged what it read.</summary>
public sealed class JobQueueTests
{
    private const long Heavy = 15 << 20;
    private const long Light = 1 << 10;

    /// <summary>
    /// Eve keeps 32 reads of 15 MB in flight on each of 16 connections; Ada's one read goes in the first turn, and no
    /// later turn holds more than one of Eve's, since each is charged what it read.
    /// </summary>
    [Fact]
    public void Many_connections_of_one_account_take_no_more_of_a_turn_than_one_of_another()
    {
        var queue = new JobQueue(bytesPerSecond: 4 << 20, burst: 32 << 20);
        var eve = Enumerable.Range(0, 16).Select(n => Session("eve", "school")).ToList();
        eve.ForEach(session => Enumerable.Range(0, 32).ToList().ForEach(_ => queue.TryAdd(Read(session))));
        queue.TryAdd(Read(Session("ada", "home")));

        var first = queue.Take(TimeSpan.Zero)!;
        Assert.Contains(first, job => job.Session!.User == "ada");
        Assert.Single(first, job => job.Session!.User == "eve");
        Settle(first);

        for (var turn = 0; turn < 3; turn++)
        {
            queue.TryAdd(Read(Session("ada", "home")));
            var next = queue.Take(TimeSpan.Zero)!;
            Assert.Contains(next, job => job.Session!.User == "ada");
            Assert.InRange(next.Count(job => job.Session!.User == "eve"), 0, 1);
            Settle(next);
        }
    }

    /// <summary>
    /// Twenty accounts of one address, and one of another, all read as fast as they can: the lone address gets half
    /// of the turns, as a school and a family would.
    /// </summary>
    [Fact]
    public void An_address_of_many_accounts_takes_no_more_turns_than_an_address_of_one()
    {
        var queue = new JobQueue(bytesPerSecond: 0, burst: 0);
        var school = Enumerable.Range(0, 20).Select(n => Session($"pupil{n}", "school")).ToList();
        var home = Session("ada", "home");
        var taken = new List<Job>();
        while (taken.Count < 200)
        {
            school.Concat([home]).Where(session => !taken.Any(job => job.Session == session && job.Charge is null))
                .ToList().ForEach(session => queue.TryAdd(Read(session)));
            var turn = queue.Take(TimeSpan.Zero)!;
            turn.ForEach(job => job.Charge!(1 << 20));
            taken.AddRange(turn);
        }

        Assert.InRange(taken.Count(job => job.Session == home), 80, 120);
    }

    /// <summary>An account that has read far more than it may in a while rests, and only others are served.</summary>
    [Fact]
    public void An_account_that_read_too_much_rests_while_others_are_served()
    {
        var queue = new JobQueue(bytesPerSecond: 4 << 20, burst: 32 << 20);
        var eve = Session("eve", "school");
        Enumerable.Range(0, 8).ToList().ForEach(_ => queue.TryAdd(Read(eve)));
        var first = queue.Take(TimeSpan.Zero)!;
        first.Single().Charge!(256 << 20);

        Assert.Empty(queue.Take(TimeSpan.Zero)!);
        queue.TryAdd(Read(Session("ada", "school")));
        Assert.Equal(["ada"], queue.Take(TimeSpan.Zero)!.Select(job => job.Session!.User));
    }

    private static Session Session(string user, string address) =>
        new(Guid.NewGuid().ToString("N"), address, () => { }) { User = user };

    private static Job Read(Session session) => new(Writes: false, _ => { }) { Session = session };

    private static void Settle(List<Job> turn) =>
        turn.ForEach(job => job.Charge!(job.Session!.User == "eve" ? Heavy : Light));
}
