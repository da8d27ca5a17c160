/*
 * Checks the game's shared helpers for drawing numbers, translating operators, checking addresses
 * and listing countries. Random results are sorted or pooled over many draws before they are
 * compared, since no single draw can be predicted. The tests of numbers, operators and colours
 * keep a bare application alive until they end.
 */
using Orbelle.Testing;
using static Orbelle.SecondaryFunctions;

namespace Orbelle.Tests;

public sealed class SecondaryFunctionsTests
{
    [Theory]
    [InlineData(10, 0, 1, 11)]
    [InlineData(20, 56, 47, 65)]
    [InlineData(20, 20, 11, 20)]
    [InlineData(30, 7, 2, 12)]
    [InlineData(3, 30, 9, 21)]
    [InlineData(5, 2, 1, 5)]
    [InlineData(2, 2, 1, 4)]
    [InlineData(0, 0, 1, 3)]
    public void Wrong_answers_fill_their_window_and_never_repeat(int maxValue, int right, int low, int high)
    {
        using var application = new BareApplication();
        // The widest window, 47 to 65 without 56, leaves 18 values. If they are equally likely,
        // one of them stays out of all 200 draws of three with odds of (5/6)^200, so the pooled
        // set can be compared exactly.
        var draws = Enumerable.Range(0, 200)
            .Select(_ => CreateRandomNumbersForWrongAnswer(3, maxValue, right))
            .ToList();

        Assert.All(draws, wrong => Assert.Equal(3, wrong.Distinct().Count()));
        Assert.Equal(
            Enumerable.Range(low, high - low + 1).Except([right]), draws.SelectMany(wrong => wrong).Distinct().Order());
    }

    [Fact]
    public void Different_numbers_use_up_their_range_before_any_repeats()
    {
        using var application = new BareApplication();
        Assert.Equal(Enumerable.Range(1, 500), CreateRandomNumbers(500, 500, true).Order());
        // Once 1, 2 and 3 are used up, the two places left are filled with 1, and a count of 0
        // still gives one number.
        Assert.Equal([1, 1, 1, 2, 3], CreateRandomNumbers(5, 3, true).Order());
        Assert.Equal([1], CreateRandomNumbers(0, 9, true));
        Assert.Single(CreateRandomNumbers(5, 9, false).Distinct());
    }

    [Fact]
    public void Unknown_operators_and_colours_fall_back()
    {
        using var application = new BareApplication();
        // The code is read digit by digit: 4 gives ÷ and 3 gives x.
        Assert.Equal("÷x", TranslateDoubleOperatorCodeToString(43));
        Assert.Equal("+", TranslateOperatorCodeToOperatorString(0));
        Assert.Equal(1, TranslateOperatorStringToOperatorCode("*"));
        Assert.Equal(GetColorForGame("red"), GetColorForGame("mauve"));
    }

    /// <summary>
    /// In .NET a pattern's $ also matches just before a final newline, so the last address would
    /// pass a pattern that relied on it.
    /// </summary>
    [Theory]
    [InlineData("lily+game@home.example.org", true)]
    [InlineData("lily@home", false)]
    [InlineData("li ly@home.org", false)]
    [InlineData("lily@home.org\n", false)]
    public void An_address_must_match_as_a_whole(string email, bool valid) => Assert.Equal(valid, IsValidEmail(email));

    [Fact]
    public void The_country_list_holds_countries_only()
    {
        Assert.Equal("eg", GetAllCountries()["Egypt"]);
        Assert.DoesNotContain("world", GetAllCountriesNames(), StringComparer.OrdinalIgnoreCase);
    }
}
