namespace Orbelle;

/// <summary>Five stars, or gems, of which the first few are lit.</summary>
public sealed class StarRow : Row
{
    public const int Most = 5;

    private readonly ParticleEmitter falling;

    /// <param name="sides">The size of each star, or one size for all.</param>
    public StarRow(params float[] sides)
    {
        Gap = sides[0] / 8;
        Justify = Align.Centre;
        Stars = [.. Enumerable.Range(0, Most).Select(i => Add(new Image("art/star", sides[i % sides.Length])))];
        falling = new() { Floats = true, Side = 260, ParticleSize = 22, Speed = 260, Gravity = 500, Lifetime = 0.6f };
    }

    public IReadOnlyList<Image> Stars { get; }

    public int Lit { get; private set; }

    /// <summary>The colour of a star that is not lit.</summary>
    public SKColor Unlit { get; set; } = Theme.Card;

    public void Show(int lit, bool inGems = false)
    {
        Lit = Math.Clamp(lit, 0, Most);
        falling.Picture = Pictures.Find(inGems ? "art/gem" : "art/star");
        foreach (var (index, star) in Stars.Index())
        {
            star.Picture = falling.Picture;
            star.Tint = index < Lit ? null : Unlit;
        }
    }

    public void RaitingStarsSetInitialValue(bool inGems) => Show(Most, inGems);

    /// <summary>Lights the next star with a bounce.</summary>
    public void GainOne()
    {
        if (Lit < Most)
        {
            Change(Stars[Lit++], tint: null, from: 0.2f);
        }
    }

    /// <summary>Puts out the last lit star, which crumbles.</summary>
    public void LoseOne()
    {
        if (Lit > 0)
        {
            Change(Stars[--Lit], Unlit, from: 1.6f);
        }
    }

    private void Change(Image star, SKColor? tint, float from)
    {
        star.Tint = tint;
        star.Pop(from, 0.35f);
        star.Add(falling).Burst(8);
    }
}
