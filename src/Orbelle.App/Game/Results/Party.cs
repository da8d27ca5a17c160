namespace Orbelle;

/// <summary>
/// The merry part of a solo result, behind its numbers: the mascot and the player's avatar jump for joy, and for five
/// stars the sun comes out, the stars dance and fireworks go off.
/// </summary>
public sealed class Party : SceneObject
{
    private const float HopSeconds = 0.45f, HopHeight = 110, FireworkSeconds = 0.3f;
    private const int Fireworks = 10;

    private readonly StarRow stars;
    private readonly Image rays = new("art/rays", 1500) { Height = 620, Margin = new(Bottom: 560) };
    private readonly Image mascot = new() { Side = 300, Margin = new(Top: 300, Right: 1540) };
    private readonly Image avatar = new() { Side = 250, Margin = new(Top: 320, Left: 1540) };
    private readonly ParticleEmitter fireworks = new()
    {
        Picture = Pictures.Find("icons/star"),
        Palette = [Theme.Star, Theme.Pink, Theme.Text],
        ParticleSize = 38,
        Gravity = 300,
        Spin = 0,
        Speed = 560,
        Lifetime = 0.9f,
    };

    public Party(StarRow stars)
    {
        this.stars = stars;
        Children = [rays, fireworks, mascot, avatar];
    }

    /// <summary>Everyone takes their place, and nothing moves yet.</summary>
    public void Prepare(bool wentWell)
    {
        StopRoutines();
        rays.Opacity = 0;
        mascot.Picture = Pictures.Find(wentWell ? "art/mascot-happy" : "art/mascot-waving");
        avatar.Picture = AppManager.AVATAR_MANAGER.getAvatar(AppManager.USER_PROFILE._USER?.avatar ?? "");
    }

    /// <summary>The two take turns to jump.</summary>
    public void Jump(int times)
    {
        Run(mascot.Hops(times, HopHeight, HopSeconds));
        After(HopSeconds / 2, () => Run(avatar.Hops(times, HopHeight, HopSeconds)));
    }

    public void Shine() => Run(Tween.Over(0.4f, t => rays.Opacity = t));

    /// <summary>For five stars.</summary>
    public void GoWild()
    {
        Shine();
        Run(SetOffFireworks());
        foreach (var (index, star) in stars.Stars.Index())
        {
            After(0.08 * index, () => Run(star.Hops(StarRow.Most, 26, HopSeconds)));
        }
    }

    // To the left and the right in turn, clear of the words in the middle.
    private IEnumerable<Wait> SetOffFireworks()
    {
        var random = Application.Current.Random;
        for (var i = 0; i < Fireworks; i++)
        {
            var fromEdge = float.Lerp(0.08f, 0.22f, random.NextSingle());
            var height = float.Lerp(0.12f, 0.35f, random.NextSingle());
            fireworks.Source = SKRect.Create(i % 2 == 0 ? fromEdge : 1 - fromEdge, height, 0, 0);
            fireworks.Burst(20);
            yield return Wait.Seconds(FireworkSeconds);
        }
    }
}
