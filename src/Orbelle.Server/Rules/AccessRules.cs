namespace Orbelle.Server;

/// <summary>
/// Who may read and write what. A rule covers its node and everything below it; a request needs one rule that allows
/// it, and what none allows is refused. "{me}" matches only the player's own id. The command line is not asked.
/// </summary>
internal static partial class AccessRules
{
    private const int MostUsers = 50;

    private static readonly string[] OpenToAll = ["Version", "Avatars", "Schools"];

    /// <summary>A listener on all the players, or on the whole leaderboard, would hear when each child plays.</summary>
    private static readonly string[] OnlyGot = ["Users", "Leaderboard"];

    private static readonly ILookup<string, Rule> Table = new Rule[]
    {
        new("Users", Read: a => IsSearch(a) || IsOperator(a)),
        new("Users/{user}", Read: SeesRecord),
        new("Users/{me}", Write: a =>
            (AdvancesRewardDay(a) && BuysEachAvatarOnce(a) && ShowsOwnCode(a) && ShowsOwnId(a) && KeepsNamesToRule(a))
            || a.Removes),
        new("Leaderboard/{me}", Write: a => ShowsNameToRule(a, a.After["name"])),
        new("Leaderboard/{user}", Read: a => Knows(a.Tree, a.Me, a["{user}"])),
        new("Leaderboard", Read: IsTopOfBoard, Write: IsOperator),
        new("ProfilePictures/{user}", Read: Always),
        new("ProfilePictures/{me}/{size}", Write: a => a.Removes
            || (FileClient.IsProfilePictureSize(a["{size}"]) && ShowsOwnUpload(a))),
        new("Clicks/{me}", Always, Always),
        new("GameStateResult/{me}", Always, Always),
        new("DeviceTokens/{me}", Always, Always),
        new("Comments/{me}", Read: Always),
        new("Comments/{me}/{question}", Write: LeavesTheAnswer),
        new("AddedSchools/{country}/{school}", Write: DescribesASchool),
        new("allschools/{country}/{school}", Write: DescribesASchool),

        new("UserFriends/{user}", Read: SeesFriends),
        new("UserFriends/{me}/List/{other}", Write: BindsOrParts),
        new("UserFriends/{other}/List/{me}", Write: BindsOrParts),
        new("UserRequestedFriends/{me}", Read: Always),
        new("UserRequestedFriends/{me}/List/{other}", Write: a => a.Removes),
        new("UserRequestedFriends/{other}/List/{me}",
            Write: a => a.Removes || (a.Marks && !a.Is("{other}") && IsPlayer(a, a["{other}"]) && HasRoomToAsk(a))),
        new("UserPendingFriends/{me}", Read: Always),
        new("UserPendingFriends/{me}/List/{other}", Write: a => a.Removes || (a.Marks && !a.Is("{other}"))),
        new("UserPendingFriends/{other}/List/{me}", Write: a => a.Removes),

        new("FriendPlayRequest/{me}", Read: Always, Write: a => a.Removes),
        new("FriendPlayRequest/{me}/List/{host}", Write: a => a.Removes || AnswersTheRequest(a)),
        new("FriendPlayRequest/{guest}/List/{me}", Read: Always, Write: AsksAFriend),
        new("matchmaking/{me}", Read: Always, Write: a => a.Removes || a.After.Text == Pairing.Placeholder),
        new("friendsgames/{duel}/{me}", Write: InDuel),
        new("friendsgames/{duel}", Read: InDuel,
            Write: a => InDuel(a) && KeepsToDuelParts(a) && SpeaksNotForOpponent(a) && LeavesDuelUnderWay(a)),

        new("UserMessagesGroups/{chat}", Read: a => InChat(a) || IsUnusedGroup(a),
            Write: a => DescribesTheChat(a) && AddsOnlyFriends(a)),
        new("UserMessages/{chat}", Read: a => InChat(a) && ReadsSinceJoining(a)),
        new("UserMessages/{chat}/List/{message}",
            Write: a => InChat(a) && SendsAsSelf(a) && MayTalk(a) && SendsOwnFiles(a)),
        new("UserMessages/{chat}/Typing/{me}", Write: a => InChat(a) && MayTalk(a)),
        new("UserMessagesList/{me}", Always, Always),
        new("UserMessagesList/{other}", Read: FindsSharedChat),
        new("UserMessagesList/{other}/{entry}", Write: ListsSharedChat),
        new("UnreadMessages/{me}", Read: Always),
        new("UnreadMessages/{me}/List/{chat}", Write: a => a.Removes),
        new("UserCallList/{me}", Read: Always),
        new("UserCallList/{callee}/{offer}", Read: a => a.IsMe(a.Before["UserID"]),
            Write: a => OffersOrAnswersCall(a) && RingsAFriend(a)),

        new("AllPosts", Read: Always),
        new("AllPosts/{post}", Write: a => WritesOwnPost(a) && PostsOnOwnOrFriendsWall(a) && PostsOwnFiles(a)),
        new("UserPosts/{wall}", Read: Always),
        new("UserPosts/{wall}/{post}", Write: a => ListsOwnPost(a) && ListsOnOwnOrFriendsWall(a)),
        new("FriendsPosts/{me}", Read: Always),
        new("FriendsPosts/{me}/Count", Write: a => a.Removes),
        new("PostLikes/{post}", Read: Always),
        new("PostLikes/{post}/List/{me}", Write: a => a.Removes || (a.Marks && IsPost(a))),
        new("PostComments/{post}", Read: Always),
        new("PostComments/{post}/List/{comment}",
            Write: a => TakesBackComment(a)
                || (SendsAsSelf(a) && CommentsOnOwnOrFriendsPost(a) && SendsOwnFiles(a))),

        new("Challanges/AllPublic", Read: Always, Write: IsOperator),
        new("Challanges/isPublic", Read: Always),
        new("Challanges/isPublic/{me}/{challenge}", Write: a => IsNoCounter(a) && IsNamedToRule(a)),
        new("Challanges/isPrivate/{me}", Read: Always),
        new("Challanges/isPrivate/{me}/{challenge}", Write: a => IsNoCounter(a) && IsNamedToRule(a)),
        new("Challanges/played/{me}", Read: Always),
        new("Challanges/played/{me}/{challenge}/{play}", Write: a => a.Creates),
    }.ToLookup(rule => rule.Pattern.Family);

