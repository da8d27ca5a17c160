/*
 * Checks that StepClock turns passing time into 60 steps a second. The fake time provider moves
 * only when it is advanced, so the counts are exact.
 */
using Microsoft.Extensions.Time.Testing;

namespace Orbelle.Desktop.Tests;

public sealed class StepClockTests
{
    private readonly FakeTimeProvider time = new();

    /// <summary>
    /// Frames of 5 ms often bring no step, and frames of 125 ms are worth 7.5, so they must bring 7
    /// or 8. The total comes out only if the remainder is carried over and MostAtOnce is at least
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(125)]
    public void A_minute_has_3600_steps_however_long_a_frame_takes(int frameMilliseconds)
    {
        var clock = new StepClock(time);
        var steps = 0;
        for (var passed = 0; passed < 60_000; passed += frameMilliseconds)
        {
            time.Advance(TimeSpan.FromMilliseconds(frameMilliseconds));
            steps += clock.TakeSteps();
        }

        Assert.Equal(3600, steps);
    }

    [Fact]
    public void A_long_stall_is_not_made_up_for()
    {
        var clock = new StepClock(time);
        time.Advance(TimeSpan.FromHours(1));

        Assert.Equal(StepClock.MostAtOnce, clock.TakeSteps());
        // An hour is worth 216,000 steps. Those above the limit are dropped and not kept for later
        // calls, and the wait for the next step is a whole one of 16.67 ms.
        Assert.Equal(0, clock.TakeSteps());
        Assert.InRange(clock.Until(1).TotalMilliseconds, 16, 17);
    }
}
