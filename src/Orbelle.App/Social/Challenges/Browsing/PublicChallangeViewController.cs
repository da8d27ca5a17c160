/*
 * Shows one topic with its size, its rewards and how often this player has played it. DisplayInfo
 * takes most of this from the topic's record and the play count from the player's own statistics.
 * A press doesn't start the game directly: the row hands the topic to the topics panel, which
 * fetches the full challenge first.
 */
using static Orbelle.ChallengeParts;

namespace Orbelle;

/// <summary>A topic's row, which starts its challenge.</summary>
public sealed class PublicChallangeViewController : CardButton
{
    private readonly Image SubjectImage = new() { Side = 96 };
    private readonly Label subject = new("", Theme.Strong);
    private readonly Label questionsCount = Caption();
    private readonly Label played_No = new("", Theme.Caption with { Colour = Theme.Right });
    private readonly RewardsLine rewards = new();
    private readonly Row played;
    private SubSubjectChallangeInfo subSubjectChallangeInfo = new();

    public PublicChallangeViewController()
    {
        Height = RowHeight;
        Padding = (28, 0);
        Clicked = openChallange;
        played = Fact("icons/check", played_No);
        Add(new Row
        {
            Gap = 28,
            Children =
            [
                SubjectImage,
                Lines(subject, new Row { Gap = 16, Children = [questionsCount, played] }, rewards),
                Sign("play", Theme.Green),
            ],
        });
    }

    public void DisplayInfo(SubSubjectChallangeInfo challange)
    {
        subSubjectChallangeInfo = challange;
        subject.Text = challange.subject;
        questionsCount.Text = Counting.Of(challange.count, "question");
        rewards.Show(challange.coins, challange.stars, challange.gems);
        // Tries the topic's own name, then its icon, then the parent subject, and falls back to
        // the question mark.
        SubjectImage.Picture = SubjectPicture(challange.subject, challange.icon, challange.parent);

        // Asks without creating, so merely listing a topic leaves no statistics behind for it.
        var record = new PlayerDataManager().getStatistic(challange.ChallangeID, createIfNull: false);
        // The record's presence decides, not its count, so a record with 0 plays still shows the
        // check mark.
        played.Active = record is not null;
        played_No.Text = Counting.Of(record?.noOfPlayes ?? 0, "play");
    }

    public void openChallange() =>
        AppManager.CHALLANGE_CONTROLLER.publicChallangeController.Open(subSubjectChallangeInfo);
}
