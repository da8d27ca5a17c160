/*
 * Builds the four challenge panels and the hub that switches between them. Each half holds two
 * shelves, of which the hub shows one: subjects or topics on the left, search or own challenges on
 * the right. Every shelf is made inactive with its controller attached, and the hub's OnEnabled
 * then opens the subjects and the search.
 */
namespace Orbelle;

/// <summary>The Play tab's challenges: the catalogue on the left, what players wrote on the right.</summary>
public sealed class ChallengesView : Row
{
    public ChallengesView(UserQuestionsUI editor)
    {
        Gap = 48;
        // The halves share the spare width 5 to 6, so the players' side gets a little more.
        var (catalogue, players) = (Add(new SceneObject { Grow = 5 }), Add(new SceneObject { Grow = 6 }));

        var subjects = new PublicSubjectChallangeController { challangeSubjectLoader = new() };
        catalogue.Add(Shelf(subjects.challangeSubjectLoader, Heading("Pick a subject"))).Attach(subjects);

        var topics = new PublicChallangeController { loader = new(), Title = Heading("") };
        // Looks the hub up when pressed, since it doesn't exist yet at this point.
        var toSubjects = KeyButton.Back(() => AppManager.CHALLANGE_CONTROLLER.ShowSubjects());
        catalogue.Add(Shelf(topics.loader, toSubjects, topics.Title)).Attach(topics);

        var search = new SearchChallangeController { loader = new() };
        var toOwn = new KeyButton("My challenges", Theme.Quiet, "edit") { Height = Theme.Target };
        players.Add(Shelf(search.loader, Heading("By other players"), toOwn)).Attach(search);

        var own = new OwnChallengesController { loader = new(editor) };
        var toSearch = KeyButton.Back(() => AppManager.CHALLANGE_CONTROLLER.onSearchChallange());
        var write = new KeyButton("New challenge", Theme.Green, "plus") { Height = Theme.Target };
        players.Add(Shelf(own.loader, toSearch, Heading("My challenges"), write)).Attach(own);

        // Comes after the shelves because it needs their controllers, and the Owner of search and
        // own, which they have once attached.
        var hub = Attach(AppManager.Register(new ChallangeManager
        {
            publicSubjectChallangeController = subjects,
            publicChallangeController = topics,
            ChallangeSearchPanel = search.Owner,
            ChallangeCreatePanel = own.Owner,
            challangeLoader = own.loader,
            userQuestionsUI = editor,
        }));
        toOwn.Clicked = hub.onCreateChallange;
        write.Clicked = hub.newChallange;
    }

    private static Label Heading(string text) => new(text, Theme.Heading) { Grow = 1, Margin = (8, 0) };

    /// <summary>
    /// Inactive from the start, so a panel that loads in OnEnabled asks for nothing until the hub
    /// opens it.
    /// </summary>
    private static Column Shelf(SceneObject list, params SceneObject[] header) => new()
    {
        Active = false,
        Gap = 8,
        Children = [new Row { Height = Theme.Target, Gap = 16, Children = header }, list],
    };
}