    public static bool MayRead(Tree tree, string? me, TreePath path, Selection? query) =>
        (path.Length > 0 && OpenToAll.Contains(path[0])) || Allows(rule => rule.Read, tree, me, path, query, []);

    public static bool MayWrite(Tree tree, string me, Edit[] edits) =>
        edits.All(edit => Allows(rule => rule.Write, tree, me, edit.Path, null, edits));

    /// <summary>
    /// A listener hears each change as it happens, which a read of a whole family in <see cref="OnlyGot"/> must not;
    /// nor a stranger's record, whose figures, heard live, would tell when that child plays, nor the count of their
    /// friends. So a listener only ever hears what its player may see whole, and nothing that a read would leave out
    /// of a stranger's record.
    /// </summary>
    public static bool MayListen(Tree tree, string? me, TreePath path, Selection? query) =>
        !(path.Length == 1 && OnlyGot.Contains(path[0]))
        && !(path is [Users or "UserFriends", var user, ..] && !Knows(tree, me, user))
        && MayRead(tree, me, path, query);

    /// <summary>The query as it is run for a player: nobody gets all users, nor the whole leaderboard.</summary>
    public static Selection? Cut(TreePath path, Selection? query) =>
        path is ["Users"] or ["Leaderboard"] && query is not null
        ? query with { Limit = Math.Min(query.Limit ?? MostUsers, MostUsers) }
        : query;

    private static bool Allows(
        Func<Rule, Func<Access, bool>?> right, Tree tree, string? me, TreePath path, Selection? query, Edit[] edits) =>
        me is not null && path.Length > 0 && Table[path[0]].Any(rule =>
            right(rule) is { } allows && rule.Pattern.Covers(path) && (rule.Pattern.Capture(path, "{me}") ?? me) == me
            && allows(new Access(tree, me, rule.Pattern, path, query, edits)));

    private sealed record Rule(PathPattern Pattern, Func<Access, bool>? Read = null, Func<Access, bool>? Write = null);
}
