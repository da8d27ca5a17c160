namespace Orbelle;

// Starting and ending a run of the tutorial, each of which the player's record counts.
public sealed partial class StepByStepGuid
{
    public void startTutorial()
    {
        stepNo = NotRunning;
        OpenPlayTab();
        (TutorialWindow.Active, SkipWindow.Active, ExitWindow.Active) = (true, true, false);
        stepNo = STEP_NAV_PLAY_WIND_SELECT;
        nextStep();
    }

    public void skip() => Finish();

    public void endToturial() => Finish();

    private static void OpenPlayTab() => AppManager.VIEW_CONTROLLER.ShowPlayScreen();

    private void Finish()
    {
        stepNo = NotRunning;
        TutorialWindow.Active = false;
        Application.Current.Preferences.SetString(DoneKey, "yes");
        Application.Current.Preferences.Save();
        OpenPlayTab();
    }
}
