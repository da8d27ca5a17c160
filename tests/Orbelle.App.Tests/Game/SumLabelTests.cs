/*
 * Checks how a typed sum is split: hyphens become minus signs, x becomes ×, and a minus after the
 * equals sign stays with its number.
 */
namespace Orbelle.Tests;

public sealed class SumLabelTests
{
    [Theory]
    [InlineData("13+?=15", "13|+|?|=|15")]
    [InlineData("?-2=5", "?|−|2|=|5")]
    [InlineData("7-2=5", "7|−|2|=|5")]
    [InlineData("2 ? 7=-5", "2|?|7|=|−5")]
    [InlineData("[ ] x [ ] = 12", "[ ]|×|[ ]|=|12")]
    [InlineData("--", "−|−")]
    public void A_sum_is_set_in_pieces_however_it_is_typed(string text, string pieces) =>
        Assert.Equal(pieces.Split('|'), SumLabel.PiecesOf(text));
}
