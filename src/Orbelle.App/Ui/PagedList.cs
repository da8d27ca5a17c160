namespace Orbelle;

/// <summary>A long list: a scrolling column of pooled rows, and the controller that hands them out.</summary>
public sealed class PagedList : SceneObject
{
    /// <param name="poolSize">The rows in use at once; for a list that pages, about twice what is in view.</param>
    /// <param name="makeRow">Builds one row with its behaviour.</param>
    /// <param name="direction">Bottom to top for a conversation.</param>
    public PagedList(int poolSize, Func<SceneObject> makeRow, ContentDirection direction = ContentDirection.TopToBottom)
    {
        Grow = 1;
        Rows = new Column { Gap = 20 };
        var scroll = Add(new ScrollView(Rows)
        {
            BarColour = Theme.Quiet,
            SinksToBottom = direction == ContentDirection.BottomToTop,
        });
        Controller = Attach(new ScrollViewController(poolSize, makeRow, scroll, Rows) { Direction = direction });
    }

    public Column Rows { get; }

    public ScrollViewController Controller { get; }
}
