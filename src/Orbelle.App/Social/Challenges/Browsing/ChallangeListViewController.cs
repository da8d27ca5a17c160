/*
 * Shows one challenge by another player and starts it when pressed. The constructor lays out the
 * labels and icons once, and DisplayInfo only rewrites their contents, so the same row can be
 * filled again with another challenge. The press handler is also set once: it reads the challenge
 * kept by the latest DisplayInfo.
 */
using static Orbelle.ChallengeParts;

namespace Orbelle;

/// <summary>The row of another player's challenge, which starts it.</summary>
public sealed class ChallangeListViewController : CardButton
{
    private readonly Image ProfileImage = new() { Side = 96 };
    private readonly Label description = new("", Theme.Strong);
    private readonly Label By_Whom = new("", Theme.Caption with { Colour = Theme.Highlight });
    private readonly Label questionsNo_text = Caption();
    private readonly Label time_text = Caption();
    private readonly Label playsTime_text = Caption();
    private readonly Label bestTime_text = Caption();
    private readonly RewardsLine rewards = new();
    /// <summary>
    /// Kept as a whole row so that the trophy and its figure can be hidden together.
    /// </summary>
    private readonly Row bestTime;
    /// <summary>
    /// Starts as a blank record, so the field is not null before the first DisplayInfo.
    /// </summary>
    private Challange challange = new();

    public ChallangeListViewController()
    {
        Height = RowHeight;
        Padding = (28, 0);
        Clicked = openChallange;
        // Must be made before the layout below, which takes it as a child. Fact copies the label's
        // colour to the icon at this moment, so a later change of the label's colour would not
        // reach the trophy.
        bestTime = Fact("icons/trophy", bestTime_text);
        Add(new Row
        {
            Gap = 28,
            Children =
            [
                ProfileImage,
                Lines(
                    description,
                    new Row { Gap = 20, Children = [By_Whom, bestTime, rewards] },
                    new Row
                    {
                        Gap = 24,
                        Children =
                        [
                            Fact("icons/help", questionsNo_text),
                            Fact("icons/clock", time_text),
                            Fact("icons/friends", playsTime_text),
                        ],
                    }),
                Sign("play", Theme.Green),
            ],
        });
    }

    public void DisplayInfo(Challange challange)
    {
        this.challange = challange;
        description.Text = challange.description;
        By_Whom.Text = challange.userName;
        questionsNo_text.Text = Counting.Of(challange.questions.Count, "question");
        // A play time of 0 stands for no limit and reads "Open time"; any other value is shown as
        // minutes.
        time_text.Text = challange.playTime == 0 ? "Open time" : Counting.Of(challange.playTime, "minute");
        playsTime_text.Text = Counting.Of(challange.timesPlayes, "play");
        bestTime_text.Text = Counting.Of(challange.bestTime, "second");
        // Without a best time the figure is 0, and the trophy is hidden with it.
        bestTime.Active = challange.bestTime > 0;
        rewards.Show(challange.coins, challange.stars, challange.gems);
        Utility.setAvatar(ProfileImage, challange.avatar);
    }

    public void openChallange() => AppManager.GAME_MANAGER.StartChallange(challange);
}
