using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly World world = new();
    private readonly Player maya;

    public CatalogueTests() => maya = world.NewPlayer("Maya", age: 8);

    private IEnumerable<string> Subjects =>
        maya.All<PublicChallangeSubjectViewController>().Select(key => key.Subtree().OfType<Label>().First().Text);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_age_has_subjects_with_pictures_and_sets_that_hold_what_they_promise()
    {
        foreach (var age in new[] { 4, 7, 8, 11, 12, 15 })
        {
            maya.Do(() => AppManager.USER_PROFILE.user.Age = age);
            var subjects = maya.Ask<List<SubjectChallangeInfo>>((backend, answer) => backend.loadPublicSubjects(answer));
            Assert.True(subjects.Count >= 3);
            Assert.All(subjects, subject => Assert.True(subject.subSubjects.Count >= 2));
            Assert.All(subjects, subject => Assert.NotNull(maya.Application.Resources.FindPicture($"subjects/{subject.icon}")));
            foreach (var topic in subjects.SelectMany(subject => subject.subSubjects))
            {
                var set = maya.Ask<Challange?>((backend, answer) => backend.loadSubSubjectChallanges(answer, topic))!;
                Assert.Equal(
                    (topic.ChallangeID, topic.count, topic.coins),
                    (set.challangeID, set.questions.Count, set.questions.Sum(question => question.coins)));
                Assert.All(set.questions, question =>
                {
                    var options = question.Answers.Select(option => option.answer).ToHashSet();
                    Assert.True(options.Count == 4 && options.Contains(question.correctAnswer), question.question);
                });
            }
        }
    }

    [Fact]
    public void Subjects_are_listed_by_their_levels_and_follow_the_players_age()
    {
        world.Server.Set("Challanges/AllPublic/subjects/8-9/Chess", """{"subject":"Chess","count":10,"questions":0}""");
        maya.IsOnline = false;
        Assert.Empty(maya.OpenChallenges().All<PublicChallangeSubjectViewController>());

        maya.IsOnline = true;
        maya.OpenChallenges();
        Assert.Equal(["Chess", "Multiplying", "Fractions", "Time"], Subjects);
        Assert.False(maya.Find<Button>("Coming soon").Enabled);

        maya.Do(() => AppManager.USER_PROFILE.user.Age = 16).OpenChallenges();
        Assert.Equal(["Counting", "Adding", "Subtracting"], Subjects);
    }

    [Fact]
    public void A_set_that_is_missing_or_broken_gives_a_toast()
    {
        const string Toast = "This challenge could not be loaded";
        world.Server.Remove("Challanges/AllPublic/8-9/Fractions/Halves");
        world.Server.Remove("Challanges/AllPublic/8-9/Time/The calendar/starter/questions/2/Answers");

        maya.OpenChallenges().Click("Fractions").Click("Halves").Expect(Toast).Wait(6).ExpectNo(Toast);
        maya.Press(Key.Escape).Click("Time").Click("The calendar").Expect(Toast);
    }
}
