namespace Orbelle;

/// <summary>The pace of the time bar.</summary>
public sealed class GameTimerController
{
    /// <summary>Every level runs at the same pace: it is the questions that get harder.</summary>
    public float getSteps(int levelNumber) => 0.01f;

    /// <summary>The pace for a game that is asked for by name. Of the table games it knows only one.</summary>
    public float getSteps(string gameMode, int levelNumber)
    {
        if (GameTasks.Find(gameMode) is null or { Name: "Addition" or "Substraction" or "Division" })
        {
            NLog.Error(GameManager.UnknownGame);
        }

        return 0.025f;
    }
}
