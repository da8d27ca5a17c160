using System.Globalization;
using Orbelle.Realtime;

namespace Orbelle;

// The operators' catalogue of challenges, by age band, subject and topic. Only their accounts may write to it.
public sealed partial class BackendController
{
    /// <summary>The part of the catalogue that suits the signed-in player.</summary>
    public static string AgeBand => AppManager.USER_PROFILE.user.Age switch
    {
        6 or 7 => "6-7",
        8 or 9 => "8-9",
        10 or 11 => "10-11",
        12 or 13 => "12-13",
        14 or 15 => "14-15",
        _ => "4-5",
    };

    private Reference Catalogue => Challenges.Child(AppSettings.ChallangesAllPublic);

    public void loadPublicSubjects(Action<List<SubjectChallangeInfo>> _callBack, Action? onFailed = null) => Read(
        Catalogue.Child(AppSettings.ChallangesSubjectPubic, AgeBand),
        subjects => _callBack(subjects.Records<SubjectChallangeInfo>()),
        OrEmpty(onFailed, () => _callBack([])));

    /// <summary>Answers the topic's newest challenge; null when it has none, or the read failed.</summary>
    public void loadSubSubjectChallanges(
        Action<Challange?> _callBack, SubSubjectChallangeInfo subjctChallangeInfo) => Read(
        Catalogue.Child(AgeBand, Keys.Escape(subjctChallangeInfo.parent), Keys.Escape(subjctChallangeInfo.subject)),
        topic => _callBack(topic.Records<Challange>().LastOrDefault()),
        _ => _callBack(null));

    /// <summary>Answers a subject's challenges, numbered by place and with their questions' rewards summed.</summary>
    public void loadPublicChallanges(Action<List<Challange>> _callBack, SubjectChallangeInfo subjctChallangeInfo)
    {
        Read(
            Catalogue.Child(AgeBand, Keys.Escape(subjctChallangeInfo.subject)),
            subject => _callBack([.. subject.Children.Select(Numbered).OfType<Challange>()]),
            _ => _callBack([]));

        static Challange? Numbered(Snapshot node, int index)
        {
            var challenge = node.Record<Challange>();
            challenge?.levelNo = (index + 1).ToString(CultureInfo.InvariantCulture);
            challenge?.coins = challenge.questions.Sum(question => question.coins);
            challenge?.gems = challenge.questions.Sum(question => question.gems);
            challenge?.stars = challenge.questions.Sum(question => question.stars);
            return challenge;
        }
    }

    public void saveSubjectPublicChallange(string age, SubjectChallangeInfo subjctChallangeInfo) => Forget(Catalogue
        .Child(AppSettings.ChallangesSubjectPubic, age, Keys.Escape(subjctChallangeInfo.subject))
        .SetRecordAsync(subjctChallangeInfo));

    public void saveReadyPublicChallange(Challange challange, string age, string subject)
    {
        var place = Catalogue.Child(age, Keys.Escape(subject), Keys.Escape(challange.description)).Push();
        challange.key = place.Key;
        Forget(place.SetRecordAsync(challange));
    }

    public void removeChallange() => Forget(Catalogue.RemoveAsync());
}
