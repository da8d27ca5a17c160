/*
 * Computes star thresholds and point ceilings from a game's position or a level's number.
 * PlayerDataManager copies the thresholds into its records, so a changed curve reaches them only
 * when they are rebuilt.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>What games and levels cost and pay. A game's position is its place in the list of games, from 0.</summary>
internal static class ProgressCurves
{
    public const int Levels = 20;

    private const int levelsStartPoimts = 3000;
    private const int noOfMaxLevel = 20;
    private const int levelsEndsPoints = 10000;

    /// <summary>
    /// The factor (position - 2) cancels the second term at position 2.
    /// </summary>
    public static int StarsToOpenGame(int position) => position == 0
        ? 0
        : returnNumberByEquation(1, 12, 13, 100, position)
            + (returnNumberByEquation(1, 60, 13, 90, position) * (position - 2));

    /// <summary>
    /// Position 2 gives 12 + 200 - 200 = 12; position 1 comes out negative.
    /// </summary>
    public static int StarsToOpenMode(int position) =>
        position == 0 ? 0 : (int)MathF.Floor(8.2320385f * MathF.Exp(0.19455147f * position)) + (100 * position) - 200;

    /// <summary>
    /// Level 20 needs 400 in the endless modes, otherwise 95.
    /// </summary>
    public static int StarsToOpenLevel(GAME_MODE mode, int level) => mode is GAME_MODE.PushMode or GAME_MODE.WrongMode
        ? level * level
        : (int)MathF.Round((1.7083334f * level) + (0.15972222f * level * level) - 3.0555556f);

    /// <summary>
    /// The curve counts from 1, hence position + 1.
    /// </summary>
    public static int MostPointsOfGame(int position) =>
        returnNumberByEquation(1, levelsStartPoimts, noOfMaxLevel, levelsEndsPoints, position + 1);

    public static int MostPointsOfMode(int position) => returnNumberByEquation(1, 3000, 8, 9138, position + 1);
}
