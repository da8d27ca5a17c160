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
        for (var i = 0; i < 14; i++)
        {
            var friend = world.AddUser($"friend{i:D2}", $"Friend {i}");
            world.MakeFriends(friend, guest.UserId());
            world.Server.Set($"FriendPlayRequest/{guest.UserId()}/List/{friend}", RecordJson.Write(new GAME()));
        }

        guest.OpenInvitations();
        Assert.InRange(guest.All<FriendsPlayRequestsController>().Count, 1, 13);
        Assert.Equal(("14", "14"), (guest.Find<Tab>("Play tab").Badge.Label.Text,
            guest.Find<Tab>("Invitations").Badge.Label.Text));
    }
}
