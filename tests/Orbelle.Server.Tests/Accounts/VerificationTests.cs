/*
 * Follows a verification mail from the request to the opened link, once through the site's mail
 * folder and once over SMTP. For the latter, ReceiveAsync plays the mail server on a local port
 * and returns all the lines it was sent. Both tests also cover failure: altered and expired links,
 * and a mail server that is gone.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using MimeKit;

namespace Orbelle.Server.Tests;

public sealed class VerificationTests
{
    [Fact]
    public async Task The_link_in_the_filed_mail_verifies_the_address_until_it_expires()
    {
        await using var site = await Site.StartAsync();
        var ada = site.Connect().Accounts;
        await ada.SignUpAsync("ada@example.org", "sesame seed");
        await ada.SendVerificationAsync();
        using var mail = await MimeMessage.LoadAsync(Directory.GetFiles(Path.Combine(site.Folder, "mail")).Single());
        var link = mail.TextBody!.Split().Single(word => word.StartsWith("http"));
        using var browser = new HttpClient();

        Assert.Equal(HttpStatusCode.NotFound, (await browser.GetAsync(link + "x")).StatusCode);
        Assert.False((await ada.SignInAsync("ada@example.org", "sesame seed")).IsEmailVerified);
        Assert.Equal(HttpStatusCode.OK, (await browser.GetAsync(link)).StatusCode);
        Assert.True((await ada.SignInAsync("ada@example.org", "sesame seed")).IsEmailVerified);
        site.Clock.Advance(TimeSpan.FromDays(4));
        Assert.Equal(HttpStatusCode.NotFound, (await browser.GetAsync(link)).StatusCode);
        Assert.DoesNotContain(site.Logged, line => line.Contains(link.Split('=')[1]));
    }

    [Fact]
    public async Task The_mail_goes_through_SMTP_when_that_is_set_and_its_failure_is_reported()
    {
        // Port 0 lets the system pick a free port, which is known only after Start, so the
        // listener has to run before the options are built.
        using var smtp = new TcpListener(IPAddress.Loopback, 0);
        smtp.Start();
        await using var site = await Site.StartAsync(change: options => options with
        {
            PublicUrl = new Uri("https://school.example/game/"),
            Smtp = new SmtpOptions { Host = "127.0.0.1", Port = ((IPEndPoint)smtp.LocalEndpoint).Port },
        });
        var ada = site.Connect().Accounts;
        await ada.SignUpAsync("ada@example.org", "sesame seed");

        // Not awaited yet, because it ends only when the client has sent its mail; awaiting it
        // here would wait forever.
        var received = ReceiveAsync(smtp);
        await ada.SendVerificationAsync();
        Assert.Contains("RCPT TO:<ada@example.org>", await received);
        Assert.Contains("https://school.example/game/verify?code", await received);

        smtp.Stop();
        Assert.Equal(FailureKind.Unreachable, await Player.FailureOf(ada.SendVerificationAsync()));
    }

    private static async Task<string> ReceiveAsync(TcpListener smtp)
    {
        using var client = await smtp.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var (heard, inData) = (new StringBuilder(), false);
        for (var line = ""; line is not null; line = line == "QUIT" ? null : await reader.ReadLineAsync())
        {
            // The first turn sends the 220 greeting before anything is read. DATA gets 354, and
            // from then on lines get no answer until a lone "." brings 250 and ends the message.
            // QUIT is still answered, then ends the loop.
            var answer = heard.Length == 0 ? "220" : line == "DATA" ? "354" : inData && line != "." ? null : "250";
            inData = answer is "354" or null;
            heard.AppendLine(line);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer is null ? "" : $"{answer} fine\r\n"));
        }

        return $"{heard}";
    }
}
