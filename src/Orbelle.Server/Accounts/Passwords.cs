using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orbelle.Server;

/// <summary>
/// Hashes passwords with PBKDF2-HMAC-SHA512, on at most half of the cores, so that play goes on meanwhile.
/// </summary>
internal sealed class Passwords
{
    private readonly PasswordHasher<object> hasher;
    private readonly SemaphoreSlim cores = new(Math.Max(1, Environment.ProcessorCount / 2));
    private readonly Lazy<string> nobody;

    public Passwords(int iterations)
    {
        hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));
        nobody = new(() => hasher.HashPassword(this, Guid.NewGuid().ToString()));
    }

    public Task<string> HashAsync(string password) => WorkAsync(() => hasher.HashPassword(this, password));

    /// <param name="hash">None for an address that has no account: the answer takes as long, so that its time tells
    /// nobody whether there is one.</param>
    public Task<bool> VerifyAsync(string? hash, string password) => WorkAsync(() =>
        hasher.VerifyHashedPassword(this, hash ?? nobody.Value, password) != PasswordVerificationResult.Failed
        && hash is not null);

    private async Task<T> WorkAsync<T>(Func<T> work)
    {
        await cores.WaitAsync();
        try
        {
            return await Task.Factory.StartNew(work, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally
        {
            cores.Release();
        }
    }
}
