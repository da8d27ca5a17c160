namespace Orbelle.Server;

/// <summary>A write as one line of the upkeep sees it: a node that its pattern describes, before and after.</summary>
/// <param name="Author">The player who wrote it; null for an operator, and for the upkeep's own changes.</param>
/// <param name="Scope">The node that was written as a whole; this one or an ancestor.</param>
internal sealed record Cause(
    Turn Turn, Session? Author, PathPattern Pattern, TreePath Scope, TreePath Place, Node Before, Node After)
{
    public Tree Tree => Turn.Tree;

    public bool Creates => !Before.Exists && After.Exists;

    /// <summary>The key that stands for a step of the pattern, such as "{user}".</summary>
    public string this[string step] => Pattern.Capture(Place, step)!;
}
