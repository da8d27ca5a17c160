/*
 * Holds the fixed English texts of the games and looks them up by name. The table is built once
 * for each StringsForTasks instance, with the four arithmetic games going through Table because
 * their texts differ in just a few words. Find takes the stored name and Shown turns it into the
 * one for the screen, so a name that has passed through Shown must not be given to Find:
 * "Substraction" is found, "Subtraction" gives null.
 */
namespace Orbelle;

/// <summary>What the player reads about one game. Its name is also the key that the game is chosen by.</summary>
public sealed record GameTexts(string Name, string Assignment, string Description, string Help);

/// <summary>The texts of the games.</summary>
public sealed class StringsForTasks
{
    /// <summary>
    /// Shared by the Calculation entry and the four that Table builds, so a change here alters the
    /// assignment of five games. Moving numbers and some others have a similar sentence of their
    /// own, which does not follow.
    /// </summary>
    public const string Calculate_Assignment = "Solve the problem";
    public const string Challange_Assignment = "Select the correct answer";
    /// <summary>
    /// The four colour texts differ in the colour word alone. They are separate from the table
    /// because the Colorful numbers entry has an empty Assignment: a caller that gets it from Find
    /// has no instruction to show until it picks the text for the question's colour.
    /// </summary>
    public const string ColorfulNumbers_Assignment_Blue = "Add all blue numbers";
    public const string ColorfulNumbers_Assignment_Red = "Add all red numbers";
    public const string ColorfulNumbers_Assignment_Green = "Add all green numbers";
    public const string ColorfulNumbers_Assignment_Yellow = "Add all yellow numbers";

    /// <summary>
    /// Find compares names exactly, including case and spaces, and returns the first match, so a
    /// second entry with the same name would never be reached and "addition" finds nothing. The
    /// arguments of the longer entries run name, assignment, description, help; all four are
    /// strings, so the compiler does not notice a swap. Keep the examples in the help true to the
    /// rules they explain: with the higher number first, 5 and 30 give 30÷5 = 6.
    /// </summary>
    private readonly GameTexts[] games =
    [
        Table("Multiplication", "Solving a multiplication problem", "multiplying", "6×2 is 12"),
        Table("Addition", "Solving an addition problem", "adding", "6+2 is 8"),
        Table("Division", "Solving a division problem", "dividing", "6÷2 is 3"),
        Table("Substraction", "Solving a subtraction problem", "subtracting", "6-2 is 4"),
        new("Calculation", Calculate_Assignment, "Solving a math problem",
            "The objective is to find the correct answer. Choose it from the four possible answers. "
            + "For example, the correct answer for 6+2 is 8."),
        new("Choose a symbol", "Choose a symbol to complete the problem.", "Choose a symbol to solve the problem.",
            "The goal is to choose a symbol which will complete the problem and solve it. "
            + "For example, to solve the problem 2 ? 3 = 5 you need to choose the '+' symbol."),
        new("Choose a number", "Choose a number to complete the problem.", "Choose a number to get the answer.",
            "Fill in the missing number so that the problem is solved. "
            + "In the problem 3 + ? = 5, the missing number is 2."),
        new("Counting pictures", "Solve the problem.", "Calculations with pictures.",
            "You have to solve a problem where numbers are substituted by different pictures. "
            + "The number of pictures is its value. For example, for 3 apples + 4 apples the correct answer is 7."),
        new("Moving numbers", "Solve the problem.", "Solve a problem in motion.",
            "The goal is to solve the problem to get a correct answer. "
            + "If there is a subtraction or division sign, the higher number is always used first. "
            + "So if you see the numbers 5 and 30 and the division sign, the correct answer is 6."),
        new("Flashing numbers", "Add all shown numbers.", "Add all numbers you saw.",
            "First you will see a set of flashing numbers which you have to add together. "
            + "Then choose the correct answer from the four possibilities."),

        // Each question names its own colour.
        new("Colorful numbers", "", "Add numbers of the same color.",
            "You have to add all numbers of the same color. "
            + "The color is specified in the assignment. Be careful, it changes."),
        new("Shining numbers", "Add all numbers in highlighted boxes.", "Count the numbers in highlighted boxes.",
            "Count only those numbers in the grid that are highlighted."),
        new("Min and Max", "Use the highest and lowest numbers.", "Count with the lowest and the highest number.",
            "First find the highest and then the lowest of the four numbers shown, and then solve the problem. "
            + "If there is a subtraction or division sign, always use the highest number first."),
        new("Group counting", "Add numbers in a group.", "Add all numbers shown in a group.",
            "Add all shown numbers and then choose the correct number out of the four possibilities."),
        new("Three numbers", "Solve the problem.", "A problem with three numbers.",
            "Solve a problem with three numbers."),
        new("Equation", "Fill in the numbers to complete the equation.", "Fill in the numbers to get the answer.",
            "Fill in the first and then the second number to get the correct equation. "
            + "For example, if the problem is ? - ? = 8 and you choose from the numbers 1, 5, 9 and 0, "
            + "choose 9 first and then 1."),
        new("Choose 2 symbols", "Choose 2 symbols to get a correct answer.", "Choose symbols for the equation.",
            "Choose the correct symbols to complete the equation. "
            + "For example, in 4 ? 4 ? 1 = 1 the correct symbols are '-' and '+'."),
    ];

    /// <summary>
    /// A game's name as the player reads it. Names are the keys of stored progress and duels, so one that the first
    /// draft misspelt keeps that spelling everywhere but on the screen.
    /// </summary>
    public static string Shown(string name) => name == "Substraction" ? "Subtraction" : name;

    /// <summary>The texts of the game with that name, or null.</summary>
    public GameTexts? Find(string name) => Array.Find(games, game => game.Name == name);

    /// <summary>
    /// The last two arguments are fragments that must fit the sentences around them: doing is a
    /// verb form that stands before "2 numbers", and example is a solved problem without a full
    /// stop, which the template adds. With "adding" and "6+2 is 8" the help speaks of "the correct
    /// answer of adding 2 numbers" and ends "the correct answer for 6+2 is 8." The method is static
    /// because a field initializer, which calls it, cannot use instance methods.
    /// </summary>
    private static GameTexts Table(string name, string description, string doing, string example) => new(
        name,
        Calculate_Assignment,
        description,
        $"The objective is to find the correct answer of {doing} 2 numbers. "
        + $"Choose it from the four possible answers. For example, the correct answer for {example}.");
}
