using System.Collections.Concurrent;

namespace Orbelle.Server;

/// <summary>This server's sessions and their listeners. Only the database's thread tells them anything.</summary>
internal sealed class Audience(TimeProvider clock)
{
    private readonly ConcurrentDictionary<string, Session> sessions = [];
    private readonly ConcurrentDictionary<string, int> fromAddress = [];
    private readonly Dictionary<string, (HashSet<Session> Open, Backlog Backlog)> ofAccount = [];
    private readonly HashSet<Session> told = [];
    private readonly WatchIndex index = new();
    private long stamp;

    /// <summary>Tells this run of this server from every other.</summary>
    public string Id { get; } = Guid.NewGuid().ToString("N");

    public ICollection<Session> Sessions => sessions.Values;

    /// <summary>How many sessions one account may have open at once.</summary>
    public int MostPerAccount { get; set; } = int.MaxValue;

    /// <returns>How many sessions its address has, this one included.</returns>
    public int Add(Session session)
    {
        sessions[session.Id] = session;
        return fromAddress.AddOrUpdate(session.Address, 1, (_, count) => count + 1);
    }

    public Session? Find(string? id) => id is null ? null : sessions.GetValueOrDefault(id);

    public void Remove(Session session)
    {
        if (sessions.TryRemove(session.Id, out _))
        {
            fromAddress.AddOrUpdate(session.Address, 0, (_, count) => count - 1);
            fromAddress.TryRemove(KeyValuePair.Create(session.Address, 0));
            Count(session, null);
        }

        session.Watches.Keys.ToList().ForEach(id => Unlisten(session, id));
    }

    /// <summary>Refuses a session to an account that is open on as many others as it may be.</summary>
    /// <exception cref="RealtimeException">The account has too many.</exception>
    public void Admit(Session session, string user)
    {
        if (session.User != user && ofAccount.TryGetValue(user, out var account)
            && account.Open.Count(other => other.IsOpen && other != session) >= MostPerAccount)
        {
            var refusal = new RealtimeException(
                FailureKind.Busy, "This account is open on too many devices at once. Close it on one and try again.");
            session.Refuse(refusal);
            throw refusal;
        }
    }

    public void Tell(Session session, Reply reply)
    {
        told.Add(session);
        session.Hold(reply);
    }

    /// <summary>Passes on how far a client's push keys have come; see <see cref="Delivery.Stamp"/>.</summary>
    public void Observe(long pushed) => stamp = pushed <= clock.Microseconds() + Protocol.StampLead
        ? Math.Max(stamp, pushed)
        : stamp;

    /// <summary>Ends a transaction. If it failed, those who were told of it must connect afresh and catch up.</summary>
    public void Conclude(bool committed)
    {
        var now = clock.Microseconds();
        foreach (var session in told)
        {
            if (!committed)
            {
                session.Close();
            }

            session.Release(now, stamp);
        }

        told.Clear();
    }

    public void Listen(Tree tree, Watch watch)
    {
        if (watch.Session.Watches.Count >= Limits.ListenersPerConnection
            || !watch.Session.Watches.TryAdd(watch.Id, watch))
        {
            var failure = RealtimeException.Invalid("Too many things are being watched at once.");
            Tell(watch.Session, Reply.Failed(failure) with { Listener = watch.Id });
            return;
        }

        index.Add(watch);
        Inform(tree, watch, () => watch.Start(tree));
    }

    public void Unlisten(Session session, long id)
    {
        if (session.Watches.Remove(id, out var watch))
        {
            index.Remove(watch);
        }
    }

    /// <summary>Tells every listener concerned of one write.</summary>
    /// <param name="isPast">
    /// Whether it is another server's, which the tree holds already, along with later ones.
    /// </param>
    public void Publish(Tree tree, Edit[] edits, bool isPast)
    {
        List<(Watch Watch, Edit Edit)> concerned = [];
        foreach (var edit in edits)
        {
            index.Visit(edit.Path, watch => concerned.Add((watch, edit)));
        }

        foreach (var own in concerned.GroupBy(pair => pair.Watch.Session))
        {
            tree.Allow();
            foreach (var heard in own.GroupBy(pair => pair.Watch, pair => pair.Edit).OrderBy(heard => heard.Key.Id))
            {
                if (own.Key.IsOpen && !(isPast && heard.Key.ReadFrom == tree))
                {
                    Inform(tree, heard.Key, () => heard.Key.Hear(tree, heard));
                }
            }
        }
    }

    /// <summary>
    /// Changes who is signed in on a session, and ends the listeners that the new identity may not have.
    /// </summary>
    /// <exception cref="RealtimeException">The account is open on too many sessions.</exception>
    public void Identify(Tree tree, Session session, string? user, string? tokenHash)
    {
        if (user is not null)
        {
            Admit(session, user);
        }

        Count(session, user);
        (session.User, session.TokenHash) = (user, tokenHash);
        session.Entered?.Invoke();
        tree.Allow();
        session.Watches.Values.ToList().ForEach(watch => Inform(tree, watch, () => []));
    }

    public void Revoke(Tree tree, string tokenHash)
    {
        foreach (var session in Sessions.Where(session => session.TokenHash == tokenHash))
        {
            Tell(session, Reply.Failed(RealtimeException.SignedOut()));
            Identify(tree, session, null, null);
        }
    }

    private void Count(Session session, string? user)
    {
        if (session.User is { } before && ofAccount.TryGetValue(before, out var was))
        {
            was.Open.Remove(session);
            if (was.Open.Count == 0)
            {
                ofAccount.Remove(before);
            }
        }

        if (user is not null && sessions.ContainsKey(session.Id))
        {
            var account = ofAccount.TryGetValue(user, out var open) ? open : ofAccount[user] = ([], new Backlog());
            account.Open.Add(session);
            session.Backlog = account.Backlog;
        }
        else
        {
            session.Backlog = new Backlog();
        }
    }

    /// <summary>The rules are asked at every event, because a right can end: a player may have left a group.</summary>
    private void Inform(Tree tree, Watch watch, Func<Patch[]> news)
    {
        try
        {
            var allowed = AccessRules.MayListen(tree, watch.Session.User, watch.Path, watch.Query);
            if ((allowed ? news() : throw RealtimeException.Refused()) is { Length: > 0 } patches)
            {
                Tell(watch.Session, new Reply { Listener = watch.Id, Patches = patches });
            }
        }
        catch (RealtimeException failure)
        {
            Unlisten(watch.Session, watch.Id);
            Tell(watch.Session, Reply.Failed(failure) with { Listener = watch.Id });
        }
    }
}
