using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class RowTextTests
{
    [Theory]
    [InlineData(-10_000, "Online")]
    [InlineData(299_999, "Online")]
    [InlineData(300_000, "Active 5 minutes ago")]
    [InlineData(239 * 60_000, "Active 3 hours ago")]
    [InlineData(27 * 3_600_000, "Active 1 days ago")]
    public void Presence_names_the_largest_unit_that_has_passed(long milliseconds, string text)
    {
        using var app = new BareApplication();
        Assert.Equal(text, new Presence(1_900_000_000_000 + milliseconds, 1_900_000_000_000).Text);
    }

    [Theory]
    [InlineData(0, 500, "0 Plays")]
    [InlineData(5, 42, "5 Plays in 42 seconds ")]
    [InlineData(12, 3725, "12 Plays in   1 hours")]
    [InlineData(12, 90_000, "12 Plays in 1 days  1 hours")]
    [InlineData(1, float.MaxValue, "1 Plays in 24855 days  3 hours")]
    public void The_play_summary_gives_the_days_and_the_next_largest_unit(int plays, float seconds, string text) =>
        Assert.Equal(text, PlaySummary.Of(new() { playes = plays, totalPlayTime = seconds }));
}
