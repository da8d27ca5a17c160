namespace Orbelle;

/// <summary>What a right answer is worth.</summary>
public static class AnswerPoints
{
    private const int Levels = 20, Questions = 10, GrowthOverLevels = 5;

    /// <summary>
    /// The level's full points within the first second, falling evenly to none once a fifth of the time bar has gone.
    /// </summary>
    public static int ForSpeed(int gameMaximum, int level, float barStep, double seconds)
    {
        var atLevel1 = MathF.Round((float)gameMaximum / Levels / Questions);
        var full = SecondaryFunctions.returnNumberByEquation(1, atLevel1, Levels, GrowthOverLevels * atLevel1, level);
        if (seconds <= 1)
        {
            return full;
        }

        // A bar so fast that a fifth of it goes within the first second leaves nothing for a slower answer.
        var secondsPerPoint = ((1000 / barStep / 1000 / 5) - 1) / full;
        return secondsPerPoint <= 0 ? 0 : (int)MathF.Round((float)(full - ((seconds - 1) / secondsPerPoint)));
    }

    /// <summary>
    /// At least one point. Against the clock, wrong answers so far lower it; too late for a life, it is none.
    /// </summary>
    public static int InMode(GAME_MODE mode, int earned, int rightBefore, int question, bool barIsEmpty) => mode switch
    {
        GAME_MODE.TimeMode => Math.Max(1, (int)((rightBefore + 1.0) / question * earned)),
        GAME_MODE.WrongMode when barIsEmpty => 0,
        _ => Math.Max(1, earned),
    };
}
