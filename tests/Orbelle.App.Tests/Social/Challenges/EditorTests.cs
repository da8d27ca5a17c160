/*
 * Follows a player's own challenges through the editor: writing, refusing, saving, changing and
 * sharing them. Most tests type into the pages and then look at the list, at another player's
 * search or at what the backend has stored. The older editor and the second search panel are built
 * by hand on a backdrop, because the tests drive them directly. Some states, such as a full shelf,
 * are written straight to the server.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class EditorTests : IDisposable
{
    private const string Title = "Apples for everyone";
    private const string Description = "What is it about?";
    private const string FirstQuestion = "What is 1 apples and 1 more?";

    private readonly World world = new();
    private readonly Player maya;

    public EditorTests() => maya = world.NewPlayer("Maya");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_challenge_outlasts_a_restart_and_another_player_finds_and_plays_it()
    {
        var author = maya.WriteChallenge(Title).Click("Save").Resume();
        author.OpenChallenges().ExpectNo(Title).Click("My challenges").Expect(Title, "0 accepted");

        var theo = world.NewPlayer("Theo").OpenChallenges().Expect("0 plays").Click(Title);
        // The answer to question n is 2n, as question 1 asks for 1 and 1 more.
        for (var n = 1; n <= 5; n++)
        {
            theo.Choose(ChallengeSteps.Apples(2 * n));
        }

        theo.AwaitResult().Press(Key.Escape).Expect(Title, "1 play");
        author.OpenOwnChallenges().Expect("1 accepted");
    }

    [Fact]
    public void A_question_and_a_challenge_are_refused_until_they_are_whole()
    {
        // Clicking OK is part of the step, since the message must be gone before the next field is
        // filled.
        void Refused(string key, string message) => maya.Click(key).Expect(message).Click("OK");

        maya.WriteChallenge("123456789", questions: 4);
        // The question has eleven characters with its spaces but nine without them, and must be
        // refused: outer spaces do not count.
        maya.Click("Add a question").Fill("Write the question", " 123456789 ");
        Refused("Done", "The question needs 10 characters or more");
        maya.Fill("Write the question", "1234567890").Fill("First answer", "1234567890").Fill("Second answer", "1234");
        Refused("Done", "Option 1 needs 10 characters or more");
        maya.Fill("Second answer", "2234567890").Fill("Third answer", "3234567890").Fill("Fourth answer", "4234567890");
        // Enter does the same as Done. All texts are long enough now, so the missing correct
        // answer is what remains.
        maya.Press(Key.Enter).Expect("Select one correct answer").Click("OK");

        // Escape asks before anything is lost: No keeps the typed answers and Yes drops the
        // question.
        maya.Press(Key.Escape).Click("No").Expect("4234567890").Press(Key.Escape).Click("Yes");
        // The description has nine characters, one too few. Once it is long enough, the four
        // questions are the next reason to refuse.
        Refused("Save", "The description needs 10 characters or more");
        maya.Fill(Description, Title);
        Refused("Save", "Minimum 5 questions allowed");

        maya.Press(Key.Escape).Click("No").Expect(FirstQuestion).Press(Key.Escape).Click("Yes").ExpectNo(Title);
    }

    [Fact]
    public void A_challenge_is_changed_in_place_and_leaves_the_public_list_when_it_is_made_private()
    {
        const string Renamed = "Pears for everyone";
        var theo = world.NewPlayer("Theo");
        maya.WriteChallenge(Title).Click("Save");
        theo.OpenChallenges().Expect(Title, "Maya", "5 questions", "5 minutes");

        // A new description gives the challenge a new place, and the old one must not stay behind as a copy.
        maya.Click(Title).Click(FirstQuestion);
        Assert.True(maya.Find<Toggle>("Second answer is right").IsOn);
        // Marking the third answer must take the mark from the second, which was on until now.
        maya.Click("Third answer is right").Click("Done").Fill(Description, Renamed).Click("Save");
        theo.OpenChallenges().Expect(Renamed).ExpectNo(Title);

        maya.Click(Renamed).Click("Share").Do(maya.Find<Slider>("Time limit").Focus);
        // Each press moves the slider by one minute, so 5 becomes 7.
        maya.Press(Key.Right, Key.Right).Click("Save");

        Assert.Single(maya.All<ChallangeViewController>());
        // One stored challenge after a new description and a move to private means that neither
        // save left a copy.
        var saved = Assert.Single(Own());
        Assert.True(saved is { isPublic: false, playTime: 7, questions.Count: 5, description: Renamed });
        Assert.Equal("3 red apples", saved.questions[0].correctAnswer);
        theo.OpenChallenges().ExpectNo(Renamed);
    }

    [Fact]
    public void Any_description_is_stored_but_none_twice()
    {
        // The text holds slashes, dots, a dollar sign and a hash, which cannot simply be used as
        // part of a place in the database.
        const string Awkward = "../1/2 of $5? 100% #<b>";
        maya.WriteChallenge(Awkward).Click("Save");

        // The number of questions differs, but the description alone decides that it is taken. A
        // new description then saves the same six questions.
        maya.WriteChallenge(Awkward, questions: 6).Click("Save");
        maya.Expect("You already have a challenge with this description").Click("OK");
        maya.Fill(Description, Title).Click("Save");

        Assert.Equal([(Awkward, 5), (Title, 6)], Own().Select(own => (own.description, own.questions.Count)));
    }

    [Fact]
    public void After_a_failed_save_the_editor_says_so_and_keeps_everything()
    {
        maya.WriteChallenge(Title).IsOnline = false;
        maya.Click("Save").Expect(UserQuestionsUI.NotSaved).Click("OK").Expect(Title, FirstQuestion);

        maya.IsOnline = true;
        // Nothing may arrive late once the connection is back; only the second click on Save
        // stores it.
        Assert.Empty(Own());
        maya.Click("Save").Expect(Title, "0 accepted");
    }

    [Fact]
    public void The_older_editor_takes_short_texts_and_each_save_replaces_its_last()
    {
        var older = maya.Read(() =>
        {
            var page = Application.Current.Scene.Add(new Backdrop());
            // The view gets its panels before it is attached, and its loader shares the list of
            // the current editor.
            return page.Attach(new QuestionsChallangeView
            {
                ChallangePanel = page.Add(new SceneObject()),
                challangeLoader = page.Add(new ChallangeLoader(AppManager.CHALLANGE_CONTROLLER.userQuestionsUI)),
                QuestionsPanel = page.Add(new QuestionForm()),
            });
        });

        maya.Do(older.newChallange).Do(older.newQuestion).FillQuestion(1).Click("Fourth answer");
        // Select all and Backspace empty the fourth answer, since an empty option is refused even
        // here.
        maya.Press(new KeyPress(Key.A, Command: true)).Press(Key.Backspace).Do(older.addQuestion);
        Assert.Equal("No option can be empty", maya.Read(() => AppManager.POPUP_MESSAGE.MessageText.Text));

        // A single character is enough for this editor, where the other one asks for ten. The
        // second submit must write over the first.
        maya.Fill("Fourth answer", "4").Do(older.addQuestion).Do(older.submitChallange).Do(older.submitChallange);
        Assert.Single(maya.All<ChallangeViewController>());
        Assert.True(Own() is [{ challangeID: "_", isPublic: false, questions: [{ correctAnswer: "2 red apples" }] }]);
    }

    [Fact]
    public void A_challenge_takes_no_more_questions_than_the_server_keeps_and_a_full_shelf_says_why()
    {
        var me = maya.UserId();
        var question = """{"question":"What is 1 and 1?","correctAnswer":"2","Answers":[{"answer":"2"}]}""";
        // Fifty questions are stored directly, so the editor opens a challenge that is already at
        // its limit.
        world.Server.Set($"Challanges/isPrivate/{me}/_{Title}", $$"""
            {"description":"{{Title}}","questions":[{{string.Join(',', Enumerable.Repeat(question, 50))}}]}
            """);
        maya.OpenOwnChallenges().Click(Title).Click("Add a question");
        maya.Expect("Maximum 50 questions allowed").Click("OK").ExpectNo("Write the question");

        // Earlier versions let a player's public shelf fill up; the reason is the server's, not a taken description.
        world.Server.Set($"Challanges/isPublic/{me}/NoOfChallangeAccepted", $"\"{new string('x', 520 << 10)}\"");
        maya.Press(Key.Escape).WriteChallenge("Pears for everyone").Click("Save");
        maya.Expect("That is too long to be saved there.").Click("OK").Expect("Pears for everyone");
    }

    [Fact]
    public void The_second_search_panel_lists_the_same_challenges_and_ends_its_wait()
    {
        // The number beside the players is no player and must be passed over. The second challenge
        // is not marked as public, so it must not be listed.
        world.Server.Set("Challanges/isPublic", """
            {"views":3,"sam":{"name":"Sam",
             "_a":{"description":"Shared","isPublic":true,"coins":40},
             "_b":{"description":"Hidden"}}}
            """);
        var panel = maya.Read(() => Application.Current.Scene.Add(new Backdrop()));
        var list = maya.Read(() => panel.Add(new SearchPublicChallangeLoader()));
        maya.Do(() => panel.Attach(new SearchPublicChallangeController { loader = list }));

        // Switching the panel off and on makes it search again, now that it has its controller and
        // list.
        maya.Do(() => panel.Active = false).Do(() => panel.Active = true);

        maya.Expect("Shared", "Sam", "Open time", "40").ExpectNo("Hidden");
        // The sign for waiting must be gone, or it would stay over the page after the list has
        // come.
        Assert.False(maya.Read(() => AppManager.VIEW_CONTROLLER.BackendLoadingObject.Active));
    }

    /// <summary>
    /// Asks the backend for what is stored, so a test does not rely on what the editor shows.
    /// </summary>
    private List<Challange> Own() =>
        maya.Ask<UserChallange>((backend, answer) => backend.loadChallanges(answer)).challanges;
}
