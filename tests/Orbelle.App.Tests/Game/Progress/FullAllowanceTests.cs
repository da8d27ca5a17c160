/*
 * Checks what happens to points when the server refuses a save for lack of room. Setting
 * Holdings/{id}/tree by hand makes the allowance look used up or free, so no bulk of data has to
 * be stored. The refused points stay on the device, are tried again at the next start, and reach
 * the totals and the leaderboard once the count is back at 0.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class FullAllowanceTests : IDisposable
{
    /// <summary>What one account may keep on the server, in characters.</summary>
    private const long Allowance = 32 << 20;

    private const string Full =
        "This player has saved as much on the server as one player may, so this was not saved.";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Points_that_a_full_allowance_refused_are_kept_over_a_restart_and_sent_again_once_there_is_room()
    {
        var maya = world.NewPlayer("Maya");
        maya.StartGame("Calculation").Answer(10).AwaitResult();
        var id = maya.UserId();
        var stored = new[] { $"Users/{id}/Points", $"Users/{id}/Statistic/MainStatistics/totalPoints" };
        // Taken while saving still worked, so it is what the server must go on showing after the
        // refusal.
        var before = world.Server.Get(stored[0]).Number;
        world.Server.Set($"Holdings/{id}/tree", $"{Allowance}");

        maya.Click("Next level").Answer(10).AwaitResult();
        maya.Expect(ScoreManager.NotSavedTitle, $"{Full} {ScoreManager.KeptHere}");
        var earned = maya.Read(() => AppManager.SCORE_MANAGER.getTotalPoints());
        // Without a gain, the checks on the stored totals would hold even if nothing had been
        // refused.
        Assert.True(earned > before);
        Assert.Equal([before, before], stored.Select(path => world.Server.Get(path).Number));

        maya = maya.Click("OK").Restart().WaitFor($"{Full} {ScoreManager.KeptHere}").Click("OK").SkipWelcome();
        Assert.Equal($"{earned}", maya.Click("Profile tab").Wallet().Points);

        world.Server.Set($"Holdings/{id}/tree", "0");
        maya = maya.Resume().ExpectNo(ScoreManager.NotSavedTitle).Click("Profile tab");
        Assert.Equal($"{earned}", maya.Wallet().Points);
        Assert.Equal([earned, earned], stored.Select(path => world.Server.Get(path).Number));
        Assert.Equal(earned, world.Server.Get($"{AppSettings.leaderBoardKey}/{id}/points").Number);
    }
}
