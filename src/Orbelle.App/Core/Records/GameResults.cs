namespace Orbelle;

/// <summary>The answer log of one finished game. Times are seconds.</summary>
public sealed class GameStateAnswers
{
    /// <summary>The name of the <see cref="GAME_MODE"/>.</summary>
    public string mode = "";

    public string currentNameGameType = "";
    public int level;
    public double totalTime;
    public int totalCorrectAnswers;
    public int totalWrongtAnswers;
    public List<QuestionsAndAnswers> questionsAndAnswers = [];
}

/// <summary>One answer in the log, with the question and its options as they were shown.</summary>
public sealed class QuestionsAndAnswers
{
    public string question = "";
    public string correctAnswer = "";
    public string userAnswer = "";
    public string[] answers = [];
    public bool correct;
    public double totaltime;
}

/// <summary>One player's result of a duel, as the opponent reads it. Times are seconds.</summary>
public sealed class OnLineGame
{
    public int points;
    public float avgTimePerQ;
    public float totalTime;
    public int correctAns;
    public int wrongAns;
    public int questionsAns;

    /// <summary>The gems left at the end.</summary>
    public int stars;
}
