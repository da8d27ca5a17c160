using System.Globalization;
using System.Text.Json;

namespace Orbelle.Engine.Tests;

public sealed class RecordJsonTests
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void Public_fields_are_written_in_declaration_order_in_every_culture(string culture)
    {
        // German writes a decimal comma, so -0.1 in the expected text shows that the current
        // culture has no say in the numbers.
        CultureInfo.CurrentCulture = new(culture);
        var record = new Sample { text = "1 + 2 ÷ \"3\"", time = -0.1f, day = DayOfWeek.Friday, parts = [new()] };

        var json = RecordJson.Write(record);

        Assert.Equal(
            """
            {"name":"part","count":0,"text":"1 + 2 ÷ \"3\"","time":-0.1,"day":5,"slots":[0,0,0],
            "parts":[{"name":"part","count":0}],"main":{"name":"main","count":0}}
            """.ReplaceLineEndings(""),
            json);
        Assert.Equal(json, RecordJson.Write(RecordJson.Read<Sample>(json)));
    }

    [Fact]
    public void What_JSON_cannot_hold_is_written_as_empty()
    {
        var json = RecordJson.Write(new Sample { time = float.PositiveInfinity, parts = null });
        Assert.Contains("""
            "text":"","time":0,"day":0,"slots":[0,0,0],"parts":[]
            """, json);
    }

    [Fact]
    public void Reading_forgives_what_a_database_does_to_a_record()
    {
        var record = RecordJson.Read<Sample>("""
            {"name":null,"text":1798300000123,"count":4.0,"time":"1.5","day":{},"slots":[7],"main":{"count":2},
             "parts":{"10":{"count":10},"2":{"count":2},"3":null},"inMemory":9,"unknown":[1,2,],}
            """);

        Assert.Equal(("part", "1798300000123", 4, 1.5f), (record.name, record.text, record.count, record.time));
        // An object is no enum value, so day stays 0, which is Sunday; inMemory is marked
        // NotStored, so the 9 is passed over and the initializer's 1 stands.
        Assert.Equal((DayOfWeek.Sunday, 1), (record.day, record.inMemory));
        Assert.Equal([7, 0, 0], record.slots);
        Assert.Equal(("main", 2), (record.main.name, record.main.count));
        // A list may arrive as an object with numbered keys: entries go by number, 2 before 10,
        // and the null under 3 is dropped.
        Assert.Equal([2, 10], record.parts!.Select(part => part.count));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("5")]
    [InlineData("[]")]
    [InlineData("{\"name\":")]
    [InlineData("{\"name\":\"\\ud800\"}")]
    public void Text_that_is_no_record_is_refused(string json)
    {
        Assert.False(RecordJson.TryRead<Sample>(json, out _));
        Assert.Throws<JsonException>(() => RecordJson.Read<Sample>(json));
    }

    [Fact]
    public void Plain_values_and_dictionaries_need_no_record()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so it survives only if longs
        // never pass through one.
        Assert.Equal("""{"a":[9007199254740993]}""", RecordJson.Write(
            RecordJson.Read<Dictionary<string, List<long>>>("""{"a":[9007199254740993],"b":null}""")));
        Assert.True(RecordJson.Read<bool>("true"));
    }

    private class Part
    {
        public string name = "part";
        public int count = 0;

        public string Computed => name;
    }

    private sealed class Sample : Part
    {
        public string? text;
        public float time;
        public DayOfWeek day;

        [NotStored]
        public int inMemory = 1;

        public int[] slots = new int[3];
        public List<Part>? parts = [];
        public Part main = new() { name = "main" };
    }
}
