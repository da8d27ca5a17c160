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
}
