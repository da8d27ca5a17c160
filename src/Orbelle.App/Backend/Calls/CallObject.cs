namespace Orbelle;

/// <summary>What the caller asked for.</summary>
public enum CallType
{
    VIDEO,
    AUDIO,
}

/// <summary>The offer of a call, stored in the callee's list. Both sides follow its three flags.</summary>
public sealed class CallObject
{
    /// <summary>The conversation key of the two players.</summary>
    public string CallID = "";

    /// <summary>The caller.</summary>
    public string UserID = "";

    /// <summary>The callee.</summary>
    public string TargetID = "";

    /// <summary>The server's time of the offer: milliseconds since 1970, in digits.</summary>
    public string CreateTimeStamp = "";

    /// <summary>The key of the offer's own node.</summary>
    public string DataKey = "";

    public CallType CallType;

    /// <summary>False, for good, once either side has ended it.</summary>
    public bool IsActive = true;

    public bool IsBisy;
    public bool HasAnswer;
}
