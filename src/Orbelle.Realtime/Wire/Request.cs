using System.Text;

namespace Orbelle.Realtime;

public enum Verb
{
    Hello, Ping, Get, Listen, Unlisten, Write,
    SignUpAnonymously, SignUp, SignIn, SignOut, Rename, SendVerification, FindProviders,
}

/// <summary>One message to the server, which answers a connection's requests once each, in order.</summary>
public sealed record Request(Verb Verb)
{
    public long Id { get; init; }

    /// <summary>The latest moment that the client put into a push key; see <see cref="Delivery.Stamp"/>.</summary>
    public long Stamp { get; init; }

    public string? Path { get; init; }

    public Selection? Selection { get; init; }

    public long Listener { get; init; }

    public Write? Write { get; init; }

    public string? Token { get; init; }

    public string? Email { get; init; }

    public string? Password { get; init; }

    public string? Name { get; init; }

    /// <summary>The device's own secret, by which the server knows a device that has signed in before.</summary>
    public string? Device { get; init; }

    /// <summary>Leaves out the fields, some of which are secrets.</summary>
    public override string ToString() => $"{Verb} {Id}";
}

/// <summary>
/// An atomic write. Its number within its stream lets the server apply it once, however often it is sent.
/// </summary>
public sealed record Write(string Owner, string Stream, long Number, Patch[] Patches);

/// <summary>The JSON text to stand at a path.</summary>
public sealed record Patch(string Path, string Json)
{
    public static void CheckSize(IReadOnlyCollection<Patch> patches)
    {
        var bytes = patches.Sum(patch =>
            (long)Encoding.UTF8.GetByteCount(patch.Path) + Encoding.UTF8.GetByteCount(patch.Json));
        if (patches.Count > Limits.PathsPerWrite || bytes > Limits.WriteBytes)
        {
            throw RealtimeException.Invalid("That is too large to be stored.");
        }
    }
}
