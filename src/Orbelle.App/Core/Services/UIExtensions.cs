namespace Brisko;

/// <summary>Adds a click handler that is told which object was clicked.</summary>
public static class UIExtensions
{
    public static void SetOnClick(this Button button, Action<SceneObject>? handler) =>
        button.Clicked += () => handler?.Invoke(button);

    /// <summary>An object that is no button gets an invisible one that covers it.</summary>
    public static void SetOnClick(this SceneObject target, Action<SceneObject>? handler)
    {
        const string CoverName = "ClickCover";

        // It floats, or a row or a column would give it a slot of its own and no more.
        var button = target as Button
            ?? target.Children.OfType<Button>().FirstOrDefault(child => child.Name == CoverName)
            ?? target.Add(new Button { Name = CoverName, Floats = true });
        button.Clicked += () => handler?.Invoke(target);
    }
}
