namespace Orbelle;

/// <summary>Shows who plays whom and at what, before a duel and while the opponent finishes it.</summary>
public sealed class VSWindow : Behaviour
{
    /// <summary>The seconds without an answer from the opponent, after which the player is told not to wait.</summary>
    private const double LongSilence = 20;

    public required Label oppName { get; init; }

    public required Label userName { get; init; }

    public required Image oppImage { get; init; }

    public required Image userImage { get; init; }

    public required ProgressBar OpponentProgress { get; init; }

    public required ProgressBar OwnProgress { get; init; }

    /// <summary>Holds the sign of the game.</summary>
    public required SceneObject Sign { get; init; }

    public required Label GameName { get; init; }

    public required Label Level { get; init; }

    /// <summary>Says why there may be no use in waiting.</summary>
    public required Label Notice { get; init; }

    public required Button Exit { get; init; }

    private static GameManager Game => AppManager.GAME_MANAGER;

    protected override void OnEnabled()
    {
        Present(AppManager.USER_PROFILE._USER, userName, userImage);
        Present(AppManager.PLAY_CONTROLLER.opponentUser, oppName, oppImage);
        GameSign.ShowIn(Sign, Game.currentNameGameType, 48);
        GameName.Text = StringsForTasks.Shown(Game.currentNameGameType);
        Level.Text = $"Level {Game.currentStageNumber}";
        OwnProgress.Active = OpponentProgress.Active = Game.AwaitsResult;
        Exit.Active = !AppManager.STEP_BY_STEP_GUID.inProcess();
        OnStep();
    }

    protected override void OnStep()
    {
        OpponentProgress.Fill = Game.OpponentProgress;
        Notice.Text = Advice();
    }

    private static string Advice()
    {
        if (Game.AwaitsResult)
        {
            return Game.OpponentSilence > LongSilence
                ? "No news from your opponent. You can leave and keep what you won."
                : "";
        }

        // Two friends who invite each other at once would otherwise both wait for ever.
        var invitations = AppManager.NAVIGATION.Tabs[NavigationController.NavigationTab.PlayRequests].Badge;
        return Game.isHost && invitations.Active ? "You have an invitation, too! Close this and open Play." : "";
    }

    private static void Present(User? player, Label name, Image image)
    {
        name.Text = player switch
        {
            null => "Who will it be?",
            { FirstName: "" } => player.FullName,
            _ => player.FirstName,
        };
        image.Picture = player is null
            ? Pictures.Find("images/quesitonmark")
            : AppManager.AVATAR_MANAGER.getAvatar(player.avatar);
    }
}
