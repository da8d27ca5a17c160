namespace Orbelle;

/// <summary>A list that is read whole, with the mascot in its place while it has no rows.</summary>
public class WholeList<TRow> : SceneObject
    where TRow : SceneObject
{
    private readonly string emptyText;
    private readonly EmptyState empty;

    public WholeList(string emptyText, Func<TRow> makeRow, ContentDirection direction = ContentDirection.TopToBottom)
    {
        Grow = 1;
        this.emptyText = emptyText;
        ScrollView = Add(new PagedList(poolSize: 0, makeRow, direction)).Controller;
        ScrollView.AutoLoadOnEndDrag = false;
        empty = Add(new EmptyState(emptyText));
    }

    public ScrollViewController ScrollView { get; }

    /// <summary>Shows nothing at all, as befits a list that is on its way.</summary>
    public void ResetAll()
    {
        ScrollView.Reset();
        empty.Active = false;
    }

    public void Show<TRecord>(IReadOnlyCollection<TRecord> records, Action<TRow, TRecord> fill)
    {
        ScrollView.ShowAll(records, fill);
        empty.Label.Text = emptyText;
        empty.Active = records.Count == 0;
    }

    public void ShowFailure()
    {
        ScrollView.Reset();
        empty.Label.Text = "The server cannot be reached. Try again in a moment.";
        empty.Active = true;
    }
}
