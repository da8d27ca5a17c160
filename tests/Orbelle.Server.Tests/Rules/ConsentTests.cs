namespace Orbelle.Server.Tests;

/// <summary>
/// What reaches another player needs the two to be friends: S, a stranger, tries every way of contact with A, who then
/// befriends B. What friends began goes on once they part, but for a post on the other's wall, which its writer may
/// no longer change and the wall's owner may take down; and what a duel's players wrote stands. See
/// <see cref="Stories"/> for how a line reads.
/// </summary>
public sealed class ConsentTests
{
    private const string Story = """
        A + Users/{A}={'FullName':'Ada'}
        S - UserMessages/{A}-{S}/List/a={'UserID':'{S}'}
        S - UserMessages/{S}-{A}/List/a={'UserID':'{S}'}
        S - UserMessages/{A}-{S}/Typing/{S}='hello'
        S - UserMessagesList/{A}/a='{A}-{S}'
        S + UserMessagesGroups/{A}-{S}={'ChatID':'{A}-{S}','Users':['{A}','{S}'],'Type':0}
        S - UserMessagesList/{A}/a='{A}-{S}'
        S - UserMessagesGroups/den={'ChatID':'den','Users':['{A}','{S}'],'Type':2}
        S + UserMessagesGroups/den={'ChatID':'den','Users':['{S}'],'Type':2}
        S - UserMessagesGroups/den/Users/1='{A}'
        S - UserMessagesGroups/den/Users=['{A}','{B}','{S}']
        S - AllPosts/a={'OwnerID':'{S}','ToUserID':'{A}'} & UserPosts/{A}/a=0
        S - AllPosts/a={'OwnerID':'{S}','ToUserID':'{A}'}
        S + AllPosts/a={'OwnerID':'{S}','ToUserID':'{S}'} & UserPosts/{S}/a=0
        S - AllPosts/a/ToUserID='{A}'
        A + AllPosts/d={'OwnerID':'{A}','ToUserID':'{A}'} & UserPosts/{A}/d=0
        S - PostComments/d/List/a={'UserID':'{S}'}
        A + PostComments/d/List/a={'UserID':'{A}'}
        S + PostComments/a/List/a={'UserID':'{S}'}
        A - PostComments/a/List/b={'UserID':'{A}'}
        S - PostComments/e/List/a={'UserID':'{S}'}
        S - UserCallList/{A}/a={'UserID':'{S}','TargetID':'{A}','IsActive':true}
        S - FriendPlayRequest/{A}/List/{S}={'level':1,'Response':'WAITING'}
        S - friendsmatchmaking/{A}/{S}={'level':1}
        B + Users/{B}={'FullName':'Bo'}
        S + UserRequestedFriends/{A}/List/{S}=0 & UserPendingFriends/{S}/List/{A}=0

        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        A - UserMessages/{A}-{B}/List/a={'UserID':'{A}'}
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        B + UserMessages/{A}-{B}/Typing/{B}='hi'
        A + UserMessages/{A}-{B}/List/a={'UserID':'{A}','FullName':'Eve'} & UserMessagesList/{B}/a='{A}-{B}'
        B - UserMessagesList/{A}/a=null
        B - UserMessagesList/{A}/a='den'
        A + UserMessagesList/{A}/a=null
        A + UserMessagesGroups/club={'ChatID':'club','Users':['{B}','{A}'],'Type':2} & UserMessagesList/{B}/b='club'
        A - UserMessagesGroups/club/Users/2='{S}'
        B + UserMessages/club/List/b={'UserID':'{B}'}
        A + UserCallList/{B}/a={'UserID':'{A}','TargetID':'{B}','IsActive':true}
        B + UserCallList/{B}/a/HasAnswer=true
        A + AllPosts/b={'OwnerID':'{A}','ToUserID':'{B}'} & UserPosts/{B}/b=0
        B + PostComments/d/List/b={'UserID':'{B}'}
        B + PostComments/b/List/b={'UserID':'{B}'}
        S - PostComments/b/List/c={'UserID':'{S}'}
        A - friendsmatchmaking/{B}/{A}={'level':1}

        A + UserFriends/{A}/List/{B}=null & UserFriends/{B}/List/{A}=null
        B + UserMessages/{A}-{B}/List/c={'UserID':'{B}'}
        B + UserMessages/club/List/c={'UserID':'{B}'}
        A + UserCallList/{B}/a/IsActive=false
        A - UserCallList/{B}/c={'UserID':'{A}','TargetID':'{B}','IsActive':true}
        A - AllPosts/b/BodyTXT='Hello'
        A + AllPosts/d/BodyTXT='Hello'
        A - AllPosts/c={'OwnerID':'{A}','ToUserID':'{B}'} & UserPosts/{B}/c=0
        S - AllPosts/b=null
        S - UserPosts/{B}/b=null
        B + AllPosts/b=null & UserPosts/{B}/b=null
        B - PostComments/d/List/c={'UserID':'{B}'}
        B + PostComments/d/List/b=null
        A + PostComments/d/List/c={'UserID':'{A}'}

        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':1}]}}
        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':2}]}}
        A + friendsgames/{B}{A}/{A}/CurrentQuestion/1=true
        B - friendsgames/{B}{A}={'questions':{'questions':[{'a':3}]}}
        B - friendsgames/{B}{A}=null
        B - friendsgames/{B}{A}/questions={'questions':[{'a':3}]}
        A - friendsgames/{B}{A}/questions/questions/0/a=3
        A + friendsgames/{B}{A}/GameEnd/{A}={'points':5}
        A - friendsgames/{B}{A}/questions={'questions':[{'a':3}]}
        A + friendsgames/{B}{A}/{A}/Left=true
        B + friendsgames/{B}{A}/GameEnd
        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':3}]}}

        A + Challanges/isPublic/{A}/Sums_ten={'subject':'Sums'}
        S - Challanges/isPublic/{S}/Sums_ten={'subject':'Sums'}
        S + Challanges/isPrivate/{S}/Sums_ten={'subject':'Sums'}
        A + Challanges/isPublic/{A}/Sums_ten={'subject':'Sums','playTime':5}
        A + Challanges/isPublic/{A}/Sums_ten=null
        S + Challanges/isPublic/{S}/Sums_ten={'subject':'Sums'}
        """;

