namespace Orbelle;

// Starting and ending a run of the tutorial. The player's record flags the first run and counts the later ones.
public sealed partial class StepByStepGuid
{
    private static User Player => AppManager.USER_PROFILE.user;

    public void startTutorial()
    {
        stepNo = NotRunning;
        Count(
            ref Player.InitToturial, nameof(User.InitToturial),
            ref Player.ToturialStarted, nameof(User.ToturialStarted));
        OpenPlayTab();
        TutorialWindow.Active = true;
        SkipWindow.Active = true;
        ExitWindow.Active = false;
        stepNo = STEP_NAV_PLAY_WIND_SELECT;
        nextStep();
    }

    public void skip()
    {
        Count(
            ref Player.InitToturialSkiped, nameof(User.InitToturialSkiped),
            ref Player.ToturialSkiped, nameof(User.ToturialSkiped));
        Finish();
    }

    public void endToturial()
    {
        Count(
            ref Player.InitToturialEnd, nameof(User.InitToturialEnd),
            ref Player.ToturialEnded, nameof(User.ToturialEnded));
        Finish();
    }

    /// <summary>Takes the tutorial down without counting it as done, for a player who is signed out under it.</summary>
    public void Stop()
    {
        stepNo = NotRunning;
        TutorialWindow.Active = false;
    }

    private static void Count(ref bool firstRun, string flagKey, ref int laterRuns, string countKey)
    {
        if (IsDue)
        {
            firstRun = true;
            AppManager.BACKEND_CONTROLLER.saveUserValue(flagKey, true);
        }
        else
        {
            AppManager.BACKEND_CONTROLLER.saveUserValue(countKey, ++laterRuns);
        }

        AppManager.USER_PROFILE.saveUser();
    }

    private static void OpenPlayTab()
    {
        AppManager.NAVIGATION.ShowPlayRequests();
        AppManager.VIEW_CONTROLLER.ShowNavigationPanel();
    }

    private void Finish()
    {
        // Whatever the tutorial had begun, a game or a wait, ends first, so that none of it counts as real play.
        AppManager.VIEW_CONTROLLER.HideAllScreen();
        Stop();
        Application.Current.Preferences.SetString(DoneKey, "yes");
        Application.Current.Preferences.Save();
        OpenPlayTab();
        AppManager.Instance!.enableRewards();
    }
}
