namespace Orbelle;

/// <summary>What one question is worth.</summary>
public readonly record struct QReward(int coins, int stars, int gems);

/// <summary>Curves that spread rising rewards over the questions of a game.</summary>
public static class RewardGenerator
{
    /// <summary>Rises to 3000 coins, 25 stars and 10 gems at the last question, give or take one.</summary>
    public static List<QReward> GenerateRewards(int n)
    {
        return Each(n, i => new(Part(i, 10, 2990, 1.2), Part(i, 0, 25, 1.07), Part(i, 0, 10, 1.04)));

        int Part(int i, int least, int span, double exponent) =>
            Math.Max(least, Jitter(least + (span * Math.Pow((double)i / n, exponent))));
    }

    /// <summary>Starts at 3000 coins, 25 stars and 10 gems, and never falls.</summary>
    public static List<QReward> GenerateRewards1(int n)
    {
        QReward last = new(3000, 25, 10);
        return Each(n, i => last = new(
            Math.Max(last.coins, Jitter(Math.Pow(1.2, i))),
            Math.Max(last.stars, Jitter(Math.Pow(1.07, i))),
            Math.Max(last.gems, Jitter(Math.Pow(1.04, i)))));
    }

    /// <summary>Coins rise evenly; stars follow the coins, and gems the stars.</summary>
    public static List<QReward> GenerateRewards2(int n) => Each(n, i =>
    {
        var t = (i - 1.0) / Math.Max(1, n - 1);
        var coins = Round(10 + (2990 * t));
        var stars = Round(double.Lerp(coins / 10.0, coins / 5.0, t));
        return new(coins, stars, Round(double.Lerp(stars / 2.0, stars, t)));
    });

    /// <summary>The difficulty curve, with its top at question 50.</summary>
    public static List<QReward> GenerateRewards3(int n) => Each(n, i => new(
        SecondaryFunctions.returnNumberByEquation(1, 10, 50, 3000, i),
        SecondaryFunctions.returnNumberByEquation(1, 1, 50, 25, i),
        SecondaryFunctions.returnNumberByEquation(1, 1, 50, 10, i)));

    public static float Map(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        ((value - fromMin) * (toMax - toMin) / (fromMax - fromMin)) + toMin;

    private static List<QReward> Each(int n, Func<int, QReward> reward) =>
        [.. Enumerable.Range(1, Math.Max(0, n)).Select(reward)];

    private static int Jitter(double value) => Round(value + Application.Current.Random.Next(-1, 2));

    private static int Round(double value) => (int)Math.Round(value);
}
