/*
 * Plays outsiders against a running server and checks that guessing, flooding or squatting on an
 * address neither opens someone else's account nor shuts its owner out. Each test starts its own
 * Site, whose players come from one network address but have separate devices, and the limits tell
 * these apart. Verification mails land as files in the site's mail folder, where LinkIn finds the
 * link to open. Moving the site's clock lets a limit run out.
 */
using System.Net;
using MimeKit;

namespace Orbelle.Server.Tests;

/// <summary>What a stranger, with a client of their own, cannot do to someone else's account.</summary>
public sealed class StrangerTests
{
    private const string Email = "walsh@example.org";
    private const string Password = "seven times 8";

    [Fact]
    public async Task Blank_unseen_and_common_passwords_are_refused_with_the_reason()
    {
        await using var site = await Site.StartAsync();
        var player = site.Connect().Accounts;
        (string Password, string Reason)[] refused =
        [
            ("      ", "besides spaces"),
            ("  abc   ", "besides spaces"),
            ("seven\ttimes 8", "tabs or line breaks"),
            ("seven times\n8", "tabs or line breaks"),
            ("123456", "Anyone would guess"),
            (" Password ", "Anyone would guess"),
            ("QWERTY123", "Anyone would guess"),
            ("zzzzzzzz", "Anyone would guess"),
            (new string('x', 250) + "abcde", "6 to 254 characters"),
        ];
        // The lengths sit at the edges: 250 + 5 is 255, one too many, and "  abc   " has eight
        // characters but only three that count. Common passwords are refused despite capitals or
        // outer spaces.
        foreach (var (password, reason) in refused)
        {
            var failure = await Assert.ThrowsAsync<RealtimeException>(() => player.SignUpAsync(Email, password));
            Assert.Equal((FailureKind.Invalid, true), (failure.Kind, failure.Message.Contains(reason)));
        }

        // The same address is used after nine refusals, so none of them may have taken it.
        await player.SignUpAsync(Email, Password);
    }

    [Fact]
    public async Task The_lookup_answers_alike_whether_or_not_an_address_has_an_account()
    {
        await using var site = await Site.StartAsync();
        await site.Connect().Accounts.SignUpAsync(Email, Password);
        var stranger = site.Connect().Accounts;

        // The comparison is made twice, signed out and then signed in anonymously, because either
        // state could give the difference away.
        Assert.Equal(await stranger.FindProvidersAsync(Email), await stranger.FindProvidersAsync("nobody@example.org"));
        await stranger.SignUpAnonymouslyAsync();
        Assert.Equal(await stranger.FindProvidersAsync(Email), await stranger.FindProvidersAsync("nobody@example.org"));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Where_addresses_are_confirmed_only_a_confirmed_one_is_held(Engine engine)
    {
        await using var site = await Site.StartAsync(engine, options => options with { ConfirmEmail = true });
        var squatter = site.Connect();
        await squatter.Accounts.SignUpAsync(Email, "not the owner");
        await squatter.Accounts.SendVerificationAsync();
        var owner = site.Connect();
        // This succeeds although the squatter signed up with the address first, since an
        // unconfirmed address is not held; the squatter's account loses it.
        await owner.Accounts.SignUpAsync(Email, Password);
        site.Clock.Advance(TimeSpan.FromSeconds(1));
        await owner.Accounts.SendVerificationAsync();
        using var browser = new HttpClient();
        // Sorting by file name must give the order of sending, because links[0] is taken for the
        // squatter's and links[1] for the owner's. The clock was moved a second between the two
        // mails.
        var links = await Task.WhenAll(Directory.GetFiles(Path.Combine(site.Folder, "mail")).Order().Select(LinkIn));

        // The squatter's account goes on without the address: its link confirms nothing, its password opens nothing.
        Assert.Equal(HttpStatusCode.NotFound, (await browser.GetAsync(links[0])).StatusCode);
        Assert.Equal(
            FailureKind.Refused, await Player.FailureOf(site.Connect().Accounts.SignInAsync(Email, "not the owner")));
        // After reconnecting, a read that goes to the server is awaited first, so that Current is
        // looked at only once the server has answered.
        await squatter.CutAsync();
        await squatter.RestoreAsync();
        await squatter.Client.At("Version").GetAsync();
        Assert.Null(squatter.Accounts.Current!.Email);

        Assert.Equal(HttpStatusCode.OK, (await browser.GetAsync(links[1])).StatusCode);
        Assert.True((await site.Connect().Accounts.SignInAsync(Email, Password)).IsEmailVerified);
        Assert.Equal(
            FailureKind.EmailInUse, await Player.FailureOf(site.Connect().Accounts.SignUpAsync(Email, "a third one")));
    }

    [Fact]
    public async Task Others_guesses_and_floods_from_one_address_do_not_lock_out_a_device_that_has_signed_in_before()
    {
        await using var site = await Site.StartAsync();
        var teacher = site.Connect();
        await teacher.Accounts.SignUpAsync(Email, Password);
        // With the teacher signed out, only the device's earlier sign-in can set it apart from the
        // others at this address.
        teacher.Accounts.SignOut();
        var (pupil, newcomer) = (site.Connect().Accounts, site.Connect().Accounts);
        for (var guess = 0; guess < 10; guess++)
        {
            await Player.FailureOf(pupil.SignInAsync(Email, $"guess {guess}"));
        }

        Assert.Equal(FailureKind.Busy, await Player.FailureOf(pupil.SignInAsync(Email, Password)));
        // The newcomer has guessed nothing, yet is shut out as well: unknown devices at one
        // address share a count for the account.
        Assert.Equal(FailureKind.Busy, await Player.FailureOf(newcomer.SignInAsync(Email, Password)));
        // A flood of sign-ins uses up what the address may try, but for others than the teacher's own device.
        var tried = 0;
        // Each try names another account, so no single account's count fills up and only the limit
        // of the address can answer Busy. The range check ends the loop with a failure if that
        // limit never comes.
        while (await Player.FailureOf(pupil.SignInAsync($"nobody{tried}@example.org", "a guess")) != FailureKind.Busy)
        {
            Assert.InRange(++tried, 1, site.Options.AttemptsPerAddress);
        }

        await teacher.Accounts.SignInAsync(Email, Password);
        site.Clock.Advance(TimeSpan.FromMinutes(10));
        await newcomer.SignInAsync(Email, Password);
    }

    /// <summary>
    /// Each sign-in costs a hash, which other players' sign-ups wait for, and leaves a token; so however right its
    /// password, an account signs in only so often. Its known devices together have one count, and other devices from
    /// each address another, so that nobody else's tries keep a known device out.
    /// </summary>
    [Fact]
    public async Task Sign_ins_of_one_account_are_limited_whether_right_or_wrong_and_its_oldest_tokens_go_first()
    {
        await using var site = await Site.StartAsync();
        var (first, kept, busy) = (site.Connect(), site.Connect(), site.Connect());
        await first.Accounts.SignUpAsync(Email, Password);
        await kept.Accounts.SignInAsync(Email, Password);
        await busy.Accounts.SignInAsync(Email, Password);
        var tooOften = Allowances.SignInsTooFast().Message;
        List<string> wrong = [];

        // Twenty sign-ins from the known devices, right or wrong, and then none for ten minutes.
        for (var n = 0; n < 20; n++)
        {
            // The slips fall on n = 4, 9, 14 and 19, so sixteen of the twenty succeed. The first
            // sign-ins of kept and busy are not part of this count, as their devices were not yet
            // known to the account.
            await Expect($"sign-in {n}", busy, n % 5 == 4 ? "a slip" : Password, n % 5 == 4 ? "wrong" : null);
        }

        await Expect("the 21st", busy, Password, tooOften);
        await Expect("another known device", kept, Password, tooOften);
        await Expect("a new device", site.Connect(), Password, null);
        var other = site.Connect();
        await other.Accounts.SignUpAsync("other@example.org", Password);
        // The same address and password habits do no harm to another account, which has a count of
        // its own.
        await Expect("another parent", other, Password, null, "other@example.org");
        site.Clock.Advance(TimeSpan.FromMinutes(10));
        await Expect("ten minutes later", busy, Password, null);
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));

