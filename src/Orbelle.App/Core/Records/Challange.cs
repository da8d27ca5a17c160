namespace Orbelle;

/// <summary>What the questions of a challenge are about.</summary>
public enum QuestionType
{
    MATH,
}

/// <summary>A set of questions that a player wrote for others to play.</summary>
public sealed class Challange
{
    public List<Question> questions = [];
    public int views;
    public int NoOfChallangeAccepted;
    public int noOfCorrectAnswers;

    /// <summary>The push key that the challenge got when it was stored.</summary>
    public string key = "";

    /// <summary>The time limit in minutes; 0 for none.</summary>
    public int playTime;

    /// <summary>The author, filled in by whoever lists the challenge.</summary>
    [NotStored]
    public string userName = "", avatar = "", userID = "";

    /// <summary>The challenge's place in its subject, from "1".</summary>
    public string levelNo = "";

    public string subject = "";
    public bool isPublic;
    public string description = "";
    public int timesPlayes;

    /// <summary>In seconds.</summary>
    public int bestTime;

    public int gems;
    public int stars;
    public int coins;
    public QuestionType questionType;
    public List<ChallagePlayed> challagePlayed = [];

    /// <summary>The challenge's key in the database and in the progress store.</summary>
    public string challangeID => $"{subject}_{description}";
}

/// <summary>One question of a challenge.</summary>
public sealed class Question
{
    public string question = "";

    /// <summary>The text of the right option.</summary>
    public string correctAnswer = "";

    public List<Answer> Answers = [];
    public int answered;
    public int NoOfChallangeAccepted;
    public int noOfCorrectAnswers;
    public int coins;
    public int gems;
    public int stars;
}

/// <summary>One option of a <see cref="Question"/>.</summary>
public sealed class Answer
{
    public string answer = "";
}

/// <summary>The result of one finished play of a challenge.</summary>
public sealed class ChallagePlayed
{
    public string userID = "";
    public string userName = "";
    public string avatar = "";
    public int correctAnswered;
    public int wrongAnswered;

    /// <summary>In whole seconds.</summary>
    public int time;

    public int stars;
    public int coins;
    public int gems;

    /// <summary>Whose challenge was played, since two players may publish challenges of the same id.</summary>
    public string ownerID = "";
}
