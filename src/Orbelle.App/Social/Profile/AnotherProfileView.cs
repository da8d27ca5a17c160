/*
 * Lays out another player's card and keys and hands them to a UserProfileLoader of type Another,
 * which fills, shows and hides them. Enabling the page loads nothing for that type, so
 * LoadUserInfo has to be called with the player's id.
 */
namespace Orbelle;

/// <summary>Another player's profile. It lies over the screen that opened it.</summary>
public sealed class AnotherProfileView : Page
{
    public AnotherProfileView()
        : base("Player")
    {
        AboveTabBar = true;
        AddBack(() => Active = false);

        var card = new ProfileCard { Width = 640 };
        var keys = new Column { Width = 720, Gap = Theme.Gap, Justify = Align.Centre };
        var add = keys.Add(new ProfileKey("Add friend", "add-friend", Theme.Green));
        var message = keys.Add(new ProfileKey("Send a message", "chat", Theme.Pink));
        // Stands in for the message key when the player is known to be no friend. ShowContact
        // hides both while the answer is pending.
        var why = keys.Add(new Label(FriendsOnly.Messages, Theme.Second) { Wraps = true, Alignment = Align.Centre });
        var friends = new ProfileKey("Their friends", "friends", Theme.Blue);
        var screen = Attach(new UserProfileLoader
        {
            CurrentProfileType = UserProfileLoader.ProfileType.Another,
            ProfileImage = card.Picture,
            UserNameLabel = card.FullName,
            CodeLabel = card.Code,
            Figures = card.Lines.Add(new PlayerFigures()),
            FriendCountLabel = card.Lines.Add(new Label("", Theme.Caption) { Alignment = Align.Centre }),
            AddToFriendBtn = add,
            MessageBtn = message,
            FriendsOnlyLine = why,
            FriendsBtn = friends,
        });
        // The loader takes these keys as it is built, so its methods can be wired to them only
        // afterwards.
        add.Clicked = screen.AddToFriend;
        message.Clicked = screen.ShowMessagesWithUser;
        friends.Clicked = screen.ShowUserFriends;
        keys.Add(friends);
        keys.Add(new ProfileKey("Their posts", "news", Theme.Purple, screen.ShowUserWall));

        Body.Add(new Row { Gap = 48, Justify = Align.Centre, MaxHeight = 780, Children = [card, keys] });
    }
}
