namespace Orbelle.Server;

/// <summary>
/// What accounts add to the tree in ten minutes, shared so that no account, nor a flood of new ones, spends what the
/// others at its network address may add. Each account may add so much; one that has no record of its own yet also
/// draws on what all such accounts from its address may add, since accounts cost nothing. One that has its record
/// saves whatever the others at its address have done.
/// </summary>
internal sealed class Shares(ServerOptions options)
{
    private readonly Throttle accounts = new(options.Clock, options.TreeBytesPerAccount);
    private readonly Throttle addresses = new(options.Clock, options.TreeBytesPerAddress);

    /// <param name="grown">
    /// How much the write has added, or taken away if less than nought. What is taken away makes room again where it
    /// was counted, so that writing and removing the same value over and over spends nothing.
    /// </param>
    /// <param name="isNew">Whether the author had no record of its own before the write.</param>
    /// <exception cref="RealtimeException">The write would add more than the author or its address may.</exception>
    public void Charge(Session author, bool isNew, long grown)
    {
        var (user, address) = (author.User!, author.Address);
        var fromAddress = isNew && !options.IsSchool(address);
        if (grown > 0)
        {
            accounts.Take(user, Allowances.SavedTooMuch, grown);
            try
            {
                if (fromAddress)
                {
                    addresses.Take(address, Allowances.TooMuchFromHere, grown);
                }
            }
            catch (RealtimeException)
            {
                accounts.Give(user, grown);
                throw;
            }
        }
        else if (grown < 0)
        {
            accounts.Give(user, -grown);
            if (fromAddress)
            {
                addresses.Give(address, -grown);
            }
        }
    }
}
