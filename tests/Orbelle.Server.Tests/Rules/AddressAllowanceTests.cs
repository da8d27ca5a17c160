using System.Net;

namespace Orbelle.Server.Tests;

/// <summary>
/// What accounts from one network address may add to the tree: since an account costs nothing, the allowance of each
/// would otherwise let one address fill the disk; and yet a flood from a school's address must not keep its children
/// from saving. All the players of a test come from loopback.
/// </summary>
public sealed class AddressAllowanceTests
{
    /// <summary>Four of these are more than one account may add in ten minutes.</summary>
    private static readonly string Large = new('x', 1 << 20);

    /// <summary>
    /// Three accounts write all that they may, then new accounts with no record of their own until the address has
    /// added all that such accounts may; the children who have their record go on saving within their reserves. Ten
    /// minutes later puppets that each wrote a record flood, and together add no more than the address and their
    /// reserves. Each case is a write, and the refusal that it must meet, if any.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task An_account_with_its_record_saves_whatever_the_others_at_its_address_have_done(Engine engine)
    {
        await using var site =
            await Site.StartAsync(engine, options => options with { TreeBytesPerAddress = 16 << 20 });
        var (child, newcomer, late) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        await child[$"Users/{child.Id}"].SetAsync(Named("Ada"));
        var full = Allowances.SavedTooMuch().Message;
        var spent = Allowances.TooMuchFromHere().Message;
        List<string> wrong = [];

        for (var account = 0; account < 3; account++)
        {
            await Expect($"account {account} floods", await site.JoinAsync(), Flood, full);
        }

        await Expect("the child saves a game", child, p => p[$"GameStateResult/{p.Id}/g1"].SetAsync(Game), null);
        await Expect("the child saves its points", child, p => p[$"Leaderboard/{p.Id}/solo"].SetAsync(120), null);
        await Expect("a new child's first record", newcomer, p => p[$"Users/{p.Id}"].SetAsync(Named("Bob")), null);

        string? refusal;
        do
        {
            refusal = (await Refusal(Flood(await site.JoinAsync())))?.Message;
        }
        while (refusal == full);

        Assert.Equal(spent, refusal);
        await Expect("a puppet adds less", await site.JoinAsync(), p => Flood(p, Small), spent);
        await Expect("a child without a record", late, p => p[$"Users/{p.Id}"].SetAsync(Named("Cyd")), spent);
        await Expect("the child saves a game", child, p => p[$"GameStateResult/{p.Id}/g2"].SetAsync(Game), null);
        await Expect("the child saves its largest record", child, p => p[$"Users/{p.Id}"].SetAsync(Mastered), null);
        await Expect("the newcomer saves a game", newcomer, p => p[$"GameStateResult/{p.Id}/g1"].SetAsync(Game), null);
        await Expect("adds more than its reserve", newcomer, Flood, spent);
        await Expect("the child adds more than its reserve", child, Flood, spent);
        site.Clock.Advance(TimeSpan.FromMinutes(10));
        await Expect("ten minutes later", late, p => p[$"Users/{p.Id}"].SetAsync(Named("Cyd")), null);

        // The last puppet adds small values too, until what is left of the address is spent.
        const int puppets = 10;
        var (added, n) = (0L, 0);
        for (var puppet = 0; puppet < puppets; puppet++)
        {
            var player = await site.JoinAsync();
            await player[$"Users/{player.Id}"].SetAsync(Named("Pup"));
            foreach (var value in puppet < puppets - 1 ? [Large] : new[] { Large, Small })
            {
                while ((refusal = (await Refusal(player[$"Clicks/{player.Id}/k{n++}"].SetAsync(value)))?.Message)
                    is null)
                {
                    added += value.Length;
                }
            }
        }

        var bound = (16 << 20) + puppets * Allowances.ReservedBytesPerAccount;
        if (added > bound || refusal != spent)
        {
            wrong.Add($"{puppets} puppets with records: {added >> 10} KB of {bound >> 10} KB, then {refusal}");
        }

        await Expect("a new child", await site.JoinAsync(), p => p[$"Users/{p.Id}"].SetAsync(Named("Dot")), spent);
        await Expect("the child saves its largest record", late, p => p[$"Users/{p.Id}"].SetAsync(Mastered), null);
        await Expect("and its points", late, p => p[$"Leaderboard/{p.Id}/solo"].SetAsync(40), null);
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));

        async Task Expect(string name, Player player, Func<Player, Task> write, string? expected)
        {
            var failure = await Refusal(write(player));
            if (failure?.Message != expected)
            {
                wrong.Add($"{name}: {failure?.Message ?? "saved"}");
            }
        }
    }

    /// <summary>What the operator names as a school's network counts only against each account.</summary>
    [Fact]
    public async Task A_schools_network_is_held_only_to_what_each_account_may()
    {
        await using var site = await Site.StartAsync(change: options => options with
        {
            SchoolNetworks = [IPNetwork.Parse("127.0.0.0/8")],
            TreeBytesPerAddress = Large.Length,
            AttemptsPerAddress = 2,
        });
        for (var account = 0; account < 4; account++)
        {
            var pupil = await site.JoinAsync();
            Assert.Equal(Allowances.SavedTooMuch().Message, (await Refusal(Flood(pupil)))?.Message);
        }
    }

    /// <summary>
    /// One pupil who writes and removes large values over and over keeps nobody else from saving. With her record, the
    /// first of each round's values spends her reserve and the second is drawn on the address.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public async Task Writing_and_removing_the_same_value_uses_up_nothing_of_the_address(bool hasRecord)
    {
        // Eve stores 128 MB as fast as she can, far more than any account may in a while.
        await using var site = await Site.StartAsync(change: options => options with { BytesPerSecond = 0 });
        var (eve, ada) = (await site.JoinAsync(), await site.JoinAsync());
        if (hasRecord)
        {
            await eve[$"Users/{eve.Id}"].SetAsync(Named("Eve"));
        }

        for (var round = 0; round < Allowances.TreeBytesPerAddress / Large.Length; round++)
        {
            await eve[$"Clicks/{eve.Id}/junk"].SetAsync(Large);
            await eve[$"Clicks/{eve.Id}/more"].SetAsync(Large);
            await eve[$"Clicks/{eve.Id}"].RemoveAsync();
        }

        await ada[$"Clicks/{ada.Id}/k0"].SetAsync(Large);
    }

    private static Node Game => Node.Parse("""{"level":3,"answers":[1,2,3],"stars":2}""");

    /// <summary>Less than the first record of a new player, which <see cref="Named"/> is as large as.</summary>
    private static string Small => new('s', 2 << 10);

    private static Node Named(string name) =>
        Node.Absent.With("FullName", name).With("Statistic", new string('0', 2600));

    /// <summary>As large as the record of a player who has mastered every level.</summary>
    private static Node Mastered => Node.Absent.With("FullName", "Ada").With("Statistic", new string('0', 730 << 10));

    /// <summary>Writes values until one is refused.</summary>
    private static async Task Flood(Player player) => await Flood(player, Large);

    private static async Task Flood(Player player, string value)
    {
        for (var n = 0; ; n++)
        {
            await player[$"Clicks/{player.Id}/k{n}"].SetAsync(value);
        }
    }

    private static async Task<RealtimeException?> Refusal(Task request) =>
        await Record.ExceptionAsync(() => request) is { } e ? Assert.IsType<RealtimeException>(e) : null;
}
