namespace Orbelle;

/// <summary>A player's row on the leaderboard and in the profile. Times are seconds.</summary>
public sealed class Score
{
    /// <summary>Stars of solo games, which order the solo leaderboard.</summary>
    public int solo;

    public int challange;
    public int challangePoints;
    public int challangeStarts;
    public int challangeGems;
    public int challangePlaysTime;
    public int challange_plays;

    /// <summary>Gems of duels, which order the duo leaderboard.</summary>
    public int duo;

    public int solo_plays;
    public int duo_plays;
    public float bestSoloTime;
    public float bestChallange;
    public float bestDuoTime;
    public float totalPlayTime;
    public int points;

    /// <summary>Duels won.</summary>
    public int duo_vec;

    public int playes;
    public string name = "";
    public string avatar = "";

    /// <summary>The row's database key, filled in by whoever reads the row.</summary>
    [NotStored]
    public string ID = "";

    /// <summary>Where the player stands in one level, in its game and overall.</summary>
    public sealed class GameResultData
    {
        /// <summary>1 when the level is open.</summary>
        public int availableLevelInt;

        public int totalLevelStars;
        public int requiredstarts;
        public int _TotalStarsPerGame;

        /// <summary>Stars and points of the whole solo or duo bucket.</summary>
        public int TotalStart, TotalPoints;

        public int _TotalPointsPerGame;
        public int correctAnswers;
        public int levelCorrectAnswers;
    }
}
