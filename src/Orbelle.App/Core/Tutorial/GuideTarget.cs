namespace Orbelle;

/// <summary>Marks the control that the tutorial points at during some of its steps.</summary>
public sealed class GuideTarget(int[] steps) : Behaviour
{
    /// <summary>The first shown control of a step; in a list, that of the top row.</summary>
    public static SceneObject? Find(int step) => Application.Current.Scene.Subtree(shownOnly: true)
        .Find(item => item.Get<GuideTarget>()?.Serves(step) == true);

    private bool Serves(int step) => steps.Contains(step);
}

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
