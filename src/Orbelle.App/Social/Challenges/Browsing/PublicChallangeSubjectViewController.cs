/*
 * Shows one subject of the catalogue as a large coloured key. The constructor fills the face once,
 * DisplayInfo sets the texts, picture, colour and state for a subject, and a press passes that
 * subject's record to the challenge hub, which swaps the subject list for its topics.
 */
using static Orbelle.ChallengeParts;

namespace Orbelle;

/// <summary>A subject's key. One without questions is dimmed and opens nothing.</summary>
public sealed class PublicChallangeSubjectViewController : KeyButton
{
    private readonly Image SubjectImage = new() { Side = 96 };
    private readonly Label subject = new("", Theme.Heading);
    private readonly Label levels = new("", Theme.Caption with { Colour = Theme.Text });
    private readonly Label questions = new("", Theme.Caption with { Colour = Theme.Text });
    private readonly Label comingSoon = new("Coming soon", Theme.Caption);
    private SubjectChallangeInfo subjctChallangeInfo = new();

    public PublicChallangeSubjectViewController()
        : base(Theme.Quiet, new Row { Gap = 28, Padding = new(Left: 16, Right: 36) })
    {
        Height = RowHeight;
        Clicked = openChallange;
        // The row given to the base constructor, reached through the face because no field keeps
        // it.
        var row = Face.Children[0];
        row.Add(new Panel { Side = 120, Radius = 22, Colour = Theme.Well, Children = [SubjectImage] });
        row.Add(Lines(subject, new Row { Gap = 20, Children = [levels, questions, comingSoon] }));
        row.Add(new Image("icons/forward", 48));
    }

    public void DisplayInfo(SubjectChallangeInfo challange, SKColor colour)
    {
        subjctChallangeInfo = challange;
        Colour = colour;
        subject.Text = challange.subject;
        levels.Text = Counting.Of(challange.count, "level");
        questions.Text = Counting.Of(challange.questions, "question");
        SubjectImage.Picture = SubjectPicture(challange.subject, challange.icon);
        // The question count alone decides. A subject with 4 levels and 0 questions is disabled,
        // hides both counts and shows "Coming soon"; with 1 question it is the other way round.
        Enabled = levels.Active = questions.Active = challange.questions != 0;
        comingSoon.Active = !Enabled;
    }

    public void openChallange() => AppManager.CHALLANGE_CONTROLLER.openSubSubjectsChallange(subjctChallangeInfo);
}
