/*
 * Shows the friends' lists, requests and search as Maya sees them. She is the only player with a
 * running game; the others are accounts written to the server. The stop without a connection comes
 * last, as the screens before it need the server.
 */
namespace Orbelle.Dev;

internal sealed class FriendsTour : Tour
{
    private static readonly (string Id, string Name, int MinutesAway, int Plays)[] Players =
    [
        ("z3f9qa", "Theo", 0, 42),
        ("y7hd2l", "ليلى", 1, 18),
        ("x81xzc", "Wilhelmina Moon", 200, 1250),
        ("w55nrt", "Sam", 3000, 0),
        ("v20kkd", "Tia", 25, 7),
    ];

    protected override IEnumerable<Stop> Walk(World world)
    {
        var maya = world.NewPlayer("Maya");
        yield return new("friends-empty", maya.Click("Friends tab"));

        foreach (var (id, name, away, plays) in Players)
        {
            // All the figures follow from the number of plays: Theo's 42 give 5,208 points, 84
            // solo and 14 duo, and Sam's 0 give zeros throughout.
            var score = new Score
            {
                playes = plays,
                totalPlayTime = plays * 110,
                points = plays * 124,
                solo = plays * 2,
                duo = plays / 3,
            };
            world.MakeFriends(maya.UserId(), world.AddUser(id, name, TimeSpan.FromMinutes(away), score));
        }

        // AddUser returns the new id, so Noor's account exists before her request is filed under
        // it.
        world.Server.Set($"UserRequestedFriends/{maya.UserId()}/List/{world.AddUser("k4p7ws", "Noor")}", "0");
        // Tom is a friend of Theo but not of Maya, so Theo's list holds someone who is not in
        // hers.
        world.MakeFriends(Players[0].Id, world.AddUser("b9m2ce", "Tom"));
        yield return new("friends", maya.Click("My friends"));
        yield return new("friends-requests", maya.Click("Requests"));
        yield return new("friends-search", maya.SearchFor("t"));
        yield return new("friends-pending", maya.Click("Add").Click("Pending").Wait(4));
        yield return new("friends-of", maya.Click("My friends").Click("Theo").Click("Their friends"));

        maya.IsOnline = false;
        yield return new("friends-offline", maya.Click("Friends tab").WaitFor("Try again"));
    }
}
