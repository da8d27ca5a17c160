namespace Orbelle.Server;

internal static partial class AccessRules
{
    private const int MostMembers = 256;
    private const int ConversationType = 0;
    private const int GroupType = 2;
    private const string RewardDay = "lastRewardDay";

    private static bool Always(Access a) => true;

    /// <summary>No rule lets anyone write "Operators", so only the command line makes an account one.</summary>
    private static bool IsOperator(Access a) => a.Tree["Operators", a.Me].Kind == NodeKind.True;

    /// <summary>
    /// A device pays the daily reward only for the write that moves its day on, so a second device that was offered
    /// the same day is refused and pays nothing. Writes that leave the day alone are not judged.
    /// </summary>
    private static bool AdvancesRewardDay(Access a) => JudgesOwnField(a, RewardDay, (before, after) =>
        after.Number > (before.Number ?? double.NegativeInfinity) || (!before.Exists && !after.Exists));

    /// <summary>
    /// Judges one field of the player's own record as it was and as the write would leave it; a write that does not
    /// reach the field is not judged.
    /// </summary>
    private static bool JudgesOwnField(Access a, string field, Func<Node, Node, bool> judge)
    {
        var place = TreePath.Of("Users", a.Me, field);
        return (!a.Path.IsWithin(place) && !place.IsWithin(a.Path))
            || judge(a.Tree.Read(place), a.Next("Users", a.Me, field));
    }

    private static bool SendsAsSelf(Access a) => a.Creates && a.IsMe(a.After["UserID"]);

    private static bool LeavesTheAnswer(Access a) => a.Removes
        || ((a.After["answer"].Text ?? "") == (a.Before["answer"].Text ?? "")
            && (a.After["isAnswered"].Kind == NodeKind.True) == (a.Before["isAnswered"].Kind == NodeKind.True));

    private static bool DescribesASchool(Access a) =>
        a.Creates && (a.IsMe(a.After["adminID"]) || string.IsNullOrEmpty(a.After["adminID"].Text));

    private static bool IsNoCounter(Access a) => a["{challenge}"] is not (Challenges.Views or Challenges.Accepted);

    /// <summary>A friendship begins and ends on both lists at once, so each player sees it and can end it.</summary>
    private static bool BindsOrParts(Access a) => (a.Removes || Accepts(a))
        && a.Next("UserFriends", a.Me, "List", a["{other}"]).Exists
            == a.Next("UserFriends", a["{other}"], "List", a.Me).Exists;

    /// <summary>
    /// A request goes to a player who has a record, as everyone whom the game lists does: the counter of a list under a
    /// made-up key would be a row that nobody is charged for.
    /// </summary>
    private static bool IsPlayer(Access a, string user) => a.Tree["Users", user].Exists;

    /// <summary>The write uses up the other player's request; or the two are friends already.</summary>
    private static bool Accepts(Access a)
    {
        string[] request = ["UserRequestedFriends", a.Me, "List", a["{other}"]];
        return a.Marks && !a.Is("{other}") && (a.Before.Exists || (a.Tree[request].Exists && !a.Next(request).Exists));
    }

    /// <summary>
    /// The guest hears only of friends' requests, and their counter would show a stranger's that their list leaves out.
    /// </summary>
    private static bool AsksAFriend(Access a) =>
        a.Removes || AreFriends(a, a["{guest}"]);

    private static bool AnswersTheRequest(Access a) => a.Before.Exists && a.KeepsAllBut("Response", "REJECT");

    private static bool InDuel(Access a) => Opponent(a) is not null;

    /// <summary>A duel is named by its two players' ids, side by side.</summary>
    private static string? Opponent(Access a) => a["{duel}"] switch
    {
        { Length: not 2 * AccountStore.IdLength } => null,
        var duel when duel.StartsWith(a.Me, StringComparison.Ordinal) => duel[a.Me.Length..],
        var duel when duel.EndsWith(a.Me, StringComparison.Ordinal) => duel[..a.Me.Length],
        _ => null,
    };

