namespace Orbelle.Engine;

/// <summary>
/// Small pictures, or coloured slips without one, that fly, spin, fall and fade within its rectangle.
/// </summary>
public class ParticleEmitter : SceneObject
{
    private readonly List<Particle> particles = [];
    private float due;

    public Picture? Picture { get; set; }

    /// <summary>The colours to choose from; empty leaves a picture its own.</summary>
    public IReadOnlyList<SKColor> Palette { get; init; } = [];

    /// <summary>Where particles are born, as fractions of the rectangle. The middle unless set.</summary>
    public SKRect Source { get; set; } = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; } = 20;

    public float ParticleSize { get; set; } = 28;

    public float MaxParticleSize { get; set; } = float.PositiveInfinity;

    /// <summary>The most units a second at birth.</summary>
    public float Speed { get; init; } = 600;

    /// <summary>Units a second that a particle gains downwards in every second.</summary>
    public float Gravity { get; init; } = 700;

    /// <summary>The most degrees a second. Pictures that do not spin are many times faster to draw.</summary>
    public float Spin { get; init; } = 360;

    public float Lifetime { get; init; } = 2;

    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    public void Play() => IsPlaying = true;

    /// <summary>Stops new births; what is in the air flies on.</summary>
    public void Stop() => IsPlaying = false;

    public void Burst(int count)
    {
        Application.Current.Scene.UpdateLayout();
        var random = Application.Current.Random;
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
            var speed = Speed * Between(0.25f, 1);
            particles.Add(new()
            {
                Place = new(
                    Area.Width * Between(Source.Left, Source.Right),
                    Area.Height * Between(Source.Top, Source.Bottom)),
                Velocity = new(cos * speed, sin * speed),
                Spin = Between(-Spin, Spin),
                Left = Lifetime * Between(0.7f, 1),
                Colour = Palette.Count > 0 ? Palette[random.Next(Palette.Count)] : null,
            });
        }

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
    }

    protected override void OnShownChanged() => particles.Clear();

    protected override void OnStep()
    {
        const float step = Application.StepSeconds;
        for (due += IsPlaying ? Rate * step : 0; due >= 1; due--)
        {
            Burst(1);
        }

        if (particles.Count == 0)
        {
            return;
        }

        Invalidate();
        foreach (var particle in particles)
        {
            particle.Velocity = new(particle.Velocity.X * 0.985f, (particle.Velocity.Y * 0.985f) + (Gravity * step));
            particle.Place += new SKPoint(particle.Velocity.X * step, particle.Velocity.Y * step);
            particle.Left -= step;
        }

        particles.RemoveAll(static particle => particle.Left <= 0);
    }

    protected override void Draw(Painter painter)
    {
        var (canvas, opacity) = (painter.Canvas, painter.Opacity);
        var half = Math.Min(ParticleSize, MaxParticleSize) / 2;
        canvas.Save();
        canvas.ClipRect(Area);
        foreach (var particle in particles)
        {
            canvas.Save();
            canvas.Translate(particle.Place);
            canvas.RotateDegrees(particle.Spin * (particle.Left + 1));
            painter.Opacity = opacity * Math.Min(1, particle.Left * 3);
            if (Picture is null)
            {
                painter.Fill(new(-half, -half / 2, half, half / 2), particle.Colour ?? SKColors.White, half / 4);
            }
            else
            {
                painter.Draw(Picture, new(-half, -half, half, half), particle.Colour);
            }

            canvas.Restore();
        }

        canvas.Restore();
        painter.Opacity = opacity;
    }

    private sealed class Particle
    {
        public SKPoint Place;
        public SKPoint Velocity;
        public float Spin;
        public float Left;
        public SKColor? Colour;
    }
}
