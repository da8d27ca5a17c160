using Orbelle.Realtime;

namespace Orbelle;

// What every family builds its operations from. A failed request is logged and goes to `failed`; an exception in a
// callback is reported to the application.
public sealed partial class BackendController
{
    private static readonly TimeSpan WritePatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Why the server said no, with <paramref name="byRule"/> for a refusal by its rules; nothing when it was out of
    /// reach, which is worth another try.
    /// </summary>
    internal static string Refusal(RealtimeException failure, string? byRule = null) =>
        failure.Kind == FailureKind.Unreachable ? "" : FriendsOnly.Explain(failure, byRule ?? failure.Message);

    /// <summary>Lets a write go its way. While the server is away it waits in the outbox.</summary>
    internal static void Forget(Task write) => Ask(write, null);

    /// <summary>
    /// Reports how a write ended, or that it has not within ten seconds; it may then still arrive from the outbox.
    /// </summary>
    internal static void Confirm(Task write, Action? done, Action<RealtimeException>? failed = null) =>
        Ask(Limited(write), done, failed);

    internal static void Read(Query query, Action<Snapshot> answered, Action<RealtimeException>? failed = null) =>
        Ask(query.GetAsync(), answered, failed);

    /// <summary>As <see cref="Read"/>, but nobody hears of an absent node.</summary>
    internal static void ReadExisting(Query query, Action<Snapshot> answered, Action<RealtimeException>? failed = null)
    {
        Read(query, Filter, failed);

        void Filter(Snapshot node)
        {
            if (node.Exists)
            {
                answered(node);
            }
        }
    }

    /// <summary>Reports how a request ended; it may be an async method that makes several.</summary>
    internal static void Ask<T>(Task<T> request, Action<T>? answered, Action<RealtimeException>? failed = null)
    {
        Application.Current.Watch(Deliver());

        async Task Deliver()
        {
            T answer;
            try
            {
                answer = await request.ConfigureAwait(
                    ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
            }
            catch (RealtimeException failure)
            {
                NLog.Warn($"A request failed: {failure.Message}");
                failed?.Invoke(failure);
                return;
            }

            answered?.Invoke(answer);
        }
    }

    internal static void Ask(Task request, Action? done, Action<RealtimeException>? failed = null)
    {
        Ask(WithAnswer(), _ => done?.Invoke(), failed);

        async Task<bool> WithAnswer()
        {
            await request;
            return true;
        }
    }

    /// <summary>A write that fails as unreachable after ten seconds, for use inside an async method.</summary>
    internal static async Task Limited(Task write)
    {
        try
        {
            await write.WaitAsync(WritePatience, Application.Current.Calendar);
        }
        catch (TimeoutException)
        {
            throw RealtimeException.Unreachable();
        }
    }

    /// <summary>As <see cref="Confirm"/>, for a caller who goes on however the write ended.</summary>
    private static void Conclude(Task write, Action? ended) => Confirm(write, ended, _ => ended?.Invoke());

    /// <summary>For a failure that the caller has no callback for, and the player must still hear of.</summary>
    private static void TellPlayer(RealtimeException failure) => AppManager.showToast(failure.Message, 2);

    private Reference At(params ReadOnlySpan<string> keys) => Client.At(keys);

    /// <summary>A place in the signed-in player's record.</summary>
    private Reference Mine(params ReadOnlySpan<string> keys) => Users.Child(Me).Child(keys);

    /// <summary>
    /// As <see cref="Limited"/>, but while the server is known to be away the write is not even made: for what must not
    /// arrive long after the player was told that it failed.
    /// </summary>
    private async Task WhileConnected(Func<Task> write)
    {
        await Connected();
        await Limited(write());
    }

    private Task Connected() => Client.State == ConnectionState.Connected ? Task.CompletedTask : Client.PingAsync();
}
