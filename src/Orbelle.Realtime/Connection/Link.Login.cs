using System.Text.Json;

namespace Orbelle.Realtime;

internal sealed partial class Link
{
    private volatile Login? login;
    private Outbox? outbox;

    public event Action? LoginChanged;

    public Login? Login => login;

    /// <summary>Takes up the stored login and its outbox, and starts to connect.</summary>
    public void Start()
    {
        lock (gate)
        {
            Switch(Login.Parse(options.LoadLogin()));
            Reconnect();
        }
    }

    public void SignOut()
    {
        lock (gate)
        {
            if (login is { } leaving)
            {
                Enqueue(new Call(new Request(Verb.SignOut) { Token = leaving.Token }));
                Adopt(null);
            }
        }

        Save();
    }

    /// <summary>Acts on an answer before anyone hears it, and before the next one is read.</summary>
    private void Note(Call call, Reply reply)
    {
        // A write that arrived under another account stays in the outbox until its own signs in again.
        if (reply.Failure != FailureKind.SignedOut)
        {
            call.Outbox?.Answered();
        }

        if (call.Request.Verb == Verb.Hello)
        {
            timer?.Dispose();
            retryAtOnce = false;
            Become(ConnectionState.Connected);
            // A refusal, such as of one connection too many, is no sign that the token has ended.
            if (reply.Account is null && reply.Failure is null && call.Request.Token == login?.Token)
            {
                Adopt(null);
            }
        }

        if (reply.Account is { } account && (reply.Token is not null || account.Id == login?.Account.Id))
        {
            Adopt(new Login(reply.Token ?? login!.Token, account));
        }
    }

    private void Adopt(Login? next)
    {
        if (next != login)
        {
            Switch(next);
            Post(() =>
            {
                Save();
                LoginChanged?.Invoke();
            });
        }
    }

    private void Switch(Login? next)
    {
        var owner = next?.Account.Id;
        var sameOwner = owner == login?.Account.Id;
        login = next;
        if (!sameOwner)
        {
            outbox = owner is null ? null : new Outbox(options.OutboxFolder, owner);
            foreach (var write in outbox?.Load() ?? [])
            {
                Enqueue(new Call(new Request(Verb.Write) { Write = write }) { Outbox = outbox });
            }
        }
    }

    private void Save() => options.SaveLogin(login is { } kept ? JsonSerializer.Serialize(kept, Protocol.Json) : null);
}
