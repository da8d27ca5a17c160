using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The player's recent chats, the latest first. It starts over whenever a chat comes to the top.</summary>
public sealed class MessageListLoader : PagedLoader<MessageListQuery, string>
{
    private IDisposable? DRMessageList;

    public void ResetListeners()
    {
        RemoveListeners();
        Reload();
    }

    public IEnumerable<Wait> OnReload()
    {
        RemoveListeners();
        yield return Wait.Seconds(1);
        ResetListeners();
    }

    protected override void OnEnabled() => ResetListeners();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RemoveListeners();
    }

    protected override void Send(MessageListQuery query, Action<PageAnswer<string>> answered)
    {
        query.ownerID = BackendController.Me;
        query.callback = answered;
        AppManager.BACKEND_CONTROLLER.GetMessageListAt(query);
    }

    protected override void Fill(ScrollViewItem row, string record) =>
        row.As<MessageListViewController>().DisplayInfo(record);

    // Listening begins after the first page, so that the entry which is there already costs no second one.
    protected override void OnPageLoaded(PageAnswer<string> answer) =>
        DRMessageList ??= AppManager.BACKEND_CONTROLLER.GetMessageListReferece().Last(1).OnValue(HandleMessageAdded);

    private void HandleMessageAdded(Snapshot newest)
    {
        if (newest.Children.LastOrDefault()?.Key != LoadedKeys.FirstOrDefault())
        {
            Reload();
        }
    }

    private void RemoveListeners()
    {
        DRMessageList?.Dispose();
        DRMessageList = null;
    }
}
