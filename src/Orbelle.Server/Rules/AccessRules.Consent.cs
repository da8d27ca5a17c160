namespace Orbelle.Server;

// Contact needs consent, and friendship is how two players give it. Whatever reaches another player unasked (a chat
// begun, a place in a group, a post on their wall, a ringing call) needs the two to be friends as the tree stands in
// the write's own transaction. What friendship began may go on: a chat that has messages, a group that one is in.
internal static partial class AccessRules
{
    /// <summary>How many friend requests may wait for one player at once.</summary>
    public const int MostWaitingRequests = 20;

    private static readonly Selection First = new() { Limit = 1 };

    /// <summary>Friendship is written to both lists at once, so one list alone is no friendship.</summary>
    private static bool AreFriends(Tree tree, string me, string other) =>
        tree["UserFriends", me, "List", other].Exists && tree["UserFriends", other, "List", me].Exists;

    private static bool AreFriends(Access a, string other) => AreFriends(a.Tree, a.Me, other);

    private static bool IsMeOrFriend(Access a, string? other) =>
        other is not null && (other == a.Me || (Keys.IsValid(other) && AreFriends(a, other)));

    /// <summary>
    /// A one-to-one chat is written in only while its two are friends: either may end it, and then neither sends,
    /// types or lists anything new there. In a group, its members talk, since each came in through a friend.
    /// </summary>
    private static bool MayTalkIn(Access a, string chat) => Chats.Pair(chat) is not { } pair
        || pair.All(member => IsMeOrFriend(a, member));

    private static bool MayTalk(Access a) => MayTalkIn(a, a["{chat}"]);

    /// <summary>
    /// The requests that wait for one player are bounded, so that strangers cannot fill the list in which the player
    /// finds the requests of those they know. A sender beyond the bound is told why, and may ask again once some have
    /// been answered.
    /// </summary>
    /// <exception cref="RealtimeException">The player has as many requests waiting as one may.</exception>
    private static bool HasRoomToAsk(Access a) =>
        a.Before.Exists || (a.Tree["UserRequestedFriends", a["{other}"], "Count"].Number ?? 0) < MostWaitingRequests
            ? true
            : throw TooManyRequests();

    public static RealtimeException TooManyRequests() => new(
        FailureKind.Refused,
        "This player has too many friend requests waiting. Please ask again once they have answered some.");

    /// <summary>
    /// A member who was added to a group that had messages reads only those written since: the server starts their
    /// reads of the list after the newest one of then (see <see cref="Narrow"/>), and the chat's whole node, which
    /// holds the others, is not theirs to read.
    /// </summary>
    private static bool ReadsSinceJoining(Access a) => Chats.ReadsAfter(a.Tree, a["{chat}"], a.Me) is not { } after
        || a.Path switch
        {
            [_, _, "List"] => a.Query is { By: Ordering.Key, Start.Text: { } start } && Keys.Compare(start, after) >= 0,
            [_, _, "List", var message, ..] => Keys.Compare(message, after) > 0,
            [_, _, "Typing", ..] => true,
            _ => false,
        };

    /// <summary>
    /// The query as it is run for a player: a late member's read of a group's messages starts after those that were
    /// there before them, so the game's pages and listeners show what was written since.
    /// </summary>
    public static Selection? Narrow(Tree tree, string? me, TreePath path, Selection? query) =>
        path is ["UserMessages", var chat, "List"] && me is not null && Chats.ReadsAfter(tree, chat, me) is { } after
        && (query ?? Selection.Everything) is { By: Ordering.Key } keyed
        && (keyed.Start?.Text is not { } start || Keys.Compare(start, after) < 0)
            ? keyed with { Start = after }
            : query;

    /// <summary>Whoever a write puts into a group, the writer apart, is a friend of the writer.</summary>
    private static bool AddsOnlyFriends(Access a) => Chats.Pair(a["{chat}"]) is not null
        || Chats.Listed(a.After).Except(Chats.Listed(a.Before)).All(added => IsMeOrFriend(a, added));

    /// <summary>
    /// A player puts a chat into another's list only where the two may talk, and never takes one out of it: the
    /// server moves the chat to the end, and the list's owner alone removes it. A chat that its owner took off stays
    /// off until they write there again, or are added to the group afresh.
    /// </summary>
    private static bool ListsSharedChat(Access a) =>
        a.Creates && IsNoneOrShared(a, a.After) && MayTalkIn(a, a.After.Text!)
        && !Chats.IsPutAway(a.Tree, a["{other}"], a.After.Text!);

    /// <summary>
    /// A post goes on the writer's own wall, or on a friend's, and is changed there only while the two are friends:
    /// what it says reaches the wall's owner anew. A post that names no wall stands on its writer's.
    /// </summary>
    private static bool PostsOnOwnOrFriendsWall(Access a) =>
        a.Removes || IsMeOrFriend(a, a.After["ToUserID"].Text ?? a.Me);

    private static bool ListsOnOwnOrFriendsWall(Access a) => a.Removes || IsMeOrFriend(a, a["{wall}"]);

    /// <summary>
    /// An offer rings, and so does an old one that a write makes ring again: either needs the two players to be friends
    /// now, and so does any new offer, ringing or not, since the callee hears only the last one that they were made.
    /// Answering and ending a call are their own business.
    /// </summary>
    private static bool RingsAFriend(Access a) => (!a.Creates && (Rings(a.Before) || !Rings(a.After)))
        || (OtherEnd(a) is { } other && Keys.IsValid(other) && AreFriends(a, other));

    /// <summary>The caller for the callee, and the callee for the caller.</summary>
    private static string? OtherEnd(Access a) => a.Is("{callee}") ? a.After["UserID"].Text : a["{callee}"];

    /// <summary>
    /// Whether the game would ring for the offer; a flag that is missing keeps the value of a new offer.
    /// </summary>
    private static bool Rings(Node offer) => offer.Exists && offer["IsActive"].Kind != NodeKind.False
        && offer["IsBisy"].Kind != NodeKind.True && offer["HasAnswer"].Kind != NodeKind.True;
}
