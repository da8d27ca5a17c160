using Orbelle.Testing;
using SkiaSharp;

namespace Orbelle.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_board_ranks_the_best_fifty_and_shows_only_the_tab_that_is_selected()
    {
        for (var n = 1; n <= 55; n++)
        {
            world.Rank($"rival{n}", new() { name = $"Rival {n}", solo = n, duo = 100 - n, points = 7000 + n });
        }

        var player = world.NewPlayer("Maya").Click("Profile tab").Click("Leaderboard").Expect("Rival 55");
        Assert.Equal(Enumerable.Range(6, 50).Reverse().Select(n => $"Rival {n}"), Names());

        // Both answers are on their way at once, and the second board must not be mixed with the first.
        player.Do(() =>
        {
            var menu = player.All<LeaderboardMenu>()[0];
            menu.menuClick(menu.Solo);
            menu.menuClick(menu.Duo);
        });
        Assert.Equal(Enumerable.Range(1, 50).Select(n => $"Rival {n}"), Names());

        player.Press(Key.Escape).IsOnline = false;
        player.Click("Leaderboard").WaitFor("The leaderboard could not be loaded");
        Assert.Empty(player.All<NetworkWaitIcon>());

        IEnumerable<string> Names() => player.All<UserLeaderBoardController>().Select(row => row.FullNameLabel.Text);
    }

    [Fact]
    public void A_row_leads_to_a_profile_from_which_a_friend_request_is_sent_once()
    {
        var theo = world.NewPlayer("Theo");
        var maya = world.NewPlayer("Maya").Click("Profile tab").Click("Leaderboard").Expect("You");

        maya.Click("Theo").Click("Add friend").ExpectNo("Add friend");
        Assert.True(theo.Find<Tab>("Friends tab").Badge.Active);

        maya.Expect("0 friends").ExpectNo("Their friends").ExpectNo("Send a message").Press(Key.Escape).Expect("Leaderboard");
        maya.Click("Theo").ExpectNo("Add friend").Click("Back").Click("Maya").Expect("Name and age");
    }

    [Fact]
    public void A_malformed_row_and_its_profile_do_no_harm_and_an_unreachable_profile_says_so()
    {
        world.Server.Set("Leaderboard/odd", """
            { "name": "<b>Odd", "avatar": "../x", "solo": 1e30, "playes": 2, "totalPlayTime": 1e30, "duo": "many" }
            """);
        world.Server.Set("Leaderboard/bare", "7");
        world.Server.Set("Users/odd", """{ "FullName": { "a": 1 }, "ID": [1], "avatar": { "b": 2 } }""");
        var maya = world.NewPlayer("Maya").Click("Profile tab").Click("Leaderboard");
        maya.Click("<b>Odd").Expect("Their posts").Click("Back").IsOnline = false;
        maya.Click("<b>Odd").WaitFor("This profile could not be loaded");
    }

    [Fact]
    public void A_photo_is_stored_in_three_sizes_and_shown_to_others()
    {
        var file = Path.Combine(world.Folder, "photo.jpg");
        File.WriteAllBytes(file, Picture.Drawn(new(2000, 1000), canvas => canvas.Clear(SKColors.Teal)).ToJpeg(90));
        var maya = world.NewPlayer("Maya").Click("Profile tab");
        maya.Platform.Chooser = _ => file;

        maya.IsOnline = false;
        maya.Click("Choose a photo").WaitFor("The picture could not be uploaded. Try again").Click("OK");
        maya.IsOnline = true;
        maya.Click("Choose a photo");
        Assert.Equal(new SKSize(512, 256), maya.Find<Image>("Profile picture").Picture!.Size);

        var theo = world.NewPlayer("Theo").Click("Profile tab").Click("Leaderboard").Click("Maya");
        Assert.Equal(new SKSize(512, 256), theo.Find<Image>("Profile picture").Picture!.Size);
        foreach (var size in new[] { ImageSize.Size_256, ImageSize.Size_128 })
        {
            byte[] stored = [];
            theo.Do(() => AppManager.BACKEND_CONTROLLER.GetProfileImage(
                new() { Id = maya.UserId(), Size = size }, answer => stored = answer.ImageBytes));
            Assert.Equal((int)size, Picture.Decode(stored)!.Size.Width);
        }
    }
}
