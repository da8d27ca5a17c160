/*
 * Builds one page by hand and lays it over a player who has only just started, so no feature's
 * data is needed. Sheet makes the page, with Line for its rows and Note for its cards of text.
 * Walk adds it to the scene once and takes two pictures, the second with the list of countries
 * open. A control added to a row in Sheet therefore turns up in both.
 */
namespace Orbelle.Dev;

/// <summary>A sheet of the shared controls, to judge them side by side.</summary>
internal sealed class ControlsTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var player = world.Start();
        // The sheet is built and added inside Do, so both happen where the player's own code runs.
        player.Do(() => player.Application.Scene.Add(Sheet()));
        // The name mixes Latin letters, Arabic and an emoji, so the key press that follows has to
        // cross text that runs both ways. On macOS, these keys select back to the start of the
        // line.
        player.Fill("Name", "Maya ليلى 🎉").Press(new KeyPress(Key.Left, Shift: true, Command: true));
        yield return new("controls", player);
        yield return new("controls-open", player.Click("Country").Press(Key.Down).Wait(0.5));
    }

    private static Page Sheet()
    {
        // The three tabs share this group, and only Friends starts out on.
        var tabs = new ToggleGroup();
        var page = new Page("Controls");
        // The sheet has no page to go back to, so its back button does nothing.
        page.AddBack(() => { });
        page.Header.Add(new Chip("art/coin", "4820"));
        page.Header.Add(new Chip("art/star", "63"));
        // Friends is made ahead of the rows because its badge is set by a call, which an object
        // initializer cannot hold.
        var friends = new Tab("Friends", "friends") { Group = tabs, IsOn = true };
        friends.Badge.Show(2);
        page.Body.Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                Line(
                    friends,
                    new Tab("Requests") { Group = tabs },
                    new Tab("Pending") { Group = tabs, Enabled = false }),
                Line(
                    new KeyButton("Play", Theme.Green, "play"),
                    new KeyButton("Repeat", Theme.Purple),
                    new KeyButton("Disabled", Theme.Orange) { Enabled = false },
                    new KeyButton("A caption that is much too long for its key", Theme.Pink) { Width = 420 },
                    new Switch { IsOn = true },
                    new Switch()),
                Line(
                    new TextField("Name") { Grow = 1 },
                    new TextField("Password") { Grow = 1, IsPassword = true, Text = "secret" },
                    new ChoiceField("Country")
                    {
                        Grow = 1,
                        Options = ["Chile", "Egypt", "Ghana", "India", "Japan", "Kenya", "Peru"],
                    }),
                Line(new SliderField("Volume") { Grow = 1, Value = 0.6f }, new ProgressBar { Grow = 1, Fill = 0.65f }),
                Line(
                    Note(new Label("<b>Tags</b>: <color=#FFDD15>colour</color>, <size=56>size</size>.", Theme.Body)
                    {
                        IsMarkup = true,
                    }),
                    Note(new LinkLabel(Theme.Body) { Text = "<b>As typed</b>, with a link: https://example.org/a." }),
                    Note(new Label("مرحبا يا أصدقاء، هل نلعب 10 أسئلة (الآن)؟ هيا بنا", Theme.Body) { Wraps = true })),
            ],
        });
        return page;

        // Takes any number of controls, so that a new one needs only another argument in its row.
        static Row Line(params SceneObject[] items) => new() { Gap = Theme.Gap, Children = items };

        // Gives each text a card of its own with the same Grow, whatever kind of label it holds.
        static Card Note(SceneObject text) => new() { Grow = 1, Colour = Theme.Well, Children = [text] };
    }
}
