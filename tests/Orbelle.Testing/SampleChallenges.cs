/*
 * Builds challenge data afresh on each call, so a test may change what it gets. Ask takes the
 * right answer from the first option and therefore needs at least one.
 */
namespace Orbelle.Testing;

/// <summary>Challenges to play.</summary>
public static class SampleChallenges
{
    /// <summary>
    /// The texts mix long and short options and Arabic with Latin script. The three questions are
    /// worth 15 coins and 6 stars together.
    /// </summary>
    public static Challange Capitals() => new()
    {
        subject = "Geography",
        description = "Capitals",
        questions =
        [
            Ask("Which of these four cities is the capital of Australia?",
                "Canberra", "Sydney", "Melbourne", "Alice Springs, in the middle"),
            Ask("ما هي عاصمة مصر؟", "القاهرة", "Luxor", "Giza", "Aswan"),
            Ask("And of Peru?", "Lima", "Cusco", "Quito", "La Paz"),
        ],
    };

    /// <summary>A question worth 5 coins and 2 stars, whose first option is the right one.</summary>
    public static Question Ask(string question, params string[] options) => new()
    {
        question = question,
        correctAnswer = options[0],
        Answers = [.. options.Select(option => new Answer { answer = option })],
        coins = 5,
        stars = 2,
    };
}
