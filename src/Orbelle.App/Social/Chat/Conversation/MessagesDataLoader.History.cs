using Orbelle.Realtime;

namespace Orbelle;

// The rows show a window of the chat. While it ends with the newest message it follows the chat live; paging up moves
// it into the past, and paging down brings it back.
public sealed partial class MessagesDataLoader : IPageLoader
{
    /// <summary>The messages in the rows, by key.</summary>
    private readonly SortedList<string, Message> shown = new(Keys.Order);

    /// <summary>Lasts from a first page until the window is given up.</summary>
    private readonly Tenure following = new();

    /// <summary>The newest key that the chat is known to have.</summary>
    private string? LastMessageKey;

    public required ScrollViewController ScrollView { get; init; }

    public required EmptyState NoDataPanel { get; init; }

    public int AutoLoadCount { get; init; } = 3;

    public IList<string> MessagesKeys => shown.Keys;

    /// <summary>Whether the newest message is among the rows.</summary>
    public bool WasReachEnd => LastMessageKey is null || shown.ContainsKey(LastMessageKey);

    private int PoolSize => ScrollView.GetContentListCount();

    public void AutoLoadContent(bool _forward)
    {
        if (!_forward)
        {
            LoadContent(0, AutoLoadCount, false);
        }
        else if (!WasReachEnd)
        {
            LoadContent(PoolSize, PoolSize + AutoLoadCount, true);
        }
    }

    private void LoadNewest()
    {
        ForgetMessages();
        LoadContent(0, PoolSize, true);
    }

    private void ForgetMessages()
    {
        following.End();
        shown.Clear();
        LastMessageKey = null;
        NoDataPanel.Active = false;
        ScrollView.Reset();
    }

    private string Boundary(bool forward) => (forward ? MessagesKeys.LastOrDefault() : MessagesKeys[0]) ?? "";

    private void LoadContent(int _startIndex, int _endIndex, bool _forward)
    {
        var query = new MessagesQuery
        {
            startIndex = _startIndex,
            endIndex = _endIndex,
            forward = _forward,
            indexKey = Boundary(_forward),
            UserId = loadedID,
        };
        query.callback = following.Guard<MessagesCallback>(page => OnMessagesLoaded(query, page));
        Action<MessagesQuery> read = MessangingType switch
        {
            MessageType.Messanging => Backend.GetMessagesAt,
            MessageType.Comments => Backend.GetCommentsAt,
            _ => Backend.GetGroupMessagesAt,
        };
        ScrollView.BlockScroll();
        read(query);
    }

    private void OnMessagesLoaded(MessagesQuery query, MessagesCallback page)
    {
        ScrollView.UnblockScroll();
        if (page.ErrorMessage.Length > 0)
        {
            AppManager.showToast(page.ErrorMessage, 2);
        }

        // A live message may have moved the window meanwhile, and the page would then leave a gap.
        if (query.indexKey == Boundary(query.forward))
        {
            page.messages.ForEach(query.forward ? AddMessage : AddOlderMessage);
        }

        if (query.indexKey.Length == 0)
        {
            NoDataPanel.Active = shown.Count == 0 && page.ErrorMessage.Length == 0;
            ScrollView.ForceScrollToBottom();
            AddListeners();
        }
    }

    private void HandleMessageAdded(Snapshot child)
    {
        if (shown.ContainsKey(child.Key) || BackendController.ReadMessage(child) is not { } message)
        {
            return;
        }

        var (atEnd, full) = (WasReachEnd, shown.Count == PoolSize);
        NoteKey(message.Key);
        if ((full && IsAfter(MessagesKeys[0], message.Key)) || (!atEnd && IsAfter(message.Key, MessagesKeys[^1])))
        {
            return;
        }

        AddMessage(message);
        if (atEnd)
        {
            ScrollView.ScrollToBottom();
            ClearUnread();
        }
    }

    private static bool IsAfter(string key, string other) => Keys.Compare(key, other) > 0;

    private void NoteKey(string key) =>
        LastMessageKey = LastMessageKey is null || IsAfter(key, LastMessageKey) ? key : LastMessageKey;

    // Nearly always it is the newest, but of two messages written at one moment the earlier may arrive second.
    private void AddMessage(Message message)
    {
        if (!shown.TryAdd(message.Key, message))
        {
            return;
        }

        if (shown.Count > PoolSize)
        {
            shown.RemoveAt(0);
        }

        NoteKey(message.Key);
        NoDataPanel.Active = false;
        ScrollView.PushItem(1, bottom: true);
        ShowRows(shown.IndexOfKey(message.Key));
    }

    private void AddOlderMessage(Message message)
    {
        shown.RemoveAt(shown.Count - 1);
        shown.Add(message.Key, message);
        var rows = ScrollView.PushItem(1, bottom: false);
        rows[0].As<MessageViewController>().LoadMedia(message, RemovalOf(message));
        ScrollView.UpdateScrollViewPosition(rows, bottom: false);
    }
}
