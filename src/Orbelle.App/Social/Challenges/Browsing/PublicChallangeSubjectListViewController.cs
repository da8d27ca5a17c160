/*
 * Lays out a subject's name with its level and view counts; DisplayInfo writes the counts as bare
 * numbers, since the flag and eye icons tell them apart.
 */
using static Orbelle.ChallengeParts;

namespace Orbelle;

/// <summary>A subject's row with its levels and views. No list holds such rows.</summary>
public sealed class PublicChallangeSubjectListViewController : Card
{
    /// <summary>
    /// Takes the spare width, which pushes both counts to the row's end.
    /// </summary>
    private readonly Label subject = new("", Theme.Strong) { Grow = 1 };
    private readonly Label levels = Caption();
    private readonly Label views = Caption();

    public PublicChallangeSubjectListViewController() =>
        Add(new Row { Gap = Theme.Gap, Children = [subject, Fact("icons/flag", levels), Fact("icons/eye", views)] });

    public void DisplayInfo(SubjectChallange challange)
    {
        subject.Text = challange.subject;
        levels.Text = $"{challange.count}";
        views.Text = $"{challange.views}";
    }
}
