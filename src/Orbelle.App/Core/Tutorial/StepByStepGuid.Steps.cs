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
    public const int STEP_GAME_FRIEND_PLAY_ACCEPT = 17;

    // These lie beyond the last step, so their controls are refused for as long as the tutorial runs.
    public const int STEP_ACCEPPT_FRIEND_PLAY_REQUEST = 18;
    public const int STEP_GAME_MULT_FRIEND_REQUEST_TYPE_SELECT = 19;
    public const int STEP_GAME_MULT_FRIEND_REQUEST_LEVEL_SELECT = 18;
    public const int STEP_DASHBOARD_TAB_BTN = 21;
    public const int STEP_LEASERBOARD_TAB_BTN = 22;

    public const int StepCount = 18;

    /// <summary>The text of each step, and after them the closing text.</summary>
    public static readonly IReadOnlyList<string> guidDescription =
    [
        "Single mode allows you to win stars and points.\n\n" + Ask("Tap on the(single) button to start a solo game"),
        "4 Game modes are available. Each mode allows you to play game differently \n\n"
            + Ask("Tap on(10Q) button to play 10 question mode"),
        "13 play mode are available. you need stars and point to unlock each mode.\n\n"
            + Ask("Tap on(calculation) button to play a calculation game"),
        "20 levels are available for each mode. Higer levels means more points but harder questions and less time.\n\n"
            + Ask("Tap on the stars to play a game"),
        "The faster you answer more points you win, you can always repeat level to win more points.\n\n"
            + Ask("Tap on arrow to exit to main menu"),
        "You need to add friends to play in a friendly mode. Lets add some friends.\n\n"
            + Ask("Tap friends to manage your friends"),
        "\n\n" + Ask("Tap search to find a friend"),
        "Friend scan be found by thier name or by CODE. "
            + "Your code are displayed in green along with your name in dashboard window\n\n"
            + Ask("type any name or code"),
        Ask("Tap search to find a friend"),
        "You will send a friend request first, once request approved by player he will appear in your friends list.\n\n"
            + Ask("Tap add to send friend request"),
        "You got a friends request from a player.\n\n" + Ask("Tap request to view friends request"),
        "Player sent you a friend request.\n" + Ask("Tap on the two arrow to accept the friend request"),
        Ask("Tap friends to view your friends"),
        "If a friend online a play button appears, you can send him a play request.\n"
            + " When you play with a friend you win points and GEMS.\n\n" + Ask("Tap play to send a play request"),
        "\n\n" + Ask("Tap on(10Q) button to play 10 question mode"),
        "\n\n" + Ask("Tap on(calculation) button to play a calculation game"),
        "\n\n" + Ask("Tap on the GEMS to play a game"),
        Ask("Press on the arrow to exit to main menu"),
        "<size=60><color=#00ff00>You are ready to play.\n\n HAVE  FUN</color></size>",
    ];

    private static string Ask(string action) => $"<size=50><color=yellow>{action}</color></size>";
}
