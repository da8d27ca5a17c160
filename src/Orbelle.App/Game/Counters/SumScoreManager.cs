namespace Orbelle;

/// <summary>
/// A label whose number counts up. Counters can run together, and hand over to the next when all are done.
/// </summary>
public sealed class SumScoreManager(Label label) : Behaviour
{
    private float stepTimer;
    private float soundTimer;

    public int Score { get; private set; }

    /// <summary>Where the count stops.</summary>
    public int endScore { get; set; }

    /// <summary>When set, the label reads this number, a slash and the count.</summary>
    public int? firstNumber { get; set; }

    public bool allowNegative { get; init; } = true;

    /// <summary>Whether it is counting.</summary>
    public bool timed { get; private set; }

    public bool DONE { get; private set; }

    /// <summary>The pace: the seconds that the count would take with a step in every frame.</summary>
    public float maxSeconds { get; init; } = 0.15f;

    /// <summary>The seconds between two steps.</summary>
    public float CountInterval { get; init; } = 0.03f;

    public bool playSound { get; init; } = true;

    public float soundCountInterval { get; set; } = 0.04f;

    public SumScoreManager? nextScore { get; set; }

    /// <summary>
    /// A counter that starts with this one; it may have a partner of its own, and so on round a ring.
    /// </summary>
    public SumScoreManager? parallelScore { get; set; }

    public Action? endAction { get; set; }

    private string? floatString { get; set; }

    /// <summary>
    /// Has groups of counters run one after another, those of a group together. Start any of the first.
    /// </summary>
    public static void Chain(params SumScoreManager[][] groups)
    {
        foreach (var (place, group) in groups.Index())
        {
            foreach (var (index, counter) in group.Index())
            {
                counter.parallelScore = group[(index + 1) % group.Length];
                counter.nextScore = groups.ElementAtOrDefault(place + 1)?[0];
            }
        }
    }

    public void resetCounter()
    {
        timed = false;
        DONE = false;
        stepTimer = 0;
        soundTimer = 0;
        endScore = 0;
        Show(0);
    }

    /// <summary>
    /// Goes back to nought, ready to count up to a value; with <paramref name="outOf"/> as the first number.
    /// </summary>
    public void Aim(int value, int? outOf = null)
    {
        firstNumber = outOf;
        resetCounter();
        endScore = value;
    }

    /// <summary>Shows this text in place of the number.</summary>
    public void setFloatNumber(string text) => label.Text = floatString = text;

    public void startCounter()
    {
        foreach (var counter in Partners().TakeWhile(counter => !counter.timed))
        {
            counter.timed = true;
            counter.DONE = false;
        }
    }

    /// <summary>Counts on by so many points, on top of those that it is still counting.</summary>
    public void addStarPoints(int points)
    {
        endScore = (timed ? endScore : Score) + points;
        startCounter();
    }

    public void AddPoints(int points)
    {
        Show(Score + points);
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_Score_Point_Added);
    }

    protected override void OnStep()
    {
        if (timed && Score >= endScore)
        {
            Finish();
        }
        else if (timed)
        {
            Count();
        }
    }

    private void Count()
    {
        if ((stepTimer += Application.StepSeconds) >= CountInterval)
        {
            var step = (int)MathF.Round(Application.StepSeconds * endScore / maxSeconds);
            stepTimer = 0;
            Show(Math.Min(endScore, Score + (step > 0 ? step : 2)));
        }

        if ((soundTimer += Application.StepSeconds) >= soundCountInterval && playSound)
        {
            soundTimer = 0;
            AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_Score_Counter);
        }
    }

    private void Finish()
    {
        timed = false;
        DONE = true;
        label.Pop(1.25f);
        if (Partners().All(counter => counter.DONE))
        {
            nextScore?.startCounter();
        }

        endAction?.Invoke();
    }

    private IEnumerable<SumScoreManager> Partners()
    {
        yield return this;
        for (var partner = parallelScore; partner is not null && partner != this; partner = partner.parallelScore)
        {
            yield return partner;
        }
    }

    private void Show(int value)
    {
        Score = allowNegative ? value : Math.Max(0, value);
        label.Text = floatString ?? (firstNumber is null ? $"{Score}" : $"{firstNumber}/{Score}");
    }
}
