namespace Orbelle.Realtime;

/// <summary>The bounds that the server enforces and the client checks before it sends.</summary>
public static class Limits
{
    public const int KeyBytes = 768;
    public const int PathBytes = 1536;
    public const int Depth = 32;
    public const int WriteBytes = 2 << 20;
    public const int PathsPerWrite = 512;
    public const int ListenersPerConnection = 512;

    /// <summary>Requests that a client sends ahead of their answers; a receipt has one bit for each.</summary>
    public const int Window = 64;

    /// <summary>The longest texts that the game's editors let a player write, in characters.</summary>
    public const int ChallengeDescription = 80, QuestionText = 160, AnswerText = 60, PostText = 500;

    /// <summary>The most questions that a challenge may have, and options that a question may have.</summary>
    public const int QuestionsPerChallenge = 50, AnswersPerQuestion = 4;

    public const int PictureBytes = 8 << 20;
    public const int VideoBytes = 20 << 20;

    /// <summary>The longest wait for a connection or an answer. Writes alone wait longer.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(9);
}
