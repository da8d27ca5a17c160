/*
 * Lists the play modes with their texts, art and colours, and finds a mode's entry by its place in
 * that list.
 */
namespace Orbelle;

/// <summary>How a play mode is presented.</summary>
public sealed record PlayMode(GAME_MODE Mode, string Title, string Rule, string Art, SKColor Colour)
{
    public static IReadOnlyList<PlayMode> All { get; } =
    [
        new(GAME_MODE.Q10, "10Q", "Ten questions, five stars to win", "mode-questions", Theme.Orange),
        new(GAME_MODE.TimeMode, "Time", "Answer all you can before time is up", "mode-time", Theme.Purple),
        new(GAME_MODE.PushMode, "Push", "Right answers push the clock back", "mode-push", Theme.Green),
        new(GAME_MODE.WrongMode, "Five lives", "Play on until five answers are wrong", "mode-wrong", Theme.Blue),
    ];

    public Picture? Picture => Pictures.Find($"art/{Art}");

    /// <summary>
    /// The mode's number serves as the index, so All must keep the order of GAME_MODE. A number
    /// outside the list throws.
    /// </summary>
    public static PlayMode Of(GAME_MODE mode) => All[(int)mode];
}
