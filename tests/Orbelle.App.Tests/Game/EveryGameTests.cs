/*
 * Plays each game of GameTasks.All through the window, first as a perfect game at level 1, then at
 * its last level to check the layout and the log of answers. Both theories take their cases from
 * Games, so a game added to that list is tested without a change here.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class EveryGameTests : IDisposable
{
    private readonly World world = new();

    public static TheoryData<string> Games => [.. GameTasks.All.Select(game => game.Name)];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Games))]
    public void Ten_right_answers_win_five_stars_and_open_the_next_level(string game)
    {
        var player = world.NewPlayer("Maya", age: game == "Counting pictures" ? 6 : 9);

        player.StartGame(game).Expect(StringsForTasks.Shown(game), "Level 1", "1/10").Answer(10).AwaitResult();

        player.Expect("Fantastic,", "Maya", "10/10");
        Assert.Equal(5, player.Find<StarRow>("Stars won").Lit);
        Assert.Equal(["10", "0"], [player.Reads("Correct count"), player.Reads("Wrong count")]);
        // A new player brings no earlier points, so this game's points are the whole total.
        Assert.Equal(player.Reads("Points count"), player.Reads("Total points count"));
        Assert.Equal(5, world.Server.Get($"Leaderboard/{player.UserId()}/solo").Number);
        player.Click("Next level").Expect("Level 2", "1/10").Answer(right: false);
        Assert.Equal(4, player.Find<StarRow>("Stars left").Lit);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_hardest_questions_fit_the_window_and_are_logged_as_shown(string game)
    {
        var player = world.NewPlayer("Maya", age: 15);
        // The game's own number of stages serves as the level, which leads to its last one.
        var level = player.Read(() => GameTasks.Find(game)!.Level(new(1, 15)).totalStagesInGame);
        player.JumpTo(game, level);

        foreach (var (width, height) in new[] { (960, 540), (1024, 1280), (2560, 720) })
        {
            var shown = player.Resize(width, height).Wait(0.3);
            SceneObject[] pieces = [.. shown.All<DisplayArea>(), .. shown.All<AnswerKey>()];
            var places = Array.ConvertAll(pieces, piece => piece.SceneBounds);
            Assert.All(places, place => Assert.True(player.Application.Scene.Area.Contains(place)));
            // Each rectangle intersects itself, so exactly one match means that it overlaps no
            // other.
            Assert.All(places, place => Assert.Single(places, other => other.IntersectsWith(place)));
        }

        var key = player.JumpTo(game, level).WorkOut()[^1];
        // Read before the click, while the keys still belong to the question that gets logged.
        var (pressed, options) = (key.Text, player.All<AnswerKey>().Select(each => each.Text).ToArray());
        var log = player.Read(() => AppManager.GAME_MANAGER.gameStateAnswers.questionsAndAnswers);
        if (game != "Equation")
        {
            player.Click(key);
            Assert.Equal((pressed, pressed, true), (log.Single().userAnswer, log[0].correctAnswer, log[0].correct));
            // Choose a symbol logs operator codes as numbers, which are turned into the symbols on
            // the keys; both sides are sorted because their order does not count.
            var logged = game != "Choose a symbol" ? log[0].answers : log[0].answers.Select(int.Parse)
                .Select(SecondaryFunctions.TranslateOperatorCodeToOperatorString);
            Assert.Equal(options.Order(), logged.Order());
            Assert.NotEmpty(log[0].question);
        }
    }
}
