/*
 * Plays a list of requests by several players against a running server and checks which ones its
 * access rules let through. The story is one continuous run over one tree: what an allowed line
 * writes is there for the lines below it, so a line can depend on others far above. B can answer
 * A's friend request, for example, because A's line has stored it, and the chat lines rest on the
 * friendship that follows. The two tests after the story drive a site directly, for what a plain
 * yes or no cannot show: how far a search is cut, and what a listener hears after access ends.
 */
namespace Orbelle.Server.Tests;

/// <summary>
/// One story of three players: A and B, who become friends, and the stranger S; N is not signed in. See
/// <see cref="Stories"/> for how a line reads.
/// </summary>
public sealed class AccessTests
{
    /// <summary>
    /// Writes joined by &amp; stand or fall together: S may change his own Age, yet the line that
    /// also sets A's is refused whole. Many refusals depend on what is stored by then. Once
    /// lastRewardDay is 21987, the same day, 21986, the text '21988' and null are refused, and the
    /// number 21988 passes, so the day can only rise. In the same way B accepts A with four writes
    /// at once, which clear the request on both sides and enter the friendship on both sides;
    /// leaving some of them out is refused.
    /// </summary>
    private const string Story = """
        N + Version/versions
        N + Avatars
        N + Schools/Wales/schools
        N - Users/{A}
        N - Leaderboard
        N - AllPosts
        N - Challanges/AllPublic

        A + Users/{A}={'FullName':'Ada'}
        S + Users/{A}/FullName
        S + Users?Ada
        S - Users
        S - Users/{A}/FullName='Eve'
        S - Users=null
        S - Users/{S}/Age=9 & Users/{A}/Age=9
        A + Users/{A}/lastRewardDay=21987
        A - Users/{A}/lastRewardDay=21987
        A - Users/{A}/lastRewardDay=21986
        A - Users/{A}/lastRewardDay='21988'
        A - Users/{A}/lastRewardDay=null
        A + Users/{A}/lastRewardDay=21988 & Users/{A}/Age=8
        A - Users/{A}={'FullName':'Ada'}
        S + Users/{S}={'FullName':'Sam','FirstName':'Sam','FullNameLow':'sam'}
        S - Users/{S}/FullName='Ada pls add me for gems'
        S - Users/{S}/FirstName='{long}'
        S - Users/{S}/FullNameLow='Jo'
        S - Users/{S}/FullName=' Sam '
        S - Users/{S}={'FullName':'Sam','FirstName':'Sam pls add me now'}
        S + Users/{S}/FullName='Samantha Smith' & Users/{S}/FirstName='' & Users/{S}/LastName='Smith'
        S - Leaderboard/{S}={'name':'Ada pls add me for gems','solo':1}
        S + Leaderboard/{S}={'name':'Sam','solo':1}
        S - Challanges/isPublic/{S}/name='Ada pls add me for gems'
        S - Challanges/isPrivate/{S}/name='Jo'
        S + Challanges/isPublic/{S}/name='Sam' & Challanges/isPrivate/{S}/name='Sam'
        A + Leaderboard/{A}={'solo':3}
        S - Leaderboard
        S - Leaderboard/{A}/solo=0
        S - Leaderboard/{S}/name='{long}'
        A - ProfilePictures/{A}/128='files/0123456789abcdef0123456789abcdef.jpg'
        A - ProfilePictures/{A}/256='http://elsewhere.example/a.jpg'
        A - ProfilePictures/{A}/100='files/0123456789abcdef0123456789abcdef.jpg'
        A - ProfilePictures/{A}/0128='files/0123456789abcdef0123456789abcdef.jpg'
        A - ProfilePictures/{A}/..='files/0123456789abcdef0123456789abcdef.jpg'
        S + ProfilePictures/{A}/128
        S - ProfilePictures/{A}/128=null
        A + Clicks/{A}/NAV_Play=1 & GameStateResult/{A}/k={'a':1} & DeviceTokens/{A}/t=0
        S - Clicks/{A}
        S - Clicks/{A}/NAV_Play=2
        S - GameStateResult/{A}
        S - GameStateResult/{A}/k=null
        S - DeviceTokens/{A}
        S - DeviceTokens/{A}/t=null
        S - Version/versions/1={'version':99}
        S - Avatars/1=null
        S - Schools/Wales/schools/x={'name':'X'}
        S - Waiting
        S - ChallengeOwners
        S - Elsewhere/{S}=1
        A + AddedSchools/Wales/k={'adminID':'{A}'} & allschools/Wales/k={'adminID':'{A}'}
        S - AddedSchools/Wales/k={'adminID':'{S}'}
        S - allschools/Wales/j={'adminID':'{A}'}
        S - allschools/Wales

        A + Comments/{A}/q={'question':'?','answer':'','isAnswered':false}
        A + Comments/{A}/q={'question':'?','answer':'','isAnswered':false,'isSeen':true}
        A + Comments/{A}
        A - Comments/{A}/q/answer='Yes'
        A - Comments/{A}/r={'question':'?','isAnswered':true}
        S - Comments/{A}
        S - Comments/{A}/q=null

        S - UserFriends/{S}/List/{A}=0 & UserFriends/{A}/List/{S}=0
        S - UserRequestedFriends/{S}/List/{A}=0
        S - UserRequestedFriends/{S}/List/{S}=0
        S - UserFriends/{S}/List/{S}=0
        A - UserRequestedFriends/nobody/List/{A}=0
        B + Users/{B}={'FullName':'Bob'}
        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        A - UserFriends/{A}/List/{B}=0
        B + UserRequestedFriends/{B}/Count
        S - UserRequestedFriends/{B}/List
        S - UserPendingFriends/{A}/List
        S - UserRequestedFriends/{B}/List/{A}=null
        S - UserPendingFriends/{A}/List/{S}=0
        B - UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        B - UserRequestedFriends/{B}/List/{A}=null & UserFriends/{B}/List/{A}=0
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        S - UserFriends/{A}/List
        S - UserFriends/{A}/List/{B}=null
        B - UserFriends/{A}/List/{B}=null
        A - UserFriends/{A}/Count=100
        A - UserFriends/{A}/List={'{S}':0}

        A + FriendPlayRequest/{B}/List/{A}={'level':1,'Response':'WAITING'} & friendsgames/{B}{A}=null
        A + FriendPlayRequest/{B}/List/{A}/Response
        A - FriendPlayRequest/{B}/List
        B + FriendPlayRequest/{B}/List/{A}/Response='ACCEPT'
        B - FriendPlayRequest/{B}/List/{A}/level=2
        B - FriendPlayRequest/{B}/List/{S}={'level':1}
        B - FriendPlayRequest/{B}/Count=5
        S - FriendPlayRequest/{B}/List/{S}={'level':1,'Response':'WAITING'}
        S - FriendPlayRequest/{S}/List/{S}={'level':1,'Response':'WAITING'}
        S - FriendPlayRequest/{B}/List/{A}
        S - FriendPlayRequest/{B}/List/{A}=null
        S - FriendPlayRequest/{B}=null
        B + FriendPlayRequest/{B}=null
        B - friendsmatchmaking/{A}/{B}={'level':1}
        S - friendsmatchmaking/{A}/{B}
        S - friendsmatchmaking/{A}/{B}=null
        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':1}]}}
        A + friendsgames/{B}{A}/{A}/CurrentQuestion/1=true
        A + friendsgames/{B}{A}/GameEnd/{A}={'points':5}
        B + friendsgames/{B}{A}/GameEnd
        B - friendsgames/{B}{A}/{A}/CurrentQuestion/1=false
        B - friendsgames/{B}{A}/GameEnd/{A}=null
        B - friendsgames/{B}{A}={'GameEnd':{'{A}':{'points':0}}}
        S - friendsgames/{B}{A}
        S - friendsgames/{B}{A}/{S}=1
        S - friendsgames/{B}{A}=null
        B - friendsgames/{B}{A}/questions=null
        B - friendsgames/{B}{A}=null
        A + matchmaking/{A}='placeholder'
        S - matchmaking/{A}
        S - matchmaking/{A}=null
        S - matchmaking/{S}='{S}{A}'

        A + UserMessagesGroups/{A}-{B}={'ChatID':'{A}-{B}','Users':['{A}','{B}'],'Type':0}
        A - UserMessagesGroups/{A}-{B}/Users/2='{S}'
        A - UserMessagesGroups/{A}-{B}/Users=['{B}','{B}','{A}']
        A - UserMessagesGroups/{A}-{B}/ChatID='{B}-{S}'
        A + UserMessages/{A}-{B}/List/a={'UserID':'{A}'} &
            UserMessagesList/{A}/e='{A}-{B}' & UserMessagesList/{B}/e='{A}-{B}'
        A - UserMessages/{A}-{B}/List/b={'UserID':'{B}'}
        A - UserMessages/{A}-{B}/List/b={'UserID':'{A}','BodyTXT':'{long}'}
        A - UserMessages/{A}-{B}/List/z={'UserID':'{A}'}
        A - UserMessagesList/{B}/z='{A}-{B}'
        B - UserMessages/{A}-{B}/List/a={'UserID':'{B}'}
        B + UserMessages/{A}-{B}/List
        B + UserMessages/{A}-{B}/Typing/{B}='he'
        B - UserMessages/{A}-{B}/Typing/{A}='he'
        S - UserMessages/{A}-{B}/List
        S - UserMessages/{A}-{B}/List/b={'UserID':'{S}'}
        S - UserMessagesGroups/{A}-{B}
        S - UserMessagesGroups/{A}-{B}={'Users':['{S}']}
        A - UserMessagesList/{B}
        A + UserMessagesList/{B}?{A}-{B}
        A - UserMessagesList/{B}?{B}-{S}
        S - UserMessagesList/{B}?{A}-{B}
        S - UserMessagesList/{B}/e=null
        S - UserMessagesList/{B}/e='{B}-{S}'
        A - UserMessagesList/{B}/e=null
        B + UnreadMessages/{B}/List/{A}-{B}
        B - UnreadMessages/{B}/List/{A}-{B}=7
        A - UnreadMessages/{B}/List/{A}-{B}=null
        S - UnreadMessages/{B}
        B + UnreadMessages/{B}/List/{A}-{B}=null
        A + UserMessagesGroups/club={'ChatID':'club','Users':['{B}','{A}'],'Type':2} & UserMessagesList/{B}/g='club'
        A - UserMessagesGroups/club/Type=1
        A - UserMessagesGroups/club/Users/2='no/key'
        A - UserMessagesGroups/club/Users=['{A}']
        B + UserMessages/club/List/a={'UserID':'{B}'}
        S - UserMessagesGroups/club
        S - UserMessages/club/List
        S - UserMessagesGroups/club/Users/2='{S}' & UserMessages/club/List/b={'UserID':'{S}'}
        S - UserMessagesList/{B}/h='club'
        A - UserMessagesList/{S}/h='club'
        A - UserMessagesGroups/club=null
        B + UserMessagesGroups/club/Users=['{A}'] & UserMessagesList/{B}/g=null
        B - UserMessages/club/List
        A + UserMessagesGroups/club={'ChatID':'club','Users':[],'Type':2}
        S - UserMessagesGroups/club={'ChatID':'club','Users':['{S}'],'Type':2}

        A + UserCallList/{B}/c={'UserID':'{A}','TargetID':'{B}','IsActive':true}
        S - UserCallList/{B}/d={'UserID':'{A}','TargetID':'{B}'}
        S - UserCallList/{B}/z={'UserID':'{S}','TargetID':'{B}'}
        A - UserCallList/{B}/c/HasAnswer=true
        A + UserCallList/{B}/c/HasAnswer
        A - UserCallList/{B}
        B + UserCallList/{B}
        B + UserCallList/{B}/c/HasAnswer=true
        B - UserCallList/{B}/c/UserID='{S}'
        A + UserCallList/{B}/c/IsActive=false
        S - UserCallList/{B}/c
        S - UserCallList/{B}/c/IsBisy=true

        A + AllPosts/a={'OwnerID':'{A}','ToUserID':'{B}'} & UserPosts/{B}/a=0
        A + AllPosts/a/BodyTXT='Look'
        A - AllPosts/a/VideoURL='files/x'
        S + AllPosts
        S + UserPosts/{B}
        S - AllPosts/b={'OwnerID':'{A}'}
        S - AllPosts/z={'OwnerID':'{S}'}
        S - AllPosts/b={'OwnerID':'{S}','BodyTXT':'{long}'}
        S - AllPosts/a/OwnerID='{S}'
        S - UserPosts/{S}/a=0
        S - UserPosts/{B}/a=null
        B - AllPosts/a/BodyTXT='Mine'
        B + FriendsPosts/{B}/List
        B + FriendsPosts/{B}/Count=null
        B - FriendsPosts/{B}/Count=3
        S - FriendsPosts/{B}
        S - FriendsPosts/{B}/List/q=0
        S + PostLikes/a/List/{S}=0
        S - PostLikes/gone/List/{S}=0
        S + PostLikes/a/Count
        S - PostLikes/a/List/{B}=0
        S - PostLikes/a/Count=9
        B + PostComments/a/List/c={'UserID':'{B}'}
        S + PostComments/a/List
        S - PostComments/a/List/d={'UserID':'{B}'}
        B - PostComments/a/List/z={'UserID':'{B}'}
        A - PostComments/a/List/c=null
        A + AllPosts/a=null
        S - AllPosts/a={'OwnerID':'{S}'}

        A + Challanges/isPublic/{A}/name='Ada' & Challanges/isPublic/{A}/_sums={'coins':1} &
            Challanges/isPrivate/{A}/_sums=null
        A + Challanges/isPrivate/{A}
        A - Challanges/isPublic/{A}/views=99
        S + Challanges/isPublic
        S + Challanges/AllPublic/subjects/6-7
        S + Challanges/played/{S}/_sums/k={'time':4}
        S - Challanges/played/{A}/_sums/k={'time':4}
        A - Challanges/played/{S}
        S - Challanges/isPrivate/{A}
        S - Challanges/isPublic/{A}/_sums=null
        S - Challanges/AllPublic=null
        S - Operators/{S}=true
        """;

