namespace Orbelle.Dev;

/// <summary>From the modes to the stars.</summary>
internal sealed class SoloTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var player = world.NewPlayer("Maximilianopole");
        yield return new("solo-modes", player);
        yield return new("solo-help", player.ChooseGame("Calculation").Click("Level 1").Wait(0.5));

        player.Click("Play", beside: "How to play").Answer(10).WaitUntil(() => player.All<Confetti>()[0].Count > 0);
        yield return new("solo-result-five-stars", player.Wait(0.65));

        player.Click("Next level").Answer(4);
        yield return new("solo-wrong", player.PressAnswer(right: false).Wait(0.2));
        yield return new("solo-question", player.Wait(4));
        yield return new("solo-right", player.PressAnswer().Wait(0.25));
        yield return new("solo-help-in-play", player.Click("Game help").Wait(0.5));
        player.Press(Key.Escape);
        yield return new("solo-result", player.Wait(0.5).Answer(4).AwaitResult());

        player.Click("Next level").Answer(10).Click("Back");
        yield return new("solo-levels", player);
        yield return new("solo-games", player.Click("Back").Press(Key.Tab));
        yield return new("solo-tables", player.Click("Multiplication").Click("3").Click("7"));

        player.Click("Back").Click("Back").StartGame("Calculation", GAME_MODE.WrongMode)
            .Answer(12).Answer(5, right: false);
        yield return new("solo-result-lives", player.AwaitResult());
        yield return new("solo-levels-by-answers", player.Click("Back"));

        player.Do(() => AppManager.GAME_MANAGER.StartChallange(SampleChallenges.Capitals()));
        yield return new("challenge-question", player.Wait(0.5));
        yield return new("challenge-wrong", player.Click("Sydney").Wait(0.7));
    }
}
