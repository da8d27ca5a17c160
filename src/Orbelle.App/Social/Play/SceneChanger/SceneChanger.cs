/*
 * Leads the player from choosing a kind and a mode to a stored play request, then waits for the
 * friend's answer. Enter is the one way from stage to stage: it stops the running timeout and
 * shows the panel of the new stage. Sending and cancelling each start a timeout after Enter, and
 * the backend's callbacks move on from there. Once the request is stored, a listener on the
 * response leads to Accepted or Rejected. Disabling the dialog ends that listener, and enabling it
 * starts over.
 */
namespace Orbelle;

/// <summary>The kinds of arithmetic that <see cref="SceneChanger"/> offers. A request holds the name.</summary>
public enum gameType
{
    /// <summary>
    /// The order counts: the keys' numbers less one pick from here, and KindNames runs in parallel.
    /// </summary>
    ADD,
    REMOVE,
    MULTIPLY,
    DEVIDE,
}

/// <summary>
/// A dialog that asks the held opponent to play a kind of arithmetic in a mode, and follows the answer that they write
/// into the request's "Response".
/// </summary>
public sealed class SceneChanger : Behaviour
{
    private const double Patience = 5;

    /// <summary>What the player reads for each kind, as its key names it.</summary>
    private static readonly string[] KindNames = ["Add", "Subtract", "Multiply", "Divide"];

    /// <summary>
    /// Kept for the life of the dialog, so a choice that is out of range falls back on the last one
    /// made.
    /// </summary>
    private readonly GAME game = new();
    private Routine? timeout;
    private IDisposable? response;

    /// <summary>
    /// The order counts, since Enter shows the request's particulars at each stage after
    /// ChoosingMode.
    /// </summary>
    public enum Stage
    {
        ChoosingKind,
        ChoosingMode,
        Sending,
        Waiting,
        Cancelling,
        Failed,
        Accepted,
        Rejected,
    }

    /// <summary>What shows at each stage.</summary>
    public required IReadOnlyDictionary<Stage, SceneObject> Panels { get; init; }

    /// <summary>The request's particulars, shown at every stage after the choices.</summary>
    public required SceneObject GameResponsePanel { get; init; }

    public required Label UserName { get; init; }

    public required Label GameMode { get; init; }

    public required Label gameTypeLabel { get; init; }

    public Stage Current { get; private set; }

    /// <summary>Whether the request has been stored.</summary>
    public bool requestSent { get; private set; }

    private static User Friend => AppManager.PLAY_CONTROLLER.opponentUser ?? new User();

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    public void startup()
    {
        requestSent = false;
        Enter(Stage.ChoosingKind);
    }

    public void TypeSelection(int type)
    {
        // Key 3 gives value 2 and so "MULTIPLY". A number outside 1 to 4 has no name, and the type
        // stays as it was.
        game.type = Enum.GetName((gameType)(type - 1)) ?? game.type;
        Enter(Stage.ChoosingMode);
    }

    public void ModeSelection(int mode)
    {
        game.mode = mode switch
        {
            1 => GAME_MODE.Q10,
            2 => GAME_MODE.TimeMode,
            3 => GAME_MODE.WrongMode,
            _ => game.mode,
        };
        sendRquest();
    }

    public void sendRquest()
    {
        UserName.Text = $"Player: {Friend.FullName}";
        GameMode.Text = $"Game mode: {PlayMode.Of(game.mode).Title}";
        gameTypeLabel.Text = $"Game type: {KindName(game.type)}";
        requestSent = false;
        Enter(Stage.Sending);
        // Started after Enter, which would stop it, and before the send, so that the answer's own
        // Enter finds it and stops it.
        timeout = Run(waitForTime(exit: false));
        Backend.sendPlayRequestToFriend(
            Friend.UserID, OnPayRequestToFriendSended, game, OnPayRequestToFriendSendedFailed);
    }

    public void cancelRequest()
    {
        // Until the store is confirmed, cancelling only closes the dialog.
        if (!requestSent)
        {
            Exit();
            return;
        }

        Enter(Stage.Cancelling);
        timeout = Run(waitForTime(exit: true));
        Backend.cancelPlayRequestToFriend(
            Friend.UserID, OnPayRequestToFriendCanceled, game, OnPayRequestToFriendCanceledFailed);
    }

    public void back()
    {
        if (Current == Stage.ChoosingKind)
        {
            Exit();
        }
        else
        {
            // Starting over also stops a running timeout, through Enter.
            startup();
        }
    }

    public void Exit()
    {
        // Late callbacks end up here too, and must not hide the game selection once the dialog is
        // closed.
        if (IsLive)
        {
            Owner.Active = false;
            AppManager.VIEW_CONTROLLER.hideGameSelection();
        }
    }

    protected override void OnEnabled() => startup();

    protected override void OnDisabled() => response?.Dispose();

    private IEnumerable<Wait> waitForTime(bool exit)
    {
        yield return Wait.Seconds(Patience);
        // Cleared first, so that Enter does not stop the very routine that is calling it.
        timeout = null;
        Enter(Stage.Failed);
        if (exit)
        {
            Exit();
        }
    }

    private void OnPayRequestToFriendSended()
    {
        if (IsLive)
        {
            requestSent = true;
            Enter(Stage.Waiting);
            // The old listener goes first, so that only one follows the response.
            response?.Dispose();
            response = Backend.GetFriendPlayResponseReferece(Friend.UserID)
                .OnValue(answer => OnPlayResponse(answer.Text));
        }
    }

    private void OnPayRequestToFriendSendedFailed() => Enter(Stage.Failed);

    private void OnPayRequestToFriendCanceled() => Exit();

    private void OnPayRequestToFriendCanceledFailed() => Exit();

    private void OnPlayResponse(string? answer)
    {
        // Other text, or none, changes nothing: the dialog goes on waiting until the friend has
        // answered.
        if (answer == "ACCEPT")
        {
            Enter(Stage.Accepted);
            AppManager.PLAY_CONTROLLER.Game = game;
            // The news stays up for a second before the dialog closes and the play requests open.
            After(1, () =>
            {
                Exit();
                AppManager.NAVIGATION.ShowPlayRequests();
            });
        }
        else if (answer == "REJECT")
        {
            Enter(Stage.Rejected);
            // The answered request is withdrawn without callbacks, so the dialog stays at Rejected
            // until the player leaves it.
            Backend.cancelPlayRequestToFriend(Friend.UserID, null, game, null);
        }
    }

    private void Enter(Stage stage)
    {
        timeout?.Stop();
        Current = stage;
        GameResponsePanel.Active = stage > Stage.ChoosingMode;
        foreach (var (shownAt, panel) in Panels)
        {
            panel.Active = shownAt == stage;
        }
    }

    /// <summary>
    /// "DEVIDE" is at index 3 and reads "Divide"; a type that is not in the enum is shown as it is.
    /// </summary>
    private static string KindName(string type) =>
        Array.IndexOf(Enum.GetNames<gameType>(), type) is >= 0 and var kind ? KindNames[kind] : type;
}
