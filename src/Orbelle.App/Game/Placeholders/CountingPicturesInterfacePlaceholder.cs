/*
 * Draws two groups of fruit with an operator between them and asks for the result of the two
 * counts. The level limits how many kinds of fruit are mixed.
 */
namespace Orbelle;

/// <summary>Shows two baskets of fruit to count.</summary>
public sealed class CountingPicturesInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Counting pictures")
{
    /// <summary>No cherries: one picture of a pair could be counted as two.</summary>
    private static readonly string[] fruitsSprites =
        ["apple", "banana", "grapes", "orange", "pear", "strawberry", "watermelon"];

    public override PictureGroups Area => Screen.screen_TwoMatrix3x4AndTextSymbolScreen;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        var mixed = ((CountingPicturesLevels)level).maxDifferentTypesOnScreen;
        // The drawn places count from 1, so place 1 is "apple". They must differ, so the level may
        // not ask for more kinds than there are sprites.
        var kinds = SecondaryFunctions.CreateRandomNumbers(mixed, fruitsSprites.Length, differentValues: true)
            .Select(place => Pictures.Find($"fruit/{fruitsSprites[place - 1]}"));
        var symbol = Symbol(task.currentOperatorCode);
        Area.Show(task.numberOfObjectsOnLeft, symbol, task.numberOfObjectsOnRight, [.. kinds]);
        OfferNumbers(task);
        return $"{task.numberOfObjectsOnLeft} {symbol} {task.numberOfObjectsOnRight}";
    }
}
