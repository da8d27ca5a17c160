namespace Orbelle.Dev;

internal sealed class TutorialTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var player = world.Start().Register("Maya");

        // A friend's invitation puts a count on the Play tab, beside the Friends tab that the tutorial points at.
        world.MakeFriends(player.UserId(), world.AddUser("sam", "Sam"));
        world.Server.Set($"FriendPlayRequest/{player.UserId()}/List/sam", RecordJson.Write(new GAME { level = 1 }));
        while (player.TutorialStep() < StepByStepGuid.StepCount)
        {
            player.AwaitPointer();
            yield return new($"tutorial-{player.TutorialStep():00}", player.Wait(3));
            player.FollowPointer();
        }

        yield return new("tutorial-done", player.Wait(1));
    }
}
