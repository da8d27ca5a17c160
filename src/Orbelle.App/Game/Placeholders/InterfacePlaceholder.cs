namespace Orbelle;

/// <summary>How the right answer of a question becomes the text of a key.</summary>
public enum ResponseDataType
{
    /// <summary>A number.</summary>
    integerType,

    /// <summary>The symbol of an operator code.</summary>
    stringType,

    /// <summary>The two symbols of a two-digit code.</summary>
    doubleOperatorType,
}

/// <summary>
/// A game's question screen. It shows a question and tells the <see cref="GameManager"/> what to compare the answer
/// with; it never judges. It is enabled while its game is played.
/// </summary>
public abstract class InterfacePlaceholder(GameManager manager, string gameName) : Behaviour
{
    public string GameName => gameName;

    public virtual DisplayArea Area => Screen.screen_SimpleScreen;

    protected GameManager gameManager => manager;

    protected GameScreen Screen => manager.gameScreen;

    /// <summary>Reports the size of the game and prepares one task.</summary>
    public abstract void PrepareWork();

    /// <summary>Shows the next question.</summary>
    public abstract void StartWork();

    /// <summary>Stops whatever the screen runs by itself.</summary>
    public void StopWork() => StopRoutines();

    protected void Assign(string text, SKColor? colour = null)
    {
        Screen.txt_Assignment.Text = text;
        Screen.txt_Assignment.Colour = colour ?? Theme.SecondText;
    }
}
