/*
 * Runs account requests from real clients against a started server, some of them on both SQLite
 * and Postgres, and covers signing up and in, revoked and expired tokens, limits on attempts and
 * what reaches the disk. Site holds the server, its clock, folder and log, and hands out players,
 * each with a device that stores its login. Giving a device to a new connection carries the login
 * along, which is how the tests imitate a restart or a theft. Time is advanced on the site's
 * clock, not waited for.
 */
using System.Text;

namespace Orbelle.Server.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// The capital letter and the password's outer spaces matter: sign-in must accept the address
    /// in another case but refuse the password once it is trimmed.
    /// </summary>
    private const string Email = "Ada@example.org";
    private const string Password = " correct horse ";

    [Theory, OnSqlite, OnPostgres]
    public async Task An_account_is_made_once_entered_by_its_password_and_outlasts_restarts(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (first, second) = (site.Connect(), site.Connect());
        await first.Accounts.SignUpAsync(Email, Password);
        var ada = await first.Accounts.SetDisplayNameAsync("Ada");
        await first.SettleAsync();
        Assert.Matches("^[0-9A-Za-z]{28}$", ada.Id);

        (Func<Task> Request, FailureKind Kind)[] failures =
        [
            (() => second.Accounts.SignUpAsync(Email.ToUpperInvariant(), Password), FailureKind.EmailInUse),
            (() => second.Accounts.SignUpAsync("Ben <ben@example.org>", Password), FailureKind.Invalid),
            (() => second.Accounts.SignUpAsync("ben@example.org", "short"), FailureKind.Invalid),
            (() => second.Accounts.SignInAsync(Email, Password.Trim()), FailureKind.Refused),
            (() => second.Accounts.SignInAsync("ben@example.org", Password), FailureKind.Refused),
            (() => second.Accounts.SignInWithCredentialAsync("id", "access"), FailureKind.Refused),
            (() => second.Accounts.SetDisplayNameAsync("Nobody"), FailureKind.SignedOut),
            (() => second[$"Users/{ada.Id}"].RemoveAsync(), FailureKind.SignedOut),
        ];
        // The requests are delegates, so each starts only when its turn comes. They share one
        // connection that must stay signed out throughout, because the last two expect SignedOut.
        foreach (var (request, kind) in failures)
        {
            Assert.Equal(kind, await Player.FailureOf(request()));
        }

        Assert.Equal(ada, await second.Accounts.SignInAsync(Email.ToLowerInvariant(), Password));

        await site.RestartAsync();
        // The new connection is given only the first one's device, so being signed in at once, and
        // allowed to write under its own user, rests on the stored login.
        var restarted = site.Connect(device: first.Device);
        Assert.Equal(ada, restarted.Accounts.Current);
        await restarted[$"Users/{ada.Id}/Age"].SetAsync(7);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Signing_out_revokes_the_token_on_live_connections(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        await ada.SettleAsync();
        var stolen = ada.Device with { Folder = Path.Combine(site.Folder, "thief") };
        // Copied before the sign-out, this device still holds the token after the thief's live
        // connection has lost its own. It shows that a revoked token cannot open a new connection
        // either.
        var later = stolen with { };
        // On Postgres the thief sits on a second server, so the revocation has to reach
        // connections other than those of the server that handled the sign-out.
        var thief = site.Connect(engine == Engine.Postgres ? await site.AddServerAsync() : null, stolen);
        var heard = Player.Hear(thief[$"Clicks/{ada.Id}/n"]);
        await thief.SettleAsync();

        // The write is deliberately not awaited until after SignOut, which must not make a write
        // that was already begun fail.
        var lastWrite = ada[$"Users/{ada.Id}/Age"].SetAsync(7);
        ada.Accounts.SignOut();
        await lastWrite;
        await ada.SettleAsync();
        await thief.SettleAsync();
        var returning = site.Connect(device: later);
        await returning.SettleAsync();

        Assert.Equal(["null", "Refused"], heard);
        Assert.All([ada, thief, returning], player =>
            Assert.Equal((null, null), (player.Accounts.Current, player.Device.Login)));
    }

    [Fact]
    public async Task An_unused_token_expires_unless_it_is_the_only_way_into_its_account()
    {
        await using var site = await Site.StartAsync();
        Player[] players = [await site.JoinAsync(), site.Connect(), site.Connect()];
        await players[1].Accounts.SignUpAsync(Email, Password);
        await players[2].Accounts.SignInAsync(Email, Password);
        // First only the second player returns, after 0.6 of a token's life, then all three after
        // another 0.6. The second was thus last seen 0.6 lives ago, the others 1.2. The first
        // still gets in because its token is the only way into its account; the third, who could
        // use a password, has to sign in again.
        foreach (var returning in (Player[][])[players[1..2], players])
        {
            site.Clock.Advance(AccountStore.TokenLife * 0.6);
            foreach (var player in returning)
            {
                await player.CutAsync();
                await player.RestoreAsync();
                await site.StoredAsync("Version");
            }
        }

        Assert.Equal([true, true, false], players.Select(player => player.Accounts.Current is not null));
    }

    [Fact]
    public async Task A_class_behind_one_address_gets_in_but_guessing_and_floods_do_not()
    {
        await using var site = await Site.StartAsync();
        var device = site.Connect().Accounts;
        // Forty pupils with a sign-up, a slip and a sign-in each make 120 attempts from one
        // address, and a Busy on any sign-up or correct sign-in would throw here.
        foreach (var pupil in Enumerable.Range(0, 40).Select(n => $"pupil{n}@example.org"))
        {
            await device.SignUpAsync(pupil, Password);
            await Player.FailureOf(device.SignInAsync(pupil, "a slip"));
            await device.SignInAsync(pupil, Password);
        }

        Task<FailureKind?[]> Repeat(int times, Func<Task> attempt) =>
            Task.WhenAll(Enumerable.Range(0, times).Select(_ => Player.FailureOf(attempt())));
        // Ten wrong guesses close pupil0 even to the right password, while pupil1 on the same
        // device still gets in, so guesses are counted by account.
        await Repeat(10, () => device.SignInAsync("pupil0@example.org", "a guess"));
        Assert.Equal(FailureKind.Busy, await Player.FailureOf(device.SignInAsync("pupil0@example.org", Password)));
        await device.SignInAsync("pupil1@example.org", Password);
        Assert.Contains(
            FailureKind.Busy, await Repeat(site.Options.AttemptsPerAddress, () => device.SignUpAnonymouslyAsync()));
        // A flood of sign-ups keeps out further sign-ups, but nobody who has an account, on a new device as well.
        Assert.Equal(FailureKind.Busy, await Player.FailureOf(site.Connect().Accounts.SignUpAsync(Email, Password)));
        await site.Connect().Accounts.SignInAsync("pupil1@example.org", Password);
        await device.SignInAsync("pupil1@example.org", Password);
        // The lookup answers alike for every address, so it tells a flood nothing and nobody is kept from it.
        var lookups = await Repeat(site.Options.AttemptsPerAddress, () => device.FindProvidersAsync(Email));
        Assert.All(lookups, Assert.Null);

        site.Clock.Advance(TimeSpan.FromMinutes(10));
        await device.SignInAsync("pupil0@example.org", Password);
    }

    [Fact]
    public async Task No_secret_is_stored_or_logged_and_passwords_are_hashed_slowly()
    {
        // Uses the iteration count of plain ServerOptions, since the last assertion expects that
        // default to be 220,000.
        await using var site = await Site.StartAsync(change: options =>
            options with { PasswordIterations = new ServerOptions { DataFolder = "" }.PasswordIterations });
        var ada = site.Connect();
        await ada.Accounts.SignUpAsync(Email, Password);
        await ada.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
        await ada.SettleAsync();
        await site.Server.DisposeAsync();

        // Latin-1 turns each byte into one character, so the binary database can be searched as
        // text without decoding errors.
        var kept = await File.ReadAllTextAsync(Path.Combine(site.Folder, SqliteStorage.FileName), Encoding.Latin1)
            + string.Concat(site.Logged);
        Assert.DoesNotContain(Password.Trim(), kept);
        Assert.DoesNotContain(Node.Parse(ada.Device.Login)["Token"].Text!, kept);

        // The stored form: a version, 2 for HMAC-SHA512, and the iterations.
        var hash = Convert.FromBase64String(kept.Split("\"PasswordHash\":\"")[1].Split('"')[0]);
        // In hex the hash has to begin with 01, 00000002 and 00035B60, the last being 220,000.
        Assert.StartsWith($"01{2:X8}{220_000:X8}", Convert.ToHexString(hash));
    }
}
