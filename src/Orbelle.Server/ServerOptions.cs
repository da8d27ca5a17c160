using System.Net;
using Microsoft.Extensions.Logging.Abstractions;

namespace Orbelle.Server;

/// <summary>How a server runs. On its own, the server reads most of these from its configuration.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the SQLite file, the uploads and the mail that has no SMTP host to go to.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where an embedded server listens; port 0 takes any free one.</summary>
    public string Url { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// A connection string: everything but the mail is then kept in PostgreSQL instead of the data folder.
    /// </summary>
    public string? Postgres { get; init; }

    /// <summary>The address that links in mails lead to; without it, the one on which the server listens.</summary>
    public Uri? PublicUrl { get; init; }

    public SmtpOptions Smtp { get; init; } = new();

    /// <summary>The server's time: time stamps, the life of tokens, rate limits.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>OWASP's minimum for PBKDF2-HMAC-SHA512. Only tests lower it.</summary>
    public int PasswordIterations { get; init; } = 220_000;

    /// <summary>
    /// Sign-ups per network address in ten minutes, and as many sign-ins that fail from devices that their accounts do
    /// not know: several classes, with typing slips.
    /// </summary>
    public int AttemptsPerAddress { get; init; } = 400;

    /// <summary>
    /// The networks of schools that the operator answers for. An address in one is held to no allowance of a network
    /// address, of sign-ups, of what new accounts add or of uploads; each account keeps its own.
    /// </summary>
    public IReadOnlyList<IPNetwork> SchoolNetworks { get; init; } = [];

    /// <summary>What one account may add to the tree in ten minutes, in characters of JSON.</summary>
    public long TreeBytesPerAccount { get; init; } = Allowances.TreeBytesPerAccount;

    /// <summary>
    /// What an account that has its record may add to the tree in ten minutes, within its own share, whatever the
    /// others at its network address have done. Only a benchmark, whose players all come from loopback, raises it.
    /// </summary>
    public long ReservedBytesPerAccount { get; init; } = Allowances.ReservedBytesPerAccount;

    /// <summary>Writes per account in a minute. Only a benchmark, whose players write flat out, raises it.</summary>
    public int WritesPerMinute { get; init; } = Allowances.WritesPerMinute;

    /// <summary>Searches of all players per account in a minute. Only a benchmark, which searches flat out, raises it.</summary>
    public int SearchesPerMinute { get; init; } = Allowances.SearchesPerMinute;

    /// <summary>What the uploads from one network address may come to in ten minutes, in bytes.</summary>
    public long UploadBytesPerAddress { get; init; } = Allowances.UploadBytesPerAddress;

    /// <summary>
    /// What all accounts from one network address may add to the tree in ten minutes, in characters of JSON. Only a
    /// benchmark, whose players all come from loopback, raises it.
    /// </summary>
    public long TreeBytesPerAddress { get; init; } = Allowances.TreeBytesPerAddress;

    /// <summary>
    /// What one account's requests may read and store in a second, on average, in characters of JSON: 30 MB a minute,
    /// a hundred times what a busy game takes. An account that has used more waits, behind every other, until it may
    /// go on; after a rest it may take 16 MB at once.
    /// </summary>
    public long BytesPerSecond { get; init; } = 512 << 10;

    /// <summary>Connections that one account may hold at once: a child's devices and windows, and more.</summary>
    public int ConnectionsPerAccount { get; init; } = 8;

    /// <summary>
    /// Connections from one network address at once: a school's children and their devices. Only a benchmark, whose
    /// players all come from loopback, raises it.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 1000;

    /// <summary>
    /// Whether an address is held only once the link in its mail was opened, as where the game asks players to confirm
    /// their address. Until then a later sign-up with the same address takes it over.
    /// </summary>
    public bool ConfirmEmail { get; init; }

    /// <summary>Whether the address, as <see cref="Throttle.NameOf"/> names it, lies in a school's network.</summary>
    internal bool IsSchool(string address) => SchoolNetworks.Count > 0 && Throttle.AddressOf(address) is { } parsed
        && SchoolNetworks.Any(network => network.Contains(parsed));

    /// <summary>Leaves out the fields, some of which are secrets.</summary>
    public override string ToString() => nameof(ServerOptions);
}

/// <summary>The mail server that takes verification mails; without a host they become files.</summary>
public sealed class SmtpOptions
{
    public string? Host { get; set; }

    public int Port { get; set; } = 587;

    public string? User { get; set; }

    public string? Password { get; set; }

    public string From { get; set; } = "Orbelle <orbelle@localhost>";
}
