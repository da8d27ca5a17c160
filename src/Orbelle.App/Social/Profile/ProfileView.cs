/*
 * Builds the signed-in player's page around a UserProfileLoader of type My, which loads the player
 * whenever it is enabled. The loader fills the picture, name and age itself; the code, the avatar
 * and the statistics are controls handed to AppManager.USER_PROFILE, so that must exist before
 * this constructor runs.
 */
namespace Orbelle;

/// <summary>The Profile tab: the player, their figures, and the ways to the shop and the leaderboard.</summary>
public sealed class ProfileView : Page
{
    public ProfileView()
        : base("Profile")
    {
        AboveTabBar = true;
        Header.Add(new Wallet());

        var card = new ProfileCard();
        var screen = Attach(AppManager.Register(new UserProfileLoader
        {
            CurrentProfileType = UserProfileLoader.ProfileType.My,
            ProfileImage = card.Picture,
            UserNameLabel = card.FullName,
            AgeLabel = card.Lines.Add(new Label("", Theme.Second) { Alignment = Align.Centre }),
        }));
        // One image serves twice: LoadMyInfo sets its picture through USER_PROFILE, and the
        // Avatars key below shows it.
        var avatar = AppManager.USER_PROFILE.avatar = new Image { Side = 112 };
        AppManager.USER_PROFILE.UIDText = card.Code;
        var photo = card.Frame.Add(
            KeyButton.Icon("Choose a photo", "camera", Theme.Blue, screen.SelectPhotoFromGallery));
        photo.Anchor = Anchor.BottomRight;
        photo.Offset = new(24, 0);
        // The editor is looked up at the click, so it need not be there when this page is built.
        card.Lines.Add(new KeyButton("Name and age", Theme.Quiet, "edit")
        {
            Margin = new(Top: 32),
            Clicked = () => AppManager.NAME_EDITOR.PopupNameEdit(),
        });

        var ways = new Grid
        {
            Columns = 2,
            Gap = Theme.Gap,
            Children =
            [
                new ProfileKey("Avatars", avatar, Theme.Purple, () => AppManager.VIEW_CONTROLLER.ShowAvatarShop()),
                new ProfileKey("Leaderboard", new Image("art/trophy", 112), Theme.Orange, screen.showLeaderBoard),
            ],
        };
        var statistics = new StatisticsView { Grow = 1 };
        Body.Add(new Row
        {
            Gap = 32,
            MaxWidth = 1900,
            MaxHeight = 900,
            Children = [card, new Column { Grow = 1, Gap = Theme.Gap, Children = [ways, statistics] }],
        });
    }
}
