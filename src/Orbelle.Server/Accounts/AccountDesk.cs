using System.Net.Mail;

namespace Orbelle.Server;

/// <summary>
/// Plans the requests about accounts. The slow parts, hashing and mail, happen here, off the database's thread.
/// </summary>
internal sealed class AccountDesk(Database database, Verification verification, ServerOptions options)
{
    private const int LongestText = PasswordRule.Longest;

    /// <summary>Every address could sign in with a password: whether one has an account is nobody's business.</summary>
    private static readonly Plan FindProviders = new(Writes: false, _ => new Reply { Json = """{"password":true}""" });

    /// <summary>
    /// Sign-ins of one account in ten minutes, right or wrong, from its known devices together, or from others at one
    /// network address: each costs the server a hash, which takes the time of other players' sign-ups.
    /// </summary>
    private const int SignInsPerAccount = 20;

    private readonly Passwords passwords = new(options.PasswordIterations);
    private readonly Throttle signUps = new(options.Clock, options.AttemptsPerAddress);
    private readonly Throttle slips = new(options.Clock, options.AttemptsPerAddress);
    private readonly Throttle guesses = new(options.Clock, 10);
    private readonly Throttle signIns = new(options.Clock, SignInsPerAccount);

    public async Task<Plan> PlanAsync(Session session, Request request)
    {
        // The lookup is not counted: it answers alike for every address, so one pupil's flood of them cannot keep the
        // rest of the school from signing in. A sign-in is counted once its account is known, and apart from sign-ups,
        // so that a flood of new accounts keeps nobody out of an account that they have.
        if (request.Verb is Verb.SignUpAnonymously or Verb.SignUp && !options.IsSchool(session.Address))
        {
            signUps.Take(session.Address);
        }

        return request.Verb switch
        {
            Verb.Hello => new Plan(Writes: false, turn => Resume(turn, session, request.Token)),
            Verb.SignUpAnonymously => Enter(session, store => store.Create(null, null, confirming: false).Id, null),
            Verb.SignUp => await SignUpAsync(session, Email(request), request.Password, request.Device),
            Verb.SignIn => await SignInAsync(session, Email(request), request.Password ?? "", request.Device),
            Verb.SignOut => new Plan(Writes: true, turn => SignOut(turn, request.Token)),
            Verb.Rename => Rename(session, request.Name),
            Verb.SendVerification => await verification.SendAsync(session),
            Verb.FindProviders => FindProviders,
            _ => throw RealtimeException.Invalid("The server does not understand that request."),
        };
    }

    private static string Email(Request request) =>
        request.Email?.Trim() is { Length: <= LongestText } email && !email.Any(char.IsControl)
        && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
            ? email
            : throw RealtimeException.Invalid("That is not an email address.");

    /// <param name="find">Gives the id of the account to enter.</param>
    /// <param name="device">The key of the device that enters it, if it has one.</param>
    private static Plan Enter(Session session, Func<AccountStore, string> find, string? device) =>
        new(Writes: true, turn =>
        {
            var store = new AccountStore(turn);
            var account = store.Admit(find(store), device);
            turn.Audience.Admit(session, account.Id);
            var (token, withdrawn) = store.Enter(account.Id, account.IsAnonymous ? null : AccountStore.TokenLife);
            Array.ForEach(withdrawn, turn.Revoke);
            turn.Audience.Identify(turn.Tree, session, account.Id, AccountStore.Hash(token));
            return new Reply { Account = account, Token = token };
        });

    private static Reply SignOut(Turn turn, string? token)
    {
        var store = new AccountStore(turn);
        if (store.Check(Table.Tokens, token) is { } grant)
        {
            store.Leave(token!, grant);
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

        // An account of an earlier version is given its code now, and hears of it when it next connects.
        if (account is { Code: null })
        {
            database.Enqueue(new Job(Writes: true, later => Christen(later, account.Id)));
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

    private static void Christen(Turn turn, string id)
    {
        var store = new AccountStore(turn);
        if (store.Find(id) is { Account.Code: null })
        {
            store.Admit(id, device: null);
        }
    }

    private async Task<Plan> SignUpAsync(Session session, string email, string? password, string? device)
    {
        var hash = PasswordRule.FaultOf(password) is { } fault
            ? throw RealtimeException.Invalid(fault)
            : await passwords.HashAsync(password!);
        return Enter(session, store => store.Create(email, hash, options.ConfirmEmail).Id, device);
    }

    private async Task<Plan> SignInAsync(Session session, string email, string password, string? device)
    {
        var stored = await database.RunAsync(writes: false, turn => new AccountStore(turn).FindByEmail(email), session);

        // Slips are counted per account: for a device that has entered it before, by the device alone, and for others
        // by network address. So neither a class nor a stranger guessing at a teacher's account locks the teacher out;
        // nor does a flood of sign-ins from the school's address, which such a device is not counted against. A sign-in
        // that is right gives back what it took of its address, and a device that is not known may try only while the
        // address has room for slips, so that one address cannot try passwords on every account.
        var isKnown = stored is not null && AccountStore.Knows(stored, device);
        var isCounted = !isKnown && !options.IsSchool(session.Address);
        var account = stored?.Account.Id ?? email.ToLowerInvariant();
        signIns.Take(isKnown ? $"{account} known" : $"{account} {session.Address}", Allowances.SignInsTooFast);
        if (isCounted)
        {
            slips.Take(session.Address);
        }

        var by = isKnown ? $"device {AccountStore.Hash(device!)}" : session.Address;
        var guesser = $"{by} {email.ToLowerInvariant()}";
        guesses.Take(guesser);
        if (password.Length > LongestText || !await passwords.VerifyAsync(stored?.PasswordHash, password, account)
            || stored is null)
        {
            throw new RealtimeException(FailureKind.Refused, "The email address or the password is wrong.");
        }

        if (isCounted)
        {
            slips.Give(session.Address, 1);
        }

        guesses.Forgive(guesser);
        return Enter(session, _ => stored.Account.Id, device);
    }
}
