namespace Orbelle;

/// <summary>One page of a list, in the order in which a loader places it.</summary>
public class PageAnswer<TRecord>
{
    public List<TRecord> Records = [];

    /// <summary>The key under which the list holds each record; empty when the list is not paged.</summary>
    public List<string> Keys = [];

    public bool forward;

    /// <summary>False when the read failed, and also when the list does not exist.</summary>
    public bool IsSuccess;

    public int RequestID;

    /// <summary>Why the read failed; empty when it did not.</summary>
    public string ErrorMessage = "";
}