    /// <summary>
    /// Moving a line can change what the lines below it prove. Membership of club shows this: while
    /// B stands in its Users he writes a message there, and after he has set Users to A alone, his
    /// read of the same list is refused. S cannot get in by adding himself and a message in one
    /// joined write, as that write is refused too. Likewise S may like post a, which exists by
    /// then, but not the post gone, which no line has made.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public Task Each_request_is_allowed_or_refused_as_the_story_says(Engine engine) => Stories.TellAsync(engine, Story);

    /// <summary>
    /// The cut keeps the end of the result that the query counts from. Sixty users match, so a
    /// search from the start yields the first fifty, and a request for the last 55 yields the last
    /// fifty of those and not the first fifty. A cut on the wrong side would still return fifty
    /// users, which is why both edges of each result are compared.
    /// </summary>
    [Fact]
    public async Task A_search_of_the_users_is_cut_to_fifty()
    {
        await using var site = await Site.StartAsync();
        var player = await site.JoinAsync();
        // Writes all sixty users at once through the server, not as a player. The numbers run from
        // 100 to 159, all of three digits, so that "kim 100" to "kim 159" sort as text in the same
        // order as Points sorts them as numbers.
        await site.Server.SetAsync("Users", Node.Of(Enumerable.Range(100, 60).Select(n =>
            KeyValuePair.Create($"u{n}", Node.Absent.With("FullNameLow", $"kim {n}").With("Points", n)))));

        // A search by prefix: U+10FFFF is the highest code point, so each name that begins with
        // "kim" and goes on with a space falls inside the range. All sixty match, and the result
        // must end at the fiftieth, u149.
        var found = await player["Users"].OrderByChild("FullNameLow").StartAt("kim").EndAt("kim\U0010FFFF")
            .GetAsync();
        // Asks for more than the limit but fewer than there are. Uncut, the last 55 would be u105
        // to u159; cut to fifty they must begin at u110.
        var last = await player["Users"].OrderByChild("Points").Last(55).GetAsync();

        Assert.Equal(("u100", "u149"), (found.Children[0].Key, found.Children[^1].Key));
        Assert.Equal(("u110", "u159"), (last.Children[0].Key, last.Children[^1].Key));
    }

