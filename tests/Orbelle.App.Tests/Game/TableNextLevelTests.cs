/*
 * Plays multiplication tables to the end and checks what is offered next. One table leads on to
 * the following one, while a mix can only be repeated.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class TableNextLevelTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_next_level_of_one_table_is_the_next_table_and_a_mix_of_tables_has_none()
    {
        var player = world.NewPlayer("Maya").ChooseGame("Multiplication");
        var manager = player.Read(() => AppManager.GAME_MANAGER);

        // Table 3 is Level 2, so its next level is table 4, shown as Level 3.
        player.Click("3").Click("Start").Answer(10).Click("Next level").Expect("Level 3");
        Assert.Equal([4], manager.taskQuestions.Select(task => task.secondOperand).Distinct());

        player.Press(Key.Escape).Click("YES").Click("2").Click("3");
        Assert.Equal(["2", "3"], player.All<TableToggle>().Where(toggle => toggle.IsOn).Select(toggle => toggle.Name));
        // The mix takes its level from the higher table, and Repeat keeps both.
        player.Click("Start").Answer(10).Expect("Repeat").ExpectNo("Next level").Click("Repeat").Expect("Level 2");
        Assert.Equal([2, 3], manager.taskQuestions.Select(task => task.secondOperand).Distinct().Order());
    }
}
