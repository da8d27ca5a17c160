/*
 * Alternates between a silent wait and a burst, using two clocks that OnStep advances one at a
 * time. The emitter's largest particle size grows by one in every step, in both phases.
 */
namespace Orbelle;

/// <summary>Plays its emitter in bursts at random times, with the next of its pictures each time.</summary>
public sealed class ParialSystemRep(IReadOnlyList<Picture?> texture) : Behaviour
{
    private float timeToWait;
    private float time;
    private float timeToProcceed;
    private int j;

    /// <summary>The seconds that a burst lasts.</summary>
    public float playTime { get; init; } = 5;

    private ParticleEmitter psRenderer => (ParticleEmitter)Owner;

    protected override void OnStarted() => timeToWait = Application.Current.Random.Next(1, 20);

    protected override void OnStep()
    {
        psRenderer.MaxParticleSize++;
        if (timeToProcceed > 0)
        {
            timeToProcceed += Application.StepSeconds;
            if (timeToProcceed > playTime)
            {
                timeToProcceed = 0;
                psRenderer.Stop();
            }
        }
        else if ((time += Application.StepSeconds) >= timeToWait)
        {
            timeToWait = Application.Current.Random.Next(5, 20);
            time = 0;
            // Being above zero is what marks a burst as running, so it starts at one step.
            timeToProcceed = Application.StepSeconds;
            // Moves on before use: four pictures appear in the order 1, 2, 3, 0. The list must not
            // be empty.
            j = (j + 1) % texture.Count;
            psRenderer.Picture = texture[j];
            psRenderer.Play();
        }
    }
}
