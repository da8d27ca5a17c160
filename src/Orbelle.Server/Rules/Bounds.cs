namespace Orbelle.Server;

/// <summary>
/// The bounds of records that other players read. Without them a few huge records would make a whole list too much to
/// answer, and a made-up key would hold the newest place in its list for good. Each leaves room above the largest that
/// the game writes: the user record of a player who has mastered every level takes 730 KB, a duel's questions 11 KB,
/// a challenge of the most questions, each as long as the editor lets it be, 60 KB; and the texts that others read are
/// held to what the game's editors let a player type.
/// </summary>
internal static class Bounds
{
    /// <summary>
    /// The lists that the game reads whole and to which every account may add. However many add to one, its read
    /// answers the children that fit, each whole, from the first in key order.
    /// </summary>
    private static readonly TreePath[] OpenLists = [TreePath.Of("Challanges", "isPublic")];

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
        new("AllPosts/{post}", 16 << 10, IsTimed: true, Holds: post => Within(post["BodyTXT"], Limits.PostText)),
        new("PostComments/{post}/List/{comment}", 16 << 10, IsTimed: true),
        new("Challanges/isPublic/{owner}", 512 << 10),
        new("Challanges/isPublic/{owner}/{challenge}", 128 << 10, Holds: IsChallenge),
        new("Challanges/isPrivate/{owner}/{challenge}", 128 << 10, Holds: IsChallenge),
        new("Comments/{user}/{question}", 16 << 10),
        new("AddedSchools/{country}/{school}", 4 << 10),
        new("allschools/{country}/{school}", 4 << 10),
    }.ToLookup(bound => bound.Records.Family);

    /// <summary>Whether a read of the path answers what fits of it rather than fail.</summary>
    public static bool ReadsWhatFits(TreePath path) => OpenLists.Any(list => list.Equals(path));

    /// <summary>
    /// Judges what the write under way has changed. A record may always shrink. A write above the records, such as a
    /// duel's whole node, is judged by each record that it carries, as if each had been written alone.
    /// </summary>
    /// <exception cref="RealtimeException">A record is out of bounds.</exception>
    public static void Check(Tree tree, DateTimeOffset now)
    {
        foreach (var change in tree.Changes)
        {
            foreach (var bound in Table[change.Scope[0]])
            {
                var records = bound.Records.Covers(change.Scope)
                    ? [(change.Scope[..bound.Records.Length], change.Before, change.After)]
                    : bound.Records.Find(change.Scope, change.Before, change.After);
                if (records.Any(record => !bound.Admits(tree, record.Place, record.Before, record.After, now)))
                {
                    throw Allowances.TooLong();
                }
            }
        }
    }

    private static bool IsChallenge(Node challenge) =>
        Within(challenge["description"], Limits.ChallengeDescription)
        && challenge["questions"].Children.Count <= Limits.QuestionsPerChallenge
        && challenge["questions"].Children.Values.All(question =>
            Within(question["question"], Limits.QuestionText) && Within(question["correctAnswer"], Limits.AnswerText)
            && question["Answers"].Children.Count <= Limits.AnswersPerQuestion
            && question["Answers"].Children.Values.All(option => Within(option["answer"], Limits.AnswerText)));

    /// <summary>Whether a field is no longer than the text that the game lets a player type there.</summary>
    private static bool Within(Node field, int longest) =>
        (field.Text?.Length ?? (field.Exists ? field.Json.Length : 0)) <= longest;

    /// <param name="Longest">The most characters of JSON.</param>
    /// <param name="IsTimed">Whether the records' keys are push keys, which must not lie in the future.</param>
    /// <param name="Holds">Whether the fields of a record are within what the game writes there.</param>
    private sealed record Bound(PathPattern Records, int Longest, bool IsTimed = false, Func<Node, bool>? Holds = null)
    {
        /// <param name="before">What the change found where it was made, at or below the record.</param>
        /// <param name="after">What the change left there.</param>
        public bool Admits(Tree tree, TreePath place, Node before, Node after, DateTimeOffset now)
        {
            var fits = after.Json.Length <= before.Json.Length
                || (tree.Read(place) is var record && record.Json.Length <= Longest && Holds?.Invoke(record) != false);
            var isNew = !before.Exists && after.Exists;
            return fits && !(IsTimed && isNew && Protocol.IsAhead(place[^1], now));
        }
    }
}
