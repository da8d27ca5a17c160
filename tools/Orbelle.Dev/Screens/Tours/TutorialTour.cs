namespace Orbelle.Dev;

internal sealed class TutorialTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var player = world.Start().Register("Maya");
        while (player.TutorialStep() < StepByStepGuid.StepCount)
        {
            player.AwaitPointer();
            yield return new($"tutorial-{player.TutorialStep():00}", player.Wait(3));
            player.FollowPointer();
        }

        yield return new("tutorial-done", player.Wait(1));
    }
}
