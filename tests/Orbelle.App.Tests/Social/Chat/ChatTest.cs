using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>A world in which Maya and Theo are friends.</summary>
public abstract class ChatTest : IDisposable
{
    protected ChatTest()
    {
        Maya = World.NewPlayer("Maya");
        Theo = FriendOf(Maya, "Theo");
    }

    protected World World { get; } = new();

    protected Player Maya { get; }

    protected Player Theo { get; }

    /// <summary>The key of the two friends' conversation.</summary>
    protected string Conversation => Maya.Read(() => MessageGroupInfo.With(Theo.UserId()).ChatID);

    public void Dispose() => World.Dispose();

    protected Player FriendOf(Player player, string name)
    {
        var friend = World.NewPlayer(name);
        World.MakeFriends(player.UserId(), friend.UserId());
        return friend;
    }

    protected List<string?> RecentChats(Player player) =>
        [.. World.Server.Get($"UserMessagesList/{player.UserId()}").Children.Values.Select(entry => entry.Text)];

    /// <summary>Stores a message of Theo's in the conversation.</summary>
    protected void Store(string key, Message message)
    {
        (message.UserID, message.FullName) = (Theo.UserId(), "Theo");
        World.Server.Set($"UserMessages/{Conversation}/List/{key}", RecordJson.Write(message));
    }
}
