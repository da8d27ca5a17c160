namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>
    /// A comment reaches the post's owner as a message would, so only the owner and their friends write one, as the
    /// tree stands in the write's own transaction. A post that is gone takes no more.
    /// </summary>
    private static bool CommentsOnOwnOrFriendsPost(Access a) =>
        IsMeOrFriend(a, a.Tree["AllPosts", a["{post}"], "OwnerID"].Text);
}
