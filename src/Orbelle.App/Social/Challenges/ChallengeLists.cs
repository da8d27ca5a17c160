namespace Orbelle;

/// <summary>The catalogue's subjects.</summary>
public sealed class ChallangeSubjectLoader()
    : WholeList<PublicChallangeSubjectViewController>("No subjects for your age yet", () => new())
{
    public void onLoadChallanges(List<SubjectChallangeInfo> challanges) => Show([.. challanges.Index()], Fill);

    private static void Fill(
        PublicChallangeSubjectViewController tile, (int Index, SubjectChallangeInfo Item) subject) =>
        tile.DisplayInfo(subject.Item, Theme.KeyColour(subject.Index));
}

/// <summary>The topics of one subject.</summary>
public sealed class PublicChallangesLoader()
    : WholeList<PublicChallangeViewController>("Nothing to play here yet", () => new())
{
    public void onLoadSubSubjectsChallanges(List<SubSubjectChallangeInfo> topics) =>
        Show(topics, (row, topic) => row.DisplayInfo(topic));
}

/// <summary>Other players' challenges.</summary>
public class SearchChallangeLoader()
    : WholeList<ChallangeListViewController>("Nobody has shared a challenge yet. Be the first!", () => new())
{
    public void onLoadChallanges(List<Challange> challanges) =>
        Show(challanges, (row, challange) => row.DisplayInfo(challange));
}

/// <summary>The list of the second search panel.</summary>
public sealed class SearchPublicChallangeLoader : SearchChallangeLoader;

/// <summary>The player's own challenges, which open in the editor.</summary>
public sealed class ChallangeLoader(UserQuestionsUI userQuestionsUI)
    : WholeList<ChallangeViewController>("Write a challenge for other players to solve!", () => new())
{
    public void onLoadChallanges(UserChallange userChallange) =>
        Show(userChallange.challanges, (row, challange) => row.DisplayInfo(userQuestionsUI, challange));
}

/// <summary>The questions of the challenge in the editor.</summary>
public sealed class QuetionLoader()
    : WholeList<QuestionsViewController>("A challenge needs five questions or more", () => new())
{
    public void onLoadQuestion(UserQuestionsUI userQuestionsUI, List<Question> questions) =>
        Show(questions, (row, question) => row.DisplayInfo(userQuestionsUI, question));

    public void ResetLoader() => ResetAll();
}

/// <summary>The questions of any challenge, as the editor lists them. No screen shows it.</summary>
public sealed class QuestionsLoader(UserQuestionsUI userQuestionsUI)
    : WholeList<QuestionsViewController>("This challenge has no questions yet", () => new())
{
    public void onLoadChallanges(Challange challange) =>
        Show(challange.questions, (row, question) => row.DisplayInfo(userQuestionsUI, question));
}
