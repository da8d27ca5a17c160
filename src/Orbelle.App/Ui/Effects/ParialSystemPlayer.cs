namespace Orbelle;

/// <summary>Lets an emitter's particles grow a little larger every few seconds.</summary>
public sealed class ParialSystemPlayer(ParticleEmitter psRenderer) : Behaviour
{
    public float timeToWait { get; init; } = 3;

    protected override void OnEnabled() => Run(Grow());

    private IEnumerable<Wait> Grow()
    {
        while (true)
        {
            yield return Wait.Seconds(timeToWait);
            psRenderer.MaxParticleSize += 3;
        }
    }
}
