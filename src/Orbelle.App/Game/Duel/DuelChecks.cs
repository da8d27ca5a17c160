using System.Diagnostics.CodeAnalysis;
using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Checks what another player's device says of a duel, before any screen has to show it.</summary>
public static class DuelChecks
{
    /// <summary>The most numbers that each display area has room for.</summary>
    private const int MostColoured = 23, MostGrouped = 35;

    /// <summary>Far beyond any real result, and still short enough for the result screen.</summary>
    private const int MostPoints = 999_999, LongestSeconds = 99_999;

    /// <summary>Whether a request names a game that is played as a duel, and a level that it has.</summary>
    public static bool IsOffered(GAME? request) => request is not null
        && GameTasks.Find(request.type) is { } game
        && TableGame.Find(game.Name) is null
        && request.level >= 1
        && request.level <= game.Level(new(1, AppManager.USER_PROFILE.user.Age)).totalStagesInGame;

    /// <summary>
    /// The questions of a stored set; null unless it is a whole set of that game, each of whose right answers is what
    /// its numbers come to.
    /// </summary>
    public static TaskCreator[]? ReadQuestions(Snapshot set, string gameName, LevelSetup setup)
    {
        if (GameTasks.Find(gameName) is not { } game || set.Record<TaskCreatorWrapper>() is not { } stored)
        {
            return null;
        }

        var (questions, sample, level) = (stored.questions, game.CreateTask(setup), game.Level(setup));
        return questions.Length == level.totalLevelsInGame
            && questions.All(task => IsLike(sample, task) && TrueAnswers.Hold(gameName, task!, level))
            ? questions
            : null;
    }

    /// <summary>Whether a duel of so many questions can end in that result.</summary>
    public static bool IsPossible([NotNullWhen(true)] OnLineGame? result, int questions) =>
        result is
        {
            stars: >= 0 and <= StarRow.Most,
            points: >= 0 and <= MostPoints,
            totalTime: >= 0 and <= LongestSeconds,
            avgTimePerQ: >= 0 and <= LongestSeconds,
            correctAns: >= 0,
            wrongAns: >= 0,
        }
        && result.correctAns <= questions - result.wrongAns;

    private static bool IsLike(TaskCreator sample, TaskCreator? task) => task is not null
        && Options(task).SequenceEqual(Options(sample))
        && (sample.operatorsCodes == 0 || task.operatorsCodes is >= 11 and <= 44)
        && task.numberOfObjectsOnLeft is >= 0 and <= CountingPicturesLevels.CellsOnSide
        && task.numberOfObjectsOnRight is >= 0 and <= CountingPicturesLevels.CellsOnSide
        && task.numberOfPrimaryOperands >= 0
        && task.numberOfPrimaryOperands <= MostGrouped - task.secondaryOperands.Length
        && task.operands.Length <= MostGrouped
        && task.redNumbers.Length + task.yellowNumbers.Length + task.greenNumbers.Length + task.blueNumbers.Length
            <= MostColoured;

    /// <summary>The lengths that are the same in every question of a game.</summary>
    private static int[] Options(TaskCreator task) =>
    [
        task.incorrectAnswers.Length, task.Answers.Length, task.numbers.Length,
        task.leftBtValue.Length, task.rightBtValue.Length, task.topBtValue.Length, task.downBtValue.Length,
    ];
}
