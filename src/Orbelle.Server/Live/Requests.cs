using System.Text.Json;

namespace Orbelle.Server;

/// <summary>
/// What a request comes to once it has been checked: work for the database's thread, which gives the reply.
/// </summary>
internal sealed record Plan(bool Writes, Func<Turn, Reply> Answer)
{
    public static readonly Reply Done = new();

    /// <inheritdoc cref="Job.Needs"/>
    public IEnumerable<(Table, string)> Needs { get; init; } = [];
}

/// <summary>Checks and parses requests on their connection's thread, and queues each for exactly one answer.</summary>
internal sealed class Requests(Database database, AccountDesk accounts, ServerOptions options)
{
    private readonly Throttle writes = new(options.Clock, options.WritesPerMinute, TimeSpan.FromMinutes(1));
    private readonly Shares shares = new(options);
    private readonly Throttle searches = new(options.Clock, options.SearchesPerMinute, TimeSpan.FromMinutes(1));

    public async Task HandleAsync(Session session, JsonElement message)
    {
        // A refused session answers its first request with the reason, and then no more: the client sends the rest
        // again on its next connection.
        if (session.Refusal is { } refusal)
        {
            if (session.Refuse(refusal))
            {
                var failed = Reply.Failed(refusal) with { Id = IdOf(message) };
                database.Enqueue(new Job(Writes: false, turn => turn.Audience.Tell(session, failed)) { Session = session });
            }

            return;
        }

        session.Admit();
        var id = -1L;
        Plan plan;
        try
        {
            var request = Parse(message);
            id = request.Id == 0 ? id : request.Id;
            plan = request.Verb switch
            {
                Verb.Ping => new Plan(Writes: false, _ => Plan.Done),
                Verb.Get => Get(session, request),
                Verb.Listen => Listen(session, request),
                Verb.Unlisten => Unlisten(session, request),
                Verb.Write => Write(session, request),
                _ => await accounts.PlanAsync(session, request),
            };
        }
        catch (RealtimeException failure)
        {
            plan = new Plan(Writes: false, _ => Reply.Failed(failure));
        }

        database.Enqueue(new Job(plan.Writes, Answer) { Session = session, Needs = plan.Needs });

        void Answer(Turn turn)
        {
            // Nobody is left to read an answer; but what a player wrote just before leaving is still stored.
            var reply = Plan.Done;
            var failure = session.IsOpen || plan.Writes ? database.Attempt(() => reply = plan.Answer(turn)) : null;
            turn.Audience.Tell(session, (failure is null ? reply : Reply.Failed(failure)) with { Id = id });
        }
    }

    /// <summary>
    /// Behind its last requests, takes a session out of the audience and out of the queue for opponents.
    /// </summary>
    public void Leave(Session session)
    {
        session.Close();
        database.Enqueue(new Job(Writes: false, Remove) { Session = session });

        void Remove(Turn turn)
        {
            turn.Audience.Remove(session);
            if (session.HasQueued)
            {
                database.Enqueue(new Job(Writes: true, Pairing.Sweep));
            }
        }
    }

    private static long IdOf(JsonElement message) =>
        message.ValueKind == JsonValueKind.Object && message.TryGetProperty("Id", out var id)
        && id.TryGetInt64(out var number) && number != 0
            ? number
            : -1;

    private static Request Parse(JsonElement message)
    {
        try
        {
            return message.Deserialize<Request>(Protocol.Json) ?? throw new JsonException();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw RealtimeException.Invalid("The server does not understand that request.");
        }
    }

    private static (TreePath Path, Selection? Query) Target(Request request)
    {
        var path = TreePath.Parse(request.Path);
        var query = AccessRules.Cut(path, request.Selection?.Checked());
        return (path, query is null || query.KeepsAll() ? null : query);
    }

    private Plan Get(Session session, Request request)
    {
        var (path, asked) = Target(request);

        // A search of all players is counted, and answers as many as fit in one request, so that a few large records
        // that share the beginning of a name take only their own places in the answer, as many small ones would.
        var isSearch = path is ["Users"] && asked is not null;
        return new Plan(Writes: false, turn =>
        {
            var query = AccessRules.Narrow(turn.Tree, session.User, path, asked);
            if (!AccessRules.MayRead(turn.Tree, session.User, path, query))
            {
                return Reply.Failed(RealtimeException.Refused());
            }

            if (isSearch)
            {
                searches.Take(session.User!, Allowances.SearchesTooFast);
            }

            var whatFits = isSearch || (query is null && Bounds.ReadsWhatFits(path));
            var value = turn.Tree.Read(path, query, whatFits);
            return new Reply { Json = AccessRules.Shown(turn.Tree, session.User, path, value).Json };
        });
    }

    private static Plan Listen(Session session, Request request)
    {
        var (path, query) = request.Listener > 0
            ? Target(request)
            : throw RealtimeException.Invalid("A listener needs a number.");
        return new Plan(Writes: false, turn =>
        {
            var narrowed = AccessRules.Narrow(turn.Tree, session.User, path, query);
            turn.Audience.Listen(turn.Tree, new Watch(session, request.Listener, path, narrowed));
            return Plan.Done;
        });
    }

    private static Plan Unlisten(Session session, Request request) => new(Writes: false, turn =>
    {
        turn.Audience.Unlisten(session, request.Listener);
        return Plan.Done;
    });

    private Plan Write(Session session, Request request)
    {
        var receipt = Receipt.KeyOf(request.Write);
        var write = request.Write!;
        var edits = Edit.Parse(write.Patches, options.Clock);
        return new Plan(Writes: true, turn =>
        {
            var failure = session.User != write.Owner
                ? RealtimeException.SignedOut()
                : Receipt.Once(turn, write, () => database.Attempt(() =>
                {
                    writes.Take(write.Owner, Allowances.TooFast);
                    if (!AccessRules.MayWrite(turn.Tree, write.Owner, edits))
                    {
                        throw RealtimeException.Refused();
                    }

                    turn.Write(session, shares, edits);
                    turn.Audience.Observe(request.Stamp);
                }));
            return failure is null ? Plan.Done : Reply.Failed(failure);
        })
        {
            // Of the count of what the player keeps, only its own rows: there are some once the player has written.
            Needs = edits.SelectMany(edit => Tree.RowsOf(edit.Path)).Concat(Holdings.RowsOf(write.Owner))
                .Select(key => (Table.Nodes, key)).Append((Table.Receipts, receipt)),
        };
    }
}
