namespace Orbelle.Realtime;

/// <summary>Signs players up, in and out. Signing up or in replaces whoever was signed in.</summary>
public sealed class AccountClient
{
    private readonly Link link;

    internal AccountClient(Link link) => this.link = link;

    /// <summary>
    /// Raised on the client's context when <see cref="Current"/> changed, also by the server's doing.
    /// </summary>
    public event Action? Changed
    {
        add => link.LoginChanged += value;
        remove => link.LoginChanged -= value;
    }

    /// <summary>The signed-in account, known from the stored login even before the server is reached.</summary>
    public Account? Current => link.Login?.Account;

    public Task<Account> SignUpAnonymouslyAsync() => AskAsync(new(Verb.SignUpAnonymously));

    /// <summary>Fails with <see cref="FailureKind.EmailInUse"/> when the address has an account.</summary>
    public Task<Account> SignUpAsync(string email, string password) =>
        AskAsync(new(Verb.SignUp) { Email = email, Password = password, Device = link.Device });

    public Task<Account> SignInAsync(string email, string password) =>
        AskAsync(new(Verb.SignIn) { Email = email, Password = password, Device = link.Device });

    /// <summary>Always fails: the server trusts no outside provider, so the credential is not even sent.</summary>
    public Task<Account> SignInWithCredentialAsync(string idToken, string accessToken) => Task.FromException<Account>(
        new RealtimeException(FailureKind.Refused, "This server does not accept accounts from other services."));

    /// <summary>
    /// Forgets the login at once. Behind the writes made so far, the server then revokes its token on every connection.
    /// </summary>
    public void SignOut() => link.SignOut();

    public Task<Account> SetDisplayNameAsync(string name) => AskAsync(new(Verb.Rename) { Name = name });

    /// <summary>Sends the mail whose link verifies the current account's address.</summary>
    public Task SendVerificationAsync() => link.AskAsync(new(Verb.SendVerification));

    /// <summary>
    /// The ways in which an address could sign in. The answer is the same for every address, so that it tells nobody
    /// whether the address has an account.
    /// </summary>
    public async Task<IReadOnlyList<string>> FindProvidersAsync(string email)
    {
        var reply = await link.AskAsync(new(Verb.FindProviders) { Email = email }).ConfigureAwait(false);
        return [.. Node.FromCanonical(reply.Json).Children.Keys];
    }

    private async Task<Account> AskAsync(Request request)
    {
        if (request.Email?.Length + request.Password?.Length > Limits.PathBytes
            || request.Name?.Length > Limits.PathBytes)
        {
            throw RealtimeException.Invalid("That text is too long.");
        }

        return (await link.AskAsync(request).ConfigureAwait(false)).Account!;
    }
}
