namespace Orbelle.Testing;

/// <summary>Ways to reach the service layer and the progress store without a screen.</summary>
public static class BackendSteps
{
    /// <summary>Runs an operation of the service layer and gives the one answer that it called back with.</summary>
    public static T Ask<T>(this Player player, Action<BackendController, Action<T>> operation) =>
        player.Answers(operation) is [var answer] ? answer : throw new JourneyException("There was not one answer.");

    /// <summary>Everything that an operation has called back with by the time that the world has settled.</summary>
    public static List<T> Answers<T>(this Player player, Action<BackendController, Action<T>> operation)
    {
        List<T> answers = [];
        player.Do(() => operation(AppManager.BACKEND_CONTROLLER, answers.Add));
        return answers;
    }

    /// <summary>Records a finished game of ten questions that took half a minute, in the running play mode.</summary>
    public static Player RecordGame(
        this Player player, string game, int level, int stars, int correct = 10, int points = 100, double best = 2) =>
        player.Do(() =>
            new PlayerDataManager().SetPointsPerLevel(game, level, stars, best, 30.5, correct, points, 10, 0));
}
