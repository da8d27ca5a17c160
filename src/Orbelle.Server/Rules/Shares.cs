namespace Orbelle.Server;

/// <summary>
/// What accounts add to the tree in ten minutes, shared so that no account, nor a flood of new ones, spends what the
/// others at its network address may add. Each account may add so much, and draws on what all accounts from its address
/// may add; one that has its record first spends a small reserve of its own, which the others at its address cannot
/// touch, so that its saving goes on whatever they have done. An account costs nothing and a record is soon written, so
/// the reserve is small: what a flood of puppets adds beyond theirs is held to the address.
/// </summary>
internal sealed class Shares(ServerOptions options)
{
    private readonly Throttle accounts = new(options.Clock, options.TreeBytesPerAccount);
    private readonly Throttle addresses = new(options.Clock, options.TreeBytesPerAddress);
    private readonly Throttle reserves = new(options.Clock, options.ReservedBytesPerAccount);

    /// <summary>What each account has drawn on an address, so that what it takes away goes back there.</summary>
    private readonly Throttle drawn = new(options.Clock, long.MaxValue);

    /// <param name="grown">
    /// How much the write has added, or taken away if less than nought. What is taken away makes room again where it
    /// was counted, the address first, so that writing and removing the same value over and over spends nothing.
    /// </param>
    /// <param name="isNew">Whether the author had no record of its own before the write.</param>
    /// <exception cref="RealtimeException">The write would add more than the author or its address may.</exception>
    public void Charge(Session author, bool isNew, long grown)
    {
        var (user, address) = (author.User!, author.Address);
        if (options.IsSchool(address))
        {
            if (grown > 0)
            {
                accounts.Take(user, Allowances.SavedTooMuch, grown);
            }
            else
            {
                accounts.Give(user, -grown);
            }

            return;
        }

        var key = $"{user}@{address}";
        if (grown > 0)
        {
            accounts.Take(user, Allowances.SavedTooMuch, grown);
            var reserved = isNew ? 0 : reserves.TakeUpTo(user, grown);
            try
            {
                if (grown > reserved)
                {
                    addresses.Take(address, Allowances.TooMuchFromHere, grown - reserved);
                    drawn.Take(key, amount: grown - reserved);
                }
            }
            catch (RealtimeException)
            {
                reserves.Give(user, reserved);
                accounts.Give(user, grown);
                throw;
            }
        }
        else if (grown < 0)
        {
            accounts.Give(user, -grown);
            var fromAddress = drawn.Give(key, -grown);
            addresses.Give(address, fromAddress);
            reserves.Give(user, -grown - fromAddress);
        }
    }
}
