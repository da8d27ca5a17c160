namespace Orbelle;

/// <summary>Shows who plays whom, on either side of the waiting overlay.</summary>
public sealed class VSWindow : Behaviour
{
    public required Label oppName { get; init; }

    public required Label userName { get; init; }

    public required Image oppImage { get; init; }

    public required Image userImage { get; init; }

    protected override void OnEnabled()
    {
        Present(AppManager.USER_PROFILE._USER, userName, userImage);
        Present(AppManager.PLAY_CONTROLLER.opponentUser, oppName, oppImage);
    }

    private static void Present(User? player, Label name, Image image)
    {
        name.Text = player?.FirstName ?? "Who will it be?";
        image.Picture = player is null
            ? Application.Current.Resources.FindPicture("images/quesitonmark")
            : AppManager.AVATAR_MANAGER.getAvatar(player.avatar);
    }
}
