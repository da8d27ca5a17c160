namespace Orbelle.Testing;

/// <summary>Inviting, accepting and queueing for a duel.</summary>
public static class DuelSteps
{
    /// <summary>Two new players who are friends, both on the Play tab.</summary>
    public static (Player Host, Player Guest) NewFriends(this World world, string host = "Maya", string guest = "Theo")
    {
        var pair = (Host: world.NewPlayer(host), Guest: world.NewPlayer(guest));
        world.MakeFriends(pair.Host.UserId(), pair.Guest.UserId());
        return pair;
    }

    /// <summary>Goes from any tab to the wait for that friend's answer.</summary>
    public static Player Invite(this Player host, Player friend, string game = "Calculation", int level = 1) =>
        host.Click("Friends tab").Click("Play", beside: friend.Code()).Click(game).Click($"Level {level}");

    public static Player OpenInvitations(this Player guest) => guest.Click("Play tab").Click("Invitations");

    /// <summary>Goes from any tab to the first question of the only invitation.</summary>
    public static Player AcceptInvitation(this Player guest) => guest.OpenInvitations().Click("Accept");

    /// <summary>Goes from any tab into the queue for a random opponent.</summary>
    public static Player JoinQueue(this Player player, string game = "Calculation", int level = 1) =>
        player.Click("Play tab").Click("Random duel").ChooseGame(game).Click($"Level {level}");

    /// <summary>The path of the duel node of two players.</summary>
    public static string DuelWith(this Player host, Player guest) => $"friendsgames/{guest.UserId()}{host.UserId()}";

    /// <summary>The path of a host's request to a guest.</summary>
    public static string RequestTo(this Player host, Player guest) =>
        $"FriendPlayRequest/{guest.UserId()}/List/{host.UserId()}";
}
