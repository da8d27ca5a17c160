using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.Logging;

namespace Orbelle.Engine;

/// <summary>
/// Named secrets, encrypted with keys that only their owner can read. Safe on any thread; nothing is set up until a
/// secret is first stored or found. A secret that cannot be stored or read is logged and counts as absent.
/// </summary>
public sealed class CredentialStore(string folder, ILogger log)
{
    private readonly Lock gate = new();
    private readonly string home = Path.Combine(folder, "credentials");
    private IDataProtectionProvider? provider;

    /// <summary>The secret stored under the name, or null.</summary>
    public string? Get(string name)
    {
        string? secret = null;
        Use(name, "read", path =>
        {
            if (File.Exists(path))
            {
                secret = Encoding.UTF8.GetString(Protector(name).Unprotect(File.ReadAllBytes(path)));
            }
        });
        return secret;
    }

    public void Set(string name, string secret) =>
        Use(name, "stored", path => AtomicFile.Write(path, Protector(name).Protect(Encoding.UTF8.GetBytes(secret))));

    public void Delete(string name) => Use(name, "deleted", path =>
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    });

    private void Use(string name, string verb, Action<string> action)
    {
        lock (gate)
        {
            try
            {
                action(Path.Combine(home, Uri.EscapeDataString(name) + ".secret"));
            }
            catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
            {
                log.LogWarning("The credential {Name} could not be {Verb}: {Reason}", name, verb, error.Message);
            }
        }
    }

    private IDataProtector Protector(string name) => (provider ??= CreateProvider()).CreateProtector(name);

    private IDataProtectionProvider CreateProvider()
    {
        var keys = Directory.CreateDirectory(home);
        if (!OperatingSystem.IsWindows())
        {
            keys.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }

        return DataProtectionProvider.Create(keys, builder =>
        {
            // Without a fixed name, secrets would be tied to the folder that the program runs from.
            builder.SetApplicationName("Orbelle");
            if (OperatingSystem.IsWindows())
            {
                builder.ProtectKeysWithDpapi();
            }
        });
    }
}
