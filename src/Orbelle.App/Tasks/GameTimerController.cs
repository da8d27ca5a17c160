namespace Orbelle;

/// <summary>The pace of the time bar.</summary>
public static class GameTimerController
{
    /// <summary>Every level runs at the same pace: it is the questions that get harder.</summary>
    public static float getSteps(int levelNumber) => 0.01f;
}
