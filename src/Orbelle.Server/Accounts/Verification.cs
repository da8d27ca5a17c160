using Microsoft.AspNetCore.Http;

namespace Orbelle.Server;

/// <summary>Sends the mail whose link proves that an address is the player's, and serves that link.</summary>
internal sealed class Verification(Database database, Mailer mailer, TimeProvider clock, Func<Uri> publicAddress)
{
    public const string Route = "verify";

    private static readonly TimeSpan Life = TimeSpan.FromDays(3);

    /// <summary>Mails to one address in a day, whichever accounts ask: enough for a parent who lost a few.</summary>
    private const int MailsPerAddress = 5;

    private readonly Throttle mails = new(clock, MailsPerAddress, TimeSpan.FromDays(1));

    public async Task<Plan> SendAsync(Session session)
    {
        var (email, code) = await database.RunAsync(writes: true, Issue, session);
        await mailer.SendAsync(email, "Confirm your email address for Orbelle", $"""
            Open this link to confirm your email address:

            {new Uri(publicAddress(), $"{Route}?code={code}")}

            If you did not sign up for Orbelle, you can ignore this message.
            """);
        return new Plan(Writes: false, _ => Plan.Done);

        (string, string) Issue(Turn turn)
        {
            var store = new AccountStore(turn);
            var account = store.Find(session.User)?.Account ?? throw RealtimeException.SignedOut();
            var address = account.Email ?? throw RealtimeException.Invalid("This account has no email address.");
            mails.Take(address.ToLowerInvariant(), Allowances.TooManyMails);
            return (address, store.Issue(Table.Verifications, account.Id, Life));
        }
    }

    /// <summary>The link works until it expires, since a mail scanner may open it before its reader does.</summary>
    public async Task ConfirmAsync(HttpContext http)
    {
        string? code = http.Request.Query["code"];
        var confirmed = await database.RunAsync(writes: true, turn =>
        {
            var store = new AccountStore(turn);
            // An address that a later sign-up has taken over is no longer this account's to confirm.
            return store.Check(Table.Verifications, code) is { } grant && store.Find(grant.User) is { } stored
                && store.Holds(stored.Account)
                && store.Update(grant.User, account => account with { IsEmailVerified = true }).IsEmailVerified;
        });
        http.Response.StatusCode = confirmed ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
        http.Response.ContentType = "text/plain; charset=utf-8";
        await http.Response.WriteAsync(confirmed
            ? "Thank you. Your email address is confirmed, and you can log in to Orbelle."
            : "This link is not valid, or has expired.");
    }
}
