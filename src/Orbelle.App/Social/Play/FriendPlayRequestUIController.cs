namespace Orbelle;

/// <summary>The Play screen: it switches between its panels and starts the roads into game play.</summary>
public sealed class FriendPlayRequestUIController : Behaviour
{
    public required SceneObject FriendRequestPanel { get; init; }

    public required SceneObject ChallangeSearchPanel { get; init; }

    public required SceneObject QuestionsChallangePanel { get; init; }

    public required Toggle SoloTab { get; init; }

    public required Toggle RequestsTab { get; init; }

    public required Toggle ChallengesTab { get; init; }

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void OnFriendsPlayRequests()
    {
        if (!Guide.inProcess())
        {
            Open(RequestsTab, FriendRequestPanel);
            resetData();
        }
    }

    public void friendsRequests() => OnFriendsPlayRequests();

    public void resetData()
    {
    }

    public void singlePlay()
    {
        Open(SoloTab, null);
        View.showGameSelection();
    }

    public void QuestionsChallange()
    {
        if (!Guide.inProcess())
        {
            Open(ChallengesTab, ChallangeSearchPanel);
        }
    }

    public void onSearchChallange()
    {
    }

    public void muliplyPlay()
    {
    }

    private void Open(Toggle tab, SceneObject? panel)
    {
        View.hideGameSelection();
        foreach (var each in new[] { FriendRequestPanel, ChallangeSearchPanel, QuestionsChallangePanel })
        {
            each.Active = each == panel;
        }

        tab.IsOn = true;
    }
}
