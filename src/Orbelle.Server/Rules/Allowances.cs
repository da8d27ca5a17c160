namespace Orbelle.Server;

/// <summary>
/// What one account may keep and do, refused with a message that a parent can follow. Each figure is many times what
/// the game comes to: a game's answers take 1.7 KB of the tree, and the busiest minute of play writes some 200 times.
/// </summary>
internal static class Allowances
{
    /// <summary>The answers of some 18,000 games, beside a user record of every level mastered.</summary>
    public const long TreeBytes = 32 << 20;

    /// <summary>Ten videos of the largest size, and pictures besides.</summary>
    public const long FileBytes = 200 << 20;

    /// <summary>Six times the busiest minute of play; an outage's writes, sent again, fit too.</summary>
    public const int WritesPerMinute = 1200;

    /// <summary>
    /// Searches of all players per account in a minute: the game asks twice for each search that a player sends, and
    /// three times for a sample of opponents. Trying every beginning of a name or a code, one after another, to list
    /// all players would take many times more.
    /// </summary>
    public const int SearchesPerMinute = 120;

    /// <summary>
    /// What accounts from one network address that have no record of their own yet may add to the tree in ten minutes:
    /// eight times what 400 children of one school would add if each signed up and finished a game a minute, at 2.6 KB
    /// for a new player and 1.8 KB for a game. Without it, accounts that cost nothing would each fill their own
    /// allowance. An account that has its record draws on it only beyond <see cref="ReservedBytesPerAccount"/>.
    /// </summary>
    public const long TreeBytesPerAddress = 64 << 20;

    /// <summary>
    /// What one account may add to the tree in ten minutes: some 2,000 games' answers, or a record of every level
    /// mastered five times over. So a few accounts cannot spend what a school's address may add, nor one account fill
    /// its allowance in an afternoon.
    /// </summary>
    public const long TreeBytesPerAccount = 4 << 20;

    /// <summary>
    /// What an account that has its record may add in ten minutes whatever the others at its network address have
    /// done: the largest user record the game writes, 730 KB, with games and points besides. It is small, since a
    /// puppet soon writes a record: the 400 accounts that one address may make in ten minutes add their reserves and
    /// the address's <see cref="TreeBytesPerAddress"/>, 464 MB, where their whole shares would come to 1.6 GB.
    /// </summary>
    public const long ReservedBytesPerAccount = 1 << 20;

    /// <summary>Per account, in ten minutes.</summary>
    public const int UploadsPerPlayer = 100;

    /// <summary>Per network address, in ten minutes: a school's classes share one, and accounts cost nothing.</summary>
    public const int UploadsPerAddress = 300;

    /// <summary>
    /// What the uploads from one network address may come to in ten minutes: two pictures from each of 400 children, or
    /// fifty videos of the largest size. Uploads are kept for good, so without it new accounts would fill the disk.
    /// </summary>
    public const long UploadBytesPerAddress = 1L << 30;

    public static RealtimeException TreeIsFull() => new(
        FailureKind.Full, "This player has saved as much on the server as one player may, so this was not saved.");

    public static RealtimeException FilesAreFull() => new(
        FailureKind.Full, "This player has shared as many pictures and videos as one player may.");

    public static RealtimeException TooLong() => new(FailureKind.OutOfBounds, "That is too long to be saved there.");

    public static RealtimeException TooFast() => new(
        FailureKind.Busy, "This player is saving faster than a game does. Please wait a minute and try again.");

    public static RealtimeException SearchesTooFast() => new(
        FailureKind.Busy, "This player is searching faster than anyone types. Please wait a minute and try again.");

    public static RealtimeException TooMuchFromHere() => new(
        FailureKind.Busy, "Too much was saved from here, so this was not saved. Please try again in ten minutes.");

    public static RealtimeException SavedTooMuch() => new(
        FailureKind.Busy,
        "This player has saved more in ten minutes than games do, so this was not saved. "
        + "Please try again in ten minutes.");

    public static RealtimeException SignInsTooFast() => new(
        FailureKind.Busy, "This account has been signed in to too often. Please try again in ten minutes.");

    public static RealtimeException TooManyMails() => new(
        FailureKind.Busy, "This email address has been sent as many mails as it may today. Please try again tomorrow.");

    public static RealtimeException TooManyUploads() => new(
        FailureKind.Busy, "Too many pictures and videos were sent from here. Please try again in ten minutes.");
}
