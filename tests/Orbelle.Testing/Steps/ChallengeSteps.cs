namespace Orbelle.Testing;

/// <summary>Writing challenges, and playing them.</summary>
public static class ChallengeSteps
{
    private static readonly string[] Places = ["First", "Second", "Third", "Fourth"];

    public static Player OpenChallenges(this Player player) => player.Click("Play tab").Click("Challenges");

    public static Player OpenOwnChallenges(this Player player) => player.OpenChallenges().Click("My challenges");

    /// <summary>Opens the editor and fills it in, short of saving. Question n is right with 2n apples.</summary>
    public static Player WriteChallenge(this Player player, string description, int questions = 5)
    {
        player.OpenOwnChallenges().Click("New challenge").Fill("What is it about?", description);
        for (var n = 1; n <= questions; n++)
        {
            player.Click("Add a question").FillQuestion(n).Click("Done");
        }

        return player;
    }

    /// <summary>Fills the page of a question; the second option is the right one.</summary>
    public static Player FillQuestion(this Player player, int n)
    {
        player.Fill("Write the question", $"What is {n} apples and {n} more?");
        foreach (var (index, place) in Places.Index())
        {
            player.Fill($"{place} answer", Apples((2 * n) + index - 1));
        }

        return player.Click("Second answer is right");
    }

    /// <summary>Answers a challenge's question with an option, and waits for the next one or for the end.</summary>
    public static Player Choose(this Player player, string option) => player.Click(option).AwaitNext();

    public static string Apples(int count) => $"{count} red apples";
}
