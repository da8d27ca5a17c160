namespace Orbelle.Testing;

/// <summary>The levels that can be played.</summary>
public static class EveryLevel
{
    /// <summary>Every level of the game at every age from 4 to 15.</summary>
    public static IEnumerable<LevelSetup> Of(GameTasks game) =>
        from age in Enumerable.Range(4, 12)
        from level in Enumerable.Range(1, game.Level(new(1, age)).totalStagesInGame)
        select new LevelSetup(level, age);
}