    /// <summary>The opponent's progress and result stay as they are, unless the duel is cleared of all play.</summary>
    private static bool SpeaksNotForOpponent(Access a)
    {
        var opponent = Opponent(a)!;
        return (a.Keeps(opponent) && a.Before["GameEnd"][opponent].Equals(a.After["GameEnd"][opponent]))
            || (a.Path.Length == a.Pattern.Length && !a.After[opponent].Exists && !a.After["GameEnd"].Exists);
    }

    /// <summary>
    /// Membership before or after the write counts, so one write can found a group or take leave of it.
    /// </summary>
    private static bool IsMember(Access a, string chat, string user) =>
        Chats.Members(chat, () => a.Tree["UserMessagesGroups", chat]).Contains(user)
        || (a.Edits.Length > 1 && Chats.Members(chat, () => a.Next("UserMessagesGroups", chat)).Contains(user));

    private static bool InChat(Access a) => IsMember(a, a["{chat}"], a.Me);

    private static bool IsUnusedGroup(Access a) => Chats.Pair(a["{chat}"]) is null && !a.Before.Exists;

    /// <summary>
    /// A descriptor names its own chat and kind, since that is where its readers will write. It is never removed, or a
    /// stranger could found the group anew and read its past; and a member drops nobody from it but themselves.
    /// </summary>
    private static bool DescribesTheChat(Access a)
    {
        var (pair, listed) = (Chats.Pair(a["{chat}"]), Chats.Listed(a.After));
        var members = pair ?? (a.Before.Exists ? Chats.Listed(a.Before) : listed);
        return members.Contains(a.Me) && listed.Length <= MostMembers
            && listed.Distinct().Count() == a.After["Users"].Children.Count
            && a.After["ChatID"].Text == a["{chat}"]
            && a.After["Type"].Number == (pair is null ? GroupType : ConversationType)
            && (pair is null ? members.Except(listed).All(gone => gone == a.Me) : listed.ToHashSet().SetEquals(pair));
    }

    private static bool FindsSharedChat(Access a) =>
        a.Path.Length == a.Pattern.Length && a.Query is { By: Ordering.Value, Start: { Exists: true } chat } query
        && chat.Equals(query.End) && IsNoneOrShared(a, chat);

    private static bool IsNoneOrShared(Access a, Node entry) => !entry.Exists
        || (entry.Text is { } chat && Keys.IsValid(chat) && IsMember(a, chat, a.Me) && IsMember(a, chat, a["{other}"]));

    /// <summary>Either side ends a call, but only the callee answers it, or takes it off their list.</summary>
    private static bool OffersOrAnswersCall(Access a) => a.Before.Exists
        ? (a.Is("{callee}") && (a.Removes || a.KeepsAllBut("IsActive", "IsBisy", "HasAnswer")))
            || (a.IsMe(a.Before["UserID"]) && a.KeepsAllBut("IsActive"))
        : SendsAsSelf(a) && a.After["TargetID"].Text == a["{callee}"];

    /// <summary>A post is its writer's, but the owner of the wall that it stands on may take it down.</summary>
    private static bool WritesOwnPost(Access a) => (a.Removes && a.IsMe(a.Before["ToUserID"]))
        || (IsNoneOrMine(a, a.Before) && IsNoneOrMine(a, a.After)
            && !(a.Creates && a.Tree[Upkeep.RemovedPosts, a["{post}"]].Exists));

    private static bool IsNoneOrMine(Access a, Node post) => !post.Exists || a.IsMe(post["OwnerID"]);

    private static bool ListsOwnPost(Access a) => a.Removes
        ? a.IsMe(a.Tree["AllPosts", a["{post}"], "OwnerID"]) || a.Is("{wall}")
        : a.Marks && a.Next("AllPosts", a["{post}"]) is var post
            && a.IsMe(post["OwnerID"]) && post["ToUserID"].Text == a["{wall}"];
}
