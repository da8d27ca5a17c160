namespace Orbelle.Tests;

/// <summary>Works out what a player is shown, with none of the game's own arithmetic.</summary>
internal static class Worksheet
{
    public static string Symbol(int code) => "+-x÷"[code - 1].ToString();

    /// <summary>The value of a text such as "1 + 2 x 3", whose steps must be whole and not negative.</summary>
    public static int Solve(string expression)
    {
        var steps = Steps(expression);
        Assert.True(steps.All(step => step >= 0 && double.IsInteger(step)), $"{expression} has an awkward step");
        return (int)steps[^1];
    }

    public static bool Holds(string expression, int result) => Math.Abs(Steps(expression)[^1] - result) < 1e-9;

    private static List<double> Steps(string expression)
    {
        var words = expression.Split(' ');
        var values = words.Where((_, i) => i % 2 == 0).Select(word => (double)int.Parse(word)).ToList();
        var symbols = words.Where((_, i) => i % 2 == 1).ToList();
        List<double> steps = [.. values];
        while (symbols.Count > 0)
        {
            var i = Math.Max(0, symbols.FindIndex(symbol => symbol is "x" or "÷"));
            values[i] = symbols[i] switch
            {
                "+" => values[i] + values[i + 1],
                "-" => values[i] - values[i + 1],
                "x" => values[i] * values[i + 1],
                _ => values[i] / values[i + 1],
            };
            steps.Add(values[i]);
            values.RemoveAt(i + 1);
            symbols.RemoveAt(i);
        }

        return steps;
    }
}
