/*
 * Finds the keys to press for a right or a wrong answer. Keys has ReadEquation turn the display
 * into text, picking the reading by the kind of area, then fills the gaps with each candidate and
 * evaluates both sides. It returns the keys without pressing them. For flashing numbers the
 * reading itself lets game time pass, so it must come before the keys are tried.
 */
using System.Text.RegularExpressions;

namespace Orbelle.Testing;

/// <summary>
/// Solves the question on a player's screen as a child would, from its labels, colours and pictures. Every game comes
/// down to an equation with gaps, into which each key's text is tried.
/// </summary>
internal sealed partial class QuestionReader(Player player)
{
    private const string Gap = "?";

    /// <summary>
    /// Returns the first try whose truth equals the argument, so false gives a wrong answer. It
    /// throws if no try fits.
    /// </summary>
    public IReadOnlyList<AnswerKey> Keys(bool right)
    {
        var equation = ReadEquation().Replace(SumLabel.Gap, Gap);
        var keys = player.All<AnswerKey>();
        var pressesTwice = player.Sees("Equation");
        // With two presses, the tries are all ordered pairs, including the same key twice.
        var tries = pressesTwice
            ? keys.SelectMany(_ => keys, (a, b) => new[] { a, b })
            : keys.Select(key => new[] { key });
        return tries.FirstOrDefault(pressed => IsTrue(Filled(equation, pressed)) == right)
            ?? throw new JourneyException(
                $"None of {string.Join(", ", keys.Select(key => key.Text))} makes {equation} {right}.");
    }

    /// <summary>
    /// There is one more piece than there are values, so an empty value is added to keep the last
    /// piece. For example, "3?4?7" with the single key "+=" becomes "3+4=7".
    /// </summary>
    private static string Filled(string equation, AnswerKey[] pressed)
    {
        var pieces = equation.Split(Gap);

        // One key for two gaps carries a symbol for each.
        var values = pieces.Length - 1 > pressed.Length
            ? pressed[0].Text.Select(symbol => $"{symbol}")
            : pressed.Select(key => key.Text);
        return string.Concat(pieces.Zip(values.Append(""), (piece, value) => piece + value));
    }

    /// <summary>
    /// Text without exactly one equals sign counts as false. The tolerance absorbs rounding from
    /// divisions.
    /// </summary>
    private static bool IsTrue(string equation) =>
        equation.Split('=') is [var left, var right] && Math.Abs(ValueOf(left) - ValueOf(right)) < 1e-9;

    /// <summary>
    /// Multiplication and division change the last term at once, while plus and minus start a new
    /// one, which gives the usual precedence. In 2+3x4 the terms go from 2 and 3 to 2 and 12, and
    /// the sum is 14.
    /// </summary>
    private static double ValueOf(string expression)
    {
        List<double> terms = [];
        foreach (Match step in Step().Matches(expression.Replace(" ", "")))
        {
            var number = double.Parse(step.Groups[2].Value);
            switch (step.Groups[1].Value)
            {
                case "x":
                    terms[^1] *= number;
                    break;
                case "÷":
                    terms[^1] /= number;
                    break;
                // The first number has no sign and is added as positive.
                case var sign:
                    terms.Add(sign == "-" ? -number : number);
                    break;
            }
        }

        return terms.Sum();
    }

    private static List<Label> LabelsOf(SceneObject area) =>
        [.. area.Subtree(shownOnly: true).OfType<Label>().Where(label => label.PlainText.Length > 0)];

    private static string SumOf(IEnumerable<Label> labels) =>
        $"{string.Join('+', labels.Select(label => label.Text))}={Gap}";

    /// <summary>
    /// Expects whole numbers and exactly one symbol among the labels: 7, 3, 5 and x give "7x3=?".
    /// </summary>
    private static string LargestWithSmallest(List<Label> labels)
    {
        var isNumber = labels.ToLookup(label => char.IsDigit(label.Text[0]), label => label.Text);
        return $"{isNumber[true].Max(int.Parse)}{isNumber[false].Single()}{isNumber[true].Min(int.Parse)}={Gap}";
    }

    [GeneratedRegex(@"([-+x÷]?)(\d+)")]
    private static partial Regex Step();

    private string ReadEquation()
    {
        var area = player.All<DisplayArea>().Single();
        var (labels, assignment) = (LabelsOf(area), player.Find<Label>("Assignment"));
        return area switch
        {
            CrossScreen or MovingNumberScreen => LargestWithSmallest(labels),
            ShiningGrid => SumOf(labels.Where(label => label.Parent!.Opacity == 1)),
            NumberGrid when player.Sees("Colorful numbers") =>
                SumOf(labels.Where(label => label.Colour == assignment.Colour)),
            NumberGrid => SumOf(labels),
            PictureGroups => $"{Pictures("LeftGroup")}{labels.Single().Text}{Pictures("RightGroup")}={Gap}",
            _ when player.Sees("Flashing numbers") => WatchFlashes(area),
            _ => labels.Single().PlainText,
        };
    }

    private int Pictures(string group) =>
        player.Find<Grid>(group).Children.Cast<Image>().Count(cell => cell.Picture is not null);

    /// <summary>
    /// Notes a number whenever the label changes to a new, non-empty text, so a repeated number
    /// counts twice only if the label is seen blank in between. It stops once the first key has
    /// text, which marks the end of the flashing.
    /// </summary>
    private string WatchFlashes(DisplayArea area)
    {
        var (seen, before, key) = (new List<string>(), "", player.All<AnswerKey>()[0]);
        player.WaitUntil(
            () =>
            {
                var now = LabelsOf(area).SingleOrDefault()?.Text ?? "";
                seen.AddRange(now != before && now.Length > 0 ? [now] : []);
                before = now;
                return key.Text.Length > 0;
            },
            60,
            "the last flashing number");
        return $"{string.Join('+', seen)}={Gap}";
    }
}
