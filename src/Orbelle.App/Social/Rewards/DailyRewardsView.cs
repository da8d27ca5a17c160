/*
 * Shows the day's points in a dialog and passes the player's answer to DailyRewards. It registers
 * a DailyRewards with itself as the Window, so Offer opens this dialog, while Claim and the close
 * key both hide it and only Claim goes on to the server.
 */
namespace Orbelle;

/// <summary>The dialog that offers the day's gift.</summary>
public sealed class DailyRewardsView : Dialog
{
    private readonly Image gift = new("art/gift", 300);
    private readonly Confetti confetti = new();

    public DailyRewardsView()
        : base(width: 900)
    {
        var rewards = AppManager.Register(new DailyRewards { Window = this });
        var amount = new Label($"+{DailyRewards.Points}", Theme.Display with { Size = 110, Colour = Theme.Star });
        var claim = new KeyButton("Claim", Theme.Green, "check")
        {
            Width = 420,
            Shortcut = Key.Enter,
            TakesFirstFocus = true,
            Clicked = rewards.Claim,
        };
        Body.Add(gift);
        Body.Add(Heading("Your gift for today"));
        Body.Add(new Row { Gap = Theme.Gap, Justify = Align.Centre, Children = [new Image("art/coin", 110), amount] });
        Body.Add(Keys(claim));
        AddClose(rewards.Close);
        Add(confetti);
    }

    protected override void OnShownChanged()
    {
        base.OnShownChanged();
        // Runs on hiding as well as on showing, so the test keeps the effects to the opening.
        if (IsShown)
        {
            gift.Pop(from: 0.3f, seconds: 0.5f);
            confetti.Burst(60);
        }
    }
}
