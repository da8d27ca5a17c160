/*
 * Takes players through the tutorial by pointer, by keyboard and by skipping it at awkward
 * moments. Most tests register a player, which starts the tutorial at step 1, and move on with
 * FollowPointer or FollowTutorialTo. They then compare the step, the flags of the stored user and
 * the screen. Helpers check that the guide's ring hides nothing and that the made-up friend leaves
 * no trace on the server.
 */
using Orbelle.Testing;
using SkiaSharp;
using static Orbelle.NavigationController;
using static Orbelle.StepByStepGuid;

namespace Orbelle.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>Where anything done with a friend would be stored.</summary>
    private static readonly string[] SocialNodes =
    [
        "UserFriends", "UserRequestedFriends", "UserPendingFriends", "FriendPlayRequest", "friendsgames", "matchmaking",
    ];

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1280, 720, 8)]
    [InlineData(1024, 768, 6)]
    [InlineData(1680, 720, 4)]
    [InlineData(960, 540, 5)]
    public void Every_step_up_to_the_last_points_at_its_control_without_covering_it(int width, int height, int age)
    {
        var player = world.Start().Resize(width, height).Register("Maya", age);
        // The last step points at no control and is checked after the loop.
        for (var step = 1; step < StepCount; step++)
        {
            Assert.Equal(step, player.TutorialStep());
            // Waits for the pointer before measuring, since the guide is placed according to the
            // control that it points at.
            var control = player.AwaitPointer().SceneBounds;
            var guide = player.Find<SceneObject>("Guide").SceneBounds;
            Assert.False(guide.IntersectsWith(control), $"The guide covers the control of step {step}.");
            Assert.True(player.Application.Scene.Area.Contains(guide), $"The guide leaves the window at step {step}.");
            AssertTheRingCoversNothingElse(player);
            // Using the control is what brings the next step.
            player.FollowPointer();
        }

        player.Expect("You are ready to play.\n\nHAVE FUN").ExpectNo("Skip").Click("Let's go!").Expect("Claim");
        Assert.Equal((true, true, false), Flags(player));
        AssertNothingSocialWasWritten(player);
        // The friend from the tutorial was made up, so the real list is still empty after a
        // restart.
        player.Restart().ExpectNo("Skip").SkipWelcome().Click("Friends tab").Expect(AppSettings.NO_FRIENDS);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_ring_on_the_friends_tab_passes_by_the_count_of_invitations_beside_it(int width, int height)
    {
        var player = world.Start().Resize(width, height).Register("Maya");
        world.MakeFriends(player.UserId(), world.AddUser("sam", "Sam"));
        // A stored request from Sam gives the Play tab a count, right beside the Friends tab that
        // the ring surrounds.
        world.Server.Set($"FriendPlayRequest/{player.UserId()}/List/sam", RecordJson.Write(new GAME { level = 1 }));
        player.FollowTutorialTo(STEP_NAV_FRIEND_WIND_SELECT).AwaitPointer();
        var invitations = player.Read(() => AppManager.NAVIGATION.Tabs[NavigationTab.PlayRequests].Badge);
        // Without a visible count the check below would pass without proving anything.
        Assert.True(player.Read(() => invitations.IsShown));
        AssertTheRingCoversNothingElse(player);
    }

    [Fact]
    public void The_keyboard_alone_gets_through_it()
    {
        var player = world.Start().Register("Maya");
        // The step is captured anew in each round, so the wait below compares with the step just
        // done.
        while (player.TutorialStep() is var step and < StepCount)
        {
            var control = player.AwaitPointer();
            // The control must be reached within three presses; otherwise the Enter below goes
            // elsewhere and the wait for a new step fails.
            for (var presses = 0; presses < 3 && !control.HasFocus; presses++)
            {
                player.Press(Key.Tab);
            }

            if (control is TextInput field)
            {
                // The pause lets a search begin on the first letter; it must not take the focus or
                // the text away from the field.
                player.Type("S").Wait(0.5).Type("am");
                Assert.Equal("Sam", field.Text);
            }

            player.Press(Key.Enter).WaitUntil(() => AppManager.STEP_BY_STEP_GUID.stepNo != step, 5);
            // Leaving the search step is not enough: the loop goes on only when the guide has
            // reached the button for adding the friend, and no key is pressed in the meantime.
            if (step == STEP_SEARCH_INUT)
            {
                player.WaitUntil(() => AppManager.STEP_BY_STEP_GUID.stepNo == STEP_ADD_FRIEBND_BTN, 5);
            }
        }
    }

    /// <summary>
    /// The times fall at different moments of the duel, so that skipping meets it in different
    /// states.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    [InlineData(3)]
    public void Skipped_in_the_middle_of_its_duel_it_leaves_nothing_running(double secondsIn)
    {
        var player = world.Start().Register("Maya").FollowTutorialTo(STEP_GAME_FRIEND_PLAY_ACCEPT).Wait(secondsIn);
        // Ten more seconds give any leftover timer of the duel time to show itself.
        player.SkipWelcome().Wait(10).Expect("Modes", "Play tab").ExpectNo("Opponent", "Duel result", "Guide");
        Assert.Equal((true, false, true), Flags(player));
        AssertNothingSocialWasWritten(player);

        // A normal game afterwards starts at its first question and has no opponent.
        Assert.Equal("1/10", player.StartGame("Calculation").ExpectNo("Opponent").Reads("Question number"));
    }

    [Fact]
    public void Skipped_while_the_made_up_friend_finishes_it_counts_for_nothing()
    {
        var player = world.Start().Register("Maya").FollowTutorialTo(STEP_GAME_FRIEND_PLAY_ACCEPT);
        // Five answers finish the player's own part, and the wait for the friend is where the
        // tutorial is skipped.
        player.WaitFor("Question number").Answer(5).Expect("Waiting for opponent").ExpectNo("Close");
        AssertNothingSocialWasWritten(player.SkipWelcome().Wait(10).Expect("Modes"));
    }

    [Fact]
    public void The_gate_takes_a_list_of_steps_by_its_first()
    {
        var player = world.Start().Register("Maya");
        (int[] Steps, int Answer, int After)[] cases =
            [([], IN_PROCESS_NOT_ALLOWD, 1), ([5, 1], IN_PROCESS_ALLOWD, 1), ([1, 5], IN_PROCESS_ALLOWD, 2)];
        foreach (var (steps, answer, after) in cases)
        {
            Assert.Equal(answer, player.Read(() => AppManager.STEP_BY_STEP_GUID.check_Step(steps)));
            Assert.Equal(after, player.TutorialStep());
        }

        // Once the tutorial is over the gate no longer judges, and even an empty list gets
        // NOT_PROCESS.
        Assert.Equal(NOT_PROCESS, player.SkipWelcome().Read(() => AppManager.STEP_BY_STEP_GUID.check_Step([])));
    }

    [Fact]
    public void Other_controls_are_refused_an_unfinished_run_starts_again_and_later_runs_are_counted()
    {
        var player = world.Start().Register("Maya").FollowPointer();
        Assert.Throws<JourneyException>(() => player.Click("Settings tab"));
        // Calling the controllers directly avoids the click check, so this shows that they refuse
        // too: the step and the screen stay as they were.
        player.Do(() => AppManager.NAVIGATION.ShowFriends());
        player.Do(() => AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.QuickPlay());
        Assert.Equal(STEP_GAME_SINGLE_TYPE_SELECT, player.Expect("Calculation").TutorialStep());

        player = player.Restart().WaitFor("Guide");
        Assert.Equal(1, player.TutorialStep());
        // The first run is skipped and then a second is started by hand. Only the second is
        // counted, hence 1 started, 1 skipped, 0 ended.
        player.SkipWelcome().Do(() => AppManager.STEP_BY_STEP_GUID.startTutorial()).SkipWelcome();
        var stored = Stored(player);
        Assert.Equal((1, 1, 0), (stored.ToturialStarted, stored.ToturialSkiped, stored.ToturialEnded));
    }

    /// <summary>
    /// The ring meets no control and no count but those of what it lights, and no count on the screen, not even its
    /// own control's, has the ring drawn over it.
    /// </summary>
    private static void AssertTheRingCoversNothingElse(Player player)
    {
        var (spotlight, step) = (player.All<Spotlight>().Single(), player.TutorialStep());
        var window = player.Find<SceneObject>("Guide").SceneBounds;
        // Collects the controls and counts that are visible apart from the spotlight's own parts.
        // Scroll views are left out, as they are mere areas around other controls.
        var (lit, others) = player.Read(() => (
            GuideTarget.Find(step)!.Lit.SceneBounds,
            player.Application.Scene.Uncovered(besides: spotlight)
                .Where(item => item is Badge or (Control and not ScrollView) && !item.IsInside(spotlight))
                .ToList()));
        using var ring = Shape(spotlight.Ring.Edge, spotlight.Ring.Corner);
        // What overlaps the lit control itself is exempt here, since the ring has to run around
        // it.
        foreach (var other in others.Where(other => !other.SceneBounds.IntersectsWith(lit)))
        {
            // The rounded outlines are intersected, not the bounds, because two bounding boxes can
            // overlap at a corner where the shapes do not touch. Anything that is not a Control is
            // a Badge, which the cast treats as a Panel.
            using var shape = Shape(other.SceneBounds, (other as Control)?.Radius ?? ((Panel)other).Radius);
            using var shared = ring.Op(shape, SKPathOp.Intersect);
            Assert.True(shared.IsEmpty, $"The ring covers {other} of {other.Parent} at step {step}.");
        }

        // The second check reads the picture itself, which also catches a ring drawn over the
        // count of the lit control, exempt above.
        using var picture = player.Picture();
        using var pixels = picture.PeekPixels();
        var scale = player.Application.Scene.PixelsPerUnit;
        // Counts that meet the guide window are skipped, because the window may hide them.
        foreach (var badge in others.OfType<Badge>().Where(badge => !badge.SceneBounds.IntersectsWith(window)))
        {
            // Inside its edge, which may blend with whatever lies beside it.
            var area = SKRect.Inflate(SKMatrix.CreateScale(scale, scale).MapRect(badge.SceneBounds), -2, -2);
            using var inside = Shape(area, Panel.Round);
            var (seen, owner) = (SKRectI.Round(area), $"the count on {(badge.Parent as Tab)?.Label.Text ?? "?"}");
            for (var x = seen.Left; x < seen.Right; x++)
            {
                for (var y = seen.Top; y < seen.Bottom; y++)
                {
                    // The half added to each coordinate tests the centre of the pixel, so pixels
                    // in the cut-off corners are ignored.
                    var isRing = inside.Contains(x + 0.5f, y + 0.5f) && IsRing(pixels.GetPixelColor(x, y));
                    Assert.False(isRing, $"The ring crosses {owner} at step {step}.");
                }
            }
        }
    }

    /// <summary>
    /// Adds up the differences of the three channels, which tolerates some blending: 29 off in each
    /// makes 87 and still counts as the ring, 30 makes 90 and does not.
    /// </summary>
    private static bool IsRing(SKColor colour) => Math.Abs(colour.Red - Theme.Star.Red)
        + Math.Abs(colour.Green - Theme.Star.Green) + Math.Abs(colour.Blue - Theme.Star.Blue) < 90;

    private static SKPath Shape(SKRect area, float radius)
    {
        // A corner cannot be rounder than half the shorter side; an area of 40 by 20 gets at most
        // 10.
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        using var shape = new SKRoundRect(area, radius);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(shape);
        // Detach hands the finished path over, so the caller has to dispose it while the builder
        // is disposed here.
        return builder.Detach();
    }

    /// <summary>
    /// Reads the record from the server, not from the running application, so the tests see what
    /// was really saved.
    /// </summary>
    private User Stored(Player player) => RecordJson.Read<User>(world.Server.Get($"Users/{player.UserId()}").Json);

    /// <summary>
    /// The var pattern only gives the record a name, so that it is fetched once for all three
    /// flags.
    /// </summary>
    private (bool Started, bool Ended, bool Skipped) Flags(Player player) =>
        Stored(player) is var user ? (user.InitToturial, user.InitToturialEnd, user.InitToturialSkiped) : default;

    private void AssertNothingSocialWasWritten(Player player)
    {
        // Looks at whole nodes and not just at this player's entries, so it fits only worlds where
        // the test has added no friends or requests itself.
        Assert.DoesNotContain(SocialNodes, node => world.Server.Get(node).Exists);
        Assert.Equal(0, Stored(player).score.points);
    }
}
