namespace Orbelle.Realtime;

public enum FailureKind
{
    /// <summary>No access rule allows it, or the credentials are wrong.</summary>
    Refused = 1,

    /// <summary>The request is malformed or too large, or what it names does not exist.</summary>
    Invalid,

    /// <summary>The server did not answer in time.</summary>
    Unreachable,

    /// <summary>It takes a signed-in player, and there is none, or no longer the one who asked.</summary>
    SignedOut,

    /// <summary>The e-mail address has an account already.</summary>
    EmailInUse,

    /// <summary>Too many attempts; a later one may succeed.</summary>
    Busy,

    /// <summary>The account keeps as much as one may; only what frees room is saved until it frees some.</summary>
    Full,

    /// <summary>The record would be longer than one of its kind may be.</summary>
    OutOfBounds,
}

/// <summary>The failure of any request. Its message is fit to show to a player.</summary>
public sealed class RealtimeException(FailureKind kind, string message) : Exception(message)
{
    public FailureKind Kind { get; } = kind;

    public static RealtimeException Invalid(string message) => new(FailureKind.Invalid, message);

    public static RealtimeException Refused() => new(FailureKind.Refused, "You are not allowed to do that.");

    public static RealtimeException Unreachable() => new(FailureKind.Unreachable, "The server cannot be reached.");

    public static RealtimeException SignedOut() => new(FailureKind.SignedOut, "Please log in first.");

    public static RealtimeException Busy() => new(FailureKind.Busy, "Too many attempts. Please try again later.");
}
