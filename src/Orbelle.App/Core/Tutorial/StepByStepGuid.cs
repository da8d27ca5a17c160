namespace Orbelle;

/// <summary>
/// The first-run tutorial. A control that it concerns asks <see cref="check_Step(int)"/> before it acts: while the
/// tutorial runs only the current step's control works, and pressing it moves the tutorial on.
/// </summary>
public sealed partial class StepByStepGuid
{
    /// <summary>The preference that is "no" until the tutorial was ended or skipped.</summary>
    public const string DoneKey = "StepByStep";

    private const int NotRunning = -1;

    public int stepNo { get; private set; } = NotRunning;

    /// <summary>Frames the whole tutorial.</summary>
    public required SceneObject TutorialWindow { get; init; }

    /// <summary>The guide window, with the light on the current step's control.</summary>
    public required SceneObject MainWondow { get; init; }

    public required Button SkipWindow { get; init; }

    /// <summary>The closing control.</summary>
    public required Button ExitWindow { get; init; }

    public required Label guidText { get; init; }

    /// <summary>Whether the tutorial has yet to be ended or skipped on this device.</summary>
    public static bool IsDue => Application.Current.Preferences.GetString(DoneKey, "no") == "no";

    public bool inProcess() => stepNo is >= 0 and < StepCount;

    public int getStepNo() => stepNo;

    /// <summary>The gate: moves on when the current step is the control's.</summary>
    public int check_Step(int stepNo) => Gate(stepNo);

    public int check_Step(int stepNo, int stepNo1) => Gate(stepNo, stepNo1);

    /// <summary>Refuses only an empty list, and moves on only at the first of <paramref name="steps"/>.</summary>
    public int check_Step(int[] steps)
    {
        if (steps.Length == 0)
        {
            return Gate();
        }

        return Gate(steps[0]) == NOT_PROCESS ? NOT_PROCESS : IN_PROCESS_ALLOWD;
    }

    /// <summary>Asks the gate, and answers whether the press is to be ignored.</summary>
    public bool Refuses(params ReadOnlySpan<int> steps) => Gate(steps) == IN_PROCESS_NOT_ALLOWD;

    public void nextStep()
    {
        if (!inProcess())
        {
            return;
        }

        if (++stepNo == StepCount)
        {
            ToturialDone();
            return;
        }

        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_step);
        Say(stepNo);
    }

    /// <summary>Shows the closing text over the Play tab. From here on the gates let everything through.</summary>
    public void ToturialDone()
    {
        stepNo = StepCount + 1;
        OpenPlayTab();
        SkipWindow.Active = false;
        ExitWindow.Active = true;
        Say(StepCount);
    }

    public void Show() => MainWondow.Active = true;

    public void Hide() => MainWondow.Active = false;

    private int Gate(params ReadOnlySpan<int> steps)
    {
        if (!inProcess())
        {
            return NOT_PROCESS;
        }

        if (!steps.Contains(stepNo))
        {
            return IN_PROCESS_NOT_ALLOWD;
        }

        nextStep();
        return IN_PROCESS_ALLOWD;
    }

    private void Say(int text)
    {
        Hide();
        guidText.Text = guidDescription[text].TrimStart();
        Show();
    }
}