        // The account has been given 1 + 2 + 16 + 1 + 1 tokens; twelve more leave it the newest 32.
        for (var n = 0; n < 12; n++)
        {
            await busy.Accounts.SignInAsync(Email, Password);
        }

        foreach (var device in new[] { first, kept, busy })
        {
            await device.CutAsync();
            await device.RestoreAsync();
            await device.Client.At("Version").GetAsync();
        }

        Assert.Equal(
            [false, true, true], new[] { first, kept, busy }.Select(device => device.Accounts.Current is not null));

        // Compares the outcome with the expected one: null for success, "wrong" for a wrong
        // password, otherwise the exact message. Differences are collected instead of thrown, so
        // one run reports all the steps that went astray.
        async Task Expect(string name, Player device, string password, string? refusal, string email = Email)
        {
            var failure = await Record.ExceptionAsync(() => device.Accounts.SignInAsync(email, password));
            var heard = failure is null ? null : failure.Message.Contains("is wrong") ? "wrong" : failure.Message;
            if (heard != refusal)
            {
                wrong.Add($"{name}: {heard ?? "signed in"}");
            }
        }
    }

    [Fact]
    public async Task One_address_gets_a_handful_of_verification_mails_a_day_whoever_asks()
    {
        await using var site = await Site.StartAsync(change: options => options with { ConfirmEmail = true });
        var asked = new List<string?>();
        Player? last = null;
        // Ten accounts claim the same unconfirmed address and ask five times each. The first
        // account uses up the day's five mails, so the other 45 requests are refused, whichever
        // account makes them.
        for (var account = 0; account < 10; account++)
        {
            last = site.Connect();
            await last.Accounts.SignUpAsync(Email, $"not the owner {account}");
            for (var mail = 0; mail < 5; mail++)
            {
                asked.Add((await Record.ExceptionAsync(() => last.Accounts.SendVerificationAsync()))?.Message);
            }
        }

        var other = site.Connect();
        await other.Accounts.SignUpAsync("other@example.org", Password);
        await other.Accounts.SendVerificationAsync();

        // Five mails went to the shared address and the sixth to the other one, which the limit
        // does not touch.
        Assert.Equal(6, Directory.GetFiles(Path.Combine(site.Folder, "mail")).Length);
        Assert.Equal(
            [.. Enumerable.Repeat<string?>(null, 5), .. Enumerable.Repeat(Allowances.TooManyMails().Message, 45)],
            asked);
        site.Clock.Advance(TimeSpan.FromDays(1));
        await last!.Accounts.SendVerificationAsync();
    }

    private static async Task<string> LinkIn(string file)
    {
        // Splitting at white space leaves the link as one word; Single fails the test if the mail
        // has no link or more than one.
        using var mail = await MimeMessage.LoadAsync(file);
        return mail.TextBody!.Split().Single(word => word.StartsWith("http", StringComparison.Ordinal));
    }
}
