/*
 * Lists another player's friends in the same rows as the friends screen, built with ofOtherPlayer
 * set so that they offer what a search result offers, whichever tab is open underneath.
 */
namespace Orbelle;

/// <summary>Another player's friends. It lies over the screen that opened it.</summary>
public sealed class UserFriendsView : Page
{
    public UserFriendsView()
        : base("Friends of")
    {
        AboveTabBar = true;
        AddBack(() => Active = false);
        Body.Padding = 0;
        var list = Body.Add(UserRow.List(ofOtherPlayer: true));
        Attach(new FriendsListLoader
        {
            ScrollView = list.Controller,
            AutoLoadCount = UserRow.PageStep,
            UsernameLabel = AddPlayerName(),
            NoDataPanel = Body.Add(new EmptyState("No friends yet")),
        });
    }
}
