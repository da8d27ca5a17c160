/*
 * Checks the six-character code of each account, from the drawing of it to its upkeep across
 * restarts. AccountStore.Draw makes a code out of the characters of an account's id and asks a
 * callback whether the code will do. The account then carries the code, and the access rules hold
 * the ID in a player's record to it, so a search by ID leads to one player.
 */
using Microsoft.Data.Sqlite;

namespace Orbelle.Server.Tests;

/// <summary>The public code that a "#code" search finds: the server gives it, and nobody shows another's.</summary>
public sealed class CodeTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Each_account_shows_its_own_code_and_no_other(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, eve) = (await site.JoinAsync(), await site.JoinAsync());
        var code = ada.Accounts.Current!.Code!;
        Assert.Matches("^[0-9A-Z]{6}$", code);
        Assert.All(code, character => Assert.Contains(character, ada.Id.ToUpperInvariant()));
        Assert.NotEqual(code, eve.Accounts.Current!.Code);

        await ada.WriteAsync(($"Users/{ada.Id}", Node.Parse($$"""{"FullName":"Ada","ID":"{{code}}"}""")));
        (string Path, Node Value)[] refused =
        [
            ($"Users/{eve.Id}/ID", code),
            ($"Users/{eve.Id}", Node.Parse($$"""{"FullName":"Ada","ID":"{{code}}"}""")),
            ($"Users/{ada.Id}/ID", eve.Accounts.Current.Code),
            ($"Users/{ada.Id}/ID", Node.Absent),
        ];
        // Each change goes out under the owner of the record it touches, so the refusal is due to
        // the code and not to writing in another's record. Taking the ID away is refused like a
        // wrong one.
        foreach (var change in refused)
        {
            Assert.Equal(FailureKind.Refused, await Player.FailureOf(change.Path.StartsWith($"Users/{eve.Id}")
                ? eve.WriteAsync(change)
                : ada.WriteAsync(change)));
        }

        await eve.WriteAsync(($"Users/{eve.Id}/ID", eve.Accounts.Current.Code));
        // A change beside the ID leaves it in place, so the search below still finds Ada.
        await ada.WriteAsync(($"Users/{ada.Id}/FullName", "Ada Lovelace"));
        var found = await eve["Users"].OrderByChild("ID").EqualTo(code).GetAsync();
        Assert.Equal([ada.Id], found.Value.Children.Keys);

        await ada.SettleAsync();
        await site.RestartAsync();
        // The same device comes back as the same account, whose code must have outlived the
        // restart.
        var again = site.Connect(device: ada.Device);
        await again["Version"].GetAsync();
        Assert.Equal(code, again.Accounts.Current!.Code);
    }

    [Fact]
    public void A_code_that_another_account_has_is_drawn_again_from_the_id_and_at_last_from_all_capitals()
    {
        // Holds the digits and the letters a to r, so a code drawn from all capitals could give
        // itself away by a letter from S to Z.
        const string id = "a1b2c3d4e5f6g7h8i9j0klmnopqr";
        var seen = new List<string>();
        Assert.All(
            Enumerable.Range(0, 50).Select(_ => AccountStore.Draw(id, _ => true)),
            code => Assert.All(code, character => Assert.Contains(character, id.ToUpperInvariant())));

        // The callback turns down two codes and takes the third, which must be the one returned
        // and still come from the id.
        var third = AccountStore.Draw(id, code =>
        {
            seen.Add(code);
            return seen.Count == 3;
        });
        Assert.Equal(seen[^1], third);
        Assert.All(third, character => Assert.Contains(character, id.ToUpperInvariant()));

        // An id of one character has one code, and another account has it already.
        var other = AccountStore.Draw(new string('z', AccountStore.IdLength), code => code != "ZZZZZZ");
        Assert.Matches("^[0-9A-Z]{6}$", other);
        Assert.NotEqual("ZZZZZZ", other);
    }

    [Fact]
    public async Task An_account_of_an_earlier_version_keeps_its_code_unless_another_player_shows_it_too()
    {
        await using var site = await Site.StartAsync();
        Player[] players = [await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync()];
        foreach (var (player, shown) in players.Zip(["OLD123", "TWO222", "TWO222"]))
        {
            await site.Server.SetAsync($"Users/{player.Id}/ID", shown);
            await player.SettleAsync();
        }

        // Accounts made before the server gave codes have none, and their records show the code that the game made.
        await site.Server.RemoveAsync(AccountStore.Codes);
        // The server lets go of the database before the test edits its file directly.
        await site.Server.DisposeAsync();
        var file = Path.Combine(site.Folder, SqliteStorage.FileName);
        using (var data = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            data.Open();
            using var forget = data.CreateCommand();
            forget.CommandText = "UPDATE Accounts SET value = json_remove(value, '$.Account.Code')";
            forget.ExecuteNonQuery();
        }

        await site.RestartAsync();
        // Goes through the players twice: the second round must leave the codes given in the first
        // as they are.
        foreach (var player in players.Concat(players))
        {
            await player.CutAsync();
            await player.RestoreAsync();
            await player["Version"].GetAsync();
        }

        // OLD123 is shown by one player, who keeps it. TWO222 is shown by two, so neither may have
        // it and both get new ones.
        var codes = players.Select(player => player.Accounts.Current!.Code).ToList();
        Assert.Equal("OLD123", codes[0]);
        Assert.DoesNotContain("TWO222", codes);
        Assert.Equal(3, codes.Distinct().Count());
    }
}
