using Orbelle.Realtime;

namespace Orbelle;

/// <summary>
/// Why the server refuses what would reach a player who is no friend. The screens offer such things only to friends,
/// so a refusal comes from a friendship that ended meanwhile.
/// </summary>
public static class FriendsOnly
{
    public const string Messages = "Only friends can send each other messages. Add them as a friend first.";
    public const string Chat = "Only friends can start a chat.";
    public const string Group = "Only your friends can be added to a group.";
    public const string Wall = "Only friends can post on each other's walls.";
    public const string Call = "Only friends can call each other.";
    public const string Comments = "Only friends of the post's writer and of the wall's owner can comment.";

    /// <summary>The reason for a refusal; any other failure tells its own.</summary>
    public static string Explain(RealtimeException failure, string reason) =>
        failure.Kind == FailureKind.Refused ? reason : failure.Message;
}
