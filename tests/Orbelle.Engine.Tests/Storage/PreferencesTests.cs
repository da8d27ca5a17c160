/*
 * Checks that preferences survive restarts, crashes, damaged files and refused writes. The file
 * holds one JSON object per line, and later lines override earlier ones. Saves mostly append, and
 * now and then the file is written afresh, so both kinds of write have to leave a readable state.
 * Each test closes one instance and opens another on the same folder, since the folder can be used
 * by only one at a time. What is reported lands in Logged.
 */
using System.Diagnostics;

namespace Orbelle.Engine.Tests;

public sealed class PreferencesTests : StorageTest
{
    private string FilePath => Path.Combine(Folder, "preferences.jsonl");

    [Fact]
    public void Values_and_deletions_come_back_after_a_restart()
    {
        using (var preferences = Open())
        {
            preferences.SetString("name", "ليلى \"Lily\"\n🙂");
            preferences.SetInt("gone", 1);
            preferences.Save();
            preferences.DeleteKey("gone");
            preferences.SetFloat("version", 0.8f);
            preferences.Save();
            // Not followed by a save, so closing has to write it.
            preferences.SetInt("unsaved", -5);
        }

        using var reopened = Open();
        Assert.Equal("ليلى \"Lily\"\n🙂", reopened.GetString("name"));
        Assert.Equal(0.8f, reopened.GetFloat("version"));
        Assert.Equal(-5, reopened.GetInt("unsaved"));
        Assert.False(reopened.HasKey("gone"));
        // A text that is not a number gives the caller's default.
        Assert.Equal(7, reopened.GetInt("name", 7));
    }

    [Fact]
    public void A_wipe_leaves_nothing_of_the_old_player_on_disk()
    {
        using (var preferences = Open())
        {
            preferences.SetString("user", "Lily");
            preferences.Save();
            preferences.DeleteAll();
        }

        // Reads the raw file, because a deletion that was merely appended would leave the name in
        // an earlier line.
        Assert.DoesNotContain("Lily", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_process_killed_while_it_saves_leaves_its_last_saved_state()
    {
        // The file is written afresh about every twentieth save, so the kills fall on both kinds of write.
        foreach (var saves in (int[])[1, 7, 20, 21, 43])
        {
            string[] arguments = [typeof(SavingProcess).Assembly.Location, Folder];
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            var printed = Enumerable.Range(0, saves).Select(_ => process.StandardOutput.ReadLine()!).ToList();
            process.Kill();
            // Lines printed before the kill may still wait in the pipe. They must be read too, or
            // the last confirmed save would be taken for an older one.
            printed.AddRange(process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            process.WaitForExit();

            using var preferences = Open();
            var (found, confirmed) = (preferences.GetInt("save"), int.Parse(printed[^1]));
            // The process may die after a save and before printing its number, so one more than
            // confirmed is right too.
            Assert.InRange(found, confirmed, confirmed + 1);
            // Every key must hold the value of that same save, which shows that a save is kept
            // whole or not at all.
            Assert.All(
                Enumerable.Range(0, SavingProcess.Keys),
                key => Assert.Equal(SavingProcess.ValueOf(found), preferences.GetString($"key{key}")));
            Assert.Empty(Logged);
        }
    }

    /// <summary>
    /// A last line cut short is what a crash leaves, so it is dropped without a report: the first
    /// case keeps 3 stars. An unreadable line in the middle is damage, but the lines after it still
    /// count, which gives 5.
    /// </summary>
    [Theory]
    [InlineData("{\"stars\":\"3\"}\n{\"stars\":\"4\",\"poi", 3, false)]
    [InlineData("{\"stars\":\"3\"}\n\0\0\0\n{\"stars\":\"5\"}\n", 5, true)]
    [InlineData("{\"stars\":[]}\n", 0, true)]
    [InlineData("rubbish", 0, true)]
    [InlineData("", 0, true)]
    public void A_cut_or_damaged_file_gives_what_can_be_read_and_goes_on(string content, int stars, bool damaged)
    {
        File.WriteAllText(FilePath, content);
        using (var preferences = Open())
        {
            preferences.SetInt("later", 1);
        }

        using var reopened = Open();
        Assert.Equal((stars, 1), (reopened.GetInt("stars"), reopened.GetInt("later")));
        // Opening twice still gives one report, so the first opening must leave a clean file, with
        // the damaged content kept in a copy.
        Assert.Equal(damaged ? 1 : 0, Logged.Count);
        Assert.Equal(damaged ? [content] : [], Directory.GetFiles(Folder, "*.damaged").Select(File.ReadAllText));
    }

    [Fact]
    public void A_save_that_the_disk_refuses_is_made_up_for_by_the_next()
    {
        using (var preferences = Open())
        {
            // A directory in the place of the new file makes the write fail. Save must log this
            // without throwing, and once the obstacle is gone, closing writes the value.
            var obstacle = Directory.CreateDirectory(FilePath + ".new");
            preferences.SetInt("stars", 3);
            preferences.Save();
            obstacle.Delete();
        }

        using var reopened = Open();
        Assert.Single(Logged);
        Assert.Equal(3, reopened.GetInt("stars"));
    }

    [Fact]
    public void The_file_does_not_grow_with_the_number_of_saves()
    {
        using var preferences = Open();
        for (var i = 0; i < 20_000; i++)
        {
            preferences.SetInt("points", i);
            preferences.Save();
        }

        // A line such as {"points":"19999"} takes 19 bytes, so 20,000 saves that were only
        // appended would come to nearly 380,000.
        Assert.InRange(new FileInfo(FilePath).Length, 1, 100_000);
    }

    [Fact]
    public void A_second_window_cannot_use_the_same_folder()
    {
        using var first = Open();
        // The first instance has to stay open here, since it is what holds the folder.
        Assert.Throws<IOException>(Open);
    }

    private Preferences Open() => new(Folder, this);
}
