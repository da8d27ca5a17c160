/*
 * Stacks a speech bubble over the mascot's picture and changes both at each answer. React counts
 * the answer, picks words and mood, and has Rest empty the bubble after a moment. Reset clears
 * both counters for a new game. Both stop running routines before they change the mood.
 */
namespace Orbelle;

/// <summary>The mascot beside the answers. It cheers for a right one, and has a kind word for a wrong one.</summary>
public sealed class Companion : Column
{
    private const int ShortestStreak = 3;
    private const float SpeechSeconds = 1.1f, HopSeconds = 0.4f, HopHeight = 36;

    private static readonly string[] Cheers = ["Yes!", "Great!", "Super!", "Well done!", "You got it!"];
    private static readonly string[] Comforts = ["Never mind!", "Keep going!", "Good try!"];

    private readonly Image mascot = new() { Grow = 1 };
    private readonly Label words = new("", Theme.Strong with { Size = 40, Colour = Theme.Background });
    private readonly Panel bubble;
    private int streak;
    private int answers;

    public Companion()
    {
        Name = "Companion";
        Gap = 8;
        MaxHeight = 320;
        bubble = Add(new Panel
        {
            Height = 72,
            Radius = Panel.Round,
            Padding = (32, 0),
            Anchor = Anchor.Centre,
            Children = [words],
        });
        Add(mascot);
    }

    /// <summary>A new game begins.</summary>
    public void Reset()
    {
        streak = 0;
        answers = 0;
        StopRoutines();
        Rest();
    }

    public void React(bool correct)
    {
        // A wrong answer ends the streak, while the count of answers goes on and takes the phrases
        // in turn.
        streak = correct ? streak + 1 : 0;
        answers = answers + 1;
        StopRoutines();
        if (correct)
        {
            // Streaks of 3, 5, 10, 15 and so on are named. The streak is at least 1 here, so 0
            // cannot pass the test for fives.
            var isStreak = streak == ShortestStreak || streak % 5 == 0;
            Say(isStreak ? $"{streak} in a row!" : Cheers[answers % Cheers.Length], Theme.Star, "happy");
            Run(mascot.Hops(1, HopHeight, HopSeconds));
        }
        else
        {
            Say(Comforts[answers % Comforts.Length], Theme.SecondText, "thinking");
        }

        bubble.Pop();
        After(SpeechSeconds, Rest);
    }

    /// <summary>
    /// The bubble is made empty and transparent but not inactive, so it keeps its place above the
    /// mascot.
    /// </summary>
    private void Rest() => Say("", SKColors.Transparent, "waving");

    private void Say(string text, SKColor colour, string mood)
    {
        words.Text = text;
        bubble.Colour = colour;
        mascot.Picture = Pictures.Find($"art/mascot-{mood}");
    }
}
