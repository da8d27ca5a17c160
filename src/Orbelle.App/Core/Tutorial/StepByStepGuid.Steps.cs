/*
 * Ties the tutorial's controls to its texts through one set of step numbers. A number serves
 * twice: Gate compares it with stepNo, and Say uses it as an index into guidDescription, so the
 * constants and the list have to keep the same order. A press that matches the current step runs
 * nextStep, which raises stepNo by one and shows the text at the new index. When stepNo reaches
 * StepCount, ToturialDone shows the closing text and the gate answers NOT_PROCESS from then on.
 */
namespace Orbelle;

// The gate's answers, the step of each control that asks it, and what the guide says at each step.
public sealed partial class StepByStepGuid
{
    /// <summary>The tutorial is not running: carry on.</summary>
    public const int NOT_PROCESS = -1;

    /// <summary>This control was the current step, and the tutorial has moved on: carry on.</summary>
    public const int IN_PROCESS_ALLOWD = 1;

    /// <summary>The tutorial waits for another control: ignore the press.</summary>
    public const int IN_PROCESS_NOT_ALLOWD = 2;

    public const int STEP_NAV_PLAY_WIND_SELECT = 0;
    /// <summary>
    /// Shares step 1 with the mode selection: whichever of the two asks the gate first moves the
    /// tutorial on to step 2, and the other is refused from then on while it runs.
    /// </summary>
    public const int STEP_SINGLE_PLAY_BTN = 1;
    public const int STEP_GAME_SINGLE_MODE_SELECT = 1;
    public const int STEP_GAME_SINGLE_TYPE_SELECT = 2;
    public const int STEP_GAME_SINGLE_LEVEL_SELECT = 3;
    public const int STEP_GAME_SINGLE_RESULT_EXIT = 4;
    public const int STEP_NAV_FRIEND_WIND_SELECT = 5;
    public const int STEP_SEARCH_BTN = 6;
    public const int STEP_SEARCH_INUT = 7;
    public const int STEP_START_SEARCH_BTN = 8;
    public const int STEP_ADD_FRIEBND_BTN = 9;
    public const int STEP_REQUEST_FRIEBND_BTN = 10;
    public const int STEP_ACCEPT_FRIEBND_BTN = 11;
    public const int STEP_FRIEBNDS_TAB_BTN = 12;
    public const int STEP_PLAY_WITH_FRIEBNDS_TAB = 13;
    public const int STEP_GAME_MULT_TYPE_SELECT = 14;
    public const int STEP_GAME_MULTI_LEVEL_SELECT = 15;
    public const int STEP_GAME_MULTI_LEVEL_SELECT_2 = 16;
    public const int STEP_GAME_MULTI_PLAY_REQUEST = 16;
    /// <summary>
    /// The last step: a press here raises stepNo from 17 to 18, which equals StepCount, so nextStep
    /// ends the tutorial. The text at index 17 asks for the arrow back to the main menu.
    /// </summary>
    public const int STEP_GAME_FRIEND_PLAY_ACCEPT = 17;

    // These lie beyond the last step, so their controls are refused for as long as the tutorial runs.
    public const int STEP_ACCEPPT_FRIEND_PLAY_REQUEST = 18;
    public const int STEP_GAME_MULT_FRIEND_REQUEST_TYPE_SELECT = 19;
    public const int STEP_GAME_MULT_FRIEND_REQUEST_LEVEL_SELECT = 18;
    public const int STEP_DASHBOARD_TAB_BTN = 21;
    public const int STEP_LEASERBOARD_TAB_BTN = 22;

    /// <summary>
    /// Steps run from 0 to 17, so guidDescription needs 19 entries: ToturialDone reads the closing
    /// text at index 18. Raising this count without inserting a text would show the closing text as
    /// a step, and would bring the controls numbered 18 into reach.
    /// </summary>
    public const int StepCount = 18;

    /// <summary>The text of each step, and after them the closing text.</summary>
    public static readonly IReadOnlyList<string> guidDescription =
    [
        "Solo play lets you win stars and points.\n\n" + Ask("Tap the Solo button to start a solo game"),
        "4 game modes are available. Each mode lets you play a game differently.\n\n"
            + Ask("Tap the 10Q button to play ten questions"),
        "13 games are available. You need stars and points to unlock each game.\n\n"
            + Ask("Tap the Calculation button to play a calculation game"),
        "20 levels are available in each mode. Higher levels mean more points, but harder questions and less time.\n\n"
            + Ask("Tap the stars to play a game"),
        "The faster you answer, the more points you win. You can always repeat a level to win more points.\n\n"
            + Ask("Tap the arrow to go back to the main menu"),
        "You need to add friends to play with friends. Let's add some friends.\n\n"
            + Ask("Tap Friends to manage your friends"),
        "\n\n" + Ask("Tap Search to find a friend"),
        "Friends can be found by their name or by their code. "
            + "Your code is shown in green beside your name on your profile.\n\n"
            + Ask("Type any name or code"),
        Ask("Tap Search to find a friend"),
        "First you send a friend request. Once the player accepts it, they appear in your friends list.\n\n"
            + Ask("Tap Add to send a friend request"),
        "You got a friend request from a player.\n\n" + Ask("Tap Requests to see your friend requests"),
        "A player sent you a friend request.\n" + Ask("Tap the two arrows to accept the friend request"),
        Ask("Tap Friends to see your friends"),
        "When a friend is online, a Play button appears, and you can send them a play request.\n"
            + "When you play with a friend, you win points and gems.\n\n" + Ask("Tap Play to send a play request"),
        "\n\n" + Ask("Tap the 10Q button to play ten questions"),
        "\n\n" + Ask("Tap the Calculation button to play a calculation game"),
        "\n\n" + Ask("Tap the gems to play a game"),
        Ask("Press the arrow to go back to the main menu"),
        "<size=60><color=#00ff00>You are ready to play.\n\nHAVE FUN</color></size>",
    ];

    /// <summary>
    /// Sets the instruction apart by size and colour. The tags only work in a label that reads
    /// markup, as the one in TutorialView does.
    /// </summary>
    private static string Ask(string action) => $"<size=50><color=yellow>{action}</color></size>";
}
