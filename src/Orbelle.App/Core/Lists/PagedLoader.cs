namespace Orbelle;

/// <summary>
/// Fills a recycled list page by page. It keeps the keys of the rows loaded, places only the answer to its latest
/// query, and starts over when its screen hides. A list says only how a query is sent and how a row is filled.
/// </summary>
public abstract class PagedLoader<TQuery, TRecord> : Behaviour, IPageLoader
    where TQuery : PageQuery, new()
{
    private readonly List<string> keys = [];
    private RetryPanel? retryPanel;

    public required ScrollViewController ScrollView
    {
        get;
        init
        {
            field = value;
            value.DataLoaderObject = this;
        }
    }

    /// <summary>The rows that a next or a previous page asks for; at most a third of the pool.</summary>
    public int AutoLoadCount { get; init; } = 3;

    /// <summary>Shown when the list is known to be empty, which a failed read does not tell.</summary>
    public SceneObject? NoDataPanel { get; set; }

    /// <summary>Whether the network-wait icon shows while a page is on its way.</summary>
    public bool ShowsWaitIcon { get; init; }

    /// <summary>The number of the latest query. An answer to any other is late.</summary>
    public int CurrentRequestID { get; private set; }

    /// <summary>The keys from the top of the list down to the bottom row.</summary>
    public IReadOnlyList<string> LoadedKeys => keys;

    /// <summary>The position just below the bottom row.</summary>
    public int Loaded => keys.Count;

    public bool IsLoading { get; private set; }

    private int PoolSize => ScrollView.GetContentListCount();

    /// <summary>Forgets every row, and the page that is on its way.</summary>
    public virtual void ResetLoader()
    {
        CurrentRequestID++;
        keys.Clear();
        ShowWaiting(false);
        HidePanels();
        ScrollView.Reset();
    }

    /// <summary>Starts over with the first page.</summary>
    public void Reload()
    {
        ResetLoader();
        LoadContent(0, PoolSize, true);
    }

    public virtual void AutoLoadContent(bool _forward)
    {
        if (_forward)
        {
            LoadContent(Loaded, Loaded == 0 ? PoolSize : Loaded + AutoLoadCount, true);
        }
        else
        {
            LoadContent(Loaded - PoolSize - AutoLoadCount, Loaded - PoolSize - 1, false);
        }
    }

    public void LoadContent(int _startIndex, int _endIndex, bool _forward)
    {
        if (_endIndex < 0 || !IsLive)
        {
            return;
        }

        var start = Math.Max(0, _startIndex);
        var query = new TQuery
        {
            startIndex = start,
            endIndex = _endIndex,
            forward = _forward,
            indexKey = _forward ? keys.LastOrDefault("") : keys[start],
            RequestID = ++CurrentRequestID,
        };
        HidePanels();
        ShowWaiting(true);
        Send(query, answer => Receive(query, answer));
    }

    /// <summary>Gives the query its owner and its callback, and sends it.</summary>
    protected abstract void Send(TQuery query, Action<PageAnswer<TRecord>> answered);

    protected abstract void Fill(ScrollViewItem row, TRecord record);

    /// <summary>The answer to the latest query has been dealt with, whatever it was.</summary>
    protected virtual void OnPageLoaded(PageAnswer<TRecord> answer)
    {
    }

    protected override void OnDisabled() => ResetLoader();

    private void Receive(TQuery query, PageAnswer<TRecord> answer)
    {
        if (query.RequestID != CurrentRequestID)
        {
            return;
        }

        ShowWaiting(false);
        var page = answer.Records.Select((record, i) => (Key: answer.Keys.ElementAtOrDefault(i) ?? "", Record: record));
        if (answer.ErrorMessage.Length > 0)
        {
            ShowFailure(answer.ErrorMessage);
        }
        else if (query.forward)
        {
            Append([.. page.Take(PoolSize)]);
            NoDataPanel?.Active = Loaded == 0;
        }
        else
        {
            Prepend([.. page.Where(entry => !keys.Skip(query.endIndex + 1).Contains(entry.Key))], query);
        }

        OnPageLoaded(answer);
    }

    private void Append(List<(string Key, TRecord Record)> page)
    {
        foreach (var (key, record) in page)
        {
            keys.Add(key);
            Fill(ScrollView.PushItem(1, bottom: true)[0], record);
        }
    }

    // The list may have changed since these rows were last seen, so the page's own keys replace those remembered.
    private void Prepend(List<(string Key, TRecord Record)> page, TQuery query)
    {
        var rows = ScrollView.PushItem(page.Count, bottom: false);
        keys.RemoveRange(Loaded - rows.Count, rows.Count);
        keys.RemoveRange(query.startIndex, query.endIndex - query.startIndex + 1);
        foreach (var (row, (key, record)) in rows.Zip(page))
        {
            keys.Insert(query.startIndex, key);
            Fill(row, record);
        }

        ScrollView.UpdateScrollViewPosition(rows, bottom: false);
    }

    private void ShowFailure(string reason)
    {
        if (Loaded > 0)
        {
            AppManager.showToast(reason, 2);
            return;
        }

        retryPanel ??= ScrollView.Owner.Add(new RetryPanel());
        retryPanel.Show(reason, Reload);
    }

    private void HidePanels()
    {
        NoDataPanel?.Active = false;
        retryPanel?.Active = false;
    }

    private void ShowWaiting(bool waiting)
    {
        if (ShowsWaitIcon && waiting != IsLoading)
        {
            AppManager.VIEW_CONTROLLER.BackendLoadingObject.Active = waiting;
        }

        IsLoading = ScrollView.IsBlocked = waiting;
    }
}
