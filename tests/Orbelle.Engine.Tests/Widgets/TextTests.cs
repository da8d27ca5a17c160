/*
 * Checks text from layout to editing, in scenes that come from the SceneTest base and are driven
 * by simulated input. Labels, links and fields are drawn, clicked and typed into, and the outcome
 * is read back as pixels, field text, opened links or clipboard contents. One test throws random
 * mixtures of awkward characters at them and looks only for recorded faults.
 */
namespace Orbelle.Engine.Tests;

public sealed class TextTests : SceneTest
{
    [Theory]
    [InlineData("A name that is far too long for the room it has", false)]
    [InlineData("Pneumonoultramicroscopicsilicovolcanoconiosis and many more words than three lines hold", true)]
    [InlineData("مرحبا يا أصدقاء، هل نلعب عشرة أسئلة الآن؟", false)]
    public void Text_never_spills(string text, bool wraps)
    {
        var label = Scene.Add(new Label(text, Plain) { Width = 300, Height = 110, Wraps = wraps });
        using var picture = Render();

        var room = SKRect.Inflate(label.Bounds, 3, 3);
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item.Alpha > 0).ToList();
        // A label that drew nothing would pass the check below, since Assert.All accepts an empty
        // list.
        Assert.NotEmpty(inked);
        Assert.All(
            inked, pixel => Assert.True(room.Contains(pixel.Index % picture.Width, pixel.Index / picture.Width)));
    }

    [Fact]
    public void Any_mixture_of_scripts_marks_and_controls_can_be_drawn()
    {
        string[] pieces =
        [
            "Word ", "مرحبا", "7", "(", ")", "\n", "\r\n", "\t", "\0", "\u0301", "\u200d", "\u200f", "\u202a",
            "\u202c", "\u202e", "\u2066", "\u2067", "\u2069", "\U0010ffff", "\ud83d", "👩", "你", "http://a.b/",
            " ", "\udc00", "\u2029", "\u001c", "\u0085", "\u064e", "\ufe0f", "\u00ad",
        ];
        // The fixed seed repeats the same rounds on each run, so a failure can be reproduced;
        // adding or moving a call on random changes all the rounds after it.
        var random = new Random(1);
        var line = Scene.Add(new Label("", Plain) { Width = 120, Height = 50 });
        var links = Scene.Add(new LinkLabel(Plain) { Width = 200 });
        TextInput[] fields = [new(Plain) { Width = 300 }, new(Plain) { Width = 300, Wraps = true }];
        Scene.Add(new Column { Children = fields });
        Scene.Resize(new(192, 108));
        for (var round = 0; round < 1000; round++)
        {
            var field = fields[round % 2];
            field.Text = line.Text = links.Text = Mixture();
            Step();
            Drag(new(field.SceneBounds.MidX / 10, field.SceneBounds.MidY / 10), new(random.Next(-20, 20), 0));
            Input.TextTyped(Mixture());
            Input.KeyDown(new(random.GetItems([Key.Left, Key.Right, Key.Backspace], 1)[0], Shift: true));
            Input.TextComposed(round % 3 == 0 ? Mixture() : "");
            Render().Dispose();
        }

        Assert.Empty(Faults);

        string Mixture() => string.Concat(random.GetItems(pieces, random.GetItems([0, 1, 1, 2, 3, 20, 60], 1)[0]));
    }

    [Fact]
    public void Tags_nest_and_anything_else_is_text()
    {
        // The size is relative to the base of 40, so 80 becomes 2. The second </b> closes nothing
        // and vanishes, while <i> is no known tag and stays as text.
        var spans = Markup.Parse("1 < 2 <b>a<color=red><size=80>b</size></color></b></b><i>", 40);

        Assert.Equal(
            [new("1 < 2 "), new("a", Bold: true), new("b", 2, SKColors.Red, Bold: true), new TextSpan("<i>")],
            spans.Where(span => span.Text.Length > 0));
    }

    [Theory]
    [InlineData("https://example.org/a?b=1).", "https://example.org/a?b=1")]
    [InlineData("https://a.org/a-path-that-is-too-long-to-show", "https://a.org/a-path-that-is-too-long-to-show")]
    [InlineData("file:///etc/passwd", null)]
    public void Only_web_addresses_open(string text, string? opened)
    {
        Click(Scene.Add(new LinkLabel(Plain) { Text = text, Anchor = Anchor.Centre }));

        Assert.Equal(opened, Platform.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void A_field_edits_whole_characters_with_selection_clipboard_and_composition()
    {
        var field = Scene.Add(new TextInput(Plain) { MaxLength = 12 });
        Click(field);
        // The astronaut is five UTF-16 units, so the text fills the limit of 12 exactly, and one
        // Backspace must take all five. The shifted Command+Left then selects "two", which is cut
        // and pasted at the start.
        Input.TextTyped("one two👩‍🚀");
        Press(Key.Backspace);
        Input.KeyDown(new(Key.Left, Shift: true, Command: true));
        Input.KeyDown(new(Key.X, Command: true));
        Press(Key.Home);
        Input.KeyDown(new(Key.V, Command: true));
        Assert.Equal("twoone ", field.Text);

        // Backspace during a composition leaves the field's own text alone. Afterwards the line
        // break becomes a space and "ab" brings the text to 11 units; the emoji needs two more, so
        // it is left out whole.
        Input.TextComposed("ni");
        Press(Key.Backspace);
        Render().Dispose();
        Input.TextTyped("你");
        Input.TextTyped("\nab😀");
        Assert.Equal("two你 abone ", field.Text);
    }

    [Fact]
    public void A_password_cannot_be_copied_out()
    {
        Click(Scene.Add(new TextInput(Plain) { IsPassword = true, Text = "secret" }));
        Input.KeyDown(new(Key.A, Command: true));
        Input.KeyDown(new(Key.C, Command: true));

        Assert.Empty(Platform.Clipboard);
    }
}
