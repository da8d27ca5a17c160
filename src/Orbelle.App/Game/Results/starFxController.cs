namespace Orbelle;

/// <summary>Lights the stars of an award one after another.</summary>
public sealed class starFxController(StarRow starFX) : Behaviour
{
    /// <summary>The seconds before each star.</summary>
    private const float delay = 0.24f;

    /// <summary>How many stars to light.</summary>
    public int ea { get; private set; }

    /// <summary>What bursts after the last star, if <see cref="hasEffects"/>.</summary>
    public ParticleEmitter? effects { get; init; }

    public bool hasEffects { get; set; }

    /// <summary>Puts out all the stars, ready to light so many.</summary>
    public void Prepare(int stars, bool inGems)
    {
        StopRoutines();
        ea = Math.Clamp(stars, 0, StarRow.Most);
        starFX.Show(0, inGems);
    }

    /// <summary>With no star to light, nothing happens.</summary>
    public void Reveal(Action backAction)
    {
        if (ea > 0)
        {
            Run(LightUp(backAction));
        }
    }

    private IEnumerable<Wait> LightUp(Action backAction)
    {
        while (starFX.Lit < ea)
        {
            yield return Wait.Seconds(delay);
            starFX.GainOne();
            AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.starsEffect);
        }

        yield return Wait.Seconds(delay);
        effects?.Burst(hasEffects ? 24 : 0);
        backAction();
    }
}
