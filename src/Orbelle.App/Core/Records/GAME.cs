namespace Orbelle;

/// <summary>The play modes. Their names are part of the progress store's keys.</summary>
public enum GAME_MODE
{
    Q10,
    TimeMode,
    PushMode,
    WrongMode,
}

/// <summary>A play request, and the game being arranged or played.</summary>
public sealed class GAME
{
    /// <summary>A rejected request is not listed.</summary>
    public bool REJECT;

    /// <summary>The player who receives the request.</summary>
    public string UserID = "";

    public GAME_MODE mode;

    /// <summary>The game's display name.</summary>
    public string type = "";

    public int level = 1;

    /// <summary>When the request was sent, in server milliseconds.</summary>
    public string Time = "";

    /// <summary>"WAITING" until the receiver answers "ACCEPT" or "REJECT".</summary>
    public string Response = "WAITING";
}
