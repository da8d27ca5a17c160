/*
 * Checks that secrets are kept on disk, unreadable as plain text, and that losing their key does
 * no lasting harm. Each call of Open makes a new store on the same folder, which stands for a
 * restart. The store logs to the test itself, so Logged shows what it reported.
 */
namespace Orbelle.Engine.Tests;

public sealed class CredentialStoreTests : StorageTest
{
    private string[] Files => Directory.GetFiles(Folder, "*", SearchOption.AllDirectories);

    [Fact]
    public void A_secret_survives_a_restart_until_it_is_deleted_and_only_its_owner_can_read_it()
    {
        // Deleting or reading a secret that was never stored must not create files.
        Open().Delete("UserPassword");
        Assert.Null(Open().Get("UserPassword"));
        Assert.Empty(Files);

        Open().Set("UserPassword", "seven sheep");
        Assert.Equal("seven sheep", Open().Get("UserPassword"));
        foreach (var file in Files)
        {
            Assert.DoesNotContain("sheep", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }

        Open().Delete("UserPassword");
        Assert.Null(Open().Get("UserPassword"));
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_secret_whose_key_is_lost_counts_as_absent_and_can_be_stored_again()
    {
        Open().Set("UserPassword", "old");
        // The key lies in the only .xml file. Without it the stored secret cannot be read, which
        // is logged once and answered with null.
        File.Delete(Files.Single(file => file.EndsWith(".xml")));

        var store = Open();
        Assert.Null(store.Get("UserPassword"));
        Assert.Single(Logged);
        // The same store that met the lost key must be able to write a secret that a later one can
        // read.
        store.Set("UserPassword", "new");
        Assert.Equal("new", Open().Get("UserPassword"));
    }

    private CredentialStore Open() => new(Folder, this);
}
