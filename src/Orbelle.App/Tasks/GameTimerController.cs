namespace Orbelle;

/// <summary>The pace of the time bar.</summary>
public static class GameTimerController
{
    /// <summary>Every level runs at the same pace: it is the questions that get harder.</summary>
    public static float getSteps(int levelNumber) => 0.01f;

    /// <summary>The pace for a game that is asked for by name, whichever it is.</summary>
    public static float getSteps(string gameMode, int levelNumber)
    {
        if (GameTasks.Find(gameMode) is null)
        {
            NLog.Error(GameManager.UnknownGame);
        }

        return 0.025f;
    }
}
