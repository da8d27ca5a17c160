/*
 * Walks the focus by keyboard from the profile screen into two others and back: Enter opens a
 * screen and focuses its first control, Escape returns the focus to the opening button.
 */
using Orbelle.Engine;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class KeyboardTests
{
    [Fact]
    public void The_focus_goes_into_a_screen_and_comes_back_to_the_key_that_opened_it()
    {
        using var world = new World();
        var maya = world.NewPlayer("Maya").Click("Profile tab");
        var input = maya.Application.Input;
        foreach (var (key, first) in new[] { ("Avatars", "Dunk"), ("Leaderboard", "Solo") })
        {
            var opener = maya.Find<Button>(key);
            // The limit of 20 turns an unreachable button into a failed assertion instead of an
            // endless loop.
            for (var tabs = 0; tabs < 20 && input.Focused != opener; tabs++)
            {
                maya.Press(Key.Tab);
            }

            Assert.Same(maya.Press(Key.Enter).Find<Control>(first), input.Focused);
            maya.Press(Key.Escape);
            Assert.Same(opener, input.Focused);
        }
    }
}
