namespace Orbelle.Server.Tests;

/// <summary>The public code that a "#code" search finds: the server gives it, and nobody shows another's.</summary>
public sealed class CodeTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Each_account_shows_its_own_code_and_no_other(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, eve) = (await site.JoinAsync(), await site.JoinAsync());
        var code = ada.Accounts.Current!.Code!;
        Assert.Matches("^[0-9A-Z]{6}$", code);
        Assert.NotEqual(code, eve.Accounts.Current!.Code);

        await ada.WriteAsync(($"Users/{ada.Id}", Node.Parse($$"""{"FullName":"Ada","ID":"{{code}}"}""")));
        (string Path, Node Value)[] refused =
        [
            ($"Users/{eve.Id}/ID", code),
            ($"Users/{eve.Id}", Node.Parse($$"""{"FullName":"Ada","ID":"{{code}}"}""")),
            ($"Users/{ada.Id}/ID", eve.Accounts.Current.Code),
            ($"Users/{ada.Id}/ID", Node.Absent),
        ];
        foreach (var change in refused)
        {
            Assert.Equal(FailureKind.Refused, await Player.FailureOf(change.Path.StartsWith($"Users/{eve.Id}")
                ? eve.WriteAsync(change)
                : ada.WriteAsync(change)));
        }

        await eve.WriteAsync(($"Users/{eve.Id}/ID", eve.Accounts.Current.Code));
        await ada.WriteAsync(($"Users/{ada.Id}/FullName", "Ada Lovelace"));
        var found = await eve["Users"].OrderByChild("ID").EqualTo(code).GetAsync();
        Assert.Equal([ada.Id], found.Value.Children.Keys);

        await ada.SettleAsync();
        await site.RestartAsync();
        var again = site.Connect(device: ada.Device);
        await again["Version"].GetAsync();
        Assert.Equal(code, again.Accounts.Current!.Code);
    }
}
