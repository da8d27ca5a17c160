/*
 * Works out the answer to each question anew from what the player is shown and compares it with
 * the task's correctResult. The test goes through the levels of one game and some unusual setups,
 * makes 40 tasks for each and hands them to Check, which chooses the game's way of reckoning and
 * then its rule for the wrong answers. Symbol, Solve and Holds come from Worksheet and treat a
 * question as written text.
 */
using Orbelle.Testing;
using static Orbelle.Tests.Worksheet;

namespace Orbelle.Tests;

public sealed class EveryQuestionTests
{
    /// <summary>
    /// The names come from GameTasks, so a new game is tested without being listed here. In Check
    /// it falls to the default arms, which expect two operands and one operator.
    /// </summary>
    public static TheoryData<string> Games => [.. GameTasks.All.Select(game => game.Name)];

    [Theory]
    [MemberData(nameof(Games))]
    public void At_every_age_and_level_the_answer_is_the_one_worked_out_from_what_is_shown(string name)
    {
        using var application = new BareApplication();
        var game = GameTasks.Find(name)!;
        // Ages 0 and 99, the tutorial and chosen tables are added by hand to the regular levels.
        LevelSetup[] unusual =
        [
            new(1, 0), new(17, 99), new(1, 9, InTutorial: true),
            new(3, 9, Tables: new(10, 1000)), new(3, 9, Tables: new(12, 12, [2, 7, 12])),
        ];
        foreach (var setup in EveryLevel.Of(game).Concat(unusual))
        {
            // The questions are checked as a duel's host gets them.
            TASK_CREATER set = new() { questions = [.. Enumerable.Repeat(setup, 40).Select(game.CreateTask)] };
            var questions = RecordJson.Read<TaskCreatorWrapper>(TASK_CREATER.toJson(set)).questions;
            // Tasks lost on the way through JSON would otherwise go unnoticed, as the loop would
            // simply check fewer.
            Assert.Equal(40, questions.Length);
            foreach (var task in questions)
            {
                // The exception is caught so that the message can name the setup and print the
                // task; the fault alone would not tell which of the many questions it was.
                if (Record.Exception(() => Check(name, game.Level(setup), task)) is { } fault)
                {
                    Assert.Fail($"{setup}: {fault.Message}\n{RecordJson.Write(task)}");
                }
            }
        }
    }

    private static void Check(string game, GameLevel level, TaskCreator task)
    {
        string Sum(int first, int second) => $"{first} {Symbol(task.currentOperatorCode)} {second}";

        // Shining numbers drops what lies above 9, so selected numbers 4 and 12 would add up to 4
        // and not 16, and the test would fail. Group counting adds only the secondary operands
        // that the level puts on screen: 5 shown three times with 2 and 4 beside it makes 21.
        Assert.Equal(task.correctResult, game switch
        {
            "Counting pictures" => Solve(Sum(Side(task.numberOfObjectsOnLeft), Side(task.numberOfObjectsOnRight))),
            "Flashing numbers" => Different(task.operands, fewest: 2).Sum(),
            "Shining numbers" => Different(task.selectedNumbers, fewest: 1).Intersect(Enumerable.Range(1, 9)).Sum(),
            "Colorful numbers" => NumbersOfTheAskedColour(task).Sum(),
            "Group counting" => Enumerable.Repeat(task.primaryOperand, task.numberOfPrimaryOperands)
                .Concat(task.secondaryOperands[..((GroupCountingLevels)level).numberDifferentOperandsOnScreen]).Sum(),
            "Min and Max" => Solve(Sum(task.numbers.Max(), task.numbers.Min())),
            "Three numbers" => Solve(
                Chain(task, [Symbol(task.currentFirstOperatorCode), Symbol(task.currentSecondOperatorCode)])),
            "Choose 2 symbols" => Solve(Chain(task, TheOneTruePair(task))),
            "Equation" => Solve(Sum(task.Answers[0], task.Answers[1])),
            _ => Solve(Sum(task.firstOperand, task.secondOperand)),
        });

        switch (game)
        {
            // Its wrong answers are the other buttons, which TheOneTruePair has already tried
            // above.
            case "Choose 2 symbols":
                break;
            case "Choose a symbol":
                Assert.Equal([1, 2, 3, 4], task.incorrectAnswers);
                break;
            case "Equation":
                // Answers begins with the two operands of the equation; the numbers from index 2
                // on are the others on offer.
                Different([task.Answers[0], .. task.Answers[2..]], fewest: 3);
                break;
            case "Choose a number":
                var hidesFirst = task.operandIndexForHide == 1;
                Different([hidesFirst ? task.firstOperand : task.secondOperand, .. task.incorrectAnswers], fewest: 4);
                // A wrong number must not solve the question by chance, as any number would in 0 ×
                // ? = 0.
                Assert.DoesNotContain(task.incorrectAnswers, wrong => Holds(
                    hidesFirst ? Sum(wrong, task.secondOperand) : Sum(task.firstOperand, wrong), task.correctResult));
                break;
            default:
                // One right answer and at least three wrong ones, none of them repeated.
                Different([task.correctResult, .. task.incorrectAnswers], fewest: 4);
                break;
        }
    }

    private static string Chain(TaskCreator task, string[] pair) =>
        $"{task.firstOperand} {pair[0]} {task.secondOperand} {pair[1]} {task.thirdOperand}";

    private static int Side(int pictures)
    {
        Assert.InRange(pictures, 1, 12);
        return pictures;
    }

    /// <summary>
    /// Returns its input so that the check can stand inside a sum. The length is tested first,
    /// because Min throws on an empty array.
    /// </summary>
    private static int[] Different(int[] numbers, int fewest)
    {
        Assert.Distinct(numbers);
        Assert.True(numbers.Length >= fewest && numbers.Min() >= 0);
        return numbers;
    }

    private static int[] NumbersOfTheAskedColour(TaskCreator task)
    {
        Dictionary<string, int[]> shown = new()
        {
            ["red"] = task.redNumbers,
            ["yellow"] = task.yellowNumbers,
            ["green"] = task.greenNumbers,
            ["blue"] = task.blueNumbers,
        };
        Assert.InRange(shown.Values.Sum(numbers => numbers.Length), 4, 23);
        Assert.InRange(shown[task.selectedColorForCountingName].Length, 2, 5);
        // A colour name outside the four would throw at the lookup and so fail the test as well.
        return shown[task.selectedColorForCountingName];
    }

    private static string[] TheOneTruePair(TaskCreator task)
    {
        string[][] buttons = [task.leftBtValue, task.topBtValue, task.rightBtValue, task.downBtValue];
        Assert.Distinct(buttons.Select(pair => pair[0] + pair[1]));
        // Single demands that exactly one of the four buttons makes the chain true; a second pair
        // that happened to fit would leave the player with two right answers.
        var pair = Assert.Single(buttons, pair => Holds(Chain(task, pair), task.correctResult));
        // The two codes are packed as the digits of one number: 13 stands for code 1 followed by
        // code 3.
        Assert.Equal([Symbol(task.operatorsCodes / 10), Symbol(task.operatorsCodes % 10)], pair);
        Assert.Equal([task.firstOperatorString, task.secondOperatorString], pair);
        return pair;
    }
}
