/*
 * Turns slash-separated paths into nodes of the backend's client and runs writes, reads and
 * listeners on them. The object methods convert to or from JSON and go through the JSON methods,
 * which hand the task to BackendController and wrap the caller's fallback so that a failure is
 * logged first. The listening methods return a ListenerPair, which the caller must keep, because
 * disposing its handler is how the matching stop method detaches it.
 */
using Orbelle;
using Orbelle.Realtime;

namespace APIs;

/// <summary>An attached listener and the node that it hears. The default value was never attached.</summary>
public readonly record struct ListenerPair(Reference? Reference, IDisposable? Handler);

/// <summary>The database by "/"-separated paths. Callbacks and fallbacks run on the main thread.</summary>
public static class DatabaseAPI
{
    /// <summary>
    /// Split keeps empty pieces: "a/b" becomes "a" and "b", but "/a" becomes "" and "a", so paths
    /// are given without a leading or doubled slash.
    /// </summary>
    public static Reference GetReferenceFromPath(string path) =>
        AppManager.BACKEND_CONTROLLER.Client.At(path.Split('/'));

    /// <summary>Replaces the node; the text "null" deletes it.</summary>
    public static void PostJSON(string path, string json, Action callback, Action<Exception> fallback) =>
        BackendController.Confirm(
            GetReferenceFromPath(path).SetJsonAsync(json),
            callback,
            Logged(fallback, "PostJSON encountered an error: "));

    /// <summary>
    /// Writes to a new child of the node, so the siblings stay. The child's key is not passed to
    /// the callback.
    /// </summary>
    public static void PushJSON(string path, string json, Action callback, Action<Exception> fallback) =>
        BackendController.Confirm(
            GetReferenceFromPath(path).Push().SetJsonAsync(json),
            () =>
            {
                NLog.Log("JSON pushed successfully");
                callback();
            },
            Logged(fallback, "PushJSON encountered an error: "));

    /// <summary>Calls back also when the node is absent.</summary>
    public static void GetJSON(string path, Action<Snapshot> callback, Action<Exception> fallback) =>
        BackendController.Read(
            GetReferenceFromPath(path), callback, Logged(fallback, "GetJSON encountered an error: "));

    /// <summary>
    /// The object takes the place of the whole node, so children that its JSON lacks do not survive
    /// the write.
    /// </summary>
    public static void PostObject<T>(string path, T obj, Action callback, Action<Exception> fallback) =>
        PostJSON(path, RecordJson.Write(obj), callback, fallback);

    public static void PushObject<T>(string path, T obj, Action callback, Action<Exception> fallback) =>
        PushJSON(path, RecordJson.Write(obj), callback, fallback);

    /// <summary>A node that holds no <typeparamref name="T"/> counts as a failure.</summary>
    public static void GetObject<T>(string path, Action<T> callback, Action<Exception> fallback)
    {
        GetJSON(path, Convert, fallback);

        void Convert(Snapshot node)
        {
            if (RecordJson.TryRead<T>(node.Json, out var value))
            {
                callback(value);
            }
            else
            {
                // This calls the caller's own fallback, not the logged one that GetJSON wraps, so
                // a failed conversion leaves no log line here. For a Feed at "AllPosts/x" the
                // message reads "There is no Feed at AllPosts/x."
                fallback(RealtimeException.Invalid($"There is no {typeof(T).Name} at {path}."));
            }
        }
    }

    /// <summary>
    /// An absent node answers false through the callback; the fallback hears only of a read that
    /// failed.
    /// </summary>
    public static void CheckIfNodeExists(string path, Action<bool> callback, Action<Exception> fallback) =>
        GetJSON(path, node => callback(node.Exists), fallback);

    public static ListenerPair ListenForChildAdded(
        string path, Action<Snapshot> onChildAdded, Action<Exception> fallback) =>
        Listen(path, node => node.OnChildAdded(onChildAdded, Logged(fallback)));

    public static ListenerPair ListenForChildRemoved(
        string path, Action<Snapshot> onChildRemoved, Action<Exception> fallback) =>
        Listen(path, node => node.OnChildRemoved(onChildRemoved, Logged(fallback)));

    public static ListenerPair ListenForChildChanged(
        string path, Action<Snapshot> onChildChanged, Action<Exception> fallback) =>
        Listen(path, node => node.OnChildChanged(onChildChanged, Logged(fallback)));

    public static ListenerPair ListenForValueChanged(
        string path, Action<Snapshot> onValueChanged, Action<Exception> fallback) =>
        Listen(path, node => node.OnValue(onValueChanged, Logged(fallback)));

    /// <summary>
    /// A default pair has a null handler, so stopping a listener that was never attached does
    /// nothing.
    /// </summary>
    public static void StopListeningForChildAdded(ListenerPair listener) => listener.Handler?.Dispose();

    public static void StopListeningForChildRemoved(ListenerPair listener) => listener.Handler?.Dispose();

    public static void StopListeningForChildChanged(ListenerPair listener) => listener.Handler?.Dispose();

    public static void StopListeningForValueChanged(ListenerPair listener) => listener.Handler?.Dispose();

    /// <summary>
    /// Resolves the path once, so the pair names the very node that the handler was attached to.
    /// </summary>
    private static ListenerPair Listen(string path, Func<Reference, IDisposable> attach)
    {
        var node = GetReferenceFromPath(path);
        return new(node, attach(node));
    }

    /// <summary>
    /// Builds the handler without logging anything yet. Listeners use the default preamble, while
    /// reads and writes pass their own.
    /// </summary>
    private static Action<RealtimeException> Logged(
        Action<Exception> fallback, string preamble = "A listener was refused: ") => failure =>
    {
        NLog.Error(preamble + failure.Message);
        fallback(failure);
    };
}
