/*
 * Takes two friends through a duel that is refused, asked for again, accepted and played to its
 * result, and then through a random duel and the request dialog. Host and guest take turns, and a
 * step by one prepares the other's next picture.
 */
namespace Orbelle.Dev;

internal sealed class DuelTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var (host, guest) = world.NewFriends("Maximiliana Wow", "ليلى");
        yield return new("play", guest.Wait(1));
        yield return new("invitations-none", guest.OpenInvitations());

        Ask("sam", "Sam", "Counting pictures", TimeSpan.Zero);
        Ask("noor", "نور الدين", "Colorful numbers", TimeSpan.FromDays(1));
        yield return new("duel-waiting", host.Invite(guest).Wait(1));
        yield return new("invitations", guest.Wait(1));

        // The guest has three invitations by now, two from Ask and one from the host, so the name
        // says which to reject.
        guest.Click("Reject", beside: "Maximiliana Wow");
        yield return new("duel-refused", host.Wait(1));

        host.Click("Close").Invite(guest);
        guest.Click("Accept", beside: "Maximiliana Wow").Answer(3).Answer(right: false);
        yield return new("duel", host.Answer(2).Wait(1));

        // The host's 2 and 8 answers make ten, as do the guest's 3, 1 and 6. The host is therefore
        // done while the guest still has six to go.
        yield return new("duel-finished-first", host.Answer(8).Wait(20));

        guest.Answer(6);
        yield return new("duel-result", host.AwaitResult());

        yield return new("random-modes", host.Click("Back").Click("Play tab").Click("Random duel"));
        yield return new("random-waiting", host.ChooseGame("Calculation").Click("Level 1").Wait(1));

        guest.Click("Back").Do(() => AppManager.SCENE_CHANGER.Owner.Active = true);
        yield return new("request-dialog", guest.Wait(1));
        yield return new("request-dialog-waiting", guest.Click("Multiply").Click("Five lives").Wait(1));

        // Writes the request straight to the server in the guest's list, under the sender's id, so
        // the sender needs no running game.
        void Ask(string id, string name, string game, TimeSpan away)
        {
            var request = RecordJson.Write(new GAME { type = game, level = 12 });
            world.AddUser(id, name, away, new() { points = 48210, solo = 163, duo = 42 });
            world.MakeFriends(id, guest.UserId());
            world.Server.Set($"FriendPlayRequest/{guest.UserId()}/List/{id}", request);
        }
    }
}
