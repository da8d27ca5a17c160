using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Which end of an index a list shows at its top.</summary>
public enum PageOrder
{
    LargestKeyFirst,

    /// <summary>A conversation: it opens on its last page, and a query's key is always that of a row shown.</summary>
    OldestFirst,
}

/// <summary>
/// The one way in which an index is read page by page. Entries that yield no record, or whose record cannot be read,
/// are passed over and made up for, so a page is short only at the end of its list.
/// </summary>
public static class PagedRead
{
    /// <summary>Reads a page whose records stand in the index itself.</summary>
    /// <param name="index">The node whose children are listed, by key.</param>
    /// <param name="query">The page; its callback is answered once, on the main thread.</param>
    /// <param name="parse">An entry's record, or null to pass it over.</param>
    /// <param name="order">The order of the rows.</param>
    public static void Inline<TAnswer, TRecord>(
        Query index, PageQuery<TAnswer> query, Func<Snapshot, TRecord?> parse, PageOrder order = default)
        where TAnswer : PageAnswer<TRecord>, new()
        where TRecord : class => FanOut(index, query, entry => Task.FromResult(parse(entry)), order);

    /// <summary>Like <see cref="Inline"/>, for records that live elsewhere. They are fetched together.</summary>
    public static void FanOut<TAnswer, TRecord>(
        Query index, PageQuery<TAnswer> query, Func<Snapshot, Task<TRecord?>> fetch, PageOrder order = default)
        where TAnswer : PageAnswer<TRecord>, new()
        where TRecord : class
    {
        Application.Current.Watch(Answer());

        async Task Answer()
        {
            var answer = new TAnswer();
            try
            {
                await Fill(answer, index.OrderByKey(), query, fetch, order);
            }
            catch (RealtimeException failure)
            {
                answer = new TAnswer { ErrorMessage = failure.Message };
                AppManager.VIEW_CONTROLLER.HideLoading();
            }

            query.callback?.Invoke(answer);
        }
    }

    private static async Task Fill<TRecord>(
        PageAnswer<TRecord> answer, Query index, PageQuery query, Func<Snapshot, Task<TRecord?>> fetch, PageOrder order)
        where TRecord : class
    {
        var (first, oldestFirst) = (string.IsNullOrEmpty(query.indexKey), order == PageOrder.OldestFirst);
        var ascends = oldestFirst && query.forward && !first;
        var keepsBoundary = !oldestFirst && !query.forward;
        var wanted = first ? query.endIndex : query.endIndex - query.startIndex + (keepsBoundary ? 1 : 0);
        var from = first ? null : query.indexKey;
        var seen = keepsBoundary ? null : from;

        for (var more = true; more && answer.Records.Count < wanted; seen = from)
        {
            var missing = wanted - answer.Records.Count;
            var entries = await Entries(index, from, ascends, missing + 1);
            var fresh = entries.Where(entry => entry.Key != seen).Take(missing).ToList();
            foreach (var (entry, record) in fresh.Zip(await Task.WhenAll(fresh.Select(entry => Read(fetch, entry)))))
            {
                if (record is not null)
                {
                    answer.Records.Add(record);
                    answer.Keys.Add(entry.Key);
                }
            }

            answer.IsSuccess |= entries.Count > 0;
            more = entries.Count > missing;
            from = fresh.LastOrDefault()?.Key;
        }

        if (oldestFirst ? first : !query.forward)
        {
            answer.Records.Reverse();
            answer.Keys.Reverse();
        }

        if (answer.IsSuccess)
        {
            answer.forward = query.forward;
            answer.RequestID = query.RequestID;
        }
    }

    /// <summary>
    /// A listed record, or null when its read is refused: one record must not cost the whole page. A server that cannot
    /// be reached still fails the page, whose list then offers to try again.
    /// </summary>
    private static async Task<TRecord?> Read<TRecord>(Func<Snapshot, Task<TRecord?>> fetch, Snapshot entry)
        where TRecord : class
    {
        try
        {
            return await fetch(entry);
        }
        catch (RealtimeException failure) when (failure.Kind != FailureKind.Unreachable)
        {
            NLog.Warn($"A listed record was passed over: {failure.Message}");
            return null;
        }
    }

    /// <summary>Entries in the order of the walk, beginning with the one at <paramref name="from"/>.</summary>
    private static async Task<List<Snapshot>> Entries(Query index, string? from, bool ascends, int count)
    {
        var window = ascends
            ? index.StartAt(from).First(count)
            : (from is null ? index : index.EndAt(from)).Last(count);
        var entries = (await window.GetAsync()).Children;
        return ascends ? [.. entries] : [.. entries.Reverse()];
    }
}
