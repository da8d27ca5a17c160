namespace Orbelle.Server;

/// <summary>
/// Pairs players who wait for a random opponent. Each newcomer is paired at once, so at most one waits; "Waiting",
/// which no player can read, says who and on which connection. Both entries get the name of the pair's duel node:
/// the newcomer is the guest, and the one who waited is the host.
/// </summary>
internal static class Pairing
{
    public const string Placeholder = "placeholder";

    /// <summary>How long other servers believe that a player still waits without hearing so again.</summary>
    private static readonly TimeSpan Lease = TimeSpan.FromSeconds(15);

    private static readonly TreePath Waiting = TreePath.Of("Waiting");

    public static void Queue(Cause cause)
    {
        var (turn, user) = (cause.Turn, cause["{user}"]);
        var waiter = turn.Tree.Read(Waiting)["user"].Text;
        if (waiter == user && (cause.Author is not null || cause.After.Text != Placeholder))
        {
            turn.Tree.Set(Waiting, Node.Absent);
        }

        if (cause.Author is not { } session || cause.After.Text != Placeholder)
        {
            return;
        }

        if (waiter != user && waiter is not null && IsStillThere(turn))
        {
            Holdings.ReleaseDuel(turn.Tree, TreePath.Of(Duels.Family, user + waiter));
            turn.Tree.Set(TreePath.Of(Duels.Family, user + waiter), Node.Absent);
            turn.Tree.Set(Entry(waiter), user + waiter);
            turn.Tree.Set(Entry(user), user + waiter);
            return;
        }

        Dismiss(turn);
        session.HasQueued = true;
        turn.Tree.Set(Waiting, Node.Absent
            .With("user", user).With("server", turn.Audience.Id).With("session", session.Id)
            .With("until", Expiry(turn)));
    }

    /// <summary>Whether anyone waits, so that <see cref="Sweep"/> has work.</summary>
    public static bool IsInUse(Turn turn) => turn.Tree.Read(Waiting).Exists;

    /// <summary>
    /// Takes a player who has gone out of the queue, and vouches again for one who waits on this server.
    /// </summary>
    public static void Sweep(Turn turn) => turn.Write(null, () =>
    {
        if (!IsStillThere(turn))
        {
            Dismiss(turn);
        }
        else if (turn.IsShared && WaitsHere(turn))
        {
            turn.Tree.Set(Waiting.Child("until"), Expiry(turn));
        }
    });

    private static TreePath Entry(string user) => TreePath.Of("matchmaking", user);

    private static long Expiry(Turn turn) => (turn.Now + Lease).ToUnixTimeMilliseconds();

    private static bool WaitsHere(Turn turn) => turn.Tree.Read(Waiting)["server"].Text == turn.Audience.Id;

    private static bool IsStillThere(Turn turn)
    {
        var waiting = turn.Tree.Read(Waiting);
        return WaitsHere(turn)
            ? turn.Audience.Find(waiting["session"].Text) is { IsOpen: true } session
                && session.User == waiting["user"].Text
            : turn.IsShared && waiting["until"].Number > turn.Now.ToUnixTimeMilliseconds();
    }

    private static void Dismiss(Turn turn)
    {
        if (turn.Tree.Read(Waiting)["user"].Text is { } user)
        {
            turn.Tree.Set(Waiting, Node.Absent);
            turn.Tree.Set(Entry(user), Node.Absent);
        }
    }
}
