/*
 * Checks the points for a right answer in two stages: AnswerPoints.ForSpeed turns level, step and
 * seconds into an amount, and AnswerPoints.InMode adapts that amount to the game mode.
 */
namespace Orbelle.Tests;

public sealed class AnswerPointsTests
{
    private const int CalculationMaximum = 3196;

    /// <summary>
    /// The rows at 20 and 90 seconds both give 1, so slowness never costs the last point there. A
    /// step of 0.25 is down to 1 after 2 seconds, while 0.01 still gives 14 after 3.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.01f, 1, 16)]
    [InlineData(1, 0.01f, 3.5, 14)]
    [InlineData(1, 0.01f, 20, 1)]
    [InlineData(1, 0.01f, 90, 1)]
    [InlineData(10, 0.01f, 0.5, 34)]
    [InlineData(19, 0.01f, 0.5, 74)]
    [InlineData(20, 0.01f, 0.5, 80)]
    [InlineData(1, 0.25f, 2, 1)]
    public void Points_rise_with_the_level_and_fall_with_time(int level, float step, double seconds, int points)
    {
        var earned = AnswerPoints.ForSpeed(CalculationMaximum, level, step, seconds);

        Assert.Equal(points, AnswerPoints.InMode(GAME_MODE.Q10, earned, 0, 5, barIsEmpty: false));
    }

    [Theory]
    [InlineData(GAME_MODE.TimeMode, false, 10)]
    [InlineData(GAME_MODE.WrongMode, false, 14)]
    [InlineData(GAME_MODE.WrongMode, true, 0)]
    public void A_mode_may_lower_them(GAME_MODE mode, bool barIsEmpty, int points) =>
        Assert.Equal(points, AnswerPoints.InMode(mode, earned: 14, rightBefore: 2, question: 4, barIsEmpty));
}
