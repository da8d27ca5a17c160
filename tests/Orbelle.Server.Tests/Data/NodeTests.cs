/*
 * Checks that Node brings equal values to one canonical JSON text, and that Keys can make a valid
 * key of any text and restore it.
 */
namespace Orbelle.Server.Tests;

public sealed class NodeTests
{
    [Theory]
    [InlineData("""{"b":1.0,"a":null,"c":{},"d":[],"e":{"f":[null]},}""", """{"b":1}""")]
    [InlineData("""{"q":[{"a":1},{"a":2},]}""", """{"q":[{"a":1},{"a":2}]}""")]
    [InlineData("""[1,{},3]""", "[1,null,3]")]
    [InlineData("""{"1":true}""", """{"1":true}""")]
    [InlineData("""{"a":1,"10":1,"9":1,"09":1}""", """{"9":1,"10":1,"09":1,"a":1}""")]
    [InlineData("[9007199254740993,1.7976931348623157e308,-0.0]", "[9007199254740993,1.7976931348623157E+308,0]")]
    [InlineData("""["\u0041\/\"\n\ud83d\ude00"]""", """["A/\"\u000a😀"]""")]
    public void A_value_has_one_spelling(string given, string stored)
    {
        // Empty values vanish from objects but stay as null in arrays, where they hold a position.
        // Whole-number keys come first by value, 9 before 10, while 09 is sorted as text.
        Assert.Equal(stored, Node.Parse(given).Json);
        Assert.Equal(stored, Node.Of(Node.FromCanonical(stored).Children).Json);
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text, عربي 😀")]
    [InlineData("../a/b")]
    [InlineData("%")]
    [InlineData("100%2F\n\u0085$server")]
    public void Any_text_becomes_one_key_and_comes_back(string text)
    {
        Assert.True(Keys.IsValid(Keys.Escape(text)));
        Assert.Equal(text, Keys.Unescape(Keys.Escape(text)));
    }
}
