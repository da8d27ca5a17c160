namespace Orbelle.Server;

/// <summary>
/// The bounds of records that other players read. Without them a few huge records would make a whole list too much to
/// answer, and a made-up key would hold the newest place in its list for good. Each leaves room above the largest that
/// the game writes: the user record of a player who has mastered every level takes 730 KB, a duel's questions 11 KB.
/// </summary>
internal static class Bounds
{
    private static readonly ILookup<string, Bound> Table = new Bound[]
    {
        new("Users/{user}", 1 << 20),
        new("Leaderboard/{user}", 4 << 10),
        new("FriendPlayRequest/{guest}/List/{host}", 4 << 10),
        new("friendsgames/{duel}/{part}", 64 << 10),
        new("UserMessagesGroups/{chat}", 16 << 10),
        new("UserMessages/{chat}/Typing/{user}", 16 << 10),
        new("UserMessages/{chat}/List/{message}", 16 << 10, IsTimed: true),
        new("UserMessagesList/{user}/{entry}", 1 << 10, IsTimed: true),
        new("UserCallList/{callee}/{offer}", 1 << 10, IsTimed: true),
        new("AllPosts/{post}", 16 << 10, IsTimed: true),
        new("PostComments/{post}/List/{comment}", 16 << 10, IsTimed: true),
        new("Challanges/isPublic/{owner}", 512 << 10),
        new("Comments/{user}/{question}", 16 << 10),
        new("AddedSchools/{country}/{school}", 4 << 10),
        new("allschools/{country}/{school}", 4 << 10),
    }.ToLookup(bound => bound.Records.Family);

    /// <summary>Judges what the write under way has changed. A record may always shrink.</summary>
    /// <exception cref="RealtimeException">A record is out of bounds.</exception>
    public static void Check(Tree tree, DateTimeOffset now)
    {
        foreach (var change in tree.Changes)
        {
            var bound = Table[change.Scope[0]].FirstOrDefault(bound => bound.Records.Covers(change.Scope));
            if (bound?.Admits(tree, change, now) == false)
            {
                throw Allowances.TooLong();
            }
        }
    }

    /// <param name="Longest">The most characters of JSON.</param>
    /// <param name="IsTimed">Whether the records' keys are push keys, which must not lie in the future.</param>
    private sealed record Bound(PathPattern Records, int Longest, bool IsTimed = false)
    {
        public bool Admits(Tree tree, Change change, DateTimeOffset now)
        {
            var place = change.Scope[..Records.Length];
            var fits = change.After.Json.Length <= change.Before.Json.Length || tree.Read(place).Json.Length <= Longest;
            var isNew = !change.Before.Exists && change.After.Exists;
            return fits && !(IsTimed && isNew && Protocol.IsAhead(place[^1], now));
        }
    }
}
