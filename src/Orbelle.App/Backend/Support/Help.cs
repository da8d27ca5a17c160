namespace Orbelle;

/// <summary>A player's question to the operators, with their answer once there is one.</summary>
public sealed class Help
{
    public string question = "";
    public string answer = "";

    /// <summary>The server's time when the question was sent.</summary>
    public string date = "";

    public bool isAnswered;

    /// <summary>Whether the player has been shown the answer.</summary>
    public bool isSeen;

    public bool isDeleted;

    /// <summary>The message's key in the thread, filled in by whoever reads it.</summary>
    [NotStored]
    public string Key = "";
}
