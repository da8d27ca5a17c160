namespace Orbelle;

/// <summary>A loader's request for one page. Positions are the loader's; the server goes by key and length.</summary>
public abstract class PageQuery
{
    /// <summary>The position of the first row wanted.</summary>
    public int startIndex;

    /// <summary>The position of the last row wanted; on a first page, the number of rows.</summary>
    public int endIndex;

    /// <summary>True for the first page and the next one, false for the previous one.</summary>
    public bool forward;

    /// <summary>The last row's key on a next page, the topmost wanted on a previous one, empty on a first.</summary>
    public string indexKey = "";

    /// <summary>Whose list is read.</summary>
    public string ownerID = "";

    /// <summary>Comes back in an answer that succeeded.</summary>
    public int RequestID;
}

/// <summary>A page request with the place where its answer goes.</summary>
public abstract class PageQuery<TAnswer> : PageQuery
{
    public Action<TAnswer>? callback;
}
