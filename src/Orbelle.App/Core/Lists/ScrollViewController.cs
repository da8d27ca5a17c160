namespace Orbelle;

/// <summary>The end at which a list begins.</summary>
public enum ContentDirection
{
    TopToBottom,
    BottomToTop,
}

/// <summary>
/// A long list over a small pool of rows. Once the pool is full it moves rows from one end to the other and shifts the
/// view with them, so nothing jumps. A row is made when it is first needed.
/// </summary>
public sealed class ScrollViewController : Behaviour
{
    private const float ScrollSpeed = 4;

    private readonly List<ScrollViewItem> rows = [];
    private readonly int poolSize;
    private readonly Func<SceneObject> makeRow;
    private readonly Column content;
    private int LoadIndex;
    private int loadIndexInList;
    private float LastScrollPosition = 1;

    public ScrollViewController(int poolSize, Func<SceneObject> makeRow, ScrollView scroll, Column content)
    {
        this.poolSize = poolSize;
        this.makeRow = makeRow;
        Scroll = scroll;
        this.content = content;
        scroll.DragEnded += OnEndDrag;
    }

    public ScrollView Scroll { get; }

    /// <summary>The rows made so far, from the top.</summary>
    public IReadOnlyList<ScrollViewItem> ScrollItemList => rows;

    public IPageLoader? DataLoaderObject { get; set; }

    public ContentDirection Direction { get; init; }

    /// <summary>How many objects of the list's owner stand above the rows.</summary>
    public int TopIndex { get; set; }

    public bool AutoLoadOnEndDrag { get; set; } = true;

    public bool IsBlocked { get; set; }

    public int GetContentListCount() => poolSize;

    public IPageLoader? GetDataLoaderObject() => DataLoaderObject;

    public bool IsListFull() => rows.Count(row => row.Owner.Active) >= poolSize;

    public void BlockScroll() => IsBlocked = true;

    public void UnblockScroll() => IsBlocked = false;

    public bool IsScrollBlocked() => IsBlocked;

    /// <summary>Hands out the rows for a next page (<paramref name="bottom"/>) or a previous one, in order.</summary>
    public List<ScrollViewItem> PushItem(int num, bool bottom, bool active = true)
    {
        var canGoBack = rows.Count > 0 && (LoadIndex > 0 || Direction == ContentDirection.BottomToTop);
        return bottom || canGoBack
            ? [.. Enumerable.Range(0, Math.Max(0, num)).Select(_ => bottom ? NextRow(active) : RecycleLast())]
            : [];
    }

    /// <summary>Shows a list that was read whole. The pool grows, so that every record can be reached.</summary>
    public void ShowAll<TRow, TRecord>(IEnumerable<TRecord> records, Action<TRow, TRecord> fill)
        where TRow : class
    {
        Reset();
        foreach (var record in records)
        {
            fill(TakeUnused(active: true).As<TRow>(), record);
        }
    }

    /// <summary>Places the filled rows of a page at an end of the list; the rows in view stay put.</summary>
    public void UpdateScrollViewPosition(IEnumerable<ScrollViewItem> activeItems, bool bottom)
    {
        foreach (var row in activeItems)
        {
            row.MoveToPosition(bottom ? int.MaxValue : TopIndex);
            Scroll.Shift((row.GetScrollViewHeight() + content.Gap) * (bottom ? -1 : 1));
        }
    }

    /// <summary>Starts over: unblocked, at the top and with no row shown.</summary>
    public void Reset()
    {
        UnblockScroll();
        ResetSroll();
        HideAllScrollItems();
    }

    public void ResetSroll()
    {
        LoadIndex = loadIndexInList = 0;
        LastScrollPosition = Scroll.Position = 1;
    }

    public void HideAllScrollItems() => rows.ToList().ForEach(row => row.Owner.Active = false);

    public void ScrollToBottom() => Run(SinkToBottom());

    public void ForceScrollToBottom() => Scroll.Position = 0;

    protected override void OnEnabled() => Scroll.Scrolled = 0;

    private ScrollViewItem NextRow(bool active) =>
        loadIndexInList >= poolSize || IsListFull() ? RecycleFirst() : TakeUnused(active);

    private ScrollViewItem TakeUnused(bool active)
    {
        if (loadIndexInList == rows.Count)
        {
            var made = makeRow();
            made.Active = false;
            rows.Add(content.Add(made).Attach(new ScrollViewItem()));
        }

        var row = rows[loadIndexInList++];
        row.Owner.Active = active;
        return row;
    }

    private ScrollViewItem RecycleFirst()
    {
        var row = rows[0];
        rows.RemoveAt(0);
        rows.Add(row);
        LoadIndex++;
        UpdateScrollViewPosition([row], bottom: true);
        return row;
    }

    private ScrollViewItem RecycleLast()
    {
        var row = rows[^1];
        rows.RemoveAt(rows.Count - 1);
        rows.Insert(0, row);
        LoadIndex--;
        return row;
    }

    private void OnEndDrag()
    {
        if (!AutoLoadOnEndDrag || IsBlocked || !IsListFull())
        {
            return;
        }

        // The very top always counts as a move upwards: a wheel comes to rest there again after every page.
        var (position, before) = (Scroll.Position, LastScrollPosition);
        LastScrollPosition = position;
        if (position < 0.3f || (position > 0.7f && position > before) || position >= 1)
        {
            DataLoaderObject?.AutoLoadContent(position < 0.3f);
        }
    }

    private IEnumerable<Wait> SinkToBottom()
    {
        do
        {
            yield return Wait.Frame;
            Scroll.Position -= ScrollSpeed * Application.StepSeconds;
        }
        while (Scroll.Position > 0);
    }
}
