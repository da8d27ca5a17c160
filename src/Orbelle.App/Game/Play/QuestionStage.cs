namespace Orbelle;

/// <summary>
/// Shares its room between the assignment, the display area, the answers and the companion. A line of text stands over
/// the answers; a grid stands beside them, unless the window is tall.
/// </summary>
public sealed class QuestionStage : SceneObject
{
    private const float AssignmentHeight = 76, Gap = 36, MostWidth = 1900, MostHeight = 1600;
    private const float CompanionWidth = 340, CompanionShare = 0.38f;

    protected override void ArrangeContent(SKRect inner)
    {
        inner.Inflate(Math.Min(0, MostWidth - inner.Width) / 2, Math.Min(0, MostHeight - inner.Height) / 2);
        var isGrid = Content.OfType<DisplayArea>().Any(area => area.IsGrid);
        var (question, answers, companion) = (inner, inner, inner);
        if (isGrid && inner.Width > 1.3f * inner.Height)
        {
            question.Right = inner.Left + (inner.Width * 0.54f);
            answers.Left = companion.Left = question.Right + (1.5f * Gap);
            companion.Bottom = inner.Top + (inner.Height * CompanionShare);
            answers.Top = companion.Bottom + Gap;
        }
        else
        {
            question.Bottom = inner.Top + (inner.Height * (isGrid ? 0.62f : 0.41f));
            answers.Top = companion.Top = question.Bottom + Gap;
            companion.Right = inner.Left + CompanionWidth;
        }

        foreach (var child in Content)
        {
            child.Arrange(child switch
            {
                AnswerPad => answers,
                Companion => companion,
                DisplayArea => question with { Top = question.Top + AssignmentHeight },
                _ => question with { Bottom = question.Top + AssignmentHeight },
            });
        }
    }
}
