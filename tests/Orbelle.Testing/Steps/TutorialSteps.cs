namespace Orbelle.Testing;

/// <summary>Doing what the tutorial asks.</summary>
public static class TutorialSteps
{
    public static int TutorialStep(this Player player) => player.Read(() => AppManager.STEP_BY_STEP_GUID.stepNo);

    /// <summary>Plays whatever game lies before the current step, and answers the control that it points at.</summary>
    public static Control AwaitPointer(this Player player)
    {
        if (player.Sees("How to play"))
        {
            player.Click("Play", beside: "How to play");
        }

        player.WaitUntil(() => player.Sees("Guide") || player.Sees("Question number"), 10, "the guide");
        if (!player.Sees("Guide"))
        {
            player.Answer(5).WaitFor("Guide");
        }

        return (Control)player.All<Spotlight>().Single().Target!;
    }

    /// <summary>Clicks what the tutorial points at, and waits for its next step.</summary>
    public static Player FollowPointer(this Player player)
    {
        var step = player.TutorialStep();
        player.Click(player.AwaitPointer());
        if (step == StepByStepGuid.STEP_SEARCH_INUT)
        {
            player.Type("Sam");
        }

        return player.WaitUntil(() => AppManager.STEP_BY_STEP_GUID.stepNo != step, 5, $"the step after {step}");
    }

    public static Player FollowTutorialTo(this Player player, int step)
    {
        while (player.TutorialStep() < step)
        {
            player.FollowPointer();
        }

        return player;
    }
}
