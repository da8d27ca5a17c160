using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Orbelle.Server;

/// <param name="Devices">The hashed device keys that have signed in to the account, the latest last.</param>
/// <param name="Tokens">The hashes of the tokens given to the account, the latest last.</param>
internal sealed record StoredAccount(
    Account Account, string? PasswordHash, string[]? Devices = null, string[]? Tokens = null);

/// <summary>What a secret stands for, and until when; null is for good.</summary>
internal sealed record Grant(string User, DateTimeOffset? Expires);

/// <summary>
/// Accounts, sign-in tokens and verification codes within one turn. Secrets are stored only as hashes.
/// </summary>
internal sealed partial class AccountStore(Turn turn)
{
    public const int IdLength = 28;

    /// <summary>How long a token lasts unused. An anonymous account's never ends: it is the only way in.</summary>
    public static readonly TimeSpan TokenLife = TimeSpan.FromDays(180);

    private const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const int MostDevices = 16;

    /// <summary>Two for each device that it remembers, which may sign in again before its old one is gone.</summary>
    private const int MostTokens = 2 * MostDevices;

    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public StoredAccount? Find(string? id) => id is not null && turn.Data.Get(Table.Accounts, id) is { } json
        ? JsonSerializer.Deserialize(json, StoredJson.Relaxed.StoredAccount)
        : null;

    public StoredAccount? FindByEmail(string email) => Find(turn.Data.Get(Table.Emails, email.ToLowerInvariant()));

    /// <param name="confirming">
    /// Whether an address is held only once verified. Until then a later sign-up takes it over, and the earlier account
    /// goes on without an address, so that nobody can keep an address from its owner by naming it first.
    /// </param>
    public Account Create(string? email, string? passwordHash, bool confirming)
    {
        if (email is not null && FindByEmail(email) is { } holder)
        {
            if (!confirming || holder.Account.IsEmailVerified)
            {
                throw new RealtimeException(
                    FailureKind.EmailInUse, "The email address is already in use by another account.");
            }

            Save(holder with { Account = holder.Account with { Email = null } });
        }

        var account = new Account(RandomNumberGenerator.GetString(Alphabet, IdLength), email);
        if (email is not null)
        {
            turn.Data.Put(Table.Emails, email.ToLowerInvariant(), account.Id);
        }

        return Save(new StoredAccount(account, passwordHash));
    }

    public Account Update(string? id, Func<Account, Account> change) => Find(id) is { } stored
        ? Save(stored with { Account = change(stored.Account) })
        : throw RealtimeException.SignedOut();

    /// <summary>Whether the address is the account's own: one that was taken over belongs to it no more.</summary>
    public bool Holds(Account account) => account.Email is { } email && FindByEmail(email)?.Account.Id == account.Id;

    /// <summary>Whether this device key has signed in to the account before.</summary>
    public static bool Knows(StoredAccount stored, string? device) =>
        device is not null && stored.Devices?.Contains(Hash(device)) == true;

    /// <summary>Remembers the device that signs in, and gives the account its public code if it has none.</summary>
    public Account Admit(string id, string? device)
    {
        var stored = Find(id) ?? throw RealtimeException.SignedOut();
        var devices = stored.Devices ?? [];
        if (device is not null && !Knows(stored, device))
        {
            devices = [.. devices.TakeLast(MostDevices - 1), Hash(device)];
        }

        var account = stored.Account.Code is null ? stored.Account with { Code = Christen(id) } : stored.Account;
        return Save(stored with { Account = account, Devices = devices });
    }

    /// <summary>Makes a new secret in the table of tokens or of verifications.</summary>
    public string Issue(Table table, string user, TimeSpan? life)
    {
        var secret = RandomNumberGenerator.GetString(Alphabet, 43);
        Put(table, secret, new Grant(user, turn.Now + life));
        return secret;
    }

    /// <summary>
    /// Makes a new sign-in token for the account. It holds only so many: the oldest is withdrawn to make room.
    /// </summary>
    /// <returns>The token, and the hashes of those withdrawn.</returns>
    public (string Token, string[] Withdrawn) Enter(string user, TimeSpan? life)
    {
        var token = Issue(Table.Tokens, user, life);
        var stored = Find(user) ?? throw RealtimeException.SignedOut();
        string[] tokens = [.. stored.Tokens ?? [], Hash(token)];
        var withdrawn = tokens[..Math.Max(0, tokens.Length - MostTokens)];
        foreach (var hash in withdrawn)
        {
            turn.Data.Put(Table.Tokens, hash, null);
        }

        Save(stored with { Tokens = tokens[withdrawn.Length..] });
        return (token, withdrawn);
    }

    /// <summary>Withdraws a token, and forgets it in its account.</summary>
    public void Leave(string token, Grant grant)
    {
        Put(Table.Tokens, token, null);
        if (Find(grant.User) is { Tokens: { } tokens } stored)
        {
            Save(stored with { Tokens = [.. tokens.Where(hash => hash != Hash(token))] });
        }
    }

    /// <summary>What a secret grants; null if it is unknown, withdrawn or expired.</summary>
    public Grant? Check(Table table, string? secret) =>
        secret is not null && turn.Data.Get(table, Hash(secret)) is { } json
        && JsonSerializer.Deserialize(json, StoredJson.Relaxed.Grant) is { } grant && !(grant.Expires <= turn.Now)
            ? grant
            : null;

    public void Put(Table table, string secret, Grant? grant) =>
        turn.Data.Put(
            table, Hash(secret), grant is null ? null : JsonSerializer.Serialize(grant, StoredJson.Relaxed.Grant));

    private Account Save(StoredAccount stored)
    {
        turn.Data.Put(
            Table.Accounts, stored.Account.Id, JsonSerializer.Serialize(stored, StoredJson.Relaxed.StoredAccount));
        return stored.Account;
    }
}
