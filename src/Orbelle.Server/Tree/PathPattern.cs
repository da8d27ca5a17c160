namespace Orbelle.Server;

/// <summary>A path in which a step in braces stands for any key: "UserFriends/{user}/List/{friend}".</summary>
internal sealed class PathPattern(string text)
{
    private readonly string[] steps = text.Split('/');

    public int Length => steps.Length;

    public string Family => steps[0];

    public static implicit operator PathPattern(string text) => new(text);

    /// <summary>Whether the path is one that the pattern describes, or lies below one.</summary>
    public bool Covers(TreePath path) => path.Length >= Length && Agrees(path);

    /// <summary>
    /// The key that stands in the path for a step such as "{user}"; null if the pattern has no such step.
    /// </summary>
    public string? Capture(TreePath path, string step) =>
        Array.IndexOf(steps, step) is >= 0 and var at ? path[at] : null;

    /// <summary>
    /// The described nodes at or below <paramref name="path"/>, when its value goes from one to another.
    /// </summary>
    public IEnumerable<(TreePath Place, Node Before, Node After)> Find(TreePath path, Node before, Node after)
    {
        if (path.Length > Length || !Agrees(path))
        {
            return [];
        }

        return path.Length == Length
            ? [(path, before, after)]
            : before.Children.Keys.Union(after.Children.Keys)
                .SelectMany(key => Find(path.Child(key), before[key], after[key]));
    }

    /// <summary>Whether the two match as far as the shorter goes.</summary>
    public bool Agrees(TreePath path)
    {
        for (var i = 0; i < Math.Min(Length, path.Length); i++)
        {
            if (steps[i][0] != '{' && steps[i] != path[i])
            {
                return false;
            }
        }

        return true;
    }
}
