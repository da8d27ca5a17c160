/*
 * Drives a headless player with random input and returns each action as a line of text. Act rolls
 * for one action, while HeadBack makes no random choice and looks for a way out first. Both pass
 * through Count once the action is done, which keeps ActionsAway current. Clicks feed the tally in
 * tried, which ClickAny reads to favour controls clicked less often. That tally and Screens
 * outlive a Restart, which swaps the player and zeroes ActionsAway.
 */
using SkiaSharp;

namespace Orbelle.Dev;

/// <summary>A player who does anything at all, and likes best what it has tried least.</summary>
internal sealed class Monkey(Player player, Random random, string?[] files)
{
    private static readonly string[] Words =
    [
        "Maya", "Theo", "7", "12", "-3", " ", "a/b.c#d$[e]", "<b>bold</b>", "ليلى 12", "🎉👩‍🚀", "maya@example.org",
        "seven times 8", "https://example.org/", "Ireland", new('W', 300),
    ];

    private static readonly string[] WaysOut = ["Skip", "Yes", "OK", "Close", "Try again"];
    private static readonly SKSizeI[] Windows = [new(960, 540), new(1280, 720), new(960, 900), new(1700, 540)];

    private readonly Dictionary<string, int> tried = [];

    public Player Player { get; private set; } = player;

    public HashSet<string> Screens { get; } = [];

    /// <summary>Actions since it last stood where every road starts: on the tab bar, or at the name step.</summary>
    public int ActionsAway { get; private set; }

    public void Restart() => (Player, ActionsAway) = (Player.Restart(), 0);

    /// <summary>Does one thing, and says what.</summary>
    public string Act()
    {
        // The pick is made when the chooser opens, from the same random sequence as the actions. A
        // null entry in files becomes a null answer, and an empty array would throw.
        Player.Platform.Chooser = _ => Pick(files);
        // A roll whose guard fails falls through to a later arm: with no short text field in
        // focus, 0 to 39 become clicks too, and without a scroll view so do 96 and 97.
        return Count(random.Next(100) switch
        {
            < 40 when Player.Application.Input.Focused is TextInput { Text.Length: < 8 } => Type(Pick(Words)),
            < 70 => ClickAny(),
            < 82 => Press((Key)random.Next((int)Key.Tab, (int)Key.Delete + 1)),
            < 95 => Wait(random.Next(1, 20) / 10.0),
            < 96 => Wait(12),
            < 98 when Player.All<ScrollView>().Count > 0 => Scroll(random.Next(-9, 10)),
            < 99 => ClickAny(),
            _ => Draw(Pick(Windows)),
        });
    }

    /// <summary>Does what a player who wants out would do next: leave, answer a question, or wait.</summary>
    public string HeadBack(int tries) => Count((tries % 3) switch
    {
        _ when Controls().Find(IsWayOut) is { } way => Click(way),
        0 => Press(Key.Escape),
        1 => Press(tries % 2 == 0 ? Key.Left : Key.Right),
        _ => Wait(2),
    });

    private static bool IsWayOut(Control control) =>
        WaysOut.Contains(Caption(control), StringComparer.OrdinalIgnoreCase);

    private static string Caption(Control control) => control.Name.Length > 0
        ? control.Name
        : control.Subtree().OfType<Label>().FirstOrDefault()?.Text ?? $"{control}";

    /// <summary>
    /// Climbs until the item's grandparent is a Scene or missing, so all controls under one such
    /// ancestor share a screen name.
    /// </summary>
    private static string ScreenOf(SceneObject item) =>
        item.Parent?.Parent is null or Scene ? $"{item}" : ScreenOf(item.Parent);

    private string Count(string action)
    {
        // The action has already run as the argument, so this sees where it led.
        var home = Player.Sees("Log in") || (Player.Sees("Play tab") && !Player.Sees("Skip"));
        ActionsAway = home ? 0 : ActionsAway + 1;
        return action;
    }

    private List<Control> Controls() =>
        Player.Read(() => Player.Application.Input.Reachable.Where(control => control.Enabled).ToList());

    // Ways back and out are there on every screen, and would otherwise keep the monkey from getting anywhere.
    private string ClickAny()
    {
        // A random number is scaled down by past clicks: after 9 of them it is divided by 10^0.3,
        // about 2.
        var control = Controls().MaxBy(control => random.NextDouble()
            * (control is Button { Shortcut: Key.Escape } || Caption(control) == "Log out" ? 0.4 : 1)
            / Math.Pow(1 + tried.GetValueOrDefault(ScreenOf(control) + Caption(control)), 0.3));
        return control is null ? Wait(1) : Click(control);
    }

    private string Click(Control control)
    {
        // Read before the click, which may change or remove the control. The key must match the
        // one in ClickAny.
        var (screen, caption) = (ScreenOf(control), Caption(control));
        Screens.Add(screen);
        tried[screen + caption] = tried.GetValueOrDefault(screen + caption) + 1;
        Player.ClickAt(Player.PixelOf(control));
        return $"clicks \"{caption}\" on {screen}";
    }

    private string Type(string text)
    {
        Player.Type(text);
        return $"types \"{text}\"";
    }

    private string Press(Key key)
    {
        Player.Press(key);
        return $"presses {key}";
    }

    private string Wait(double seconds)
    {
        Player.Wait(seconds);
        return $"waits {seconds} s";
    }

    private string Scroll(int notches)
    {
        Player.Scroll(notches);
        return $"scrolls by {notches}";
    }

    private string Draw(SKSizeI window)
    {
        // Drawing is the point, so the picture is discarded.
        Player.Resize(window.Width, window.Height).Picture().Dispose();
        return $"looks at {window.Width}×{window.Height}";
    }

    private T Pick<T>(T[] options) => options[random.Next(options.Length)];
}
