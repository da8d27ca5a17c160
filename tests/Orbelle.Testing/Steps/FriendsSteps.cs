namespace Orbelle.Testing;

/// <summary>Finding players and making friends.</summary>
public static class FriendsSteps
{
    public static Player SearchFor(this Player player, string text) =>
        player.Click("Friends tab").Click("Search").Fill("Name or #code", text).Click("Start search");

    /// <summary>One asks and the other accepts, by their screens. Both end on the Play tab.</summary>
    public static Player Befriend(this Player player, Player other)
    {
        player.SearchFor(other.Code()).Click("Add");
        other.Click("Friends tab").Click("Requests").Click("Accept", beside: player.Code()).Click("Play tab");
        return player.Click("Play tab");
    }

    /// <summary>The player's public code, with its "#".</summary>
    public static string Code(this Player player) => "#" + player.Read(() => AppManager.USER_PROFILE.user.ID);

    /// <summary>Stores a player who never signs in, last active some time ago.</summary>
    public static string AddUser(this World world, string id, string name, TimeSpan away = default, Score? score = null)
    {
        var seed = id.Sum(letter => letter);
        world.Server.Set($"Users/{id}", RecordJson.Write(new User
        {
            UserID = id,
            FullName = name,
            FullNameLow = name.ToLowerInvariant(),
            ID = id.ToUpperInvariant(),
            Age = 6 + (seed % 7),
            avatar = $"{1 + (seed % 16)}",
            LastActivity = $"{(world.Clock.GetUtcNow() - away).ToUnixTimeMilliseconds()}",
            score = score ?? new(),
        }));
        return id;
    }

    /// <summary>Makes two players friends on the server, without either doing anything.</summary>
    public static void MakeFriends(this World world, string one, string other)
    {
        world.Server.Set($"UserFriends/{one}/List/{other}", "0");
        world.Server.Set($"UserFriends/{other}/List/{one}", "0");
    }

    /// <summary>Ends a friendship on the server, as if one of the two had ended it elsewhere.</summary>
    public static void PartFriends(this World world, string one, string other)
    {
        world.Server.Remove($"UserFriends/{one}/List/{other}");
        world.Server.Remove($"UserFriends/{other}/List/{one}");
    }
}
