namespace Orbelle;

/// <summary>How a request ended.</summary>
public abstract class Outcome
{
    public bool IsSuccess;

    /// <summary>Why it failed, fit to show to a player.</summary>
    public string ErrorMessage = "";
}

/// <summary>How the write of the player's last activity ended.</summary>
public sealed class CallbackSetUserActivity : Outcome;

/// <summary>How the write of a call offer, or of a challenge, ended.</summary>
public sealed class CallbackMakeCallMessage : Outcome;

/// <summary>The server's clock.</summary>
public sealed class CallbackGetServerTimestamp : Outcome
{
    /// <summary>Milliseconds since 1970, in digits.</summary>
    public string Data = "";
}

/// <summary>How the write of the player's record ended.</summary>
public sealed class SetUserDataMessage : Outcome
{
    public string UserID = "";
}

/// <summary>When a player was last active.</summary>
public sealed class CallbackGetUserActivity : Outcome
{
    /// <summary>Server milliseconds, in digits.</summary>
    public string Data = "";

    /// <summary>Whether the server keeps it back, as it does of everyone but the player's friends.</summary>
    public bool IsWithheld;
}

/// <summary>One value of a player's record.</summary>
public sealed class CallbackGetUserData : Outcome
{
    public string Data = "";
}
