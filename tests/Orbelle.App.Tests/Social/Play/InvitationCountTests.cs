using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class InvitationCountTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_invitations_chip_counts_every_waiting_request_and_not_only_the_rows_loaded_so_far()
    {
        var guest = world.NewPlayer("Maya");
        Invite(guest, 14);
        guest.OpenInvitations();
        Assert.InRange(guest.All<FriendsPlayRequestsController>().Count, 1, 13);
        Assert.Equal(("14", "14"), (guest.Find<Tab>("Play tab").Badge.Label.Text,
            guest.Find<Tab>("Invitations").Badge.Label.Text));
    }

    [Fact]
    public void In_the_tutorial_the_invitations_chip_counts_the_rows_of_its_list_and_not_the_waiting_requests()
    {
        var guest = world.Start().Register("Maya");
        Invite(guest, 3);

        // The tutorial never opens its list of invitations, so that list holds no row to count.
        guest.AwaitPointer();
        guest.Wait(2);

        // The guide covers the tabs, so they are looked up behind it.
        var (tabBar, invitations) = guest.Read(() => (
            AppManager.NAVIGATION.Tabs[NavigationController.NavigationTab.PlayRequests].Badge,
            guest.Application.Scene.Subtree(shownOnly: true).OfType<Label>()
                .Single(label => label.PlainText == "Invitations").Enclosing<Tab>()!.Badge));
        Assert.Equal(("3", false), (tabBar.Label.Text, invitations.Active));
    }

    private void Invite(Player guest, int friends)
    {
        for (var i = 0; i < friends; i++)
        {
            var friend = world.AddUser($"friend{i:D2}", $"Friend {i}");
            world.MakeFriends(friend, guest.UserId());
            world.Server.Set($"FriendPlayRequest/{guest.UserId()}/List/{friend}", RecordJson.Write(new GAME()));
        }
    }
}