    /// <summary>
    /// The right to listen is not settled once for all when the listener starts: it must end when
    /// membership does. Ben listens as a member, leaves, and Ada then writes a message that he must
    /// not hear.
    /// </summary>
    [Fact]
    public async Task A_listener_ends_when_its_player_has_left_the_group()
    {
        await using var site = await Site.StartAsync();
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        // Ada can put Ben into a group only as his friend, so this has to come before the group is
        // made.
        await site.BefriendAsync(ada, ben);
        await ada["UserMessagesGroups/club"].SetJsonAsync(
            $$"""{"ChatID":"club","Users":["{{ada.Id}}","{{ben.Id}}"],"Type":2}""");
        // Attached while Ben is still a member and the group has no messages, so the first thing
        // heard is the empty list, "null".
        var heard = Player.Hear(ben["UserMessages/club/List"]);

        // Ben is second in Users, hence index 1. He takes himself out, and from here on his
        // listener has lost its ground.
        await ben["UserMessagesGroups/club/Users/1"].RemoveAsync();
        // Ada is still a member, so her write succeeds; it creates message a with its UserID
        // alone. If the listener had outlived the membership, this would reach it as a further
        // event.
        await ada["UserMessages/club/List/a/UserID"].SetAsync(ada.Id);
        // Lets Ben's client finish before heard is read, since events reach it apart from the
        // awaited writes.
        await ben.SettleAsync();

        // Checks the whole sequence, so both a message that slipped through and a second refusal
        // would fail here.
        Assert.Equal(["null", "Refused"], heard);
        // The client must also have dropped the listener, not merely gone quiet.
        Assert.Equal(0, ben.Client.ListenerCount);
    }
}
