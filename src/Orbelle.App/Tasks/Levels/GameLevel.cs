namespace Orbelle;

/// <summary>The parameters of one level of one game, for one age. Each game's class is its table.</summary>
public abstract class GameLevel(LevelSetup setup)
{
    public int levelNumber => setup.Number;

    /// <summary>The age that the tables are read at. They end at 14, so 15 plays as 14.</summary>
    public int Age => setup.Age == 15 ? 14 : setup.Age;

    public bool InTutorial => setup.InTutorial;

    /// <summary>The questions in one game.</summary>
    public virtual int totalLevelsInGame => 10;

    /// <summary>The levels that the game has.</summary>
    public virtual int totalStagesInGame => 20;

    public float stepTimer => AppManager.GAME_TIME_CONTROLLER.getSteps(levelNumber);

    /// <summary>
    /// The largest operand when it grows by <paramref name="step"/> a level. Where that would be 4 or less, it is the
    /// level plus 4 instead.
    /// </summary>
    protected int LargestOperand(int step) => step * levelNumber > 4 ? step * levelNumber : levelNumber + 4;

    /// <summary>A value that grows (or shrinks) by a fixed proportion with each level.</summary>
    protected float Growing(float start, float rate) => start * MathF.Exp(rate * levelNumber);
}
