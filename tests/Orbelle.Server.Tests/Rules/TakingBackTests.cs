namespace Orbelle.Server.Tests;

/// <summary>
/// What a player leaves on a post can be taken back: a comment by its writer or the wall's owner, and the post by its
/// writer or the wall's owner, after which it takes no likes or comments. A is a child, B her friend who posts on her
/// wall, and S a stranger. See <see cref="Stories"/> for how a line reads.
/// </summary>
public sealed class TakingBackTests
{
    private const string Story = """
        A + Users/{A}={'FullName':'Ada'}
        B + Users/{B}={'FullName':'Bob'}
        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        B + AllPosts/a={'OwnerID':'{B}','ToUserID':'{A}'} & UserPosts/{A}/a=0
        B + PostComments/a/List/a={'UserID':'{B}','BodyTXT':'one'}
        B + PostComments/a/List/b={'UserID':'{B}','BodyTXT':'two'}
        A + PostComments/a/List/c={'UserID':'{A}','BodyTXT':'three'}
        S + PostLikes/a/List/{S}=0

        S - PostComments/a/List/a=null
        B - PostComments/a/List/c=null
        B - PostComments/a/List/a/BodyTXT=null
        B - PostComments/a/List/a={'UserID':'{B}','BodyTXT':'changed'}
        A - PostComments/a/List=null
        A - PostComments/a=null
        B + PostComments/a/List/a=null
        A + PostComments/a/List/b=null
        A + PostComments/a/List/c=null
        A + PostComments/a/List/zz=null

        S - PostsByWriter/{B}
        B - PostsByWriter/{B}
        B - PostsByWriter/{B}/a=null
        B - FriendsPosts/{A}/List/a=null
        A - FriendsPosts/{A}/List/z=0

        B + PostComments/a/List/d={'UserID':'{B}'}
        A + AllPosts/a=null & UserPosts/{A}/a=null
        B - PostComments/a/List/e={'UserID':'{B}'}
        S - PostLikes/a/List/{S}=0
        B - AllPosts/a={'OwnerID':'{B}','ToUserID':'{A}'}
        """;

    [Theory, OnSqlite, OnPostgres]
    public Task A_comment_or_a_post_is_taken_back_by_its_writer_or_the_walls_owner(Engine engine) =>
        Stories.TellAsync(engine, Story);
}
