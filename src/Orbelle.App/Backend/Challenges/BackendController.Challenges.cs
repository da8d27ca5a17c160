using Orbelle.Realtime;

namespace Orbelle;

// The challenges that players write. An author's node holds their name, avatar and counters beside the challenges.
// A failed read goes to `onFailed`; without one it answers as if there were nothing.
public sealed partial class BackendController
{
    /// <summary>
    /// Why the server refuses a public challenge: plays name a challenge by its id alone, so another player's public
    /// challenge of that id keeps it.
    /// </summary>
    public const string TakenDescription =
        "Another player has a public challenge with this description. Please write another one.";

    /// <summary>The most that a question by another player pays, whatever it claims.</summary>
    private static readonly QReward TopPrize = new(coins: 3000, stars: 25, gems: 10);

    private Reference Challenges => At(AppSettings.Challanges);

    /// <summary>
    /// Stores a challenge as public or private and takes it off the other shelf, all or nothing. Its id follows its
    /// description, so a challenge that was stored under other ids before, as <paramref name="formerIds"/> tells, is
    /// taken from those places in the same write, and is not left behind as a copy.
    /// </summary>
    public void saveChallange(
        Challange challange, Action<CallbackMakeCallMessage>? _callBack, IEnumerable<string>? formerIds = null)
    {
        var (author, id) = (AppManager.USER_PROFILE.user, challange.challangeID);
        var shelf = OwnChallenges(challange.isPublic);
        var former = (formerIds ?? []).Where(other => other != id).Select(Keys.Escape);
        (Reference, Node)[] changes =
        [
            (shelf.Child(nameof(UserChallange.name)), author.FirstName),
            (shelf.Child(nameof(UserChallange.avatar)), author.avatar),
            (shelf.Child(Keys.Escape(id)), StoredRecords.ToNode(challange)),
            (OwnChallenges(!challange.isPublic).Child(Keys.Escape(id)), Node.Absent),
            .. former.SelectMany(key => new[] { OwnChallenges(true).Child(key), OwnChallenges(false).Child(key) })
                .Select(place => (place, Node.Absent)),
        ];
        Ask(
            WhileConnected(() => Client.UpdateAsync(changes)),
            () => _callBack?.Invoke(new() { IsSuccess = true }),
            failure => _callBack?.Invoke(new() { ErrorMessage = ReasonFor(failure, challange.isPublic) }));
    }

    /// <summary>
    /// What the player is told of a refused save: a plain refusal of a public one is another player's description;
    /// any other refusal gives its own reason, such as a shelf that is full.
    /// </summary>
    private static string ReasonFor(RealtimeException failure, bool isPublic) =>
        failure.Kind is not (FailureKind.Refused or FailureKind.Busy) ? ""
        : failure.Message != RealtimeException.Refused().Message ? failure.Message
        : isPublic ? TakenDescription
        : "";

    public void savePlayedChallange(Challange challange, ChallagePlayed challagePlayed) => Forget(Challenges
        .Child(AppSettings.ChallangePlayed, Me, Keys.Escape(challange.challangeID))
        .Push()
        .SetRecordAsync(challagePlayed));

    /// <summary>Reads the player's own challenges, the private ones first, into their record.</summary>
    public void loadChallanges(Action<UserChallange> _callBack, Action? onFailed = null)
    {
        var user = AppManager.USER_PROFILE.user;
        Ask(
            Task.WhenAll(OwnChallenges(isPublic: false).GetAsync(), OwnChallenges(isPublic: true).GetAsync()),
            shelves =>
            {
                var own = shelves.FirstOrDefault(shelf => shelf.Exists)?.Record<UserChallange>();
                user.userChallange = own ?? new();
                user.userChallange.challanges = [.. shelves.SelectMany(shelf => shelf.Records<Challange>())];
                _callBack(user.userChallange);
            },
            OrEmpty(onFailed, () => _callBack(new())));
    }

    /// <summary>Reads the public challenges of every other player, by author.</summary>
    public void loadUsersPublicChallanges(Action<ChallangesList> _callBack, Action? onFailed = null) => Read(
        Challenges.Child(AppSettings.ChallangesPublic),
        authors => _callBack(new()
        {
            challanges = [.. authors.Children.Where(author => author.Key != Me).Select(Author).OfType<UserChallange>()],
        }),
        OrEmpty(onFailed, () => _callBack(new())));

    private static UserChallange? Author(Snapshot node)
    {
        if (node.Record<UserChallange>() is not { } author)
        {
            return null;
        }

        author.userID = node.Key;
        author.challanges = node.Records<Challange>();
        foreach (var challenge in author.challanges)
        {
            challenge.userID = author.userID;
            challenge.userName = author.name;
            challenge.avatar = author.avatar;
            challenge.questions.ForEach(LimitPrizes);
        }

        return author;
    }

    private static void LimitPrizes(Question question)
    {
        question.coins = Math.Clamp(question.coins, 0, TopPrize.coins);
        question.stars = Math.Clamp(question.stars, 0, TopPrize.stars);
        question.gems = Math.Clamp(question.gems, 0, TopPrize.gems);
    }

    private static Action<RealtimeException> OrEmpty(Action? onFailed, Action answerEmpty) =>
        _ => (onFailed ?? answerEmpty)();

    private Reference OwnChallenges(bool isPublic) =>
        Challenges.Child(isPublic ? AppSettings.ChallangesPublic : AppSettings.ChallangesPrivate, Me);
}
