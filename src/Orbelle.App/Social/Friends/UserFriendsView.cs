namespace Orbelle;

/// <summary>Another player's friends. It lies over the screen that opened it.</summary>
public sealed class UserFriendsView : Page
{
    public UserFriendsView()
        : base("Friends of")
    {
        AboveTabBar = true;
        AddBack(() => Active = false);
        (Title.Grow, Title.Margin) = (0, new(Left: 12));
        var list = Body.Add(UserRow.List(ofOtherPlayer: true));
        Attach(new FriendsListLoader
        {
            ScrollView = list.Controller,
            AutoLoadCount = UserRow.PageStep,
            UsernameLabel = Header.Add(new Label("", Theme.Title with { Colour = Theme.Star }) { Grow = 1 }),
            NoDataPanel = Body.Add(new EmptyState("No friends yet")),
        });
    }
}
