/*
 * Ties each game's name to the two factories that build its level and its question. The list is
 * built once, its order is the unlocking order, and Find compares names exactly. The spelling of a
 * name is therefore part of the key, and GameTimerController also matches some names as text, so a
 * rename must reach both places. CreateTask builds a new level on every call. For "Choose 2
 * symbols", whose level draws its pairs when built, a level made through Level can hold other
 * pairs than the question does.
 */
namespace Orbelle;

/// <summary>A game's name, bound to its level table and its task creator.</summary>
public sealed record GameTasks(string Name, Func<LevelSetup, GameLevel> Level, Func<LevelSetup, TaskCreator> CreateTask)
{
    /// <summary>The 17 games, in the order in which they unlock.</summary>
    public static IReadOnlyList<GameTasks> All { get; } =
    [
        Game("Counting pictures", s => new CountingPicturesLevels(s), l => new CountingPicturesTaskCreator(l)),
        Game("Calculation", s => new CalculationLevels(s), l => new CalculationTaskCreator(l)),
        Game("Choose a symbol", s => new ChooseASymbolLevels(s), l => new ChooseASymbolTaskCreator(l)),
        Game("Choose a number", s => new ChooseANumberLevels(s), l => new ChooseANumberTaskCreator(l)),
        Game("Flashing numbers", s => new FlashingNumbersLevels(s), l => new FlashingNumbersTaskCreator(l)),
        Game("Colorful numbers", s => new ColorfulNumbersLevels(s), l => new ColorfulNumbersTaskCreator(l)),
        Game("Min and Max", s => new MinAndMaxLevels(s), l => new MinAndMaxTaskCreator(l)),
        Game("Equation", s => new EquationLevels(s), l => new EquationTaskCreator(l)),
        Game("Choose 2 symbols", s => new Choose2SymbolsLevels(s), l => new Choose2SymbolsTaskCreator(l)),
        Game("Moving numbers", s => new MovingNumbersLevels(s), l => new MovingNumbersTaskCreator(l)),
        Game("Shining numbers", s => new ShiningNumbersLevels(s), l => new ShiningNumbersTaskCreator(l)),
        Game("Group counting", s => new GroupCountingLevels(s), l => new GroupCountingTaskCreator(l)),
        Game("Three numbers", s => new ThreeNumbersLevels(s), l => new ThreeNumbersTaskCreator(l)),
        Game("Multiplication", s => new MultiplicationLevels(s), l => new MultiplicationTaskCreator(l)),
        Game("Addition", s => new AdditionLevels(s), l => new AdditionTaskCreator(l)),
        Game("Substraction", s => new SubstractionLevels(s), l => new SubstrationTaskCreator(l)),
        Game("Division", s => new DivisionLevels(s), l => new DivisionTaskCreator(l)),
    ];

    /// <summary>The game of that display name, or null.</summary>
    public static GameTasks? Find(string name) => All.FirstOrDefault(game => game.Name == name);

    /// <summary>
    /// T ties the two factories together, so the compiler rejects a creator paired with another
    /// game's level. The record then stores the level factory as one that returns GameLevel, which
    /// works because T is a class.
    /// </summary>
    private static GameTasks Game<T>(string name, Func<LevelSetup, T> level, Func<T, TaskCreator> creator)
        where T : GameLevel => new(name, level, setup => creator(level(setup)));
}
