namespace Orbelle.Engine;

/// <summary>The controls that had the focus when a dialog or another screen came up, for the way back.</summary>
internal sealed class FocusTrail
{
    private readonly List<Control> left = [];
    private readonly List<Control> onlyCovered = [];

    public void Leave(Control control)
    {
        left.Add(control);
        onlyCovered.Add(control);
    }

    /// <summary>The one of these that lay under something which has now closed.</summary>
    public Control? Uncovered(List<Control> appeared) => onlyCovered.FindLast(appeared.Contains);

    /// <summary>The one of these that led away from their screen.</summary>
    public Control? Reshown(List<Control> appeared) => left.FindLast(appeared.Contains);

    /// <summary>Forgets what the player is back at, and all that came after it: a dialog opens afresh.</summary>
    public void Forget(List<Control> reachable)
    {
        if (left.FindIndex(reachable.Contains) is >= 0 and var back)
        {
            left.RemoveRange(back, left.Count - back);
        }

        left.RemoveAll(control => control.Enclosing<Scene>() is null);
        onlyCovered.RemoveAll(control => !control.IsShown || reachable.Contains(control));
    }
}
