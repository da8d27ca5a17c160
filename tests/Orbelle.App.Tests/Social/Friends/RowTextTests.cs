using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class RowTextTests
{
    [Theory]
    [InlineData(-10_000, "Online")]
    [InlineData(299_999, "Online")]
    [InlineData(300_000, "Active 5 minutes ago")]
    [InlineData(239 * 60_000, "Active 3 hours ago")]
    [InlineData(27 * 3_600_000, "Active 1 day ago")]
    [InlineData(61_000 * 60, "Active 1 hour ago")]
    public void Presence_names_the_largest_unit_that_has_passed(long milliseconds, string text)
    {
        using var app = new BareApplication();
        Assert.Equal(text, new Presence(1_900_000_000_000 + milliseconds, 1_900_000_000_000).Text);
    }

    [Theory]
    [InlineData(0, 500, "0 plays")]
    [InlineData(5, 42, "5 plays in 42 seconds")]
    [InlineData(1, 60, "1 play in 1 minute")]
    [InlineData(2, 0.5f, "2 plays")]
    [InlineData(12, 3725, "12 plays in 1 hour")]
    [InlineData(12, 90_000, "12 plays in 1 day 1 hour")]
    [InlineData(3, 86_401, "3 plays in 1 day 1 second")]
    [InlineData(1, float.MaxValue, "1 play in 24855 days 3 hours")]
    public void The_play_summary_gives_the_days_and_the_next_largest_unit(int plays, float seconds, string text) =>
        Assert.Equal(text, PlaySummary.Of(new() { playes = plays, totalPlayTime = seconds }));
}
