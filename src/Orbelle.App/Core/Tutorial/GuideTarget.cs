namespace Orbelle;

/// <summary>Marks the control that the tutorial points at during some of its steps.</summary>
public sealed class GuideTarget(int[] steps) : Behaviour
{
    /// <summary>What stays lit and within reach with the control: its whole form, say.</summary>
    public SceneObject Lit { get => field ?? Owner; init; }

    /// <summary>Set where the player wants to see the whole screen: the veil and the window come later.</summary>
    public bool HoldsBack { get; init; }

    /// <summary>The first shown control of a step; in a list, that of the top row.</summary>
    public static GuideTarget? Find(int step) => Application.Current.Scene.Subtree(shownOnly: true)
        .SelectMany(item => item.Behaviours.OfType<GuideTarget>())
        .FirstOrDefault(target => target.Serves(step));

    private bool Serves(int step) => steps.Contains(step);
}

/// <summary>Marks a control for the tutorial where a view builds it.</summary>
public static class GuideTargetExtensions
{
    /// <summary>Has the tutorial point at this control during <paramref name="steps"/>.</summary>
    public static T Guides<T>(this T control, params int[] steps)
        where T : SceneObject
    {
        control.Attach(new GuideTarget(steps));
        return control;
    }
}