    [Theory, OnSqlite, OnPostgres]
    public Task Contact_needs_friends_and_what_they_began_goes_on(Engine engine) => Stories.TellAsync(engine, Story);

    [Theory, OnSqlite, OnPostgres]
    public async Task A_message_or_a_comment_bears_its_senders_own_name(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        var chat = string.Join('-', new[] { ada.Id, ben.Id }.Order(StringComparer.Ordinal));
        await site.BefriendAsync(ada, ben);
        await ada[$"Users/{ada.Id}/FullName"].SetAsync("Ada");

        await ada[$"UserMessages/{chat}/List/a"].SetJsonAsync($$"""{"UserID":"{{ada.Id}}","FullName":"Ben"}""");
        await ben[$"UserMessages/{chat}/List/b"].SetJsonAsync($$"""{"UserID":"{{ben.Id}}","FullName":"Ada"}""");
        await ada["AllPosts/d"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}","ToUserID":"{{ada.Id}}"}""");
        await ada["PostComments/d/List/c"].SetJsonAsync($$"""{"UserID":"{{ada.Id}}","FullName":"Eve"}""");
        // A name that no game would write is copied only so far, and never by half a character.
        await ben[$"Users/{ben.Id}/FullName"].SetAsync("x" + string.Concat(Enumerable.Repeat("\U0001F642", 5000)));
        await ben[$"UserMessages/{chat}/List/c"].SetJsonAsync($$"""{"UserID":"{{ben.Id}}"}""");

        Assert.Equal(
            ["\"Ada\"", "\"Unknown\"", "\"Ada\"", $"\"x{string.Concat(Enumerable.Repeat("\U0001F642", 31))}\""],
            [
                await site.StoredAsync($"UserMessages/{chat}/List/a/FullName"),
                await site.StoredAsync($"UserMessages/{chat}/List/b/FullName"),
                await site.StoredAsync("PostComments/d/List/c/FullName"),
                await site.StoredAsync($"UserMessages/{chat}/List/c/FullName"),
            ]);
    }
}
