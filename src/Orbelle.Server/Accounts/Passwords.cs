using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orbelle.Server;

/// <summary>
/// Hashes passwords with PBKDF2-HMAC-SHA512, on at most half of the cores, so that play goes on meanwhile; and the
/// sign-ins of one account one at a time, so that a flood of them leaves the other cores to everyone else.
/// </summary>
internal sealed class Passwords
{
    private readonly PasswordHasher<object> hasher;
    private readonly SemaphoreSlim cores = new(Math.Max(1, Environment.ProcessorCount / 2));
    private readonly Dictionary<string, (SemaphoreSlim Turn, int Waiting)> accounts = [];
    private readonly Lock gate = new();
    private readonly Lazy<string> nobody;

    public Passwords(int iterations)
    {
        hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));
        nobody = new(() => hasher.HashPassword(this, Guid.NewGuid().ToString()));
    }

    public Task<string> HashAsync(string password) => WorkAsync(() => hasher.HashPassword(this, password));

    /// <param name="hash">None for an address that has no account: the answer takes as long, so that its time tells
    /// nobody whether there is one.</param>
    /// <param name="account">Whose sign-in it is: those of one account wait for each other.</param>
    public async Task<bool> VerifyAsync(string? hash, string password, string account)
    {
        var turn = Join(account);
        await turn.WaitAsync();
        try
        {
            return await WorkAsync(() =>
                hasher.VerifyHashedPassword(this, hash ?? nobody.Value, password) != PasswordVerificationResult.Failed
                && hash is not null);
        }
        finally
        {
            turn.Release();
            Leave(account);
        }
    }

    private SemaphoreSlim Join(string account)
    {
        lock (gate)
        {
            var (turn, waiting) = accounts.GetValueOrDefault(account, (new SemaphoreSlim(1), 0));
            accounts[account] = (turn, waiting + 1);
            return turn;
        }
    }

    private void Leave(string account)
    {
        lock (gate)
        {
            var (turn, waiting) = accounts[account];
            if (waiting > 1)
            {
                accounts[account] = (turn, waiting - 1);
            }
            else
            {
                accounts.Remove(account);
                turn.Dispose();
            }
        }
    }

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
