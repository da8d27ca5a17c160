using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orbelle.Server;

/// <summary>
/// Hashes passwords with PBKDF2-HMAC-SHA512, on at most half of the cores, so that play goes on meanwhile.
/// </summary>
internal sealed class Passwords(int iterations)
{
    private readonly PasswordHasher<object> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));
    private readonly SemaphoreSlim cores = new(Math.Max(1, Environment.ProcessorCount / 2));

    public Task<string> HashAsync(string password) => WorkAsync(() => hasher.HashPassword(this, password));

    public Task<bool> VerifyAsync(string hash, string password) => WorkAsync(() =>
        hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed);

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
