using System.Net.Mail;

namespace Orbelle.Server;

/// <summary>
/// Plans the requests about accounts. The slow parts, hashing and mail, happen here, off the database's thread.
/// </summary>
internal sealed class AccountDesk(Database database, Verification verification, ServerOptions options)
{
    private const int ShortestPassword = 6;
    private const int LongestText = 254;

    private readonly Passwords passwords = new(options.PasswordIterations);
    private readonly Throttle attempts = new(options.Clock, options.AttemptsPerAddress);
    private readonly Throttle guesses = new(options.Clock, 10);

    public async Task<Plan> PlanAsync(Session session, Request request)
    {
        if (request.Verb is Verb.SignUpAnonymously or Verb.SignUp or Verb.SignIn or Verb.FindProviders)
        {
            attempts.Take(session.Address);
        }

        return request.Verb switch
        {
            Verb.Hello => new Plan(Writes: false, turn => Resume(turn, session, request.Token)),
            Verb.SignUpAnonymously => Enter(session, store => store.Create(null, null)),
            Verb.SignUp => await SignUpAsync(session, Email(request), request.Password),
            Verb.SignIn => await SignInAsync(session, Email(request), request.Password ?? ""),
            Verb.SignOut => new Plan(Writes: true, turn => SignOut(turn, request.Token)),
            Verb.Rename => Rename(session, request.Name),
            Verb.SendVerification => await verification.SendAsync(session),
            Verb.FindProviders => FindProviders(Email(request)),
            _ => throw RealtimeException.Invalid("The server does not understand that request."),
        };
    }

    private static string Email(Request request) =>
        request.Email?.Trim() is { Length: <= LongestText } email && !email.Any(char.IsControl)
        && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
            ? email
            : throw RealtimeException.Invalid("That is not an email address.");

    private static Plan Enter(Session session, Func<AccountStore, Account> find) => new(Writes: true, turn =>
    {
        var store = new AccountStore(turn);
        var account = find(store);
        var token = store.Issue(Table.Tokens, account.Id, account.IsAnonymous ? null : AccountStore.TokenLife);
        turn.Audience.Identify(turn.Tree, session, account.Id, AccountStore.Hash(token));
        return new Reply { Account = account, Token = token };
    });

    private static Reply SignOut(Turn turn, string? token)
    {
        var store = new AccountStore(turn);
        if (store.Check(Table.Tokens, token) is not null)
        {
            store.Put(Table.Tokens, token!, null);
            turn.Revoke(AccountStore.Hash(token!));
            Pairing.Sweep(turn);
        }

        return Plan.Done;
    }

    private static Plan Rename(Session session, string? name) => name?.Length > LongestText
        ? throw RealtimeException.Invalid("That name is too long.")
        : new(Writes: true, turn => new Reply
        {
            Account = new AccountStore(turn).Update(session.User, account => account with { DisplayName = name }),
        });

    private static Plan FindProviders(string email) => new(Writes: false, turn => new Reply
    {
        Json = new AccountStore(turn).FindByEmail(email) is null ? null : """{"password":true}""",
    });

    private Reply Resume(Turn turn, Session session, string? token)
    {
        var store = new AccountStore(turn);
        var grant = store.Check(Table.Tokens, token);
        var account = store.Find(grant?.User)?.Account;
        turn.Audience.Identify(turn.Tree, session, account?.Id, account is null ? null : AccountStore.Hash(token!));
        if (grant?.Expires < turn.Now + AccountStore.TokenLife - TimeSpan.FromDays(1))
        {
            database.Enqueue(new Job(Writes: true, later => Renew(later, token!)));
        }

        return new Reply { Account = account };
    }

    private static void Renew(Turn turn, string token)
    {
        var store = new AccountStore(turn);
        if (store.Check(Table.Tokens, token) is { } grant)
        {
            store.Put(Table.Tokens, token, grant with { Expires = turn.Now + AccountStore.TokenLife });
        }
    }

    private async Task<Plan> SignUpAsync(Session session, string email, string? password)
    {
        var hash = password?.Length is >= ShortestPassword and <= LongestText
            ? await passwords.HashAsync(password)
            : throw RealtimeException.Invalid($"A password needs {ShortestPassword} to {LongestText} characters.");
        return Enter(session, store => store.Create(email, hash));
    }

    private async Task<Plan> SignInAsync(Session session, string email, string password)
    {
        // Counted per account and address: one pupil's guesses lock out neither the class nor the owner at home.
        var guesser = $"{session.Address} {email.ToLowerInvariant()}";
        guesses.Take(guesser);
        var stored = await database.RunAsync(writes: false, turn => new AccountStore(turn).FindByEmail(email), session);
        if (stored is null || password.Length > LongestText
            || !await passwords.VerifyAsync(stored.PasswordHash!, password))
        {
            throw new RealtimeException(FailureKind.Refused, "The email address or the password is wrong.");
        }

        guesses.Forgive(guesser);
        return Enter(session, _ => stored.Account);
    }
}
