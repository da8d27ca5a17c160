namespace Orbelle;

/// <summary>Slips in the key colours, for something worth a party. It floats over its parent.</summary>
public sealed class Confetti : ParticleEmitter
{
    public Confetti()
    {
        Floats = true;
        Palette = [Theme.Orange, Theme.Purple, Theme.Green, Theme.Pink, Theme.Blue, Theme.Star];
        Source = new(0.3f, 0.25f, 0.7f, 0.3f);
        Speed = 1300;
        Gravity = 420;
        Lifetime = 3.5f;
    }
}
