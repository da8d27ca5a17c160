namespace Orbelle.Server.Tests;

/// <summary>
/// What all accounts from one network address may add to the tree: since an account costs nothing, the allowance of
/// each would otherwise let one address fill the disk. All the players of a test come from loopback.
/// </summary>
public sealed class AddressAllowanceTests
{
    /// <summary>Ten of these stay well within the allowance of one account.</summary>
    private static readonly string Large = new('x', 3 << 19);

    [Theory, OnSqlite, OnPostgres]
    public async Task Accounts_from_one_address_add_only_so_much_in_ten_minutes_and_may_always_make_room(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (written, refusal, eve) = (0L, (RealtimeException?)null, (Player?)null);
        while (refusal is null && written <= Allowances.TreeBytesPerAddress)
        {
            eve = await site.JoinAsync();
            for (var n = 0; n < 10 && refusal is null; n++)
            {
                refusal = await Refusal(eve[$"Clicks/{eve.Id}/k{n}"].SetAsync(Large));
                written += refusal is null ? Large.Length : 0;
            }
        }

        Assert.Equal((FailureKind.Busy, Allowances.TooMuchFromHere().Message), (refusal?.Kind, refusal?.Message));
        Assert.InRange(written, Allowances.TreeBytesPerAddress - Large.Length, Allowances.TreeBytesPerAddress);
        // What is taken away makes room again, but only for as much.
        await eve![$"Clicks/{eve.Id}/k0"].RemoveAsync();
        await eve[$"Clicks/{eve.Id}/k0"].SetAsync(Large);
        Assert.NotNull(await Refusal(eve[$"Clicks/{eve.Id}/k10"].SetAsync(Large)));
        site.Clock.Advance(TimeSpan.FromMinutes(10));
        await eve[$"Clicks/{eve.Id}/k10"].SetAsync(Large);
    }

    /// <summary>One pupil who writes and removes a large value over and over keeps nobody else from saving.</summary>
    [Fact]
    public async Task Writing_and_removing_the_same_value_uses_up_nothing_of_the_address()
    {
        // Eve stores 128 MB as fast as she can, far more than any account may in a while.
        await using var site = await Site.StartAsync(change: options => options with { BytesPerSecond = 0 });
        var (eve, ada) = (await site.JoinAsync(), await site.JoinAsync());
        for (var round = 0; round < 2 * Allowances.TreeBytesPerAddress / Large.Length; round++)
        {
            await eve[$"Clicks/{eve.Id}/junk"].SetAsync(Large);
            await eve[$"Clicks/{eve.Id}/junk"].RemoveAsync();
        }

        await ada[$"Clicks/{ada.Id}/k0"].SetAsync(Large);
    }

    private static async Task<RealtimeException?> Refusal(Task request) =>
        await Record.ExceptionAsync(() => request) is { } e ? Assert.IsType<RealtimeException>(e) : null;
}
