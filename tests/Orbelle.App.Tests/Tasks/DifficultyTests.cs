/*
 * Pins down how the games get harder with level and age: the curve between two points, how much is
 * shown, and which operators and tables come up. Questions draws 300 tasks for one setup, and Seen
 * reduces them to their distinct values in order, so an expected string lists all that came up and
 * fails on a value too many or too few. ByLevel writes out one value for each of the levels 1 to
 * 20.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class DifficultyTests
{
    /// <summary>
    /// The rows fit a rise by a constant factor, rounded to the nearest whole number. From 10 to
    /// 50, level 10 lies 9 of 19 steps along: 10 × 5^(9/19) is about 21.4, so 21.
    /// </summary>
    [Theory]
    [InlineData(5, 12, "5 5 5 6 6 6 7 7 7 8 8 8 9 9 10 10 10 11 11 12")]
    [InlineData(5, 20, "5 5 6 6 7 7 8 8 9 10 10 11 12 13 14 15 16 17 19 20")]
    [InlineData(10, 40, "10 11 12 12 13 14 15 17 18 19 21 22 24 26 28 30 32 35 37 40")]
    [InlineData(10, 50, "10 11 12 13 14 15 17 18 20 21 23 25 28 30 33 36 39 42 46 50")]
    [InlineData(20, 100, "20 22 24 26 28 31 33 36 39 43 47 51 55 60 65 71 78 84 92 100")]
    [InlineData(50, 100, "50 52 54 56 58 60 62 65 67 69 72 75 77 80 83 86 90 93 96 100")]
    public void The_difficulty_curve_rises_through_its_two_points(int first, int last, string values) =>
        Assert.Equal(values, ByLevel(level => SecondaryFunctions.returnNumberByEquation(1, first, 20, last, level)));

    [Fact]
    public void The_memory_games_show_more_numbers_as_the_levels_go_on()
    {
        Assert.Equal(
            "2 2 2 2 2 3 3 3 3 3 3 3 4 4 4 4 4 5 5 5",
            ByLevel(level => new FlashingNumbersLevels(new(level, 14)).totalNumbers));
        Assert.Equal(
            "1 2 2 2 2 2 2 2 3 3 3 3 4 4 4 4 5 5 5 5",
            ByLevel(level => new ShiningNumbersLevels(new(level, 14)).maxNumberSelectedCells));
        Assert.Equal(
            "2 2 2 2 2 2 3 3 3 3 4 4 4 5 5 5 5 5 5 5",
            ByLevel(level => new ColorfulNumbersLevels(new(level, 14)).totalOperandsOnScreen));
        // The last argument is the number of decimals compared, not a tolerance. The numbers stay
        // up for a shorter time at the higher level and age.
        Assert.Equal(2.41, new FlashingNumbersLevels(new(1, 4)).displayTimeSec, 2);
        Assert.Equal(1.93, new FlashingNumbersLevels(new(20, 14)).displayTimeSec, 2);
    }

    /// <summary>
    /// The rows give age before level, while LevelSetup takes the level first; swapping them would
    /// still compile.
    /// </summary>
    [Theory]
    [InlineData("Calculation", 4, 20, "1")]
    [InlineData("Calculation", 5, 20, "1 2")]
    [InlineData("Calculation", 6, 1, "1 2 3 4")]
    [InlineData("Choose a symbol", 5, 1, "1 2")]
    [InlineData("Equation", 6, 1, "1 2 3 4")]
    [InlineData("Moving numbers", 9, 5, "3 4")]
    [InlineData("Moving numbers", 9, 10, "1")]
    public void Operators_come_in_with_age_and_level(string game, int age, int level, string codes) =>
        Assert.Equal(codes, Seen(Questions(game, new(level, age)).Select(task => task.currentOperatorCode)));

    [Theory]
    [InlineData(6, 4, "2")]
    [InlineData(6, 9, "2 5")]
    [InlineData(6, 10, "2 5 10")]
    [InlineData(7, 5, "2")]
    [InlineData(7, 12, "2 3 5 10")]
    [InlineData(7, 18, "2 3 4 5 8 10")]
    public void Young_players_multiply_within_the_tables_they_know(int age, int level, string tables)
    {
        // Operator code 3 is multiplication, and the table is read from the first operand only, so
        // the second may be larger.
        var products = Questions("Calculation", new(level, age)).Where(task => task.currentOperatorCode == 3);
        Assert.Equal(tables, Seen(products.Select(task => task.firstOperand)));
    }

    [Fact]
    public void A_table_game_keeps_to_the_chosen_tables()
    {
        var questions = Questions("Division", new(1, 9, Tables: new(12, 12, [3, 7])));
        // The chosen tables appear as the divisor, and the quotient is what ranges from 1 to 11.
        Assert.Equal("3 7", Seen(questions.Select(task => task.secondOperand)));
        Assert.Equal("1 2 3 4 5 6 7 8 9 10 11", Seen(questions.Select(task => task.correctResult)));
    }

    [Fact]
    public void The_tutorial_is_five_small_sums_at_any_age()
    {
        // Age 14 would otherwise bring harder tasks, so results of at most 8 show that the
        // tutorial flag outweighs the age.
        var setup = new LevelSetup(1, 14, InTutorial: true);
        var questions = Questions("Calculation", setup);
        Assert.Equal(5, new CalculationLevels(setup).totalLevelsInGame);
        Assert.Equal("0 1 2 3 4 5 6 7 8", Seen(questions.Select(task => task.correctResult)));
    }

    /// <summary>
    /// Whole tasks are compared as JSON, so this needs the two calls to draw alike as well as the
    /// two ages to share their limits.
    /// </summary>
    [Fact]
    public void Fifteen_plays_as_fourteen() => Assert.All(GameTasks.All, game => Assert.Equal(
        RecordJson.Write(Questions(game.Name, new(17, 14))), RecordJson.Write(Questions(game.Name, new(17, 15)))));

    /// <summary>
    /// Each call has a BareApplication of its own, and the list is filled before that is disposed.
    /// The name must be one that GameTasks knows.
    /// </summary>
    private static List<TaskCreator> Questions(string game, LevelSetup setup)
    {
        using var application = new BareApplication();
        return [.. Enumerable.Repeat(setup, 300).Select(GameTasks.Find(game)!.CreateTask)];
    }

    private static string Seen(IEnumerable<int> values) => string.Join(' ', values.Distinct().Order());

    private static string ByLevel(Func<int, int> value) => string.Join(' ', Enumerable.Range(1, 20).Select(value));
}
