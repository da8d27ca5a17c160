/*
 * Loads one of two boards into a shared list. Each load resets the list and ends the tenure of the
 * one before, so a slow solo answer cannot overwrite the duo board chosen after it.
 */
namespace Orbelle;

/// <summary>Loads the best players of solo games or of duels into the list, the best first.</summary>
public sealed class Leaderboards : Behaviour
{
    public const int Places = 50;

    private readonly Tenure tenure = new();

    public required ScrollViewController ScrollView { get; init; }

    public required EmptyState NoDataPanel { get; init; }

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void getLeaderBoard() => Load(duo: false);

    public void getLeaderBoardDuo() => Load(duo: true);

    public void OnUsersLoaded(ScoreCallBack answer)
    {
        // The answer lists the lowest score first, so it is reversed before ranking: 10, 20, 30
        // becomes 30 at rank 1, 20 at rank 2 and 10 at rank 3.
        var ranked = Enumerable.Reverse(answer.scores).Select((score, index) => (score, rank: index + 1));
        ScrollView.ShowAll(ranked, (UserLeaderBoardController row, (Score score, int rank) place) =>
            row.DisplayInfo(place.score, place.rank));
        // An empty list has two causes, and the text tells them apart.
        NoDataPanel.Label.Text = answer.IsSuccess ? "Nobody is here yet" : "The leaderboard could not be loaded";
        NoDataPanel.Active = answer.scores.Count == 0;
        View.hideBackendLoadingIcon();
    }

    public void ResetLoader()
    {
        tenure.End();
        ScrollView.Reset();
        NoDataPanel.Active = false;
    }

    public void showPlayerProfile()
    {
        AppManager.SOUND_MANAGER.PlayTabClick(0.3f);
        View.ShowUserProfile();
    }

    protected override void OnDisabled()
    {
        ResetLoader();
        // Needed here because the answer that would have hidden the icon is cut off by the reset.
        View.hideBackendLoadingIcon();
    }

    private void Load(bool duo)
    {
        View.showBackendLoadingIcon();
        // Has to come before the request: it ends the old tenure, and the guard below belongs to
        // the new one.
        ResetLoader();
        AppManager.BACKEND_CONTROLLER.leaderBoard(tenure.Guard<ScoreCallBack>(OnUsersLoaded), duo);
    }
}
