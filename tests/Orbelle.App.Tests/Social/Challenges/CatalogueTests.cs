/*
 * Checks the catalogue of ready-made challenges: what it holds for each age, how its subjects are
 * listed, what a played set pays and who may change it. Some tests ask the backend directly and
 * others go through the pages, after changing the server's data where they need a special case.
 * Pages are opened again after such a change to show the new state.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly World world = new();
    private readonly Player maya;

    public CatalogueTests() => maya = world.NewPlayer("Maya", age: 8);

    /// <summary>
    /// Takes the first label of each subject key, in the order shown. It is worked out anew at each
    /// use, so it follows the page that is open then.
    /// </summary>
    private IEnumerable<string> Subjects =>
        maya.All<PublicChallangeSubjectViewController>().Select(key => key.Subtree().OfType<Label>().First().Text);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_age_has_subjects_with_pictures_and_sets_that_hold_what_they_promise()
    {
        foreach (var age in new[] { 4, 7, 8, 11, 12, 15 })
        {
            maya.Do(() => AppManager.USER_PROFILE.user.Age = age);
            var subjects = maya.Ask<List<SubjectChallangeInfo>>((backend, then) => backend.loadPublicSubjects(then));
            Assert.True(subjects.Count >= 3);
            Assert.All(subjects, subject => Assert.True(subject.subSubjects.Count >= 2));
            Assert.All(subjects, subject =>
                Assert.NotNull(maya.Application.Resources.FindPicture($"subjects/{subject.icon}")));
            foreach (var topic in subjects.SelectMany(subject => subject.subSubjects))
            {
                var set = maya.Ask<Challange?>((backend, answer) => backend.loadSubSubjectChallanges(answer, topic))!;
                // The list promises an ID, a number of questions and a sum of coins before the set
                // is loaded, and the set must keep all three.
                Assert.Equal(
                    (topic.ChallangeID, topic.count, topic.coins),
                    (set.challangeID, set.questions.Count, set.questions.Sum(question => question.coins)));
                Assert.All(set.questions, question =>
                {
                    // Equal options fall together in the set, so a count of 4 also proves that
                    // they differ. The question's text is passed along to name the culprit on
                    // failure.
                    var options = question.Answers.Select(option => option.answer).ToHashSet();
                    Assert.True(options.Count == 4 && options.Contains(question.correctAnswer), question.question);
                });
            }
        }
    }

    [Fact]
    public void Subjects_are_listed_by_their_levels_and_follow_the_players_age()
    {
        // Chess carries the number 0 and no topics, so it must come first in the list and its key
        // cannot be used.
        world.Server.Set("Challanges/AllPublic/subjects/8-9/Chess", """{"subject":"Chess","count":10,"questions":0}""");
        maya.IsOnline = false;
        Assert.Empty(maya.OpenChallenges().All<PublicChallangeSubjectViewController>());

        maya.IsOnline = true;
        // The page that was opened offline stays empty, so it is opened again to load.
        maya.OpenChallenges();
        Assert.Equal(["Chess", "Multiplying", "Fractions", "Time"], Subjects);
        Assert.False(maya.Find<Button>("Coming soon").Enabled);

        maya.Do(() => AppManager.USER_PROFILE.user.Age = 16).OpenChallenges();
        Assert.Equal(["Counting", "Adding", "Subtracting"], Subjects);
    }

    [Fact]
    public void A_set_of_the_catalogue_pays_its_coins_and_is_marked_as_played()
    {
        maya.OpenChallenges().Click("Fractions").ExpectNo("1 play").Click("Halves");
        // The numbers stand in the order of the set's questions: 4 answers "What is half of 8?".
        foreach (var half in new[] { 4, 7, 10, 13, 25, 18 })
        {
            maya.Expect($"What is half of {2 * half}?").Choose($"{half}");
        }

        maya.AwaitResult().Press(Key.Escape).Click("Fractions").Expect("1 play");
        // Six right answers bring the whole 240 coins, which shows in the wallet because a new
        // player starts from 0.
        Assert.Equal("240", maya.Reads("Wallet points"));
    }

    [Fact]
    public void Only_an_operator_writes_and_removes_the_catalogue()
    {
        var topic = new SubSubjectChallangeInfo { parent = "Geography", subject = "Capitals", count = 3 };
        // Removing comes first, so that what is saved afterwards is all the catalogue holds. The
        // subject supplies the list entry and the ready challenge supplies the questions, so both
        // saves are needed.
        void Publish() => maya.Do(() =>
        {
            var backend = AppManager.BACKEND_CONTROLLER;
            backend.removeChallange();
            backend.saveSubjectPublicChallange(
                "8-9", new() { subject = "Geography", questions = 3, subSubjects = [topic] });
            backend.saveReadyPublicChallange(SampleChallenges.Capitals(), "8-9", "Geography");
        });

        var seeded = world.Server.Get("Challanges/AllPublic");
        Publish();
        // Comparing the whole branch covers the removal and both saves at once, as any of them
        // would change it.
        Assert.Equal(seeded, world.Server.Get("Challanges/AllPublic"));

        // The entry under Operators is all that differs between the two attempts.
        world.Server.Set($"Operators/{maya.UserId()}", "true");
        Publish();
        maya.OpenChallenges();
        Assert.Equal(["Geography"], Subjects);
        maya.Click("Geography").Click("Capitals").Expect("Canberra");
    }

    [Fact]
    public void A_set_that_cannot_be_loaded_gives_a_toast()
    {
        // Only the set is removed. Its topic stays in the list and can still be clicked, which
        // leads to the failed load.
        world.Server.Remove("Challanges/AllPublic/8-9/Fractions/Halves");

        maya.OpenChallenges().Click("Fractions").Click("Halves").Expect("This challenge could not be loaded");
        maya.Press(Key.Escape).Expect("Pick a subject");
    }
}
