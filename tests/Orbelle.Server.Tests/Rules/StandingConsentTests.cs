/*
 * Tells one long story of writes by three players and checks which are accepted and which refused,
 * once on each storage engine. The lines build on one another in order, so a verdict rests on what
 * earlier lines stored: requests come before friendships, and friendships before posts, games and
 * calls. Moving or removing a line can therefore change the verdicts after it. The story itself is
 * plain data, which Stories.TellAsync plays.
 */
namespace Orbelle.Server.Tests;

/// <summary>
/// Consent is judged at each write, as friendship stands then, and a record speaks for its own account alone. A is a
/// child, B their friend, and S a friend of B's and a stranger to A. See <see cref="Stories"/> for how a line reads.
/// </summary>
public sealed class StandingConsentTests
{
    /// <summary>
    /// A plus marks a write that goes through and a minus one that is refused. B is a friend of
    /// both others and may comment on posts a and b, while S may not comment on A's wall, nor A on
    /// the post that S left on B's. In the game, a player can clear the questions only once their
    /// own Left is set, either earlier, as B does, or in the same write, as A does at the end.
    /// After A and B stop being friends, B can still switch call b off but cannot switch call a on
    /// again.
    /// </summary>
    private const string Story = """
        B + Users/{B}={'FullName':'Bob'}
        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        S + UserRequestedFriends/{B}/List/{S}=0 & UserPendingFriends/{S}/List/{B}=0
        B + UserRequestedFriends/{B}/List/{S}=null & UserPendingFriends/{S}/List/{B}=null &
            UserFriends/{S}/List/{B}=0 & UserFriends/{B}/List/{S}=0

        B + AllPosts/a={'OwnerID':'{B}','ToUserID':'{A}'} & UserPosts/{A}/a=0
        S - PostComments/a/List/a={'UserID':'{S}'}
        B + PostComments/a/List/a={'UserID':'{B}'}
        A + PostComments/a/List/b={'UserID':'{A}'}
        S + AllPosts/b={'OwnerID':'{S}','ToUserID':'{B}'} & UserPosts/{B}/b=0
        A - PostComments/b/List/a={'UserID':'{A}'}
        B + PostComments/b/List/a={'UserID':'{B}'}
        B + AllPosts/c={'OwnerID':'{B}'}
        B - PostComments/c/List/a={'UserID':'{B}'}

        A + friendsgames/{A}{B}={'questions':{'questions':[{'a':1}]}}
        A + friendsgames/{A}{B}/{A}/CurrentQuestion=1
        B - friendsgames/{A}{B}/questions=null
        A + friendsgames/{A}{B}={'questions':{'questions':[{'a':1}]}}
        A + friendsgames/{A}{B}/{A}/CurrentQuestion=1
        B + friendsgames/{A}{B}/GameEnd/{B}={'points':5}
        A - friendsgames/{A}{B}/questions=null
        A - friendsgames/{A}{B}={'questions':{'questions':[{'a':2}]}}
        B - friendsgames/{A}{B}/GameEnd/{B}={'points':5} & friendsgames/{A}{B}/questions=null
        B - friendsgames/{A}{B}/{A}/Left=true
        A - friendsgames/{A}{B}/{S}/Left=true
        A - friendsgames/{A}{B}/GameEnd/Left=true
        A - friendsgames/{A}{B}/questions/Left=true
        B + friendsgames/{A}{B}/{B}/Left=true
        B + friendsgames/{A}{B}/questions=null
        A + friendsgames/{A}{B}={'questions':{'questions':[{'a':2}]}}
        B + friendsgames/{A}{B}/{B}/CurrentQuestion=1
        A + friendsgames/{A}{B}/{A}/Left=true & friendsgames/{A}{B}/questions=null

        B + UserCallList/{A}/a={'UserID':'{B}','TargetID':'{A}','IsActive':true}
        B + UserCallList/{A}/a/IsActive=false
        B + UserCallList/{A}/b={'UserID':'{B}','TargetID':'{A}','IsActive':true}
        A + UserFriends/{A}/List/{B}=null & UserFriends/{B}/List/{A}=null
        B - UserCallList/{A}/a/IsActive=true
        A - UserCallList/{A}/a/IsActive=null
        A + UserCallList/{A}/b/IsBisy=true
        A - UserCallList/{A}/b/IsBisy=false
        B + UserCallList/{A}/b/IsActive=false
        B - UserCallList/{A}/a=null
        S - UserCallList/{A}/a=null
        A + UserCallList/{A}/a=null

        S + Users/{S}={'FullName':'Sam','UserID':'{S}'}
        S - Users/{S}/UserID='{A}'
        S - Users/{S}={'FullName':'Ada','UserID':'{A}'}
        S - Users/{S}/UserID=null
        S + Users/{S}/FullName='Sam Smith' & Users/{S}/UserID='{S}'
        """;

    [Theory, OnSqlite, OnPostgres]
    public Task Each_request_is_judged_as_friendship_stands_when_it_is_made(Engine engine) =>
        Stories.TellAsync(engine, Story);
}
