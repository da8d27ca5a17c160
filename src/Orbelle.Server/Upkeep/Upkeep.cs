namespace Orbelle.Server;

/// <summary>What the server keeps up to date, in the transaction of the write that causes it.</summary>
internal static class Upkeep
{
    /// <summary>
    /// The keys that no post may have again: a new one would take over the old one's wall, feeds, likes and comments.
    /// </summary>
    public const string RemovedPosts = "RemovedPosts";

    private static readonly Duty[] Duties =
    [
        Counted("UserFriends", OnePerEntry),
        Counted("UserRequestedFriends", OnePerEntry),
        Counted("UserPendingFriends", OnePerEntry),
        Counted("PostLikes", OnePerEntry),
        Counted("PostComments", OnePerEntry),
        Counted("FriendPlayRequest", request => IsUnanswered(request) ? 1 : 0),
        Counted("UnreadMessages", unread => (long)(unread.Number ?? 0)),
        new("UserMessages/{chat}/List/{message}", Senders.Sign),
        new("UserMessages/{chat}/List/{message}", Chats.Deliver),
        new("UserMessagesGroups/{chat}", Chats.SeeOff),
        new("UserMessagesList/{user}/{entry}", Chats.KeepNewestEntry),
        new("UserFriends/{user}/List/{friend}", DropPlayRequest),
        new("UserFriends/{user}/List/{friend}", Feeds.Follow),
        new("PostComments/{post}/List/{comment}", Senders.Sign),
        new("PostComments/{post}/List/{comment}", Feeds.Uncharge),
        new("AllPosts/{post}", Feeds.Spread),
        new("AllPosts/{post}", RetireKey),
        new("Challanges/isPublic/{owner}/{challenge}", Challenges.Publish),
        new("Challanges/played/{player}/{challenge}/{play}", Challenges.CountPlay),
        new("matchmaking/{user}", Pairing.Queue),
        new("friendsgames/{duel}/{player}/Left", Duels.SeeOff),
        new("Clicks/{user}/{event}", Clicks.CountPress),
        new("GameStateResult/{user}/{game}", Logs.KeepNewest),
        new("Challanges/played/{user}/{challenge}/{play}", Logs.KeepNewest),
    ];

    /// <summary>Follows up the tree's changes, then the changes that this makes, and so on.</summary>
    public static void Run(Turn turn, Session? author)
    {
        var written = turn.Tree.Changes.Count;
        for (var i = 0; i < turn.Tree.Changes.Count; i++)
        {
            var change = turn.Tree.Changes[i];
            foreach (var (pattern, follow) in Duties)
            {
                foreach (var (place, before, after) in pattern.Find(change.Scope, change.Before, change.After))
                {
                    follow(new Cause(turn, i < written ? author : null, pattern, change.Scope, place, before, after));
                }
            }
        }
    }

    /// <summary>Keeps "Count" beside each "List" of the family equal to the weight of its entries.</summary>
    private static Duty Counted(string family, Func<Node, long> weigh) =>
        new($"{family}/{{owner}}/List/{{entry}}", cause => Count(cause, weigh));

    private static void Count(Cause cause, Func<Node, long> weigh)
    {
        var (owner, gain) = (cause.Place[..2], weigh(cause.After) - weigh(cause.Before));
        if (cause.Scope.Length <= owner.Length)
        {
            // The counter was overwritten along with its list, so it is counted afresh.
            var list = cause.Tree.Read(owner.Child("List"));
            cause.Tree.Set(owner.Child("Count"), list.Exists ? list.Children.Values.Sum(weigh) : Node.Absent);
        }
        else if (gain != 0)
        {
            cause.Tree.Add(owner.Child("Count"), gain);
        }
    }

    private static long OnePerEntry(Node entry) => entry.Exists ? 1 : 0;

    private static bool IsUnanswered(Node request) => request.Exists
        && request["REJECT"].Kind != NodeKind.True && request["Response"].Text is not ("ACCEPT" or "REJECT");

    /// <summary>A former friend's request would still count on the badge, but the list shows only friends'.</summary>
    private static void DropPlayRequest(Cause cause)
    {
        if (cause.Before.Exists && !cause.After.Exists)
        {
            cause.Tree.Set(TreePath.Of("FriendPlayRequest", cause["{user}"], "List", cause["{friend}"]), Node.Absent);
        }
    }

    private static void RetireKey(Cause cause)
    {
        if (cause.Before.Exists && !cause.After.Exists)
        {
            cause.Tree.Set(TreePath.Of(RemovedPosts, cause["{post}"]), 0);
        }
    }

    private sealed record Duty(PathPattern Pattern, Action<Cause> Follow);
}
