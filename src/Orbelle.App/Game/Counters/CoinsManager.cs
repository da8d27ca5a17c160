using System.Numerics;

namespace Orbelle;

/// <summary>
/// Flies coins from one place to another while a label counts them. Attach it to an empty object that lies over both
/// places: the coins are that object's children.
/// </summary>
public sealed class CoinsManager : Behaviour
{
    private const float CoinSide = 56;

    private readonly Queue<Image> idle = new();

    public required Label coinUIText { get; init; }

    public required SceneObject source { get; set; }

    public required SceneObject target { get; set; }

    /// <summary>The resource path of the picture that flies.</summary>
    public string Picture { get; set; } = "art/coin";

    public AudioClip? soundClip { get; init; }

    public int maxCoins { get; init; } = 10;

    public float minAnimDuration { get; init; } = 0.4f;

    public float maxAnimDuration { get; init; } = 0.9f;

    public Func<float, float> easeType { get; init; } = Ease.InOut;

    /// <summary>How far to either side of the source a coin may start.</summary>
    public float spread { get; init; } = 70;

    /// <summary>Whether an arriving coin counts down.</summary>
    public bool removeCoins { get; set; }

    public int Coins
    {
        get;
        private set
        {
            field = value;
            coinUIText.Text = $"{value}";
        }
    }

    /// <summary>Counts from <paramref name="startCoins"/>; <paramref name="action"/> follows the last coin.</summary>
    public void AddCoins(int amount, bool remove, int startCoins, Action? action = null, bool sound = false)
    {
        removeCoins = remove;
        Coins = startCoins;
        AddCoins(amount, action, sound);
    }

    public void AddCoins(int amount, Action? action, bool sound)
    {
        Application.Current.Scene.UpdateLayout();
        Launch(source.SceneBounds.Centre(), amount, action, sound);
    }

    /// <summary>Flies coins from a point of the scene.</summary>
    public void AddCoins(SKPoint position, int amount) => Animate(position, amount);

    public void Animate(SKPoint position, int amount) => Launch(position, amount, action: null, sound: false);

    public void PrepareCoins()
    {
        StopRoutines();
        idle.Clear();
        Owner.Clear();
        for (var i = 0; i < maxCoins; i++)
        {
            var coin = new Image(Picture, CoinSide) { Active = false, Floats = true, Anchor = Anchor.TopLeft };
            idle.Enqueue(Owner.Add(coin));
        }
    }

    public void ResetValues() => Coins = 0;

    protected override void OnEnabled() => PrepareCoins();

    private static float Between(float low, float high) =>
        float.Lerp(low, high, Application.Current.Random.NextSingle());

    private void Launch(SKPoint from, int amount, Action? action, bool sound)
    {
        var flying = Math.Min(amount, idle.Count);
        if (flying <= 0)
        {
            return;
        }

        if (sound)
        {
            AppManager.SOUND_MANAGER.PlaySound(soundClip ?? AppManager.SOUND_MANAGER.sound_coins_buy, 0.5f);
        }

        var (load, remainder) = Math.DivRem(amount, flying);
        for (var i = flying; i > 0; i--)
        {
            Run(Fly(idle.Dequeue(), from + new SKPoint(Between(-spread, spread), 0), Arrived));
        }

        void Arrived()
        {
            Coins += (removeCoins ? -1 : 1) * (load + remainder);
            remainder = 0;
            if (--flying == 0 && action is not null)
            {
                After(0.01, action);
            }
        }
    }

    private IEnumerable<Wait> Fly(Image coin, SKPoint from, Action arrived)
    {
        var middle = new SKPoint(CoinSide / 2, CoinSide / 2);
        var (start, end) = (Owner.FromScene(from) - middle, Owner.FromScene(target.SceneBounds.Centre()) - middle);
        coin.Active = true;
        yield return Wait.For(Tween.Over(
            Between(minAnimDuration, maxAnimDuration), t => coin.Offset = Vector2.Lerp(start, end, t), easeType));
        coin.Active = false;
        idle.Enqueue(coin);
        arrived();
    }
}
