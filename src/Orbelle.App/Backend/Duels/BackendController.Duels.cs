using System.Globalization;
using Orbelle.Realtime;

namespace Orbelle;

// A duel lives in one node, named by the guest's id and then the host's: the questions, each player's answers, and
// under "GameEnd" their results.
public sealed partial class BackendController
{
    public const string CurrentQuestionKey = "CurrentQuestion";
    public const string GameEndKey = "GameEnd";

    /// <summary>In a duel of strangers, which has no play request: the game and level that the guest chose.</summary>
    public const string DuelGameKey = "game";

    private const string LeftKey = "Left";

    private static string OpponentId => AppManager.PLAY_CONTROLLER.opponentUser?.UserID ?? "";

    private static bool IsHost => AppManager.GAME_MANAGER.isHost;

    /// <summary>The guest begins the duel's node afresh, with its questions and, for a stranger, their game.</summary>
    public void sendQuestions(
        string _opponent_id, TASK_CREATER calculationTaskCreator, Action? _fallBack,
        Action? stored = null, GAME? game = null)
    {
        var duel = Node.Absent
            .With(AppSettings.Questions, Node.Parse(TASK_CREATER.toJson(calculationTaskCreator)))
            .With(DuelGameKey, game is null ? Node.Absent : StoredRecords.ToNode(game));
        var place = DuelWith(_opponent_id, isHost: false);
        Ask(WhileConnected(() => place.SetAsync(duel)), stored, _ => _fallBack?.Invoke());
    }

    public void RemoveQuestions(string _opponent_id) =>
        Forget(DuelWith(_opponent_id, IsHost).Child(AppSettings.Questions).RemoveAsync());

    public void updateCurrentQuestionNo(int currentQuestionNo, bool isHost, bool value) => Forget(
        DuelWith(OpponentId, isHost)
            .Child(Me, CurrentQuestionKey, currentQuestionNo.ToString(CultureInfo.InvariantCulture))
            .SetAsync(value));

    public void sendGameEnd(bool isHost, OnLineGame onLineGame) =>
        Forget(DuelWith(OpponentId, isHost).Child(GameEndKey, Me).SetRecordAsync(onLineGame));

    public void removeGameRef() => Leave(DuelWith(OpponentId, IsHost));

    public void gameAccepted() => removeOldGameWithFriend(OpponentId);

    /// <summary>Removes the request that the duel came from, whichever side sent it.</summary>
    public void removeOldGameWithFriend(string _opponent_id) =>
        Forget((IsHost ? RequestTo(_opponent_id) : RequestFrom(_opponent_id)).RemoveAsync());

    /// <summary>
    /// Takes the questions along in the write that marks the player as left, the only one in which the server lets a
    /// duel under way lose them. The server removes the node, as soon as the opponent can no longer be waiting for a
    /// result.
    /// </summary>
    private void Leave(Reference duel) => Forget(Client.UpdateAsync(
        (duel.Child(Me, LeftKey), true), (duel.Child(AppSettings.Questions), Node.Absent)));
}
