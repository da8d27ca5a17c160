/*
 * Builds the question screens of the games, attaches them to the game screen and keeps them in one
 * array, switched off. Callers then look a screen up by its game name, or switch the whole set off
 * together. The constructor reads manager.gameScreen, so the game screen must exist before this
 * class is built.
 */
namespace Orbelle;

/// <summary>Holds the question screen of every game.</summary>
public sealed class InterfacePlaceholderManager
{
    private readonly InterfacePlaceholder[] placeholders;

    public InterfacePlaceholderManager(GameManager manager)
    {
        placeholders =
        [
            new CountingPicturesInterfacePlaceholder(manager),
            new CalculationInterfacePlaceholder(manager),
            new ChooseASymbolInterfacePlaceholder(manager),
            new ChooseANumberInterfacePlaceholder(manager),
            new FlashingNumbersInterfacePlaceholder(manager),
            new ColorfulNumbersInterfacePlaceholder(manager),
            new MinAndMaxInterfacePlaceholder(manager),
            new EquationInterfacePlaceholder(manager),
            new Choose2SymbolsInterfacePlaceholder(manager),
            new MovingNumbersInterfacePlaceholder(manager),
            new ShiningNumbersInterfacePlaceholder(manager),
            new GroupCountingInterfacePlaceholder(manager),
            new ThreeNumbersInterfacePlaceholder(manager),
            new MultiplicationInterfacePlaceholder(manager),
            new AdditionInterfacePlaceholder(manager),
            new SubstractionInterfacePlaceholder(manager),
            new DivisionInterfacePlaceholder(manager),
            new ChallangeInterfacePlaceholder(manager),
        ];
        foreach (var placeholder in placeholders)
        {
            // Attach comes first and its result is switched off at once, so that no question
            // screen is enabled until a game asks for it.
            manager.gameScreen.Attach(placeholder).Enabled = false;
        }
    }

    /// <summary>
    /// Names are compared exactly, case included. The result is null when no screen bears the name.
    /// </summary>
    public InterfacePlaceholder? Find(string gameName) => Array.Find(placeholders, each => each.GameName == gameName);

    /// <summary>Switching a screen off also stops its work.</summary>
    public void DisableAllPlaceholders() => Array.ForEach(placeholders, placeholder => placeholder.Enabled = false);

    public void PlaceholderStopWork(string namePlaceholder)
    {
        // An unknown name is logged and not thrown, so the caller gets no sign that nothing was
        // stopped.
        if (Find(namePlaceholder) is { } placeholder)
        {
            placeholder.StopWork();
        }
        else
        {
            NLog.Error("PlaceholderStopWork: incorrect value namePlaceholder");
        }
    }
}
