/*
 * Runs file requests over HTTP, taking the login and server address from the link. Callers wrap
 * their whole operation in Track, which lists it as running until its outcome has been handed
 * over, and call SendAsync inside it for each request. Failures of the network or the server come
 * out as RealtimeException, while the caller's own cancellation passes through.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Orbelle.Realtime;

/// <summary>The HTTP requests to the server that the link is connected to, and those of them still under way.</summary>
internal sealed class Transfers(Link link, TimeProvider clock) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ConcurrentDictionary<Task, bool> running = [];
    /// <summary>
    /// Redirects are not followed, so one ends as an unsuccessful status in Explain. The client has
    /// no timeout because SendAsync sets a deadline per request on the given clock.
    /// </summary>
    private readonly Lazy<HttpClient> http = new(() => new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = Limits.VideoBytes,
    });

    public TimeProvider Clock => clock;

    /// <summary>Each completes after the continuations of its transfer's caller have been posted.</summary>
    public ICollection<Task> Running => running.Keys;

    public Task<T> Track<T>(Func<Task<T>> transfer)
    {
        // Two tasks, because outcome wakes the caller and done must complete only after that, for
        // those who wait on Running.
        var (outcome, done) = (new TaskCompletionSource<T>(), new TaskCompletionSource());
        running[done.Task] = true;
        link.Count();
        _ = RunAsync();
        return outcome.Task;

        async Task RunAsync()
        {
            try
            {
                outcome.SetResult(await transfer().ConfigureAwait(false));
            }
            catch (Exception e)
            {
                // The transfer is called inside the try, so even an exception thrown before its
                // first await reaches the caller through the task.
                outcome.SetException(e is TimeoutException ? RealtimeException.Unreachable() : e);
            }

            link.Count();
            // Removed before done completes, so whoever wakes on done no longer finds this
            // transfer in Running.
            running.TryRemove(done.Task, out _);
            done.SetResult();
        }
    }

    /// <summary>Posts the body, or gets when there is none.</summary>
    public async Task<byte[]> SendAsync(string address, byte[]? body, CancellationToken cancellation)
    {
        var login = link.Login ?? throw RealtimeException.SignedOut();

        // The round trip shows that the server is there, and where, before the long wait of a transfer starts.
        await link.AskAsync(new Request(Verb.Ping)).WaitAsync(cancellation).ConfigureAwait(false);
        using var request = new HttpRequestMessage(
            body is null ? HttpMethod.Get : HttpMethod.Post, new Uri(link.Server!, address));
        request.Headers.Authorization = new("Bearer", login.Token);
        request.Content = body is null ? null : new ByteArrayContent(body);
        // Starts after the ping, so time spent waiting for a connection does not use up the two
        // minutes.
        using var deadline = new CancellationTokenSource(Patience, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancellation);
        try
        {
            using var response = await http.Value.SendAsync(request, either.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? await response.Content.ReadAsByteArrayAsync(either.Token).ConfigureAwait(false)
                : throw Explain(
                    response.StatusCode, await response.Content.ReadAsStringAsync(either.Token).ConfigureAwait(false));
        }
        catch (Exception e) when (e is not RealtimeException && !cancellation.IsCancellationRequested)
        {
            // Covers network faults, an oversized response and the deadline; what Explain threw
            // keeps its own reason.
            throw RealtimeException.Unreachable();
        }
    }

    public void Dispose()
    {
        // Reading Value would create a client only to dispose of it.
        if (http.IsValueCreated)
        {
            http.Value.Dispose();
        }
    }

    /// <summary>The server's own words, where it says why a player may not.</summary>
    private static RealtimeException Explain(HttpStatusCode status, string message) => status switch
    {
        HttpStatusCode.Unauthorized => RealtimeException.SignedOut(),
        HttpStatusCode.Forbidden when message != "" => new RealtimeException(FailureKind.Refused, message),
        HttpStatusCode.TooManyRequests when message != "" => new RealtimeException(FailureKind.Busy, message),
        HttpStatusCode.InsufficientStorage when message != "" => new RealtimeException(FailureKind.Full, message),
        HttpStatusCode.NotFound => RealtimeException.Invalid("That file is not on the server."),
        HttpStatusCode.RequestEntityTooLarge => RealtimeException.Invalid("That file is too large."),
        HttpStatusCode.UnsupportedMediaType => RealtimeException.Invalid("That kind of file cannot be shared."),
        HttpStatusCode.TooManyRequests => RealtimeException.Busy(),
        _ => RealtimeException.Unreachable(),
    };
}
