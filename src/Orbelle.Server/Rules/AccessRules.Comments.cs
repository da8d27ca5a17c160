namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>
    /// A comment reaches the post's owner and the owner of the wall that it stands on, as a message would, so its
    /// writer is each of the two or a friend of them, as the tree stands in the write's own transaction. A post that is
    /// gone, or stands on no wall, takes no more.
    /// </summary>
    private static bool CommentsOnOwnOrFriendsPost(Access a) =>
        new[] { "OwnerID", "ToUserID" }.All(owner => IsMeOrFriend(a, a.Tree["AllPosts", a["{post}"], owner].Text));

    /// <summary>
    /// Anyone may like a post that stands, which only counts; a like of a made-up one would leave its counter behind, a
    /// row that nobody is charged for.
    /// </summary>
    private static bool IsPost(Access a) => a.Tree["AllPosts", a["{post}"]].Exists;

    /// <summary>
    /// A comment is removed, whole, by its writer or by the owner of the wall that its post is on; one that is gone
    /// already stays gone, for whichever of the two asks last.
    /// </summary>
    private static bool TakesBackComment(Access a) => a.Removes
        && (!a.Before.Exists || a.IsMe(a.Before["UserID"]) || a.IsMe(a.Tree["AllPosts", a["{post}"], "ToUserID"]));
}
