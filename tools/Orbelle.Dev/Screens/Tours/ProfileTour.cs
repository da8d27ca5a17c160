/*
 * Sets up Layla and six rivals first, so that the leaderboard is full when the main player opens
 * it. That player then goes from the profile to the editor, the leaderboard and the shop in one
 * unbroken path, where each click starts from the screen before.
 */
namespace Orbelle.Dev;

/// <summary>The profiles, the editor, the leaderboard and the shop.</summary>
internal sealed class ProfileTour : Tour
{
    private static readonly string[] Rivals = ["Theo", "Sam", "Aoife", "Noor", "Kenji", "Olivia"];

    protected override IEnumerable<Stop> Walk(World world)
    {
        world.NewPlayer("ليلى", profile: "layla").Earn(5210, stars: 71, gems: 14);
        // Each rival does worse than the one before: Theo, at index 0, has 12,400 points and 60
        // plays, and Olivia, at index 5, has 3,750 and 15. The list has room for one more name, as
        // an eighth would come to -3 plays.
        foreach (var (index, name) in Rivals.Index())
        {
            world.Rank(name, new()
            {
                name = name,
                avatar = $"{index + 5}",
                solo = 84 - (index * 13),
                duo = index * 3,
                points = 12400 - (index * 1730),
                playes = 60 - (index * 9),
                totalPlayTime = 9000 - (index * 1500),
                bestSoloTime = 0.8f + (index * 0.37f),
            });
        }

        // Writes the statistics directly, without playing. The totals have to agree by hand: 35
        // solo and 7 duo games make the 42 in all.
        var player = world.NewPlayer("Maximiliana Roo").Do(() =>
        {
            var all = AppManager.SCORE_MANAGER.GetStatistic();
            (all.MainStatistics.noOfPlayes, all.MainStatistics.totalPlayTime) = (42, 8125);
            (all.SoloStatistics.noOfPlayes, all.SoloStatistics.bestQuestionTime) = (35, 1.27f);
            (all.DuoStatistics.noOfPlayes, all.DuoStatistics.totalWins) = (7, 4);
            all.DuoStatistics.bestQuestionTime = 1.6f;
        });
        yield return new("profile", player.Earn(1480, stars: 63, gems: 3).Click("Profile tab"));
        yield return new("name-editor", player.Click("Name and age").Wait(0.5));
        yield return new("age-change", player.Click("Age 9").Click("Save").Wait(0.5));
        // NO turns down the change of age that the stop before asked about, and Escape then leaves
        // the editor.
        yield return new("leaderboard", player.Click("NO").Press(Key.Escape).Click("Leaderboard"));
        yield return new("another-profile", player.Click("ليلى"));
        yield return new("leaderboard-duo", player.Click("Back").Click("Duo"));
        yield return new("shop", player.Click("Profile tab").Click("Avatars"));
        yield return new("shop-purchase", player.Click("Whiskers").Wait(0.5));
        yield return new("shop-bought", player.Click("Buy").Wait(2.2));
        yield return new("shop-chosen", player.Click("Select").Wait(3).Scroll(6));

        // Bought meanwhile in another window of the same account.
        player.Scroll(-6).Click("Ginger");
        // This has to come after the click on Ginger and before Buy, so that the purchase starts
        // while the avatar is still for sale on this screen.
        world.Server.Set($"Users/{player.UserId()}/avatars/2", """{ "name": "Ginger", "id": 2, "stars": 5 }""");
        yield return new("shop-already-yours", player.Wait(0.1).Click("Buy").Wait(0.5));
    }
}
